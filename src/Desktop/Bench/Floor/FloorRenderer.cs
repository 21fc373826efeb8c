using System.Numerics;
using System.Text;
using QuietHours.Engine.RaylibBackend.Rendering;
using QuietHours.Engine.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace QuietHours.Desktop.Bench.Floor;

/// <summary>
/// The floor a frame of the game cannot beat: the captured meshes drawn by bare Raylib calls, exactly as the
/// game draws them: the game's own surface shader and texture sampling, the same culling to the view and fog, opaque
/// near-first with blending off, then see-through far-first, the same lights per mesh at the same quality,
/// the particles, the same finish, straight into the window or into the same scaled target and scaled up the
/// same way, then the captured overlay on top. No scene graph, no components, no layout.
/// </summary>
public sealed unsafe class FloorRenderer : IDisposable
{
    private readonly FloorScene _scene;
    private readonly Shader _shader;
    private readonly Mesh[] _meshes;
    private readonly float[] _radius;
    private readonly TextureCache _textures = new();
    private readonly SceneTarget _target = new();
    private readonly UpscalePass _upscale = new();
    private readonly PictureFinish _finish;
    private readonly ParticleRenderer _particles;
    private Material _material;
    private readonly byte[]?[][] _texts;
    private readonly LightSet _lights = new(16), _reaching = new(LightSet.PerObject);
    private readonly int _viewProjection, _camera, _ambient, _fogColor, _fog, _color, _emission, _uv, _unlit, _lightCount, _lightPosition, _lightColor;
    private int[] _order;
    private float[] _distance;

    public FloorRenderer(FloorScene scene)
    {
        _scene = scene;
        _shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("lit.vert"), ShaderSource.Read("lit.frag"));
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Location("u_model");
        _shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Location("u_normalMatrix");
        _shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = -1;
        (_viewProjection, _camera, _ambient, _fogColor, _fog) =
            (Location("u_viewProjection"), Location("u_cameraPosition"), Location("u_ambient"), Location("u_fogColor"), Location("u_fog"));
        (_color, _emission, _uv, _unlit) = (Location("u_color"), Location("u_emission"), Location("u_uvTransform"), Location("u_unlit"));
        (_lightCount, _lightPosition, _lightColor) = (Location("u_lightCount"), Location("u_lightPosition"), Location("u_lightColor"));

        var shapes = Enum.GetValues<QuietHours.Engine.Rendering.MeshShape>();
        _meshes = new Mesh[shapes.Length];
        _radius = new float[shapes.Length];
        foreach (var shape in shapes)
        {
            var data = UnitMeshes.Build(shape);
            (_meshes[(int)shape], _radius[(int)shape]) = (MeshUpload.Upload(data), data.BoundingRadius);
        }

