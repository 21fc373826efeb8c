using System.Numerics;

namespace QuietHours.Engine.Navigation;

/// <summary>An axis-aligned block of clear grid nodes, all linked to each other: a convex walkable polygon.</summary>
internal readonly record struct NavRect(int X0, int Z0, int Width, int Depth, int Component, int FirstPortal, int PortalCount);

/// <summary>
/// Where two rectangles meet, seen from the one it is stored on: the other rectangle and the shared edge, its
/// ends named as they appear to someone walking across (left and right in the x-z plane, x right, z ahead).
/// </summary>
internal readonly record struct NavPortal(int To, Vector2 Left, Vector2 Right);

/// <summary>
/// The baked walkable area for one agent size: the grid, its clear nodes grouped into rectangles, the portals
/// between them and the connected parts (a floor and an unreachable table top are different parts).
/// </summary>
internal sealed class NavMesh
{
    /// <summary>Largest rectangle side in cells; smaller pieces keep the corridor search's distance estimates honest.</summary>
    private const int MaxRectSide = 48;

    private NavMesh(NavGrid grid, NavRect[] rects, NavPortal[] portals, int[] rectOf, float stepHeight, float agentHeight)
    {
        Grid = grid; Rects = rects; Portals = portals; RectOf = rectOf; StepHeight = stepHeight; AgentHeight = agentHeight;
    }

    public NavGrid Grid { get; }
    public NavRect[] Rects { get; }
    public NavPortal[] Portals { get; }
    /// <summary>The rectangle each grid node belongs to, or -1 for nodes too close to walls.</summary>
    public int[] RectOf { get; }
    public float StepHeight { get; }
    public float AgentHeight { get; }

    public static NavMesh Build(NavGrid grid, float stepHeight, float agentHeight)
    {
        var rectOf = new int[grid.NodeCount];
        Array.Fill(rectOf, -1);
        var boxes = Decompose(grid, rectOf);
        var portals = new List<NavPortal>();
        var rects = new NavRect[boxes.Count];
        for (int r = 0; r < boxes.Count; r++)
        {
            var first = portals.Count;
            var (x0, z0, w, d) = boxes[r];
            AddPortals(grid, rectOf, r, x0, z0, w, d, portals);
            rects[r] = new NavRect(x0, z0, w, d, -1, first, portals.Count - first);
        }
        var mesh = new NavMesh(grid, rects, portals.ToArray(), rectOf, stepHeight, agentHeight);
        mesh.LabelComponents();
        return mesh;
    }

    public float MinX(int r) => Grid.OriginX + Rects[r].X0 * Grid.CellSize;
    public float MinZ(int r) => Grid.OriginZ + Rects[r].Z0 * Grid.CellSize;
    public float MaxX(int r) => Grid.OriginX + (Rects[r].X0 + Rects[r].Width) * Grid.CellSize;
    public float MaxZ(int r) => Grid.OriginZ + (Rects[r].Z0 + Rects[r].Depth) * Grid.CellSize;

    /// <summary>The clear rectangle under <paramref name="p"/> at about its height, or -1.</summary>
    private int RectAt(Vector3 p)
    {
        var node = Grid.NodeNear(Grid.CellX(p.X), Grid.CellZ(p.Z), p.Y, AgentHeight, AgentHeight, clearOnly: true);
        return node < 0 ? -1 : RectOf[node];
    }

    /// <summary>
    /// The clear point right under <paramref name="p"/> when it lies in <paramref name="component"/> (any when
    /// negative; <paramref name="exact"/> is then true), else the clear point of that part nearest it. Returns
    /// the rectangle, or -1 when there is none.
    /// </summary>
    public int Locate(Vector3 p, int component, out Vector3 point, out bool exact)
    {
        var r = RectAt(p);
        exact = r >= 0 && (component < 0 || Rects[r].Component == component);
        if (exact) { point = new Vector3(p.X, HeightIn(r, p.X, p.Z), p.Z); return r; }
        return Nearest(p, component, out point);
    }

