using System.Numerics;
using QuietHours.Engine.Assets;
using QuietHours.Game.Events;
using QuietHours.World.Assets;
using QuietHours.World.Level;
using QuietHours.World.Level.Enemies;

namespace QuietHours.World.Tests.Assets;

/// <summary>Every model file beside the executable loads, has sane bounds, and the creatures have what the game asks of them.</summary>
public class ModelAssetTests
{
    private static ModelLibrary Models => GameAssets.Create(GameScene.AssetSeed).Models;

    public static TheoryData<string> AllModels() => new(Models.Names());
    public static TheoryData<string> Creatures() => new(EnemyFigure.Grinner, EnemyFigure.Sackhead, EnemyFigure.Porcelain);

    [Fact]
    public void The_assets_folder_travels_with_the_program() => Assert.Contains(EnemyFigure.Grinner, Models.Names());

    [Theory]
    [MemberData(nameof(AllModels))]
    public void Model_loads_with_a_sane_size_and_triangles_facing_out(string name)
    {
        var model = Models.Get(name);
        var (min, max) = model.Bounds();
        var size = max - min;
        Assert.All(new[] { size.X, size.Y, size.Z }, s => Assert.InRange(s, 0.01f, 20f));
        Assert.InRange(min.Y, -0.03f, 0.5f); // stands on the floor, not under it
        Assert.True(model.TriangleCount > 0);
        foreach (var part in model.Nodes.SelectMany(n => n.Parts))
        {
            var g = part.Geometry;
            var inward = 0;
            for (int i = 0; i < g.Indices.Length; i += 3)
            {
                var (a, b, c) = (g.Positions[g.Indices[i]], g.Positions[g.Indices[i + 1]], g.Positions[g.Indices[i + 2]]);
                var winding = Vector3.Cross(b - a, c - a);
                if (winding.LengthSquared() < 1e-14f) continue;
                // In the engine's left-handed frame a front face's winding cross product points against its normal.
                if (Vector3.Dot(winding, g.Normals[g.Indices[i]] + g.Normals[g.Indices[i + 1]] + g.Normals[g.Indices[i + 2]]) > 0) inward++;
            }
            Assert.True(inward == 0, $"{g.Name}: {inward} of {g.TriangleCount} triangles face inwards after loading.");
        }
    }

    [Theory]
    [MemberData(nameof(Creatures))]
    public void Creature_has_a_skeleton_the_clips_the_game_plays_and_the_paths_the_scenes_move(string creature)
    {
        var stage = new CreatureStage(creature);
        Assert.True(stage.Model.BoneCount >= 15, $"{creature} has {stage.Model.BoneCount} bones.");
        foreach (var clip in EnemyMoves.ClipOfState.Values) Assert.True(stage.Model.Clip(clip).Length > 0);
        foreach (var path in new[] { EnemyFigure.Torso, EnemyFigure.Head, EnemyFigure.ArmL, EnemyFigure.ArmR, EnemyFigure.LegL, EnemyFigure.LegR })
            Assert.NotNull(stage.Root.Find(path));
        var (min, max) = stage.Model.Bounds();
        Assert.InRange(max.Y - min.Y, 1.6f, 2.4f);
    }

    [Theory]
    [InlineData(EnemyFigure.Grinner, "walk"), InlineData(EnemyFigure.Grinner, "run")]
    [InlineData(EnemyFigure.Sackhead, "walk"), InlineData(EnemyFigure.Sackhead, "run")]
    [InlineData(EnemyFigure.Porcelain, "walk"), InlineData(EnemyFigure.Porcelain, "run")]
    public void Strides_step_twice_a_cycle_where_a_foot_meets_the_floor(string creature, string clipName)
    {
        var stage = new CreatureStage(creature, clipName);
        var clip = stage.Model.Clip(clipName);
        var steps = clip.Events.Where(e => e.Function == nameof(FreezeAndStepEvents.StepSoundPlay)).Select(e => e.Time).Order().ToArray();
        Assert.Equal(2, steps.Length);
        Assert.Equal(clip.Length / 2, steps[1] - steps[0], 0.02f);

        var lowest = new List<(float Time, float Y)>();
        for (float t = 0; t < clip.Length * 2; t += CreatureStage.FrameTime)
        {
            stage.Step();
            lowest.Add((t % clip.Length, stage.PosedVertices().Min(v => v.Y)));
        }
        // Never through the floor, and on it at each contact.
        Assert.All(lowest, l => Assert.True(l.Y > -0.03f, $"{creature} {clipName}: sole {l.Y:F3} m at {l.Time:F2} s"));
        foreach (var step in steps)
        {
            var near = lowest.Where(l => MathF.Abs(l.Time - step) < 0.04f).Min(l => l.Y);
            Assert.True(MathF.Abs(near) < 0.03f, $"{creature} {clipName}: lowest point {near:F3} m at the step at {step:F2} s");
        }
    }

