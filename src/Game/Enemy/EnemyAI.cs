using System.Collections;
using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;
using QuietHours.Game.Android;
using QuietHours.Game.Shared;
using QuietHours.Game.UI;

namespace QuietHours.Game.Enemy;

/// <summary>
/// An area's enemy: walks its waypoints in order, looks for the player in its view cone every frame, chases
/// once seen, gives up two seconds after losing sight, and catches a player who comes within reach during a
/// chase. A catch shows the catch view, stops the enemy for good and, two seconds later, the game-over panel.
/// </summary>
public sealed class EnemyAI : Component
{
    private static readonly WaitSeconds LoseSightDelay = new(EnemyDelays.LoseSight);
    private static readonly WaitSeconds CatchDelay = new(EnemyDelays.CatchToGameOver);

    public float viewDistance = 12f;
    public float viewAngle = 120f;
    public SceneObject target = null!;
    public bool isplayerInSight;
    public NavAgent navAgent = null!;
    public Animator ani = null!;
    public Transform[] wayPos = [];
    public SceneObject catchCam = null!;
    /// <summary>Off in practice mode: the enemy still patrols and chases, but never catches.</summary>
    public bool catchesPlayer = true;

    private int waypointIndex;
    private bool chaseSoundStarted;
    private bool catchStarted;
    private AudioSource chaseSound = null!;
    private Routine? pendingLoseSight;

    protected override void Start()
    {
        chaseSound = GetComponent<AudioSource>()!;
        ani.SetBool(EnemyParameters.Walk, true);
    }

    protected override void Update()
    {
        // The target is read where each step first needs it, so an enemy without one still patrols.
        if (isplayerInSight) Chase(target.Transform.Position);
        else Patrol();

        var targetPosition = target.Transform.Position;
        if (ViewCone.Contains(Transform.Position, Transform.Forward, targetPosition, viewDistance, viewAngle))
        {
            navAgent.SetDestination(targetPosition);
            ani.SetBool(EnemyParameters.Chase, true);
            isplayerInSight = true;
            CancelLoseSight();
        }
        else if (pendingLoseSight is not { IsDone: false })
        {
            pendingLoseSight = StartRoutine(LoseSightRoutine());
        }
    }

    private void Chase(Vector3 targetPosition)
    {
        if (!chaseSoundStarted)
        {
            chaseSound.Play();
            chaseSoundStarted = true;
        }
        navAgent.SetDestination(targetPosition);
        if (!catchesPlayer || Vector3.Distance(targetPosition, Transform.Position) > EnemyDistances.Catch) return;
        catchCam.SetActive(true);
        navAgent.IsStopped = true;
        ani.Play(SharedNames.CatchState);
        if (catchStarted) return;
        StartRoutine(CatchRoutine());
        catchStarted = true;
    }

    private void Patrol()
    {
        var waypoint = wayPos[waypointIndex].Position;
        navAgent.SetDestination(waypoint);
        if (Vector3.Distance(waypoint, Transform.Position) > EnemyDistances.WaypointArrival) return;
        ani.SetBool(EnemyParameters.Walk, true);
        waypointIndex = (waypointIndex + 1) % wayPos.Length;
        navAgent.SetDestination(wayPos[waypointIndex].Position);
    }

    /// <summary>Seeing the player again cancels a pending give-up, so a chase is never cut short by an old one.</summary>
    private void CancelLoseSight()
    {
        if (pendingLoseSight is { IsDone: false }) StopRoutine(pendingLoseSight);
        pendingLoseSight = null;
    }

    private IEnumerator LoseSightRoutine()
    {
        yield return LoseSightDelay;
        ani.SetBool(EnemyParameters.Chase, false);
        chaseSound.Stop();
        isplayerInSight = false;
        chaseSoundStarted = false;
    }

    private IEnumerator CatchRoutine()
    {
        yield return CatchDelay;
        AndroidBridge.Instance(Runtime).ShowInterstitial();
        var canvas = Runtime.Find(SharedNames.CanvasObject)
                     ?? throw new InvalidOperationException($"The scene has no active object named '{SharedNames.CanvasObject}'.");
        canvas.GetComponent<GameCanvas>()!.GameOverUI.SetActive(true);
        catchCam.SetActive(false);
    }
}
