using System.Numerics;
using QuietHours.Engine.Input;
using QuietHours.Game.Shared;

namespace QuietHours.World.Tests.Game;

/// <summary>Arriving in an area by the map: while the title fade plays, the arrival hint's button and the walking keys answer.</summary>
public class ArrivalTests
{
    [Theory]
    [InlineData("ParkButton")]
    [InlineData("CoffeeButton")]
    public void During_the_title_fade_the_hint_closes_on_its_button_and_W_walks(string travelControl)
    {
        var run = new GameRun();
        run.Step(2);
        run.Player.joy.Transform.Parent!.Object.SetActive(true); // as after the bedroom window
        if (travelControl == "CoffeeButton") run.Canvas.GoPark();
        run.Canvas.MapUI.SetActive(true);
        run.Step();

        run.Click(run.Object(travelControl));
        var hint = run.Player.remindTxtObject;
        Assert.True(run.Canvas.fadeUI.ActiveSelf && hint.ActiveSelf);
        run.StepSeconds(1f);
        Assert.True(run.Canvas.fadeUI.ActiveSelf, "the fade ended before the click it is about");
        run.Click(hint.Transform.Find(SharedNames.RemindPanelClose)!.Object);
        Assert.False(hint.ActiveSelf, "the hint's button did not answer during the fade");

        var start = run.Player.Transform.Position;
        run.Hold(Key.W, 0.6f);
        Assert.True(run.Canvas.fadeUI.ActiveSelf, "the fade ended before the walk it is about");
        var walked = Vector3.Distance(start with { Y = 0 }, run.Player.Transform.Position with { Y = 0 });
        Assert.True(walked > 0.5f, $"walked {walked:0.00} m in 0.6 s of W");
    }
}
