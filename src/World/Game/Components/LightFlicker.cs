using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;

namespace QuietHours.World.Level.Components;

/// <summary>
/// Makes a failing bulb of its light: the brightness wavers around its set level and now and then drops out
/// for a moment. The pattern follows game time and a seed, so it is the same every play and halts on pause.
/// </summary>
public sealed class LightFlicker : Component
{
    /// <summary>How far the brightness wavers, as a fraction of the set level.</summary>
    public float waver = 0.25f;
    /// <summary>Changes per second.</summary>
    public float rate = 9f;
    /// <summary>Share of moments in which the bulb drops out (0 never, 1 always).</summary>
    public float dropouts = 0.08f;
    public int seed = 1;

    private Light _light = null!;
    private float _level;

    protected override void Start()
    {
        _light = GetComponent<Light>()!;
        _level = _light.Intensity;
    }

    protected override void Update()
    {
        var t = Time.Time * rate;
        var step = (int)MathF.Floor(t);
        var a = Noise(step);
        var b = Noise(step + 1);
        var smooth = a + (b - a) * (t - step);
        var dark = Noise(step * 7 + 3) < dropouts;
        _light.Intensity = dark ? _level * 0.08f : _level * (1f - waver + 2f * waver * smooth);
    }

    /// <summary>A repeatable value in 0..1 for a whole number.</summary>
    private float Noise(int n)
    {
        unchecked
        {
            var h = (uint)(n * 374761393 + seed * 668265263);
            h = (h ^ (h >> 13)) * 1274126177u;
            return (h ^ (h >> 16)) / (float)uint.MaxValue;
        }
    }
}
