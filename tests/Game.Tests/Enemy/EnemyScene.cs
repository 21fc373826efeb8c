using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;
using QuietHours.Engine.Tests.Harness;
using QuietHours.Game.Enemy;
using QuietHours.Game.Shared;
using QuietHours.Game.Tests.UI;
using QuietHours.Game.UI;

namespace QuietHours.Game.Tests.Enemy;

/// <summary>
/// One released enemy at the origin facing +Z, a player object, and a canvas with only its game-over panel.
/// The agent's speed is 0 so that tests place the enemy and the player exactly.
/// </summary>
public sealed class EnemyScene
{
    public EnemyScene(params Vector3[] waypoints)
    {
        World = new TestWorld();
        Host = HostRecorder.InstallOn(World.Runtime);
        if (waypoints.Length == 0) waypoints = [new Vector3(0, 0, -20)];
        World.Build(rt =>
        {
            Player = rt.CreateObject(SharedNames.PlayerObject).Transform;
            Player.Position = new Vector3(0, 0, -30); // behind, out of sight

            var canvasObject = rt.CreateObject(SharedNames.CanvasObject);
            var canvas = canvasObject.AddComponent<GameCanvas>();
            canvas.Enabled = false; // only its game-over panel is used here
            canvas.GameOverUI = rt.CreateObject("GameOver", canvasObject.Transform);
            canvas.GameOverUI.SetActive(false);
            GameOver = canvas.GameOverUI;

            var enemy = rt.CreateObject("Stalker");
            Agent = enemy.AddComponent<NavAgent>();
            Agent.Speed = 0f;
            Sound = enemy.AddComponent<AudioSource>();
            Sound.Clip = new AudioClip("sting", new float[48000], 48000);
            Animator = enemy.AddComponent<Animator>();
            Animator.States.Add(new AnimatorState("Idle", new AnimationClip("idle", 1f), true));
            Animator.States.Add(new AnimatorState(SharedNames.CatchState, new AnimationClip("grab", 1f), false));
            Animator.DefaultState = "Idle";
            Brain = enemy.AddComponent<EnemyAI>();
            Brain.target = Player.Object;
            Brain.navAgent = Agent;
            Brain.ani = Animator;
            Brain.catchCam = rt.CreateObject("CatchView");
            Brain.catchCam.SetActive(false);
            Brain.wayPos = new Transform[waypoints.Length];
            for (int i = 0; i < waypoints.Length; i++)
            {
                Brain.wayPos[i] = rt.CreateObject($"Waypoint{i}").Transform;
                Brain.wayPos[i].Position = waypoints[i];
            }
            Self = enemy.Transform;
            return 0;
        });
    }

    public TestWorld World { get; }
    public HostRecorder Host { get; }
    public Transform Player { get; private set; } = null!;
    public Transform Self { get; private set; } = null!;
    public SceneObject GameOver { get; private set; } = null!;
    public NavAgent Agent { get; private set; } = null!;
    public AudioSource Sound { get; private set; } = null!;
    public Animator Animator { get; private set; } = null!;
    public EnemyAI Brain { get; private set; } = null!;
    public SceneObject CatchView => Brain.catchCam;

    public bool Hunting => Animator.GetBool(EnemyParameters.Chase);

    public void Step(int frames = 1) => World.Step(frames);
    public void StepSeconds(float seconds) => World.StepSeconds(seconds);

    /// <summary>Puts the player in front of the enemy, in sight, at the given distance, and lets one frame see it.</summary>
    public void ShowPlayerAt(float distance)
    {
        Player.Position = Self.Position + Self.Forward * distance;
        Step();
    }

    public void HidePlayer() => Player.Position = Self.Position - Self.Forward * 30f;
}
