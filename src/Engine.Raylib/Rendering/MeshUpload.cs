using System.Numerics;
using Raylib_cs;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>
/// Copies CPU-built mesh arrays into a GPU mesh (positions, normals, uvs, vertex colours, indices). Colours are
/// stored halved, since surface tints run up to twice white; the surface shader doubles them back.
/// </summary>
public static class MeshUpload
{
    public static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var colors = mesh.ColorsAs<Color>();
        for (int i = 0; i < data.VertexCount; i++)
        {
            positions[i] = data.Positions[i];
            normals[i] = data.Normals[i];
            uvs[i] = data.TexCoords[i];
            var c = Vector4.Clamp(data.Colors[i] * new Vector4(0.5f, 0.5f, 0.5f, 1f), Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
            colors[i] = new Color((byte)c.X, (byte)c.Y, (byte)c.Z, (byte)c.W);
        }
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < data.Indices.Count; i++) indices[i] = data.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
