using System.Numerics;
using QuietHours.Engine.UI;
using QuietHours.Game.Options;
using QuietHours.World.Level;
using QuietHours.World.Options;
using QuietHours.World.Tests.Game;

namespace QuietHours.World.Tests.Options;

/// <summary>The game scene's sounds that tell the player something get their caption when they happen in play.</summary>
public class GameCaptionTests
{
    public enum Happening { BedroomDoor, Window, AtticReveal }

    [Theory]
    [InlineData(Happening.BedroomDoor, CaptionLines.Door)]
    [InlineData(Happening.Window, CaptionLines.Hatch)]
    [InlineData(Happening.AtticReveal, CaptionLines.Reveal)]
    [InlineData(Happening.AtticReveal, CaptionLines.Scream)]
    public void A_sound_that_carries_meaning_is_captioned_when_it_plays(Happening happening, string line)
    {
        var run = new GameRun();
        GameOptions.Instance(run.Runtime).Values.Set(OptionId.Captions, true);
        run.Step(5);
        var s = new Staging(run.Runtime);
        switch (happening)
        {
            case Happening.BedroomDoor:
                s.Use(ChainNames.BedroomDoor, p => p.OpenOpenableA());
                break;
            case Happening.Window:
                s.Use(ChainNames.Window, p => p.OpenWindow());
                break;
            case Happening.AtticReveal:
                s.MoveTo(s.Named(ChainNames.AtticReveal).Transform.Position with { Y = 6f });
                break;
        }

        var feed = run.Runtime.FindComponents<CaptionFeed>().Single();
        var seen = new HashSet<string>();
        for (int i = 0; i < 240; i++)
        {
            run.Step();
            if (feed.box.ActiveSelf) seen.Add(feed.line.Text);
        }
        Assert.Contains(seen, shown => shown.StartsWith(line, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(100)]
    public void The_caption_background_takes_the_chosen_opacity(int percent)
    {
        var run = new GameRun();
        var options = GameOptions.Instance(run.Runtime).Values;
        options.Set(OptionId.Captions, true);
        options.Set(OptionId.CaptionBackground, percent);
        run.Step(3);

        var backing = run.Object("CaptionsCanvas").Transform.Find("CaptionBox")!.Object.GetComponent<Image>()!;
        Assert.Equal(percent / 100f, backing.Color.W, 3);
    }
}
