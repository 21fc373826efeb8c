using QuietHours.Engine.Animation;
using QuietHours.Game.UI;

namespace QuietHours.Game.Tests.UI;

public class PasswordLockTests
{
    private static (int, int, int, int) Digits(GameCanvas c) => (c.mimanum1, c.mimanum2, c.mimanum3, c.mimanum4);
    private static (string, string, string, string) Displays(GameCanvas c) => (c.mima1.Text, c.mima2.Text, c.mima3.Text, c.mima4.Text);

    [Theory]
    // Down raises, Up lowers; each wraps only at its own end.
    [InlineData(nameof(GameCanvas.Down), 0, 9, 0)]
    [InlineData(nameof(GameCanvas.Down), 1, 4, 5)]
    [InlineData(nameof(GameCanvas.Up), 3, 0, 9)]
    [InlineData(nameof(GameCanvas.Up), 2, 5, 4)]
    public void A_digit_steps_and_wraps_and_only_its_display_changes(string operation, int num, int start, int expected)
    {
        var c = new CanvasScene().Canvas;
        SetDigit(c, num, start);

        c.Object.SendMessage(operation, num);

        var digits = new[] { c.mimanum1, c.mimanum2, c.mimanum3, c.mimanum4 };
        var displays = new[] { c.mima1.Text, c.mima2.Text, c.mima3.Text, c.mima4.Text };
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(i == num ? expected : 0, digits[i]);
            Assert.Equal(i == num ? expected.ToString() : "0", displays[i]);
        }
    }

    [Theory]
    [InlineData(nameof(GameCanvas.Down), 4)]
    [InlineData(nameof(GameCanvas.Up), -1)]
    [InlineData(nameof(GameCanvas.Down), int.MinValue)]
    public void A_digit_number_outside_zero_to_three_changes_nothing(string operation, int num)
    {
        var c = new CanvasScene().Canvas;
        c.Object.SendMessage(operation, num);

        Assert.Equal((0, 0, 0, 0), Digits(c));
        Assert.Equal(("0", "0", "0", "0"), Displays(c));
    }

    [Fact]
    public void A_wrong_code_shows_the_message_and_a_corrected_code_then_opens_the_lock()
    {
        var scene = new CanvasScene();
        var c = scene.Canvas;
        EnterCombination(c);
        c.Down(3);

        c.OKClick();
        Assert.True(c.MiMaUI.ActiveSelf);
        Assert.True(c.remindText.ActiveSelf);
        Assert.Equal(CanvasStates.WrongCodeMessage, c.remindText.GetComponent<Animator>()!.CurrentState);
        Assert.True(scene.Runtime.Log.Contains(LockLogLines.Wrong));
        Assert.False(scene.LockClip.IsPlaying);

        c.Up(3);
        c.OKClick();
        Assert.False(c.MiMaUI.ActiveSelf);
        Assert.True(c.remindText.ActiveSelf); // nothing here hides the message again
        Assert.True(scene.LockClip.IsPlaying);
        Assert.True(scene.Runtime.Log.Contains(LockLogLines.Right));
        Assert.Equal((PasswordCombination.First, PasswordCombination.Second, PasswordCombination.Third, PasswordCombination.Fourth), Digits(c));
    }

    [Fact]
    public void The_right_code_confirmed_twice_plays_the_opening_again_and_digits_survive_hiding()
    {
        var scene = new CanvasScene();
        var c = scene.Canvas;
        EnterCombination(c);
        c.OKClick();
        scene.Step(120); // let the opening clip finish
        Assert.False(scene.LockClip.IsPlaying);

        c.MiMaUI.SetActive(true);
        c.OKClick();

        Assert.True(scene.LockClip.IsPlaying);
        Assert.Equal(2, scene.Runtime.Log.Count(LockLogLines.Right));
        Assert.Equal(PasswordCombination.Fourth.ToString(), c.mima4.Text);
    }

    [Fact]
    public void Only_the_digits_decide_not_the_displays()
    {
        var scene = new CanvasScene();
        var c = scene.Canvas;
        c.mima1.Text = PasswordCombination.First.ToString();

        c.OKClick();

        Assert.True(scene.Runtime.Log.Contains(LockLogLines.Wrong));
        Assert.True(c.MiMaUI.ActiveSelf);
    }

    /// <summary>Reaches the combination through the panel's own controls.</summary>
    private static void EnterCombination(GameCanvas c)
    {
        int[] code = [PasswordCombination.First, PasswordCombination.Second, PasswordCombination.Third, PasswordCombination.Fourth];
        for (int num = 0; num < 4; num++)
            for (int i = 0; i < code[num]; i++) c.Down(num);
    }

    private static void SetDigit(GameCanvas c, int num, int value)
    {
        switch (num)
        {
            case 0: c.mimanum1 = value; break;
            case 1: c.mimanum2 = value; break;
            case 2: c.mimanum3 = value; break;
            default: c.mimanum4 = value; break;
        }
    }
}
