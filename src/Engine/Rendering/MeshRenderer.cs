using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Rendering;

/// <summary>
/// The built-in shapes before the object's scale. Box, Sphere and Cylinder fit a unit cube centred on the origin;
/// Plane is 1 x 1 lying in XZ facing +Y; Quad is 1 x 1 in XY facing -Z (towards a camera looking down +Z);
/// Capsule has radius 0.5 and is 2 tall along Y, the size of a default <c>CapsuleCollider</c>.
/// </summary>
public enum MeshShape { Box, Plane, Quad, Sphere, Capsule, Cylinder }

/// <summary>Surface look: tint, optional texture with tiling and offset, self-lit glow.</summary>
public sealed class Material
{
    public string Name = "material";
    public Vector4 Color = Vector4.One;
    public Texture2D? Texture;
    public Vector2 Tiling = Vector2.One;
    public Vector2 TextureOffset;
    public Vector3 Emission;
    /// <summary>Ignore lights and fog (screens, signs).</summary>
    public bool Unlit;

    public Material Copy() => (Material)MemberwiseClone();
}

/// <summary>
/// Draws a built-in shape, or a mesh of its own when <see cref="Geometry"/> is set, with a material.
/// <see cref="Material"/> is this renderer's own copy, made on first use.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material? _own;
    public MeshShape Shape = MeshShape.Box;
    /// <summary>A model's mesh, drawn instead of <see cref="Shape"/>.</summary>
    public MeshGeometry? Geometry;
    /// <summary>The skin that poses <see cref="Geometry"/>, asked to before each draw.</summary>
    public SkinnedMesh? Skin;
    public Material SharedMaterial = new();
    public bool CastsShadow = true;

    /// <summary>What the drawing backend keeps about this renderer between frames (its batch, its last placement).</summary>
    public object? BackendState;

    /// <summary>This renderer's own material copy, so changing it (a texture offset) leaves other users alone.</summary>
    public Material Material
    {
        get => _own ??= SharedMaterial.Copy();
        set => _own = value;
    }

    /// <summary>What the renderer draws with now.</summary>
    public Material EffectiveMaterial => _own ?? SharedMaterial;

    protected internal override void OnCloned()
    {
        _own = _own?.Copy();
        BackendState = null; // a copy is a renderer of its own to the backend
    }
}
