using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;

namespace QuietHours.World.Tests.Game;

public class GameSceneBuildTests
{
    [Fact]
    public void The_game_scene_builds_and_runs_without_errors()
    {
        var run = new GameRun();
        run.Step(120);
        Assert.True(run.Runtime.Log.ErrorCount == 0, run.Errors);
    }

    /// <summary>
    /// What the scene calls by name, on every object, shown or hidden: each clip's tracks find their child and
    /// each clip event and button binding finds an operation to call.
    /// </summary>
    [Fact]
    public void Every_binding_by_name_resolves()
    {
        var run = new GameRun();
        var problems = new List<string>();
        foreach (var player in run.Runtime.FindComponents<ClipPlayer>(includeInactive: true))
            foreach (var clip in player.Clips.Append(player.DefaultClip).OfType<AnimationClip>())
                Check(player.Object, clip, problems);
        foreach (var animator in run.Runtime.FindComponents<Animator>(includeInactive: true))
            foreach (var state in animator.States)
                Check(animator.Object, state.Clip, problems);
        foreach (var button in run.Runtime.FindComponents<Button>(includeInactive: true))
            foreach (var call in button.OnClick.Bindings)
                if (MessageDispatch.Find(call.Target.GetType(), call.Method) == null) problems.Add($"button {button.Object.Name} calls {call}");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Each_name_of_the_chain_names_exactly_one_object()
    {
        var run = new GameRun();
        foreach (var name in QuietHours.World.Level.ChainNames.InOrder)
            Assert.True(run.Runtime.Objects.Count(o => o.Name == name) == 1, $"'{name}' names {run.Runtime.Objects.Count(o => o.Name == name)} objects");
    }

    private static void Check(SceneObject owner, AnimationClip clip, List<string> problems)
    {
        foreach (var track in clip.Tracks)
            if (track.Path.Length > 0 && owner.Transform.Find(track.Path) == null)
                problems.Add($"clip {clip.Name} on {owner.Name} animates missing '{track.Path}'");
        foreach (var e in clip.Events)
            if (!MessageDispatch.HasReceiver(owner, e.Function) || e.Time < 0 || e.Time > clip.Length)
                problems.Add($"clip {clip.Name} on {owner.Name}: event {e.Function} at {e.Time} s has no receiver or lies outside the clip");
    }
}
