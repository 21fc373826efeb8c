using System.Collections;
using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.World.Bot;

// Using an object: walk up to it, turn until its icon shows, press B or click the icon, and wait for what that sets off.
public sealed partial class BotSkills
{
    private const int AimFrames = 150;
    private const int ApproachAttempts = 6;
    private const int UseAttempts = 4;
    /// <summary>How many times a place to stand is looked for, half a second apart, before the object counts as out of reach.</summary>
    private const int ApproachSearches = 10;
    private const int SettleFrames = 20;
    /// <summary>Frames the object must stay under the crosshair before the tap.</summary>
    private const int SteadyFrames = 4;
    /// <summary>Frames off the object after which holding steady is given up.</summary>
    private const int LostFrames = 10;
    /// <summary>Within this distance of the place to stand, the view turns to the object itself.</summary>
    private const float AimFromDistance = 2.5f;
    private const float StandRadius = 0.15f;

    /// <summary>
    /// Walks up to the object (from the player's side of it, with <paramref name="thisSide"/>; first from
    /// <paramref name="standAt"/> when given), turns until the crosshair rests on it and its icon shows, and taps the icon,
    /// until <paramref name="done"/> holds. Another place to stand is tried when one does not work. In a
    /// <paramref name="hurry"/> (hiding) it neither hesitates nor lets enemies interrupt it.
    /// </summary>
    public IEnumerator Use(SceneObject target, Func<bool> done, string what, bool thisSide = false, Vector3? standAt = null, bool hurry = false)
    {
        var tried = new List<Vector3>();
        var searches = 0;
        for (int use = 0; !done(); )
        {
            if (target.IsGone || !target.ActiveInHierarchy) throw new BotStuckException($"{what} is not there");
            if (Player.Target != target && !Player.CanWalk)
            {
                // No stick to walk with yet (before the window is opened): look for it from where the player stands.
                var (min, max) = ApproachPlanner.TargetCollider(target)!.Bounds;
                yield return AimAt(target, (min + max) / 2f);
                if (Player.Target != target) yield return null;
                continue;
            }
            if (Player.Target != target)
            {
                if (tried.Count >= ApproachAttempts) throw new BotStuckException($"found no place from which {what} can be reached");
                var found = standAt is { } spot && tried.Count == 0 ? Planner.At(target, spot) : Planner.Find(target, tried, thisSide);
                if (found is not { } approach)
                {
                    // Things move: a gate still swinging, a door half open. Look again in a moment.
                    if (++searches > ApproachSearches) throw new BotStuckException($"found no place from which {what} can be reached");
                    yield return Frames(30);
                    continue;
                }
                var aim = Jittered(target, approach);
                // Something may come to stand there meanwhile (a tray sliding out): then the place is tried and left.
                yield return WalkTo(approach.Stand, StandRadius, what, () =>
                    Vector3.Distance(Player.Feet, approach.Stand) < AimFromDistance ? aim : null, () => Planner.Crowded(approach.Stand));
                if (Planner.Crowded(approach.Stand))
                {
                    tried.Add(approach.Stand);
                    continue;
                }
                yield return AimAt(target, aim);
                // A place counts as tried only when the crosshair could not be brought onto the object from it,
                // not when an enemy drove the bot off before it got there.
                if (Player.Target != target && !InDanger) tried.Add(approach.Stand);
                if (Player.Target != target) continue;
            }
            if (!hurry && InDanger)
            {
                yield return TakeCover();
                continue;
            }
            Navigator.Stop();
            Hands.StopLooking();
            if (!hurry) yield return Hesitate();
            // Tap only once the object has stayed under the crosshair a moment: something still moving (a tray
            // sliding out, the view still turning by the last of the drag) can put another object there for a
            // frame, and the tap would go to that one.
            yield return HoldSteady(target);
            if (Player.Target != target) continue;
            if (++use > UseAttempts) throw new BotStuckException($"tapping {what} did nothing");
            yield return PressUse(what);
            yield return Settle(done);
        }
        Hands.StopLooking();
    }

    /// <summary>
    /// Waits for a tap's effect: until done, or a moment has passed with the stick shown (while it is hidden, a
    /// climb or a cut-scene is still playing, and tapping again would start it over).
    /// </summary>
    private IEnumerator Settle(Func<bool> done)
    {
        for (int i = 0; !done() && (i < SettleFrames || !Player.CanWalk); i++)
        {
            if (i > 60 * 30) throw new BotStuckException("the stick did not come back");
            yield return null;
        }
    }

    /// <summary>
    /// Waits until the object has stayed under the crosshair a few frames; gives up at once when it slips away
    /// for good (the last of a drag carried the view past it), so the caller aims again without standing idle.
    /// </summary>
    private IEnumerator HoldSteady(SceneObject target)
    {
        for (int steady = 0, lost = 0, i = 0; steady < SteadyFrames && lost < LostFrames && i < AimFrames; i++)
        {
            var on = Player.Target == target;
            steady = on ? steady + 1 : 0;
            lost = on ? 0 : lost + 1;
            yield return null;
        }
    }

    private IEnumerator AimAt(SceneObject target, Vector3 aim)
    {
        Navigator.Stop();
        for (int i = 0; i < AimFrames && Player.Target != target && !InDanger; i++)
        {
            Navigator.Face(aim, 1f);
            yield return null;
        }
    }

    /// <summary>A point on the object a little off its centre, different from seed to seed.</summary>
    /// <summary>
    /// The approach's aim point moved a little, differently from seed to seed, kept inside the object's bounds
    /// and only where the ray still reaches it well from the place to stand.
    /// </summary>
    private Vector3 Jittered(SceneObject target, Approach approach)
    {
        var (min, max) = ApproachPlanner.TargetCollider(target)!.Bounds;
        var inset = (max - min) * 0.2f;
        var jitter = new Vector3(Spread(), Spread(), Spread()) * (max - min) * 0.15f;
        var aim = Vector3.Clamp(approach.Aim + jitter, min + inset, max - inset);
        var eye = approach.Stand + (Player.Eye - Player.Feet);
        return Planner.Reaches(target, eye, aim) ? aim : approach.Aim;
    }

    private float Spread() => (float)(Random.NextDouble() * 2 - 1);
}
