using System.Numerics;

namespace QuietHours.AssetForge.Kit;

/// <summary>Thin two-sided sheets shaped by a function: curtains in folds, a sheet draped over a bed, a tablecloth.</summary>
public static class Cloth
{
    /// <summary>
    /// A sheet over (u, v) in 0..1 × 0..1, u across and v downward, placed by <paramref name="shape"/>; both faces
    /// are drawn, each with its own normals, the back a hair behind the front.
    /// </summary>
    public static MeshBuilder Sheet(int columns, int rows, Func<float, float, Vector3> shape, float thickness = 0.006f)
    {
        var m = new MeshBuilder();
        var points = new Vector3[rows + 1, columns + 1];
        for (int r = 0; r <= rows; r++)
        for (int c = 0; c <= columns; c++) points[r, c] = shape((float)c / columns, (float)r / rows);
        for (int side = 0; side < 2; side++)
        {
            var first = m.VertexCount;
            var sign = side == 0 ? 1f : -1f;
            for (int r = 0; r <= rows; r++)
            for (int c = 0; c <= columns; c++)
            {
                var across = points[r, Math.Min(columns, c + 1)] - points[r, Math.Max(0, c - 1)];
                var down = points[Math.Min(rows, r + 1), c] - points[Math.Max(0, r - 1), c];
                // Facing the sheet with u to the right and v downward, the front looks back at the viewer.
                var normal = Vector3.Normalize(Vector3.Cross(down, across)) * sign;
                var uv = new Vector2(Distance(points, r, c, across: true), Distance(points, r, c, across: false));
                m.Vertex(points[r, c] - normal * (side == 0 ? 0 : thickness), normal, uv);
            }
            int At(int r, int c) => first + r * (columns + 1) + c;
            for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                if (side == 0) m.Quad(At(r + 1, c + 1), At(r + 1, c), At(r, c), At(r, c + 1));
                else m.Quad(At(r + 1, c), At(r + 1, c + 1), At(r, c + 1), At(r, c));
            }
        }
        return m;
    }

    /// <summary>Length along the sheet's grid line to a point, so the weave keeps its size over folds.</summary>
    private static float Distance(Vector3[,] points, int r, int c, bool across)
    {
        var d = 0f;
        if (across) for (int k = 1; k <= c; k++) d += Vector3.Distance(points[r, k], points[r, k - 1]);
        else for (int k = 1; k <= r; k++) d += Vector3.Distance(points[k, c], points[k - 1, c]);
        return d;
    }
}
