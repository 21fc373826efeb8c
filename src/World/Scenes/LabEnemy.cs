using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Rendering;
using QuietHours.Game.Enemy;
using QuietHours.Game.Shared;

namespace QuietHours.World.Scenes;

/// <summary>
/// The lab's enemy figure: a tall, stooped body with long arms and glowing eyes, an animator that walks,
/// hunts and grabs, the chase sting, a catch view close to its face, and the door-sensor tag and layer.
/// </summary>
internal static class LabEnemy
{
    private const string Idle = "Idle", Walk = "Walk", Hunt = "Hunt";

    public static SceneObject Build(Runtime rt, string name, SceneObject player, int sensorLayer, Vector3[] waypoints, bool released)
    {
        var enemy = rt.CreateObject(name);
        enemy.Tag = DoorNames.Trigger;
        enemy.Layer = sensorLayer;
        enemy.Transform.Position = waypoints[0];

        var skin = new Vector4(0.13f, 0.11f, 0.12f, 1);
        LabProps.Shape(rt, "Body", MeshShape.Capsule, new Vector3(0, 1.05f, 0), new Vector3(0.7f, 2.1f, 0.5f), skin, enemy.Transform);
        LabProps.Shape(rt, "Head", MeshShape.Sphere, new Vector3(0, 2.25f, 0.12f), new Vector3(0.45f, 0.55f, 0.45f), new Vector4(0.62f, 0.58f, 0.52f, 1), enemy.Transform);
        foreach (var x in new[] { -0.1f, 0.1f })
        {
            var eye = LabProps.Shape(rt, "Eye", MeshShape.Sphere, new Vector3(x, 2.3f, 0.33f), new Vector3(0.07f), new Vector4(1, 0.1f, 0.05f, 1), enemy.Transform);
            eye.GetComponent<MeshRenderer>()!.SharedMaterial.Emission = new Vector3(1.2f, 0.1f, 0.05f);
        }
        foreach (var (arm, x) in new[] { ("ArmL", -0.45f), ("ArmR", 0.45f) })
        {
            var shoulder = rt.CreateObject(arm, enemy.Transform);
            shoulder.Transform.LocalPosition = new Vector3(x, 1.85f, 0);
            LabProps.Box(rt, arm + "Bone", new Vector3(0, -0.65f, 0), new Vector3(0.14f, 1.3f, 0.14f), skin, shoulder.Transform);
        }

        enemy.AddComponent<CapsuleCollider>().Center = new Vector3(0, 1.05f, 0);
        enemy.AddComponent<RigidBody>().IsKinematic = true; // moved by its agent, never baked as an obstacle
        var agent = enemy.AddComponent<NavAgent>();
        agent.Speed = 2.2f;
        agent.AngularSpeed = 240f;
        var sting = enemy.AddComponent<AudioSource>();
        sting.Clip = LabSounds.Sting(name + "Sting");
        var animator = enemy.AddComponent<Animator>();
        AddStates(animator);

        var view = rt.CreateObject(name + "CatchView", enemy.Transform);
        view.Transform.LocalPosition = new Vector3(0, 2.2f, 1.3f);
        view.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        view.AddComponent<Camera>().Depth = 10;
        view.SetActive(false);

        var brain = enemy.AddComponent<EnemyAI>();
        brain.target = player;
        brain.navAgent = agent;
        brain.ani = animator;
        brain.catchCam = view;
        brain.wayPos = new Transform[waypoints.Length];
        for (int i = 0; i < waypoints.Length; i++)
        {
            var marker = LabProps.Shape(rt, $"{name}Waypoint{i}", MeshShape.Sphere, waypoints[i] + new Vector3(0, 0.05f, 0), new Vector3(0.25f, 0.1f, 0.25f), new Vector4(0.6f, 0.15f, 0.1f, 1));
            brain.wayPos[i] = marker.Transform;
        }

        agent.Enabled = released;
        brain.Enabled = released;
        return enemy;
    }

    private static void AddStates(Animator animator)
    {
        animator.States.Add(new AnimatorState(Idle, Swing("Hang", 2f, 3f), true));
        animator.States.Add(new AnimatorState(Walk, Swing("Stride", 1.1f, 28f), true));
        animator.States.Add(new AnimatorState(Hunt, Swing("Lunge", 0.55f, 45f), true));
        var grab = new AnimationClip("Grab", 0.5f);
        foreach (var arm in new[] { "ArmL", "ArmR" })
            grab.Tracks.Add(new AnimationTrack(arm, TrackProperty.Rotation, [new Keyframe(0, Vector3.Zero), new Keyframe(0.5f, new Vector3(-100, 0, 0))]));
        animator.States.Add(new AnimatorState(SharedNames.CatchState, grab, false));
        animator.DefaultState = Idle;
        animator.Transitions.Add(new AnimatorTransition(Idle, Walk, new Dictionary<string, bool> { [EnemyParameters.Walk] = true }));
        animator.Transitions.Add(new AnimatorTransition(Walk, Hunt, new Dictionary<string, bool> { [EnemyParameters.Chase] = true }));
        animator.Transitions.Add(new AnimatorTransition(Hunt, Walk, new Dictionary<string, bool> { [EnemyParameters.Chase] = false }));
        animator.Transitions.Add(new AnimatorTransition(SharedNames.CatchState, Walk, new Dictionary<string, bool> { [EnemyParameters.Chase] = false }));
    }

    /// <summary>Arms swinging in opposition, <paramref name="degrees"/> each way, once per <paramref name="period"/>.</summary>
    private static AnimationClip Swing(string name, float period, float degrees)
    {
        var clip = new AnimationClip(name, period) { Loop = true };
        foreach (var (arm, sign) in new[] { ("ArmL", 1f), ("ArmR", -1f) })
            clip.Tracks.Add(new AnimationTrack(arm, TrackProperty.Rotation,
            [
                new Keyframe(0, Vector3.Zero),
                new Keyframe(period * 0.25f, new Vector3(degrees * sign, 0, 0)),
                new Keyframe(period * 0.75f, new Vector3(-degrees * sign, 0, 0)),
                new Keyframe(period, Vector3.Zero),
            ]));
        return clip;
    }
}
