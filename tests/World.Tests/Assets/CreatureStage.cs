using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Assets;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.Scenes;
using QuietHours.World.Level.Enemies;

namespace QuietHours.World.Tests.Assets;

/// <summary>One creature spawned from its model file in a bare headless scene, optionally playing one of its clips.</summary>
internal sealed class CreatureStage
{
    public const float FrameTime = 1f / 60f;

    public CreatureStage(string creature, string? clip = null)
    {
        Runtime = new Runtime();
        Runtime.Log.ToConsole = false;
        Runtime.Time.Sleeper = _ => { };
        Runtime.Scenes.SetBuildList([new SceneDefinition("Stage", rt =>
        {
            Root = rt.CreateObject(creature).Transform;
            Model = EnemyFigure.Build(Root, creature);
            if (clip == null) return;
            var player = Root.Object.AddComponent<ClipPlayer>();
            player.Clips.Add(Model.Clip(clip));
            player.DefaultClip = Model.Clip(clip);
            player.PlayOnStart = true;
        })]);
        Runtime.Scenes.LoadNow(0);
    }

    public Runtime Runtime { get; }
    public Transform Root { get; private set; } = null!;
    public ModelAsset Model { get; private set; } = null!;

    /// <summary>The body's skinned parts, one a surface.</summary>
    public List<SkinnedMesh> Skins => Root.Object.GetComponentsInChildren<SkinnedMesh>();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(FrameTime);
    }

    /// <summary>The posed body's vertices in world space.</summary>
    public IEnumerable<Vector3> PosedVertices() => Skins.SelectMany(skin =>
    {
        skin.Pose();
        var world = skin.Transform.LocalToWorld;
        return skin.Object.GetComponent<MeshRenderer>()!.Geometry!.Positions.Select(p => Vector3.Transform(p, world));
    });

    public Vector3 Bone(string path) => (Root.Find(path) ?? throw new InvalidOperationException($"No bone at '{path}'.")).Position;
}
