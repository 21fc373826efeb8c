using System.Numerics;
using QuietHours.Engine.UI;
using QuietHours.Game.Options;
using QuietHours.World.Tests.Game;

namespace QuietHours.World.Tests.Options;

public class PromptContrastTests
{
    [Fact]
    public void High_contrast_puts_the_prompts_in_white_on_a_black_plate_and_off_gives_back_their_colours()
    {
        var run = new GameRun();
        run.Step(3);
        var prompts = new[] { run.Player.interactableTxt, run.Player.crossHairTxtObject.GetComponent<Label>()! };
        var built = prompts.Select(l => l.Color).ToArray();
        Assert.All(prompts, l => Assert.Equal(0f, l.Plate.W));
        var options = GameOptions.Instance(run.Runtime).Values;

        options.Set(OptionId.HighContrastPrompts, true);
        Assert.All(prompts, l => Assert.Equal((Vector4.One, PromptContrast.PlateColour), (l.Color, l.Plate)));

        options.Set(OptionId.HighContrastPrompts, false);
        Assert.Equal(built, prompts.Select(l => l.Color));
        Assert.All(prompts, l => Assert.Equal(0f, l.Plate.W));
    }
}
