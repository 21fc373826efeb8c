using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.UI;

namespace QuietHours.Desktop.Bench.Floor;

/// <summary>Where the camera stood in one frame, and its lens.</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near, float Far)
{
    public static CameraPose Of(Camera camera) =>
        new(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.Near, camera.Far);
}

/// <summary>One mesh as it was drawn: its shape, where it stood, and its surface.</summary>
public readonly record struct FloorMesh(MeshShape Shape, Matrix4x4 World, Vector4 Color, Vector3 Emission, Vector4 UvTransform, bool Unlit, Texture2D? Texture);

/// <summary>One point light as it shone.</summary>
public readonly record struct FloorLight(Vector3 Position, float Range, Vector3 Radiance);

/// <summary>
/// Plain data copied out of a running scene, so the floor can draw the same frame without the engine: every
/// active mesh and light, the look settings, and the screen overlay's draw commands.
/// </summary>
public sealed class FloorScene
{
    public required FloorMesh[] Meshes { get; init; }
    public required FloorLight[] Lights { get; init; }
    public required UiDrawCommand[] Overlay { get; init; }
    public required Vector3 Ambient { get; init; }
    public required Vector3 FogColor { get; init; }
    public required float FogStart { get; init; }
    public required float FogEnd { get; init; }
    public required Vector3 ClearColor { get; init; }

    public static FloorScene Capture(Runtime runtime)
    {
        var meshes = new List<FloorMesh>();
        foreach (var r in runtime.FindComponents<MeshRenderer>())
        {
            if (!r.IsActiveAndEnabled) continue;
            var m = r.EffectiveMaterial;
            meshes.Add(new FloorMesh(r.Shape, r.Transform.LocalToWorld, m.Color, m.Emission,
                new Vector4(m.Tiling, m.TextureOffset.X, m.TextureOffset.Y), m.Unlit, m.Texture));
        }
        var lights = new List<FloorLight>();
        foreach (var l in runtime.FindComponents<Light>())
            if (l.IsActiveAndEnabled) lights.Add(new FloorLight(l.Transform.Position, l.Range, l.Color * l.Intensity));
        var look = runtime.Render;
        return new FloorScene
        {
            Meshes = [.. meshes],
            Lights = [.. lights],
            Overlay = [.. runtime.UI.BuildDrawList()],
            Ambient = look.Ambient, FogColor = look.FogColor, FogStart = look.FogStart, FogEnd = look.FogEnd, ClearColor = look.ClearColor,
        };
    }
}