    [Theory]
    [InlineData(ChainNames.HouseEnemy), InlineData(ChainNames.ParkEnemy), InlineData(ChainNames.CoffeeEnemy)]
    public void A_planted_foot_keeps_pace_with_the_enemys_agent(string enemyName)
    {
        var run = new QuietHours.World.Tests.Game.GameRun();
        var speed = run.Runtime.Objects.First(o => o.Name == enemyName).GetComponent<QuietHours.Engine.Navigation.NavAgent>()!.Speed;
        var creature = EnemyFigure.CreatureFor(enemyName);
        foreach (var clipName in new[] { "walk", "run" })
        {
            var stage = new CreatureStage(creature, clipName);
            var period = stage.Model.Clip(clipName).Length;
            var track = new List<(float Phase, float Z, float Y)>();
            for (float t = 0; t < period; t += CreatureStage.FrameTime)
            {
                stage.Step();
                var ankle = stage.Bone(EnemyFigure.LegL + "/ShinL/FootL");
                track.Add(((t + CreatureStage.FrameTime) / period, ankle.Z, ankle.Y));
            }
            // The left foot is planted from its contact at a quarter of the stride to lift-off at three quarters.
            var planted = track.Where(p => p.Phase > 0.3f && p.Phase < 0.7f).ToList();
            for (int i = 3; i < planted.Count; i++)
            {
                var pace = -(planted[i].Z - planted[i - 3].Z) / ((planted[i].Phase - planted[i - 3].Phase) * period);
                Assert.True(MathF.Abs(pace - speed) < speed * 0.12f, $"{creature} {clipName}: planted foot moves back at {pace:F2} m/s, the agent walks {speed:F2} m/s");
            }
            Assert.True(planted.Max(p => p.Y) - planted.Min(p => p.Y) < 0.02f, $"{creature} {clipName}: planted foot rises or sinks");
        }
    }

    [Theory]
    [MemberData(nameof(Creatures))]
    public void Skinning_in_the_rest_pose_gives_back_the_bind_mesh(string creature)
    {
        var stage = new CreatureStage(creature);
        stage.Step();
        foreach (var skin in stage.Skins)
        {
            skin.Pose();
            var posed = skin.Object.GetComponent<QuietHours.Engine.Rendering.MeshRenderer>()!.Geometry!;
            Assert.NotSame(skin.Source, posed);
            for (int i = 0; i < posed.Positions.Length; i++)
                Assert.True(Vector3.Distance(posed.Positions[i], skin.Source!.Positions[i]) < 1e-3f, $"vertex {i} of {skin.Source.Name} moved");
        }
    }

    [Fact]
    public void The_three_creatures_differ_in_build()
    {
        var sizes = new[] { EnemyFigure.Grinner, EnemyFigure.Sackhead, EnemyFigure.Porcelain }
            .Select(c => Models.Get(c).Bounds()).Select(b => b.Max - b.Min).ToArray();
        for (int a = 0; a < sizes.Length; a++)
        for (int b = a + 1; b < sizes.Length; b++)
            Assert.True((sizes[a] - sizes[b]).Length() > 0.08f, $"creatures {a} and {b} have nearly the same build: {sizes[a]} vs {sizes[b]}");
    }

    [Fact]
    public void A_missing_or_broken_file_names_itself()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        File.WriteAllBytes(Path.Combine(folder, "broken.glb"), [1, 2, 3, 4]);
        var library = new ModelLibrary(folder, _ => null);
        Assert.Contains("'absent'", Assert.Throws<FileNotFoundException>(() => library.Get("absent")).Message);
        Assert.Contains("'broken'", Assert.Throws<InvalidDataException>(() => library.Get("broken")).Message);
    }
}
