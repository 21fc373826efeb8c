namespace QuietHours.Engine.Navigation;

/// <summary>
/// The walkable surfaces of a scene on a regular grid of columns. A column may hold several walkable nodes
/// stacked in height (a floor and a table top); each node links to at most one node in each of its eight
/// neighbouring columns, where an agent can step across.
/// </summary>
internal sealed class NavGrid
{
    public const byte NoLink = 0xFF;

    // Directions: the four sides first (+x, +z, -x, -z), then the diagonals.
    public static readonly int[] DirX = [1, 0, -1, 0, 1, -1, -1, 1];
    public static readonly int[] DirZ = [0, 1, 0, -1, 1, 1, -1, -1];

    public NavGrid(float originX, float originZ, float cellSize, int width, int depth, int[] columnStart, float[] nodeY)
    {
        OriginX = originX; OriginZ = originZ; CellSize = cellSize; Width = width; Depth = depth;
        ColumnStart = columnStart; NodeY = nodeY;
        Links = new byte[nodeY.Length * 8];
        Array.Fill(Links, NoLink);
        Clear = new bool[nodeY.Length];
    }

    public float OriginX { get; }
    public float OriginZ { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }

    /// <summary>First node of each column; the column's nodes run to the next column's start.</summary>
    public int[] ColumnStart { get; }
    public float[] NodeY { get; }
    /// <summary>Per node and direction: the layer of the linked node in the neighbouring column, or <see cref="NoLink"/>.</summary>
    public byte[] Links { get; }
    /// <summary>Nodes far enough from walls and edges for the agent's radius.</summary>
    public bool[] Clear { get; }

    public int NodeCount => NodeY.Length;

    public int Column(int ix, int iz) => iz * Width + ix;

    public bool InGrid(int ix, int iz) => (uint)ix < (uint)Width && (uint)iz < (uint)Depth;

    public int CellX(float x) => (int)MathF.Floor((x - OriginX) / CellSize);
    public int CellZ(float z) => (int)MathF.Floor((z - OriginZ) / CellSize);
    public float CenterX(int ix) => OriginX + (ix + 0.5f) * CellSize;
    public float CenterZ(int iz) => OriginZ + (iz + 0.5f) * CellSize;

    /// <summary>The node linked from <paramref name="node"/> (in column ix, iz) in direction <paramref name="dir"/>, or -1.</summary>
    public int Neighbour(int node, int ix, int iz, int dir)
    {
        var layer = Links[node * 8 + dir];
        if (layer == NoLink) return -1;
        return ColumnStart[Column(ix + DirX[dir], iz + DirZ[dir])] + layer;
    }

    /// <summary>The node of the column at (ix, iz) nearest in height to <paramref name="y"/> within the window, or -1.</summary>
    public int NodeNear(int ix, int iz, float y, float below, float above, bool clearOnly)
    {
        if (!InGrid(ix, iz)) return -1;
        var col = Column(ix, iz);
        int best = -1;
        var bestGap = float.MaxValue;
        for (int n = ColumnStart[col]; n < ColumnStart[col + 1]; n++)
        {
            if (clearOnly && !Clear[n]) continue;
            var dy = NodeY[n] - y;
            if (dy < -below || dy > above) continue;
            var gap = MathF.Abs(dy);
            if (gap < bestGap) { bestGap = gap; best = n; }
        }
        return best;
    }
}
