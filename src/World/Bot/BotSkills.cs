using System.Collections;
using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;
using QuietHours.Engine.UI;
using QuietHours.Game.Interactables;

namespace QuietHours.World.Bot;

/// <summary>
/// What the bot can do, each as a routine of frames built only from a player's inputs: wait, tap a control,
/// walk somewhere, use an object (walk up, look at it until its icon shows, tap the icon), and take cover
/// from an enemy. Routines that cannot finish throw <see cref="BotStuckException"/> with the reason.
/// </summary>
public sealed class BotSkills
{
    /// <summary>Frames allowed for one walk before it counts as hopeless.</summary>
    private const int WalkFrames = 60 * 60;
    private const int AimFrames = 150;
    private const int ApproachAttempts = 6;
    private const int UseAttempts = 4;
    private const int StuckReplans = 6;
    /// <summary>Within this distance of the place to stand, the view turns to the object itself.</summary>
    private const float AimFromDistance = 2.5f;
    private const float StandRadius = 0.15f;
    /// <summary>A closed door this near along the path is opened before walking on.</summary>
    private const float DoorReach = 2.5f;
    private const int DoorCheckFrames = 15;
    /// <summary>Frames an enemy must stay out of the way before the bot leaves cover.</summary>
    private const int CoverCalmFrames = 150;

    public BotSkills(Runtime runtime, int seed)
    {
        Runtime = runtime;
        Random = new Random(seed);
        Input = new InputDriver(runtime);
        Player = new PlayerView(runtime);
        Navigator = new Navigator(runtime, Input, Player);
        Planner = new ApproachPlanner(runtime, Navigator, Player, Random);
        Threats = new ThreatMonitor(runtime);
    }

