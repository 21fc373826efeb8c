using System.Numerics;
using System.Text;
using QuietHours.Engine.RaylibBackend.Rendering;
using QuietHours.Engine.RaylibBackend.Window;
using QuietHours.Engine.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EngineTexture = QuietHours.Engine.Rendering.Texture2D;

namespace QuietHours.Desktop.Bench.Floor;

/// <summary>
/// The floor a frame of the game cannot beat: the captured meshes drawn by bare Raylib calls, with the game's
/// own surface shader, the same culling to the view, opaque near-first then see-through far-first, the same
/// lights per mesh, and the captured overlay on top. No scene graph, no components, no layout.
/// </summary>
public sealed unsafe class FloorRenderer : IDisposable
{
    private readonly FloorScene _scene;
    private readonly Shader _shader;
    private readonly Mesh[] _meshes;
    private readonly float[] _radius;
    private readonly Dictionary<EngineTexture, Raylib_cs.Texture2D> _textures = new();
    private readonly Material[] _materials;
    private readonly byte[]?[][] _texts;
    private readonly LightSet _lights = new(16), _reaching = new(LightSet.PerObject);
    private readonly int _viewProjection, _camera, _ambient, _fogColor, _fog, _screen, _color, _emission, _uv, _unlit, _lightCount, _lightPosition, _lightColor;
    private readonly int[] _order;
    private readonly float[] _distance;
    private readonly Raylib_cs.Texture2D _white;

    public FloorRenderer(FloorScene scene)
    {
        _scene = scene;
        _shader = Raylib.LoadShaderFromMemory(Source("lit.vert"), Source("lit.frag"));
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Location("u_model");
        _shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Location("u_normalMatrix");
        _shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = -1;
        (_viewProjection, _camera, _ambient, _fogColor, _fog, _screen) =
            (Location("u_viewProjection"), Location("u_cameraPosition"), Location("u_ambient"), Location("u_fogColor"), Location("u_fog"), Location("u_screen"));
        (_color, _emission, _uv, _unlit) = (Location("u_color"), Location("u_emission"), Location("u_uvTransform"), Location("u_unlit"));
        (_lightCount, _lightPosition, _lightColor) = (Location("u_lightCount"), Location("u_lightPosition"), Location("u_lightColor"));

        var shapes = Enum.GetValues<QuietHours.Engine.Rendering.MeshShape>();
        _meshes = new Mesh[shapes.Length];
        _radius = new float[shapes.Length];
        foreach (var shape in shapes) (_meshes[(int)shape], _radius[(int)shape]) = Upload(UnitMeshes.Build(shape));

        var white = Raylib.GenImageColor(1, 1, Color.White);
        _white = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
        _materials = new Material[scene.Meshes.Length];
        for (int i = 0; i < _materials.Length; i++) _materials[i] = MaterialFor(scene.Meshes[i].Texture);
        _texts = scene.Overlay.Select(c => c.Kind == UiDrawKind.Text && c.Text != null ? Lines(c.Text) : []).ToArray();
        _order = new int[scene.Meshes.Length];
        _distance = new float[scene.Meshes.Length];
    }

    public void Draw(in CameraPose pose, int width, int height, float time)
    {
        var viewProjection = ViewMath.View(pose.Position, pose.Rotation) * ViewMath.Projection(pose.FieldOfView, width / (float)height, pose.Near, pose.Far);
        var frustum = Frustum.From(viewProjection);
        _lights.Clear();
        foreach (var l in _scene.Lights) _lights.Offer(l.Position, l.Range, l.Radiance, pose.Position);

        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToColor(new Vector4(_scene.ClearColor, 1)));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Raylib.SetShaderValueMatrix(_shader, _viewProjection, Matrix4x4.Transpose(viewProjection));
        Value(_camera, pose.Position, ShaderUniformDataType.Vec3);
        Value(_ambient, _scene.Ambient, ShaderUniformDataType.Vec3);
        Value(_fogColor, _scene.FogColor, ShaderUniformDataType.Vec3);
        Value(_fog, new Vector2(_scene.FogStart, 1f / MathF.Max(_scene.FogEnd - _scene.FogStart, 1e-3f)), ShaderUniformDataType.Vec2);
        Value(_screen, new Vector4(width, height, time, 0.035f), ShaderUniformDataType.Vec4);

