using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Rendering;

/// <summary>
/// Deforms a mesh by its bones on the CPU: each vertex is moved by the weighted sum of its bones' moves from
/// the bind pose. It draws through the <see cref="MeshRenderer"/> on the same object, which it hands a posed
/// copy of <see cref="Source"/> of its own. Posing is lazy: the renderer asks for it, at most once a frame, only
/// for a figure it is about to draw, so figures out of view (and every figure in a headless run) cost nothing.
/// </summary>
public sealed class SkinnedMesh : Component
{
    /// <summary>The mesh in its bind pose, shared by every instance.</summary>
    public MeshGeometry? Source;
    public VertexWeights? Weights;
    public Transform[] Bones = [];
    /// <summary>Per bone: from the model's space at bind time into the bone's own space.</summary>
    public Matrix4x4[] InverseBind = [];

    private MeshGeometry? _posed;
    private Matrix4x4[] _skin = [];
    private int _posedFrame = -1;

    protected internal override void Start()
    {
        if (Source == null || Weights == null) return;
        _posed = Source.Clone();
        _skin = new Matrix4x4[Bones.Length];
        if (Object.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Geometry = _posed;
            renderer.Skin = this;
        }
    }

    protected internal override void OnCloned()
    {
        _posed = null;
        _skin = [];
        _posedFrame = -1;
    }

    /// <summary>Poses the mesh for the bones as they stand now, unless it was already posed this frame.</summary>
    public void Pose()
    {
        if (_posed == null || Weights == null || Bones.Length != InverseBind.Length || _posedFrame == Time.FrameCount) return;
        _posedFrame = Time.FrameCount;
        Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal);
        for (int b = 0; b < Bones.Length; b++) _skin[b] = InverseBind[b] * Bones[b].LocalToWorld * toLocal;
        Deform(Source!, Weights, _skin, _posed);
        _posed.MarkChanged();
    }

    /// <summary>Writes the posed positions and normals of <paramref name="source"/> into <paramref name="posed"/>.</summary>
    public static void Deform(MeshGeometry source, VertexWeights weights, Matrix4x4[] skin, MeshGeometry posed)
    {
        var joints = weights.Joints;
        var shares = weights.Weights;
        for (int v = 0; v < source.Positions.Length; v++)
        {
            var position = Vector3.Zero;
            var normal = Vector3.Zero;
            for (int k = 0; k < VertexWeights.PerVertex; k++)
            {
                var w = shares[v * VertexWeights.PerVertex + k];
                if (w <= 0) continue;
                ref readonly var m = ref skin[joints[v * VertexWeights.PerVertex + k]];
                position += Vector3.Transform(source.Positions[v], m) * w;
                normal += Vector3.TransformNormal(source.Normals[v], m) * w;
            }
            posed.Positions[v] = position;
            posed.Normals[v] = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : source.Normals[v];
        }
    }
}
