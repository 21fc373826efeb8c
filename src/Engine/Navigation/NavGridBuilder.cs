using QuietHours.Engine.Core;

namespace QuietHours.Engine.Navigation;

/// <summary>
/// Bakes a <see cref="NavGrid"/> from static shapes: fills each column with the heights the shapes occupy,
/// keeps the tops that are flat and have head room, links neighbours within a step, then marks the nodes that
/// lie at least the agent's radius from every wall and drop.
/// </summary>
internal static class NavGridBuilder
{
    private const int OrthCost = 10, DiagCost = 14;

    private struct Span
    {
        public float Lo, Hi;
        public bool WalkableTop;
        public int Next;
    }

    /// <param name="limits">Horizontal area to bake (min x, min z, max x, max z), or null for the area of all shapes.</param>
    public static NavGrid? Build(IReadOnlyList<NavShape> shapes, (float MinX, float MinZ, float MaxX, float MaxZ)? limits, NavBakeSettings settings, float radius, float height, Log log)
    {
        if (shapes.Count == 0) return null;
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var s in shapes)
        {
            minX = MathF.Min(minX, s.MinX); minZ = MathF.Min(minZ, s.MinZ);
            maxX = MathF.Max(maxX, s.MaxX); maxZ = MathF.Max(maxZ, s.MaxZ);
        }
        if (limits is { } b)
        {
            minX = MathF.Max(minX, b.MinX); minZ = MathF.Max(minZ, b.MinZ);
            maxX = MathF.Min(maxX, b.MaxX); maxZ = MathF.Min(maxZ, b.MaxZ);
        }
        if (!(maxX > minX && maxZ > minZ)) return null;

        var cell = settings.CellSize;
        var area = (maxX - minX + 2 * cell) * (maxZ - minZ + 2 * cell);
        if (area / (cell * cell) > settings.MaxColumns)
        {
            cell = MathF.Sqrt(area / settings.MaxColumns) * 1.01f;
            log.Warning($"Navigation: the bake spans {maxX - minX:0.#} x {maxZ - minZ:0.#} m, so it uses {cell:0.###} m cells instead of {settings.CellSize} m and narrow doorways may close; a NavBakeVolume limits the area.");
        }
        var originX = minX - cell;
        var originZ = minZ - cell;
        var width = (int)MathF.Ceiling((maxX - originX) / cell) + 1;
        var depth = (int)MathF.Ceiling((maxZ - originZ) / cell) + 1;