        var opaque = Select(frustum, pose.Position, transparent: false);
        DrawMeshes(opaque);
        Rlgl.DisableDepthMask();
        DrawMeshes(Select(frustum, pose.Position, transparent: true), farFirst: true);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        DrawOverlay();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        Raylib.UnloadTexture(_white);
    }

    /// <summary>The meshes of one kind inside the view, with their distances, in <see cref="_order"/>; returns how many.</summary>
    private int Select(in Frustum frustum, Vector3 eye, bool transparent)
    {
        int n = 0;
        for (int i = 0; i < _scene.Meshes.Length; i++)
        {
            ref readonly var m = ref _scene.Meshes[i];
            if (m.Color.W < 0.999f != transparent) continue;
            var centre = m.World.Translation;
            if (!frustum.IntersectsSphere(centre, Radius(m))) continue;
            _order[n] = i;
            _distance[n++] = Vector3.Distance(centre, eye);
        }
        Array.Sort(_distance, _order, 0, n);
        return n;
    }

    private void DrawMeshes(int count, bool farFirst = false)
    {
        for (int k = 0; k < count; k++)
        {
            var i = _order[farFirst ? count - 1 - k : k];
            ref readonly var m = ref _scene.Meshes[i];
            Value(_color, m.Color, ShaderUniformDataType.Vec4);
            Value(_emission, m.Emission, ShaderUniformDataType.Vec3);
            Value(_uv, m.UvTransform, ShaderUniformDataType.Vec4);
            Value(_unlit, m.Unlit ? 1f : 0f, ShaderUniformDataType.Float);
            _lights.SelectReaching(m.World.Translation, Radius(m), _reaching);
            Value(_lightCount, _reaching.Count, ShaderUniformDataType.Int);
            if (_reaching.Count > 0)
            {
                fixed (Vector4* p = _reaching.PositionAndInverseRangeSquared) Raylib.SetShaderValueV(_shader, _lightPosition, p, ShaderUniformDataType.Vec4, _reaching.Count);
                fixed (Vector3* c = _reaching.Radiance) Raylib.SetShaderValueV(_shader, _lightColor, c, ShaderUniformDataType.Vec3, _reaching.Count);
            }
            Raylib.DrawMesh(_meshes[(int)m.Shape], _materials[i], Matrix4x4.Transpose(m.World));
        }
    }

    private void DrawOverlay()
    {
        var font = Raylib.GetFontDefault();
        for (int i = 0; i < _scene.Overlay.Length; i++)
        {
            ref readonly var c = ref _scene.Overlay[i];
            if (c.Color.W <= 0) continue;
            var tint = ToColor(c.Color);
            if (c.Kind == UiDrawKind.Text)
            {
                var y = c.Rect.Y;
                foreach (var line in _texts[i])
                {
                    if (line != null) fixed (byte* p = line) Raylib.DrawTextEx(font, (sbyte*)p, new Vector2(c.Rect.X, y), c.FontSize, c.FontSize / 10f, tint);
                    y += c.FontSize;
                }
                continue;
            }
            var dest = new Rectangle(c.Rect.X, c.Rect.Y, c.Rect.Z * (c.Fill == FillMethod.Horizontal ? c.FillAmount : 1f), c.Rect.W);
            if (c.Texture == null) Raylib.DrawRectangleRec(dest, tint);
            else
            {
                var t = TextureFor(c.Texture);
                Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), dest, Vector2.Zero, 0, tint);
            }
        }
    }

    private float Radius(in FloorMesh m)
    {
        var w = m.World;
        var scale = MathF.Sqrt(MathF.Max(new Vector3(w.M11, w.M12, w.M13).LengthSquared(),
            MathF.Max(new Vector3(w.M21, w.M22, w.M23).LengthSquared(), new Vector3(w.M31, w.M32, w.M33).LengthSquared())));
        return _radius[(int)m.Shape] * scale;
    }

    private Material MaterialFor(EngineTexture? texture)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = _shader;
        Raylib.SetMaterialTexture(ref material, MaterialMapIndex.Albedo, texture == null ? _white : TextureFor(texture));
        return material;
    }

    private Raylib_cs.Texture2D TextureFor(EngineTexture texture)
    {
        if (_textures.TryGetValue(texture, out var t)) return t;
        fixed (byte* pixels = texture.Rgba)
        {
            var image = new Raylib_cs.Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            t = Raylib.LoadTextureFromImage(image);
        }
        // Sampled as the game samples it: mipmapped and trilinear unless the texture asks for crisp pixels.
        if (texture.PointFilter) Raylib.SetTextureFilter(t, TextureFilter.Point);
        else
        {
            Raylib.GenTextureMipmaps(ref t);
            Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
        }
        Raylib.SetTextureWrap(t, TextureWrap.Repeat);
        return _textures[texture] = t;
    }

    private static (Mesh, float) Upload(MeshData data)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        for (int i = 0; i < data.VertexCount; i++) (positions[i], normals[i], uvs[i]) = (data.Positions[i], data.Normals[i], data.TexCoords[i]);
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < data.Indices.Count; i++) indices[i] = data.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return (mesh, data.BoundingRadius);
    }

    private static byte[]?[] Lines(string text) =>
        text.Split('\n').Select(line => line.Length == 0 ? null : Encoding.UTF8.GetBytes(line + "\0")).ToArray();

    private void Value<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged =>
        Raylib.SetShaderValue(_shader, location, &value, type);

    private int Location(string name) => Raylib.GetShaderLocation(_shader, name);

    private static string Source(string name)
    {
        using var stream = typeof(RaylibWindow).Assembly.GetManifestResourceStream("Shaders." + name)
            ?? throw new InvalidOperationException($"Shader source '{name}' is missing from the window backend.");
        return new StreamReader(stream).ReadToEnd();
    }

    private static Color ToColor(Vector4 c) => new((byte)(Math.Clamp(c.X, 0, 1) * 255), (byte)(Math.Clamp(c.Y, 0, 1) * 255), (byte)(Math.Clamp(c.Z, 0, 1) * 255), (byte)(Math.Clamp(c.W, 0, 1) * 255));
}
