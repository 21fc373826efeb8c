using System.Collections;
using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.Shared;
using QuietHours.Game.UI;

namespace QuietHours.World.Bot;

/// <summary>The ways a chain step acts on its target, each built from the bot's skills.</summary>
public static class StepActions
{
    /// <summary>Walk up, aim, tap the icon, until done.</summary>
    public static readonly StepAction Use = (bot, target, done) => bot.Use(target, done, Describe(target));

    /// <summary>Use the target from the spot marked by the object named <paramref name="marker"/> (a hook overhead, say).</summary>
    public static StepAction UseFrom(string marker) => (bot, target, done) =>
        bot.Use(target, done, Describe(target), standAt: bot.Runtime.Find(marker)!.Transform.Position);

    /// <summary>Walk into the target (a trigger volume) and wait there until done.</summary>
    public static readonly StepAction WalkInto = (bot, target, done) => WalkIntoRoutine(bot, target, done);

    private static IEnumerator WalkIntoRoutine(BotSkills bot, SceneObject target, Func<bool> done)
    {
        yield return bot.WalkTo(target.Transform.Position, 0.3f, Describe(target));
        yield return bot.WaitUntil(done, 60 * 20, $"something to happen at {Describe(target)}");
    }

    /// <summary>Walk towards the target (an enemy) as it moves, until done.</summary>
    public static readonly StepAction Pursue = (bot, target, done) => PursueRoutine(bot, target, done);

    private static IEnumerator PursueRoutine(BotSkills bot, SceneObject target, Func<bool> done)
    {
        while (!done())
        {
            // Half a second of walking at a time, so the path follows the target as it moves.
            bot.Navigator.Plan(target.Transform.Position);
            for (int i = 0; i < 30 && !done() && bot.Navigator.Walk(0.5f, target.Transform.Position + EyeLevel) != WalkState.Arrived; i++)
                yield return null;
            yield return null;
        }
        bot.Navigator.Stop();
    }

    private static readonly Vector3 EyeLevel = new(0, 1.5f, 0);

    /// <summary>Use the target until the hint panel shows what it says, read it a while, close it; remembered by the target's name.</summary>
    public static readonly StepAction Inspect = (bot, target, _) => InspectRoutine(bot, target);

    private static IEnumerator InspectRoutine(BotSkills bot, SceneObject target)
    {
        yield return bot.DismissHint();
        var panel = bot.Player.RemindPanel;
        yield return bot.Use(target, () => panel.ActiveInHierarchy, Describe(target));
        yield return bot.Frames(30 + bot.Random.Next(60));
        yield return bot.DismissHint();
        bot.Remember(target.Name);
    }

    /// <summary>Use the target until a panel opens, then tap the panel's control that calls <paramref name="method"/>.</summary>
    public static StepAction UseThenTap(string method, object? argument = null) => (bot, target, done) => UseThenTapRoutine(bot, target, done, method, argument);

    private static IEnumerator UseThenTapRoutine(BotSkills bot, SceneObject target, Func<bool> done, string method, object? argument)
    {
        Func<Button?> control = () => Controls.Find(bot.Runtime, method, argument);
        while (!done())
        {
            if (control() == null) yield return bot.Use(target, () => done() || control() != null, Describe(target));
            if (done()) yield break;
            yield return bot.Hesitate();
            yield return bot.Tap(() => control()?.Object, $"the {method} control");
            yield return bot.Frames(2);
        }
    }

    /// <summary>
    /// Use the lock until its panel opens, set each digit with the panel's raise control (reading the digit
    /// shown, as a player does), then confirm.
    /// </summary>
    public static StepAction EnterCode(params int[] code) => (bot, target, done) => EnterCodeRoutine(bot, target, done, code);

    private static IEnumerator EnterCodeRoutine(BotSkills bot, SceneObject target, Func<bool> done, int[] code)
    {
        while (!done())
        {
            var canvas = Canvas(bot);
            if (!canvas.MiMaUI.ActiveInHierarchy) yield return bot.Use(target, () => done() || canvas.MiMaUI.ActiveInHierarchy, Describe(target));
            for (int i = 0; i < code.Length && !done(); i++)
            {
                var digit = i;
                while (Shown(canvas, digit) != code[digit])
                {
                    yield return bot.Tap(() => Controls.Find(bot.Runtime, nameof(GameCanvas.Down), digit)?.Object, $"the raise control of digit {digit + 1}");
                }
            }
            if (done()) yield break;
            yield return bot.Hesitate();
            yield return bot.Tap(() => Controls.Find(bot.Runtime, nameof(GameCanvas.OKClick))?.Object, "the lock's confirm control");
            // The lock takes a moment to open; trying it again meanwhile would only bring the panel back.
            for (int i = 0; i < 180 && !done(); i++) yield return null;
        }
    }

    /// <summary>Wait for the step to finish by itself (a cut-scene, a climb), touching nothing.</summary>
    public static readonly StepAction Wait = (bot, target, done) => bot.WaitUntil(done, 60 * 60, $"{Describe(target)} to finish");

    /// <summary>
    /// Walk towards the target (a marker over a drop) as far as paths lead, then straight on at it until done:
    /// the way down from a floor that no path leads off.
    /// </summary>
    public static readonly StepAction WalkOff = (bot, target, done) => WalkOffRoutine(bot, target, done);

    private static IEnumerator WalkOffRoutine(BotSkills bot, SceneObject target, Func<bool> done)
    {
        yield return bot.WalkTo(target.Transform.Position, 0.3f, Describe(target));
        for (int i = 0; i < 600 && !done(); i++)
        {
            var towards = target.Transform.Position - bot.Player.Feet;
            towards.Y = 0;
            bot.Navigator.Push(towards.LengthSquared() > 0.01f ? towards : target.Transform.Forward);
            yield return null;
        }
        bot.Navigator.Stop();
    }

    /// <summary>Use the target until the note panel shows its text, read it a while, close it; the bot remembers the note by its target's name.</summary>
    public static readonly StepAction Read = (bot, target, _) => ReadRoutine(bot, target);

    private static IEnumerator ReadRoutine(BotSkills bot, SceneObject target)
    {
        var canvas = Canvas(bot);
        yield return bot.Use(target, () => canvas.PaperUI.ActiveInHierarchy, Describe(target));
        yield return bot.Frames(30 + bot.Random.Next(60));
        yield return bot.Close(() => Controls.Find(bot.Runtime, nameof(GameCanvas.ClosePaper))?.Object, "the note's close control");
        bot.Remember(target.Name);
    }

    private static GameCanvas Canvas(BotSkills bot) => bot.Runtime.Find(SharedNames.CanvasObject)!.GetComponent<GameCanvas>()!;

    private static int Shown(GameCanvas canvas, int digit)
    {
        var label = digit switch { 0 => canvas.mima1, 1 => canvas.mima2, 2 => canvas.mima3, _ => canvas.mima4 };
        return int.TryParse(label.Text, out var n) ? n : -1;
    }

    private static string Describe(SceneObject target) => $"'{target.Name}'";

    /// <summary>Whether the player has come down onto ground lower than <paramref name="height"/> (for walking off a floor).</summary>
    public static bool Below(BotSkills bot, float height) => bot.Player.Feet.Y < height && bot.Player.Body.IsGrounded;
}