        _finish = new PictureFinish(_shader);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _particles = new ParticleRenderer(_textures.Resolve);
        _texts = scene.Overlay.Select(c => c.Kind == UiDrawKind.Text && c.Text != null ? Lines(c.Text) : []).ToArray();
        _order = new int[scene.Meshes.Length];
        _distance = new float[scene.Meshes.Length];
    }

    public void Draw(in CameraPose pose, int width, int height, float time)
    {
        var look = _scene.Look;
        var direct = UpscalePass.Needless(look);
        if (!direct)
        {
            _target.Begin(width, height, look.Quality.Scale);
            Raylib.ClearBackground(PictureFinish.ClearColor(look));
            DrawView(pose, width, height, _target.Width, _target.Height, time);
            _target.End();
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(PictureFinish.ClearColor(look));
        if (direct) DrawView(pose, width, height, width, height, time);
        else _upscale.Draw(_target, width, height, look);
        DrawOverlay();
        Raylib.EndDrawing();
    }

    private void DrawView(in CameraPose pose, int width, int height, int framebufferWidth, int framebufferHeight, float time)
    {
        var look = _scene.Look;
        var viewProjection = ViewMath.View(pose.Position, pose.Rotation) * ViewMath.Projection(pose.FieldOfView, width / (float)height, pose.Near, pose.Far);
        var frustum = Frustum.From(viewProjection);
        _lights.Clear();
        foreach (var l in _scene.Lights) if (l.Shown) _lights.Offer(l.Position, l.Range, l.Radiance, pose.Position);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Raylib.SetShaderValueMatrix(_shader, _viewProjection, Matrix4x4.Transpose(viewProjection));
        Value(_camera, pose.Position, ShaderUniformDataType.Vec3);
        Value(_ambient, look.Ambient, ShaderUniformDataType.Vec3);
        Value(_fogColor, look.FogColor, ShaderUniformDataType.Vec3);
        Value(_fog, new Vector2(look.FogStart, 1f / MathF.Max(look.FogEnd - look.FogStart, 1e-3f)), ShaderUniformDataType.Vec2);
        _finish.Set(look, framebufferWidth, framebufferHeight, time);

        Rlgl.DisableColorBlend();
        DrawMeshes(Select(frustum, pose.Position, transparent: false), look.Quality.LightsPerObject);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        DrawMeshes(Select(frustum, pose.Position, transparent: true), look.Quality.LightsPerObject, farFirst: true);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        _particles.Draw(_scene.Particles, pose.Position, pose.Rotation, viewProjection, look);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
        _textures.Dispose();
        _target.Dispose();
        _upscale.Dispose();
    }

    /// <summary>The shown meshes of one kind inside the view, with their distances, in <see cref="_order"/>; returns how many.</summary>
    private int Select(in Frustum frustum, Vector3 eye, bool transparent)
    {
        int n = 0;
        var fog = new FogCulling(_scene.Look, eye);
        var meshes = _scene.Meshes.Length;
        var batches = _scene.Batches;
        if (_order.Length < meshes + batches.Count) (_order, _distance) = (new int[meshes + batches.Count], new float[meshes + batches.Count]);
        for (int i = 0; i < meshes; i++)
        {
            ref readonly var m = ref _scene.Meshes[i];
            if (!m.Shown || m.Color.W < 0.999f != transparent) continue;
            var centre = m.World.Translation;
            if (!frustum.IntersectsSphere(centre, Radius(m)) || fog.Hides(centre, Radius(m), m.Unlit)) continue;
            _order[n] = i;
            _distance[n++] = Vector3.Distance(centre, eye);
        }
        // The game's batches (opaque by make) follow the meshes in the numbering.
        for (int i = 0; i < batches.Count && !transparent; i++)
        {
            var b = batches[i];
            if (b.Dirty || !b.HasMesh || !frustum.IntersectsSphere(b.Centre, b.Radius) || fog.Hides(b.Centre, b.Radius, b.Unlit)) continue;
            _order[n] = meshes + i;
            _distance[n++] = Vector3.Distance(b.Centre, eye);
        }
        Array.Sort(_distance, _order, 0, n);
        return n;
    }

    private void DrawMeshes(int count, int lightsPerObject, bool farFirst = false)
    {
        for (int k = 0; k < count; k++)
        {
            var i = _order[farFirst ? count - 1 - k : k];
            if (i >= _scene.Meshes.Length)
            {
                DrawBatch(_scene.Batches[i - _scene.Meshes.Length], lightsPerObject);
                continue;
            }
            ref readonly var m = ref _scene.Meshes[i];
            Value(_color, m.Color, ShaderUniformDataType.Vec4);
            Value(_emission, m.Emission, ShaderUniformDataType.Vec3);
            Value(_uv, m.UvTransform, ShaderUniformDataType.Vec4);
            Value(_unlit, m.Unlit ? 1f : 0f, ShaderUniformDataType.Float);
            Lights(m.World.Translation, Radius(m), lightsPerObject);
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(m.Texture);
            Raylib.DrawMesh(_meshes[(int)m.Shape], _material, Matrix4x4.Transpose(m.World));
        }
    }

    private void DrawBatch(StaticBatch b, int lightsPerObject)
    {
        Value(_color, Vector4.One, ShaderUniformDataType.Vec4);
        Value(_emission, b.Emission, ShaderUniformDataType.Vec3);
        Value(_uv, new Vector4(1, 1, 0, 0), ShaderUniformDataType.Vec4);
        Value(_unlit, b.Unlit ? 1f : 0f, ShaderUniformDataType.Float);
        Lights(b.Centre, b.Radius, lightsPerObject);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(b.Texture);
        Raylib.DrawMesh(b.Mesh, _material, Matrix4x4.Identity);
    }

    private void Lights(Vector3 centre, float radius, int lightsPerObject)
    {
        _lights.SelectReaching(centre, radius, _reaching, lightsPerObject);
        Value(_lightCount, _reaching.Count, ShaderUniformDataType.Int);
        if (_reaching.Count == 0) return;
        fixed (Vector4* p = _reaching.PositionAndInverseRangeSquared) Raylib.SetShaderValueV(_shader, _lightPosition, p, ShaderUniformDataType.Vec4, _reaching.Count);
        fixed (Vector3* c = _reaching.Radiance) Raylib.SetShaderValueV(_shader, _lightColor, c, ShaderUniformDataType.Vec3, _reaching.Count);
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
                var t = _textures.Get(c.Texture);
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

    private static byte[]?[] Lines(string text) =>
        text.Split('\n').Select(line => line.Length == 0 ? null : Encoding.UTF8.GetBytes(line + "\0")).ToArray();

    private void Value<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged =>
        Raylib.SetShaderValue(_shader, location, &value, type);

    private int Location(string name) => Raylib.GetShaderLocation(_shader, name);

    private static Color ToColor(Vector4 c) => new((byte)(Math.Clamp(c.X, 0, 1) * 255), (byte)(Math.Clamp(c.Y, 0, 1) * 255), (byte)(Math.Clamp(c.Z, 0, 1) * 255), (byte)(Math.Clamp(c.W, 0, 1) * 255));
}
