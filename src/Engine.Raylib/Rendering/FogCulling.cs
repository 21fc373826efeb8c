using System.Numerics;
using QuietHours.Engine.Rendering;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>
/// Skips what the fog hides completely: a lit surface wholly beyond the fog's end is drawn in the fog colour,
/// and where the sky is that same colour it cannot be told from the sky. Unlit surfaces (signs, screens)
/// ignore fog and are always drawn.
/// </summary>
public readonly struct FogCulling
{
    private readonly float _end;
    private readonly Vector3 _eye;

    public FogCulling(RenderSettings look, Vector3 eye)
    {
        _end = look.ClearColor == look.FogColor ? look.FogEnd : float.PositiveInfinity;
        _eye = eye;
    }

    public bool Hides(Vector3 centre, float radius, bool unlit) =>
        !unlit && Vector3.DistanceSquared(centre, _eye) > (_end + radius) * (_end + radius);
}
