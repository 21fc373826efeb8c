using System.Numerics;
using QuietHours.AssetForge.Kit;

namespace QuietHours.AssetForge.Creatures;

/// <summary>
/// Gathers a creature's skinned pieces by surface. Each piece is made in its bone's space, bound there (fully to
/// its bone, shading into the neighbour bones over the last quarter towards each joint), then laid into the
/// model's space at the bone's rest pose.
/// </summary>
internal sealed class BodyBuilder(Matrix4x4[] rest, Dictionary<string, int> nodes, Dictionary<string, int> joints)
{
    private readonly Dictionary<Surface, MeshBuilder> _bySurface = new();
    private readonly List<Surface> _order = new();

    public IEnumerable<(MeshBuilder, Surface)> Parts() => _order.Select(s => (_bySurface[s], s));

    public void Limb(string bone, Vector3 from, Vector3 to, float fromRadius, float toRadius, Surface surface, string? atStart, string? atEnd,
        int segments = 12, int rings = 6) =>
        Piece(Shapes.Limb(from, to, fromRadius, toRadius, segments, rings), surface, bone, from, to, atStart, atEnd);

    /// <summary>A piece moved by one bone alone (a skull, a jaw, an eye).</summary>
    public void Rigid(MeshBuilder mesh, Surface surface, string bone) => Piece(mesh, surface, bone, Vector3.Zero, Vector3.UnitY, null, null);

    public void Piece(MeshBuilder mesh, Surface surface, string bone, Vector3 start, Vector3 end, string? atStart, string? atEnd)
    {
        var self = joints[bone];
        var first = atStart == null ? -1 : joints[atStart];
        var last = atEnd == null ? -1 : joints[atEnd];
        var axis = end - start;
        var length = axis.Length();
        axis /= length;
        mesh.Bind(0, p =>
        {
            var t = Vector3.Dot(p - start, axis) / length;
            var toStart = first < 0 ? 0 : 0.5f * Smooth((0.25f - t) / 0.25f);
            var toEnd = last < 0 ? 0 : 0.5f * Smooth((t - 0.75f) / 0.25f);
            // A joint slot that carries no weight names bone 0, as the format asks.
            return ((self, toStart > 0 ? first : 0, toEnd > 0 ? last : 0, 0), new Vector4(1 - toStart - toEnd, toStart, toEnd, 0));
        });
        if (!_bySurface.TryGetValue(surface, out var into))
        {
            _bySurface[surface] = into = new MeshBuilder();
            _order.Add(surface);
        }
        into.Add(mesh, rest[nodes[bone]]);
    }

    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }
}