    /// <summary>Ground height of rectangle <paramref name="r"/> at (x, z), the point clamped into the rectangle.</summary>
    public float HeightIn(int r, float x, float z)
    {
        var rect = Rects[r];
        var ix = Math.Clamp(Grid.CellX(x), rect.X0, rect.X0 + rect.Width - 1);
        var iz = Math.Clamp(Grid.CellZ(z), rect.Z0, rect.Z0 + rect.Depth - 1);
        var col = Grid.Column(ix, iz);
        for (int n = Grid.ColumnStart[col]; n < Grid.ColumnStart[col + 1]; n++)
            if (RectOf[n] == r) return Grid.NodeY[n];
        return Grid.NodeY[Grid.ColumnStart[col]];
    }

    /// <summary>Ground height under (x, z) nearest <paramref name="nearY"/>, from any walkable node (clear or not).</summary>
    public bool TryHeight(float x, float z, float nearY, out float y)
    {
        var node = Grid.NodeNear(Grid.CellX(x), Grid.CellZ(z), nearY, AgentHeight, StepHeight + 0.05f, clearOnly: false);
        y = node >= 0 ? Grid.NodeY[node] : nearY;
        return node >= 0;
    }

    /// <summary>
    /// The clear point nearest <paramref name="p"/> (horizontal distance plus height difference), only in
    /// <paramref name="component"/> when it is not negative. Returns the rectangle, or -1 when there is none.
    /// </summary>
    private int Nearest(Vector3 p, int component, out Vector3 point)
    {
        var best = -1;
        var bestD2 = float.MaxValue;
        point = p;
        var inset = Grid.CellSize * 0.01f;
        for (int r = 0; r < Rects.Length; r++)
        {
            if (component >= 0 && Rects[r].Component != component) continue;
            var x = Math.Clamp(p.X, MinX(r) + inset, MaxX(r) - inset);
            var z = Math.Clamp(p.Z, MinZ(r) + inset, MaxZ(r) - inset);
            var dxz = (x - p.X) * (x - p.X) + (z - p.Z) * (z - p.Z);
            if (dxz >= bestD2) continue;
            var y = HeightIn(r, x, z);
            var d2 = dxz + (y - p.Y) * (y - p.Y);
            if (d2 >= bestD2) continue;
            bestD2 = d2; best = r; point = new Vector3(x, y, z);
        }
        return best;
    }

    /// <summary>Greedy cover of the clear nodes by rectangles: grow along +x, then add rows along +z while they fit.</summary>
    private static List<(int X0, int Z0, int W, int D)> Decompose(NavGrid g, int[] rectOf)
    {
        var boxes = new List<(int, int, int, int)>();
        var row = new List<int>();
        var next = new List<int>();
        for (int iz = 0; iz < g.Depth; iz++)
        for (int ix = 0; ix < g.Width; ix++)
        {
            var col = g.Column(ix, iz);
            for (int n = g.ColumnStart[col]; n < g.ColumnStart[col + 1]; n++)
            {
                if (!g.Clear[n] || rectOf[n] >= 0) continue;
                var id = boxes.Count;
                row.Clear();
                row.Add(n);
                rectOf[n] = id;
                for (int cur = n, x = ix; row.Count < MaxRectSide; x++)
                {
                    var m = g.Neighbour(cur, x, iz, 0);
                    if (m < 0 || !g.Clear[m] || rectOf[m] >= 0) break;
                    row.Add(m);
                    rectOf[m] = id;
                    cur = m;
                }
                var depth = 1;
                while (depth < MaxRectSide && NextRow(g, rectOf, row, ix, iz + depth - 1, next))
                {
                    foreach (var m in next) rectOf[m] = id;
                    (row, next) = (next, row);
                    depth++;
                }
                boxes.Add((ix, iz, row.Count, depth));
            }
        }
        return boxes;
    }

