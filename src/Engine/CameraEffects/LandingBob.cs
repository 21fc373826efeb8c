using System.Collections;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.CameraEffects;

/// <summary>
/// Dips a camera after a landing: a timed routine drives <see cref="Offset"/> down to <see cref="BobAmount"/>
/// and back to zero; the carrier subtracts the offset from the camera's height.
/// </summary>
public sealed class LandingBob
{
    public float BobDuration = 0.2f;
    public float BobAmount = 0.1f;

    /// <summary>How far the camera is lowered now.</summary>
    public float Offset { get; private set; }

    /// <summary>The dip, to be run as a routine on the carrier's component; it reads frame time from <paramref name="time"/>.</summary>
    public IEnumerator DoBobCycle(GameTime time)
    {
        float t = 0f;
        while (t < BobDuration)
        {
            Offset = MathX.Lerp(0f, BobAmount, t / BobDuration);
            t += time.Delta;
            yield return null;
        }
        t = 0f;
        while (t < BobDuration)
        {
            Offset = MathX.Lerp(BobAmount, 0f, t / BobDuration);
            t += time.Delta;
            yield return null;
        }
        Offset = 0f;
    }
}
