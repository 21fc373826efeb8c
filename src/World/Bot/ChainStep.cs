using System.Collections;
using QuietHours.Engine.Core;

namespace QuietHours.World.Bot;

/// <summary>How the bot acts on a step's target until the step is done.</summary>
public delegate IEnumerator StepAction(BotSkills bot, SceneObject target, Func<bool> done);

/// <summary>
/// One step of a play-through: the line printed once it is done, the object it acts on (found by name once
/// it is there to be found), how to act on it, and how a player would know the step is done.
/// </summary>
public sealed record ChainStep(string Line, string Target, StepAction How, Func<BotSkills, bool> Done)
{
    /// <summary>How long the step may take, in frames, before the run gives up on it.</summary>
    public int MaxFrames { get; init; } = 60 * 120;
}
