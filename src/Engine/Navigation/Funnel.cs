using System.Numerics;

namespace QuietHours.Engine.Navigation;

/// <summary>
/// String-pulling through a corridor of portals: the shortest line from start to goal that passes every
/// portal, as the list of corners where it bends. Points are in the x-z plane.
/// </summary>
internal static class Funnel
{
    /// <summary>One step of the corridor: the portal's ends as seen by someone walking through, and the rectangle it leads from.</summary>
    public readonly record struct Gate(Vector2 Left, Vector2 Right, int FromRect);

    /// <summary>
    /// Appends the corners between start and goal (neither included) to <paramref name="corners"/>, each with the
    /// rectangle the corner belongs to.
    /// </summary>
    public static void Pull(Vector2 start, Vector2 goal, List<Gate> gates, List<(Vector2 Point, int Rect)> corners)
    {
        var apex = start;
        var left = start;
        var right = start;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        var count = gates.Count + 1;
        for (int i = 1; i <= count; i++)
        {
            var (l, r) = i < count ? (gates[i - 1].Left, gates[i - 1].Right) : (goal, goal);

            // Tighten the right side when the new right end lies inside the funnel.
            if (Side(apex, right, r) >= 0)
            {
                if (apex == right || Side(apex, left, r) < 0)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    // The right side swept past the left: the left end is a corner.
                    apex = left;
                    apexIndex = leftIndex;
                    AddCorner(corners, gates, apex, apexIndex);
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }

            if (Side(apex, left, l) <= 0)
            {
                if (apex == left || Side(apex, right, l) > 0)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    apexIndex = rightIndex;
                    AddCorner(corners, gates, apex, apexIndex);
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }
    }

    /// <summary>Records the apex as a corner; the start and the goal are not corners, and repeats of one point are dropped.</summary>
    private static void AddCorner(List<(Vector2 Point, int Rect)> corners, List<Gate> gates, Vector2 p, int gateIndex)
    {
        if (gateIndex == 0 || gateIndex > gates.Count) return;
        if (corners.Count > 0 && Vector2.DistanceSquared(corners[^1].Point, p) < 1e-10f) return;
        corners.Add((p, gates[gateIndex - 1].FromRect));
    }

    /// <summary>Positive when <paramref name="p"/> lies left of the ray from a to b (x right, z ahead).</summary>
    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
