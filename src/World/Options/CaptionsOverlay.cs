using System.Numerics;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.Options;
using QuietHours.World.Assets.Sounds;
using QuietHours.World.Scenes;

namespace QuietHours.World.Options;

/// <summary>The caption line near the bottom of the screen, above the hint strip, drawn over every other canvas.</summary>
public static class CaptionsOverlay
{
    public const int SortOrder = 50;

    /// <summary>
    /// The captions the game's sounds that tell the player something get, most urgent first (the first heard
    /// wins): the chase, the attic's scream and the frost of its reveal, the enemy's tread, doors, hatches, locks.
    /// </summary>
    public static CaptionCue[] GameCues(SoundLibrary sounds) =>
    [
        new CaptionCue(CaptionLines.Chase, [sounds.ChaseSting]),
        new CaptionCue(CaptionLines.Scream, [sounds.Scream]),
        new CaptionCue(CaptionLines.Reveal, [sounds.FreezeSting]),
        new CaptionCue(CaptionLines.Footsteps, sounds.EnemySteps),
        new CaptionCue(CaptionLines.Door, [sounds.DoorOpen, sounds.DoorClose]),
        new CaptionCue(CaptionLines.Hatch, [sounds.Hatch]),
        new CaptionCue(CaptionLines.Lock, [sounds.KeyTurn, sounds.LockClick]),
    ];

    public static CaptionFeed Build(Runtime rt, params CaptionCue[] cues)
    {
        GameOptions.Instance(rt);
        var canvas = SceneUi.Canvas(rt, "CaptionsCanvas", SortOrder);
        var box = SceneUi.Element(rt, canvas, "CaptionBox", new Vector2(0.5f, 1), new Vector2(0, -180), new Vector2(1100, 70));
        var backing = box.AddComponent<Image>();
        backing.Color = new Vector4(0, 0, 0, OptionCatalog.Of(OptionId.CaptionBackground).Default / 100f);
        backing.ReceivesPointers = false;
        var line = SceneUi.Label(rt, box, "CaptionLine", "", 34f, new Vector4(1f, 0.93f, 0.7f, 1f), Vector2.Zero, Vector2.Zero, new Vector2(1100, 70));
        // The line fills the box, which the caption size grows; the caption size, not the text size, sets its font.
        line.GetComponent<RectTransform>()!.Stretch();
        line.FollowsTextScale = false;
        var feed = canvas.AddComponent<CaptionFeed>();
        feed.box = box;
        feed.line = line;
        feed.backing = backing;
        feed.cues = cues;
        return feed;
    }
}

/// <summary>What the captions say.</summary>
public static class CaptionLines
{
    public const string Footsteps = "[heavy footsteps nearby]";
    public const string Chase = "[a shriek: it has seen you]";
    public const string Scream = "[a scream tears through the attic]";
    public const string Reveal = "[frost crackles by the round window]";
    public const string Door = "[a door creaks]";
    public const string Hatch = "[a wooden knock]";
    public const string Lock = "[a lock clicks]";
}
