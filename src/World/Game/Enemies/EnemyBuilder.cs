using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Rendering;
using QuietHours.Game.Enemy;
using QuietHours.Game.Events;
using QuietHours.Game.Shared;
using QuietHours.World.Building;
using QuietHours.World.Assets.Sounds;
using QuietHours.World.Level.Components;
using QuietHours.World.Level.Look;

namespace QuietHours.World.Level.Enemies;

/// <summary>
/// An area's enemy: a tall, stooped figure with long arms and a pale face, whose walk is heard step by step
/// (its walk and hunt clips call the step hook at each footfall), with the chase sting, a catch view in front
/// of its face, and the door-sensor tag and layer. It starts dormant:
/// agent and brain disabled.
/// </summary>
public static class EnemyBuilder
{
    public sealed record Settings(string Name, Vector3 Start, float Yaw, Transform[] Waypoints, float ViewDistance, float ViewAngle, float Speed);

    public static EnemyAI Build(Runtime rt, Settings s, SceneObject player, SoundLibrary sounds)
    {
        var enemy = rt.CreateObject(s.Name);
        enemy.Tag = DoorNames.Trigger;
        enemy.Layer = GameLayers.DoorSensor;
        enemy.Transform.Position = s.Start;
        enemy.Transform.LocalRotation = MathX.FromEuler(0, s.Yaw, 0);
        EnemyFigure.Build(enemy.Transform, Palette.Cloth);

        enemy.AddComponent<CapsuleCollider>().Center = new Vector3(0, 1.1f, 0);
        enemy.GetComponent<CapsuleCollider>()!.Height = 2.2f;
        enemy.GetComponent<CapsuleCollider>()!.Radius = 0.35f;
        // Moved by its agent; as a body it is never baked into the walkable area.
        enemy.AddComponent<RigidBody>().IsKinematic = true;
        var agent = enemy.AddComponent<NavAgent>();
        agent.Speed = s.Speed;
        agent.AngularSpeed = 220f;
        agent.Acceleration = 6f;
        agent.Radius = 0.35f;
        var sting = enemy.AddComponent<AudioSource>();
        sting.Clip = sounds.ChaseSting;
        sting.MaxDistance = 22f;

        var steps = enemy.AddComponent<FreezeAndStepEvents>();
        steps.stepSound = [.. sounds.EnemySteps];
        steps.freezClip = sounds.FreezeSting;
        steps.freezObject = Frost(enemy.Transform, new Vector3(0, 1.8f, 0.4f));

        var animator = enemy.AddComponent<Animator>();
        EnemyMoves.Install(animator);

        var view = rt.CreateObject(s.Name + "CatchView", enemy.Transform);
        view.Transform.LocalPosition = new Vector3(0.05f, 2.0f, 0.95f);
        view.Transform.LocalRotation = MathX.FromEuler(8, 180, 0);
        var lens = view.AddComponent<Camera>();
        lens.Depth = 10;
        lens.FieldOfView = 70f;
        lens.Near = 0.03f;
        Lamps.Light(view.Transform, "FaceLight", new Vector3(0, 0.1f, 0.3f), new Vector3(0.7f, 0.75f, 0.9f), 0.9f, 2.5f);
        var framing = view.AddComponent<CatchViewFraming>();
        framing.body = enemy.Transform;
        framing.head = enemy.Transform.Find(EnemyFigure.Head)!;
        framing.solidMask = (1 << Layers.Default) | (1 << GameLayers.Interaction);
        view.SetActive(false);

        var brain = enemy.AddComponent<EnemyAI>();
        brain.target = player;
        brain.navAgent = agent;
        brain.ani = animator;
        brain.catchCam = view;
        brain.wayPos = s.Waypoints;
        brain.viewDistance = s.ViewDistance;
        brain.viewAngle = s.ViewAngle;
        agent.Enabled = false;
        brain.Enabled = false;
        return brain;
    }

    /// <summary>Enables the enemy's agent and brain, as the parts that release an enemy do; the labs start some awake.</summary>
    public static void Wake(EnemyAI brain)
    {
        brain.navAgent.Enabled = true;
        brain.Enabled = true;
    }

    /// <summary>A burst of frost particles, hidden until a freeze hook shows it.</summary>
    public static SceneObject Frost(Transform parent, Vector3 at)
    {
        var frost = parent.Object.Runtime.CreateObject("Frost", parent);
        frost.Transform.LocalPosition = at;
        var particles = frost.AddComponent<ParticleSystem>();
        particles.StartColor = new Vector4(0.75f, 0.85f, 1f, 0.9f);
        particles.StartSize = 0.06f;
        particles.StartSpeed = 1.4f;
        particles.Lifetime = 1.4f;
        particles.BurstCount = 60;
        frost.SetActive(false);
        return frost;
    }

    /// <summary>Waypoint markers (empty objects) at world positions, under a group.</summary>
    public static Transform[] Waypoints(Runtime rt, string name, params Vector3[] points)
    {
        var group = rt.CreateObject(name + "Route").Transform;
        var marks = new Transform[points.Length];
        for (int i = 0; i < points.Length; i++) marks[i] = Blocks.Group(group, rt, $"{name}Waypoint{i}", points[i]);
        return marks;
    }
}
