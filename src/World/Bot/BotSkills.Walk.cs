using System.Collections;
using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;

namespace QuietHours.World.Bot;

// Walking: along a planned path, opening closed doors on the way, taking cover from enemies, getting unstuck.
public sealed partial class BotSkills
{
    /// <summary>Frames allowed for one walk before it counts as hopeless.</summary>
    private const int WalkFrames = 60 * 60;
    private const int StuckReplans = 6;
    /// <summary>A closed door this near along the path is opened before walking on.</summary>
    private const float DoorReach = 2.5f;
    private const int DoorCheckFrames = 15;

    /// <summary>
    /// Walks to within <paramref name="radius"/> of <paramref name="goal"/>. While the stick is hidden (a cut-scene,
    /// a climb) it waits; an enemy on the way sends it into cover first; getting stuck makes it plan again. The
    /// walk is given up when <paramref name="abandon"/> says so.
    /// </summary>
    public IEnumerator WalkTo(Vector3 goal, float radius, string what, Func<Vector3?>? lookAt = null, Func<bool>? abandon = null)
    {
        var replans = 0;
        var planned = false;
        for (int frame = 0; ; frame++)
        {
            if (frame > WalkFrames) throw new BotStuckException($"could not walk to {what} in time");
            if (abandon != null && frame % DoorCheckFrames == 0 && abandon())
            {
                Navigator.Stop();
                yield break;
            }
            if (InDanger)
            {
                yield return TakeCover();
                planned = false;
                continue;
            }
            if (!Player.CanWalk)
            {
                Navigator.Stop();
                planned = false;
                yield return null;
                continue;
            }
            if (!planned)
            {
                if (Navigator.Plan(goal) == NavPathStatus.None) throw new BotStuckException($"no path to {what}");
                planned = true;
            }
            if (frame % DoorCheckFrames == 0 && Navigator.ClosedDoorAhead(DoorReach) is { } door)
            {
                yield return Use(door.Object, () => door.isOpen, "a closed door on the way", thisSide: true);
                planned = false;
                continue;
            }
            if (WayAheadWatched)
            {
                // Safe where it stands, not on the way: wait for the enemy to pass, or for a while somewhere safer.
                Navigator.Stop();
                if (WaitingTooExposed) yield return TakeCover();
                else yield return null;
                continue;
            }
            if (!Hands.Walking && ScreenPoint.Find(Runtime.UI, Player.StickKnob) == null)
            {
                yield return ClearTheStick();
                yield return null;
                continue;
            }
            var state = Navigator.Walk(radius, lookAt?.Invoke());
            if (state == WalkState.Arrived) yield break;
            if (state == WalkState.Stuck)
            {
                if (++replans > StuckReplans) throw new BotStuckException($"stuck on the way to {what}");
                yield return SideStep();
                planned = false;
                continue;
            }
            yield return null;
        }
    }

    /// <summary>A few frames of walking in a random direction, to get clear of whatever held the walk up.</summary>
    private IEnumerator SideStep()
    {
        var angle = Random.NextDouble() * Math.PI * 2;
        var dir = new Vector3((float)Math.Sin(angle), 0, (float)Math.Cos(angle));
        for (int i = 0; i < 20; i++)
        {
            Navigator.Push(dir);
            yield return null;
        }
        Navigator.Stop();
    }
}