    public Runtime Runtime { get; }
    public Random Random { get; }
    public InputDriver Input { get; }
    public PlayerView Player { get; }
    public Navigator Navigator { get; }
    public ApproachPlanner Planner { get; }
    public ThreatMonitor Threats { get; }

    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);

    /// <summary>Keeps in mind that the player has seen something that leaves no trace in the game (a note read).</summary>
    public void Remember(string what) => _seen.Add(what);
    public bool Remembers(string what) => _seen.Contains(what);

    /// <summary>Off, the bot walks on whatever the enemies do (the run that means to be caught).</summary>
    public bool AvoidEnemies { get; set; } = true;
    private bool _takingCover;

    public IEnumerator Frames(int count)
    {
        for (int i = 0; i < count; i++) yield return null;
    }

    /// <summary>A short, seeded hesitation, as a player takes before a tap.</summary>
    public IEnumerator Hesitate() => Frames(Random.Next(2, 20));

    public IEnumerator WaitUntil(Func<bool> condition, int maxFrames, string what)
    {
        for (int i = 0; !condition(); i++)
        {
            if (i >= maxFrames) throw new BotStuckException($"waited {maxFrames / 60f:0.#} s for {what}");
            yield return null;
        }
    }

    /// <summary>Taps a control once it can be touched, closing a hint that covers it first.</summary>
    public IEnumerator Tap(Func<SceneObject?> control, string what, int maxFrames = 600)
    {
        for (int i = 0; ; i++)
        {
            if (i >= maxFrames) throw new BotStuckException($"could not tap {what}");
            var target = control();
            if (target != null && Input.Tap(target)) break;
            if (target != null && Player.Refresh() && RemindShown && target != RemindClose) Input.Tap(RemindClose);
            yield return null;
        }
        yield return null; // the finger is down this frame and lifts at the next, which clicks
        yield return null;
    }

    public IEnumerator Tap(Button button, string what) => Tap(() => button.IsActiveAndEnabled ? button.Object : null, what);

    private bool RemindShown => Player.RemindPanel.ActiveInHierarchy;
    private SceneObject RemindClose => Player.RemindPanel.Transform.Find(Game.Shared.SharedNames.RemindPanelClose)!.Object;

    /// <summary>Closes the hint panel if it is open.</summary>
    public IEnumerator DismissHint()
    {
        if (Player.Refresh() && RemindShown) yield return Tap(() => RemindShown ? RemindClose : null, "the hint's close button");
    }

    /// <summary>
    /// Walks up to the object (from the player's side of it, with <paramref name="thisSide"/>), turns until the crosshair rests on it and its icon shows, and taps the icon,
    /// until <paramref name="done"/> holds. Another place to stand is tried when one does not work.
    /// </summary>
    public IEnumerator Use(SceneObject target, Func<bool> done, string what, bool thisSide = false)
    {
        var tried = new List<Vector3>();
        for (int use = 0; !done(); )
        {
            if (target.IsGone || !target.ActiveInHierarchy) throw new BotStuckException($"{what} is not there");
            if (Player.Target != target)
            {
                if (tried.Count >= ApproachAttempts) throw new BotStuckException($"found no place from which {what} can be reached");
                var approach = Planner.Find(target, tried, thisSide) ?? throw new BotStuckException($"found no place from which {what} can be reached");
                tried.Add(approach.Stand);
                var aim = Jittered(target, approach.Aim);
                yield return WalkTo(approach.Stand, StandRadius, what, () =>
                    Vector3.Distance(Player.Feet, approach.Stand) < AimFromDistance ? aim : null);
                yield return AimAt(target, aim);
                if (Player.Target != target) continue;
            }
            if (++use > UseAttempts) throw new BotStuckException($"tapping {what} did nothing");
            Navigator.Stop();
            Input.ReleaseLook();
            yield return Hesitate();
            if (Player.Target != target) continue;
            yield return Tap(() => Player.InteractIcon, $"the icon of {what}");
            yield return Frames(2);
        }
        Input.ReleaseLook();
    }

    private IEnumerator AimAt(SceneObject target, Vector3 aim)
    {
        Navigator.Stop();
        for (int i = 0; i < AimFrames && Player.Target != target; i++)
        {
            Navigator.Face(aim, 1f);
            yield return null;
        }
    }

    /// <summary>A point on the object a little off its centre, different from seed to seed.</summary>
    private Vector3 Jittered(SceneObject target, Vector3 centre)
    {
        var (min, max) = ApproachPlanner.TargetCollider(target)!.Bounds;
        var half = (max - min) * 0.5f;
        var jitter = new Vector3(Spread(), Spread(), Spread()) * half * 0.3f;
        var aim = centre + jitter;
        return Planner.Reaches(target, Player.Eye, aim) || !Planner.Reaches(target, Player.Eye, centre) ? aim : centre;
    }

    private float Spread() => (float)(Random.NextDouble() * 2 - 1);

    /// <summary>
    /// Walks to within <paramref name="radius"/> of <paramref name="goal"/>. While the stick is hidden (a cut-scene,
    /// a climb) it waits; an enemy on the way sends it into cover first; getting stuck makes it plan again.
    /// </summary>
    public IEnumerator WalkTo(Vector3 goal, float radius, string what, Func<Vector3?>? lookAt = null)
    {
        var replans = 0;
        var planned = false;
        for (int frame = 0; ; frame++)
        {
            if (frame > WalkFrames) throw new BotStuckException($"could not walk to {what} in time");
            if (AvoidEnemies && !_takingCover && Threats.Assess(Player.Position) is { Level: not ThreatLevel.Clear } threat)
            {
                yield return TakeCover(threat);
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

    /// <summary>
    /// Gets out of an enemy's way: into the nearest hiding place that is nearer to the bot than to the enemy,
    /// or else back along a path to a spot the enemy does not watch; then waits until the enemy has gone.
    /// </summary>
    public IEnumerator TakeCover(Threat threat)
    {
        _takingCover = true;
        Navigator.Stop();
        Input.ReleaseLook();
        if (NearestHidingPlace(threat) is { } hide)
        {
            // Hidden, the player is out of every enemy's sight; what matters is who watches the spot one comes out at.
            var exit = hide.outPos.Position + (Player.Position - Player.Feet);
            yield return Use(hide.Object, () => Player.Hidden, "a hiding place");
            yield return WaitForCalm(() => exit);
            yield return Tap(() => Player.Hidden ? Player.HideExit : null, "the hiding place's way out");
            yield return WaitUntil(() => !Player.Hidden, 120, "leaving the hiding place");
        }
        else
        {
            var refuge = Refuge(threat) ?? throw new BotStuckException("an enemy is near and there is nowhere to go");
            yield return WalkTo(refuge, 0.4f, "a spot out of the enemy's sight");
            yield return WaitForCalm(() => Player.Position);
        }
        _takingCover = false;
    }

    private IEnumerator WaitForCalm(Func<Vector3> from)
    {
        Navigator.Stop();
        var calm = 0;
        var wanted = CoverCalmFrames + Random.Next(0, 60);
        while (calm < wanted)
        {
            calm = Threats.Assess(from()).Level == ThreatLevel.Clear ? calm + 1 : 0;
            yield return null;
        }
    }

    private HidingPlace? NearestHidingPlace(Threat threat)
    {
        HidingPlace? best = null;
        var bestLength = float.MaxValue;
        var scratch = new List<Vector3>();
        foreach (var place in Runtime.FindComponents<HidingPlace>())
        {
            var at = place.Transform.Position;
            if (Navigator.PathLength(at, scratch) is not { } length || length >= bestLength) continue;
            if (threat.Enemy != null && Vector3.Distance(threat.Enemy.Transform.Position, at) < length) continue;
            best = place;
            bestLength = length;
        }
        return best;
    }

    /// <summary>A reachable spot away from the enemy that no enemy watches, or null.</summary>
    private Vector3? Refuge(Threat threat)
    {
        var from = threat.Enemy?.Transform.Position ?? Player.Position;
        var away = Player.Position - from;
        away.Y = 0;
        var baseAngle = MathF.Atan2(away.X, away.Z);
        var scratch = new List<Vector3>();
        foreach (var distance in new[] { 8f, 12f, 16f })
            for (int i = 0; i < 12; i++)
            {
                var angle = baseAngle + (i % 2 == 0 ? 1 : -1) * (i / 2) * MathF.PI / 8;
                var probe = Player.Feet + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * distance;
                if (!Runtime.Navigation.SamplePosition(probe, out var spot, Player.Body.Radius, Player.Body.Height)) continue;
                if (Threats.Watched(spot + new Vector3(0, Player.Position.Y - Player.Feet.Y, 0))) continue;
                if (Navigator.PathLength(spot, scratch) is not null) return spot;
            }
        return null;
    }
}
