using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>
/// A stand-in for a furnished, lamp-lit room as the game shows it, for timing frames before any level is
/// loaded: textured walls, floor and ceiling, rows of furniture-sized boxes and three lamps, seen from a door.
/// </summary>
internal static class ProbeRoom
{
    private const int Size = 64;

    public static Runtime Build()
    {
        var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        var texture = new Texture2D("probe-boards", Size, Size, Boards());
        var eye = runtime.CreateObject("ProbeEye");
        eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0, 1.6f, -4.5f);
        eye.Transform.LookAt(new Vector3(0.5f, 1.1f, 3f));

        Surface(runtime, texture, MeshShape.Box, new Vector3(0, -0.05f, 0), new Vector3(10, 0.1f, 10));
        Surface(runtime, texture, MeshShape.Box, new Vector3(0, 3.05f, 0), new Vector3(10, 0.1f, 10));
        Surface(runtime, texture, MeshShape.Box, new Vector3(0, 1.5f, 5.05f), new Vector3(10, 3, 0.1f));
        Surface(runtime, texture, MeshShape.Box, new Vector3(-5.05f, 1.5f, 0), new Vector3(0.1f, 3, 10));
        Surface(runtime, texture, MeshShape.Box, new Vector3(5.05f, 1.5f, 0), new Vector3(0.1f, 3, 10));
        for (int x = -3; x <= 3; x++)
            for (int z = -1; z <= 3; z++)
                Surface(runtime, texture, (x + z) % 3 == 0 ? MeshShape.Cylinder : MeshShape.Box,
                    new Vector3(x * 1.3f, 0.45f + 0.2f * (z & 1), z * 1.4f), new Vector3(0.8f, 0.9f + 0.4f * (z & 1), 0.6f));
        Lamp(runtime, new Vector3(-2.5f, 2.6f, 1f), new Vector3(1f, 0.8f, 0.55f));
        Lamp(runtime, new Vector3(2.5f, 2.6f, 2f), new Vector3(0.9f, 0.85f, 0.7f));
        Lamp(runtime, new Vector3(0, 1.2f, -2f), new Vector3(0.6f, 0.7f, 0.9f));
        return runtime;
    }

    private static void Surface(Runtime runtime, Texture2D texture, MeshShape shape, Vector3 position, Vector3 scale)
    {
        var o = runtime.CreateObject("ProbeSurface");
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.SharedMaterial = new Material { Texture = texture, Color = new Vector4(0.7f, 0.62f, 0.55f, 1), Tiling = new Vector2(scale.X, scale.Y) };
    }

    private static void Lamp(Runtime runtime, Vector3 position, Vector3 color)
    {
        var o = runtime.CreateObject("ProbeLamp");
        o.Transform.Position = position;
        var light = o.AddComponent<Light>();
        light.Color = color;
        light.Intensity = 1.6f;
        light.Range = 7f;
    }

    /// <summary>Grey boards with darker seams, so texture reads cost what a real surface costs.</summary>
    private static byte[] Boards()
    {
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var v = (byte)((y % 16 == 0 ? 90 : 170) + ((x * 7 + y * 13) & 31));
                var i = (y * Size + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (v, v, v, 255);
            }
        return rgba;
    }
}