        var head = Rasterize(shapes, originX, originZ, cell, width, depth, settings, out var spans);
        var grid = BuildNodes(head, spans, originX, originZ, cell, width, depth, height);
        LinkNeighbours(grid, settings.StepHeight);
        MarkClear(grid, radius);
        return grid;
    }

    private static int[] Rasterize(IReadOnlyList<NavShape> shapes, float ox, float oz, float cell, int width, int depth, NavBakeSettings settings, out List<Span> spans)
    {
        var head = new int[width * depth];
        Array.Fill(head, -1);
        spans = new List<Span>(width * depth);
        var half = cell * 0.5f;
        var minUpDot = MathF.Cos(settings.MaxSlope * MathX.Deg2Rad);
        foreach (var s in shapes)
        {
            int x0 = Math.Max(0, (int)MathF.Floor((s.MinX - ox) / cell)), x1 = Math.Min(width - 1, (int)MathF.Floor((s.MaxX - ox) / cell));
            int z0 = Math.Max(0, (int)MathF.Floor((s.MinZ - oz) / cell)), z1 = Math.Min(depth - 1, (int)MathF.Floor((s.MaxZ - oz) / cell));
            for (int iz = z0; iz <= z1; iz++)
            {
                var z = oz + (iz + 0.5f) * cell;
                for (int ix = x0; ix <= x1; ix++)
                {
                    if (!s.Probe(ox + (ix + 0.5f) * cell, z, half, minUpDot, out var lo, out var hi, out var top)) continue;
                    var col = iz * width + ix;
                    spans.Add(new Span { Lo = lo, Hi = hi, WalkableTop = top, Next = head[col] });
                    head[col] = spans.Count - 1;
                }
            }
        }
        return head;
    }

    private static NavGrid BuildNodes(int[] head, List<Span> spans, float ox, float oz, float cell, int width, int depth, float agentHeight)
    {
        var columnStart = new int[width * depth + 1];
        var nodeY = new List<float>();
        var column = new List<Span>();
        for (int col = 0; col < head.Length; col++)
        {
            columnStart[col] = nodeY.Count;
            column.Clear();
            for (int i = head[col]; i >= 0; i = spans[i].Next) column.Add(spans[i]);
            if (column.Count == 0) continue;
            column.Sort(static (a, b) => a.Lo.CompareTo(b.Lo));
            Merge(column);
            var layers = 0;
            for (int i = 0; i < column.Count && layers < NavGrid.NoLink; i++)
            {
                if (!column[i].WalkableTop) continue;
                var ceiling = i + 1 < column.Count ? column[i + 1].Lo : float.PositiveInfinity;
                if (ceiling - column[i].Hi < agentHeight) continue;
                nodeY.Add(column[i].Hi);
                layers++;
            }
        }
        columnStart[head.Length] = nodeY.Count;
        return new NavGrid(ox, oz, cell, width, depth, columnStart, nodeY.ToArray());
    }

    /// <summary>Joins overlapping spans of a sorted column; the top of a joined span is the top of whichever reaches highest.</summary>
    private static void Merge(List<Span> column)
    {
        var w = 0;
        for (int i = 1; i < column.Count; i++)
        {
            var cur = column[w];
            var next = column[i];
            if (next.Lo <= cur.Hi + 1e-3f)
            {
                if (next.Hi > cur.Hi) { cur.Hi = next.Hi; cur.WalkableTop = next.WalkableTop; }
                else if (next.Hi == cur.Hi) cur.WalkableTop |= next.WalkableTop;
                column[w] = cur;
            }
            else column[++w] = next;
        }
        column.RemoveRange(w + 1, column.Count - w - 1);
    }

    private static void LinkNeighbours(NavGrid g, float step)
    {
        for (int iz = 0; iz < g.Depth; iz++)
        for (int ix = 0; ix < g.Width; ix++)
        {
            var col = g.Column(ix, iz);
            for (int n = g.ColumnStart[col]; n < g.ColumnStart[col + 1]; n++)
                for (int dir = 0; dir < 4; dir++)
                {
                    int nx = ix + NavGrid.DirX[dir], nz = iz + NavGrid.DirZ[dir];
                    var m = g.NodeNear(nx, nz, g.NodeY[n], step, step, clearOnly: false);
                    if (m >= 0) g.Links[n * 8 + dir] = (byte)(m - g.ColumnStart[g.Column(nx, nz)]);
                }
        }
        // A diagonal step is allowed only when both side steps around it are, so corners are never cut.
        for (int iz = 0; iz < g.Depth; iz++)
        for (int ix = 0; ix < g.Width; ix++)
        {
            var col = g.Column(ix, iz);
            for (int n = g.ColumnStart[col]; n < g.ColumnStart[col + 1]; n++)
                for (int dir = 4; dir < 8; dir++)
                {
                    int dx = NavGrid.DirX[dir], dz = NavGrid.DirZ[dir];
                    var sideX = g.Neighbour(n, ix, iz, dx > 0 ? 0 : 2);
                    var sideZ = g.Neighbour(n, ix, iz, dz > 0 ? 1 : 3);
                    if (sideX < 0 || sideZ < 0) continue;
                    var viaX = g.Neighbour(sideX, ix + dx, iz, dz > 0 ? 1 : 3);
                    var viaZ = g.Neighbour(sideZ, ix, iz + dz, dx > 0 ? 0 : 2);
                    if (viaX < 0 || viaX != viaZ || MathF.Abs(g.NodeY[viaX] - g.NodeY[n]) > step) continue;
                    g.Links[n * 8 + dir] = (byte)(viaX - g.ColumnStart[g.Column(ix + dx, iz + dz)]);
                }
        }
    }

    /// <summary>
    /// Chamfer distance (in tenths of a cell) from each node to the nearest node that lacks a side neighbour,
    /// in two sweeps over the grid; nodes at least the agent's radius away are clear.
    /// </summary>
    private static void MarkClear(NavGrid g, float radius)
    {
        var dist = new int[g.NodeCount];
        for (int n = 0; n < g.NodeCount; n++)
        {
            var border = false;
            for (int dir = 0; dir < 4; dir++) border |= g.Links[n * 8 + dir] == NavGrid.NoLink;
            dist[n] = border ? 0 : int.MaxValue / 2;
        }
        ReadOnlySpan<int> forward = [2, 3, 6, 7];
        ReadOnlySpan<int> backward = [0, 1, 4, 5];
        for (int iz = 0; iz < g.Depth; iz++)
            for (int ix = 0; ix < g.Width; ix++) Relax(g, dist, ix, iz, forward);
        for (int iz = g.Depth - 1; iz >= 0; iz--)
            for (int ix = g.Width - 1; ix >= 0; ix--) Relax(g, dist, ix, iz, backward);

        // A border node's centre already lies half a cell inside free space (any touch of a cell counts as
        // solid), so a node k cells from the border keeps (k + 0.5) cells of room.
        var needed = (int)MathF.Ceiling(OrthCost * (radius / g.CellSize - 0.5f) - 1e-3f);
        for (int n = 0; n < g.NodeCount; n++) g.Clear[n] = dist[n] >= needed;
    }

    private static void Relax(NavGrid g, int[] dist, int ix, int iz, ReadOnlySpan<int> dirs)
    {
        var col = g.Column(ix, iz);
        for (int n = g.ColumnStart[col]; n < g.ColumnStart[col + 1]; n++)
        {
            var d = dist[n];
            foreach (var dir in dirs)
            {
                var m = g.Neighbour(n, ix, iz, dir);
                if (m < 0) continue;
                var via = dist[m] + (dir < 4 ? OrthCost : DiagCost);
                if (via < d) d = via;
            }
            dist[n] = d;
        }
    }
}