    /// <summary>The row above <paramref name="row"/> (at z + 1), when every node there is clear, free and linked along x.</summary>
    private static bool NextRow(NavGrid g, int[] rectOf, List<int> row, int ix, int iz, List<int> next)
    {
        next.Clear();
        for (int i = 0; i < row.Count; i++)
        {
            var up = g.Neighbour(row[i], ix + i, iz, 1);
            if (up < 0 || !g.Clear[up] || rectOf[up] >= 0) return false;
            if (i > 0 && g.Neighbour(next[i - 1], ix + i - 1, iz + 1, 0) != up) return false;
            next.Add(up);
        }
        return true;
    }

    /// <summary>Walks the four sides of a rectangle and records one portal for each run of cells facing the same neighbour.</summary>
    private static void AddPortals(NavGrid g, int[] rectOf, int r, int x0, int z0, int w, int d, List<NavPortal> portals)
    {
        float cs = g.CellSize, ox = g.OriginX, oz = g.OriginZ;
        float xMin = ox + x0 * cs, xMax = ox + (x0 + w) * cs, zMin = oz + z0 * cs, zMax = oz + (z0 + d) * cs;
        // +x side: walking east, left is +z.
        AddSide(g, rectOf, r, d, i => (x0 + w - 1, z0 + i), 0, (a, b) => new NavPortal(-1, new(xMax, oz + (z0 + b) * cs), new(xMax, oz + (z0 + a) * cs)), portals);
        // -x side: walking west, left is -z.
        AddSide(g, rectOf, r, d, i => (x0, z0 + i), 2, (a, b) => new NavPortal(-1, new(xMin, oz + (z0 + a) * cs), new(xMin, oz + (z0 + b) * cs)), portals);
        // +z side: walking north, left is -x.
        AddSide(g, rectOf, r, w, i => (x0 + i, z0 + d - 1), 1, (a, b) => new NavPortal(-1, new(ox + (x0 + a) * cs, zMax), new(ox + (x0 + b) * cs, zMax)), portals);
        // -z side: walking south, left is +x.
        AddSide(g, rectOf, r, w, i => (x0 + i, z0), 3, (a, b) => new NavPortal(-1, new(ox + (x0 + b) * cs, zMin), new(ox + (x0 + a) * cs, zMin)), portals);
    }

    private static void AddSide(NavGrid g, int[] rectOf, int r, int length, Func<int, (int X, int Z)> cellAt, int dir,
        Func<int, int, NavPortal> edge, List<NavPortal> portals)
    {
        int runStart = 0, runTo = -1;
        for (int i = 0; i <= length; i++)
        {
            var to = -1;
            if (i < length)
            {
                var (x, z) = cellAt(i);
                var node = NodeOf(g, rectOf, r, x, z);
                var m = node < 0 ? -1 : g.Neighbour(node, x, z, dir);
                to = m >= 0 ? rectOf[m] : -1;
            }
            if (to == runTo) continue;
            if (runTo >= 0) portals.Add(edge(runStart, i) with { To = runTo });
            runStart = i;
            runTo = to;
        }
    }

    private static int NodeOf(NavGrid g, int[] rectOf, int r, int ix, int iz)
    {
        var col = g.Column(ix, iz);
        for (int n = g.ColumnStart[col]; n < g.ColumnStart[col + 1]; n++)
            if (rectOf[n] == r) return n;
        return -1;
    }

    private void LabelComponents()
    {
        var stack = new Stack<int>();
        var label = 0;
        for (int start = 0; start < Rects.Length; start++)
        {
            if (Rects[start].Component >= 0) continue;
            Rects[start] = Rects[start] with { Component = label };
            stack.Push(start);
            while (stack.Count > 0)
            {
                var r = stack.Pop();
                var rect = Rects[r];
                for (int p = rect.FirstPortal; p < rect.FirstPortal + rect.PortalCount; p++)
                {
                    var to = Portals[p].To;
                    if (Rects[to].Component >= 0) continue;
                    Rects[to] = Rects[to] with { Component = label };
                    stack.Push(to);
                }
            }
            label++;
        }
    }
}
