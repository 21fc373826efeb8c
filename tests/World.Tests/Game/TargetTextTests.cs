using System.Numerics;
using QuietHours.Game.Interactables;

namespace QuietHours.World.Tests.Game;

/// <summary>What the crosshair says of each target lets a player tell apart the things they stand among.</summary>
public class TargetTextTests
{
    /// <summary>Two targets this close are seen side by side from one place.</summary>
    private const float SideBySide = 1.5f;

    [Fact]
    public void Targets_side_by_side_never_share_a_crosshair_text()
    {
        var run = new GameRun();
        var targets = run.Runtime.FindComponents<Interactable>(includeInactive: true);
        var clashes = new List<string>();
        for (int i = 0; i < targets.Count; i++)
            for (int j = i + 1; j < targets.Count; j++)
            {
                var (a, b) = (targets[i], targets[j]);
                if (a.crossHairTxt == b.crossHairTxt && Vector3.Distance(a.Transform.Position, b.Transform.Position) < SideBySide)
                    clashes.Add($"'{a.Object.Name}' and '{b.Object.Name}' both read \"{a.crossHairTxt}\"");
            }
        Assert.True(clashes.Count == 0, string.Join("\n", clashes));
    }
}
