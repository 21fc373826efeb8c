namespace QuietHours.Engine.Rendering;

/// <summary>Up to four bones per vertex that move it, with their shares (which add up to 1).</summary>
public sealed class VertexWeights
{
    public const int PerVertex = 4;

    public VertexWeights(ushort[] joints, float[] weights)
    {
        if (joints.Length != weights.Length || joints.Length % PerVertex != 0)
            throw new ArgumentException($"Vertex weights need {PerVertex} joints and {PerVertex} weights a vertex, got {joints.Length} and {weights.Length}.");
        Joints = joints;
        Weights = weights;
    }

    public ushort[] Joints { get; }
    public float[] Weights { get; }
    public int VertexCount => Joints.Length / PerVertex;
}
