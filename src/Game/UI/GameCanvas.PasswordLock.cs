using System.Globalization;
using QuietHours.Engine.Animation;
using QuietHours.Game.Shared;

namespace QuietHours.Game.UI;

// The four-digit password panel. Down raises a digit and Up lowers it, as the panel's arrows are drawn.
public sealed partial class GameCanvas
{
    private static readonly string[] DigitTexts = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>Raises digit <paramref name="num"/> (0 to 3, left to right) by one, 9 wrapping to 0.</summary>
    public void Down(int num)
    {
        if (!IsDigitNumber(num)) return;
        ref var digit = ref Digit(num);
        digit = digit == 9 ? 0 : digit + 1;
        ShowDigit(num, digit);
    }

    /// <summary>Lowers digit <paramref name="num"/> (0 to 3, left to right) by one, 0 wrapping to 9.</summary>
    public void Up(int num)
    {
        if (!IsDigitNumber(num)) return;
        ref var digit = ref Digit(num);
        digit = digit == 0 ? 9 : digit - 1;
        ShowDigit(num, digit);
    }

    /// <summary>Opens the lock on the right code; shows the wrong-code message otherwise. Digits stay as entered.</summary>
    public void OKClick()
    {
        var right = mimanum1 == PasswordCombination.First && mimanum2 == PasswordCombination.Second
                    && mimanum3 == PasswordCombination.Third && mimanum4 == PasswordCombination.Fourth;
        if (right)
        {
            Log.Info(LockLogLines.Right);
            MiMaUI.SetActive(false);
            FindRequired(SharedNames.PasswordLockTag).GetComponent<ClipPlayer>()!.Play();
        }
        else
        {
            Log.Info(LockLogLines.Wrong);
            remindText.SetActive(true);
            remindText.GetComponent<Animator>()!.Play(CanvasStates.WrongCodeMessage);
        }
    }

    /// <summary>Hides the password panel, like the canvas's other closing operations.</summary>
    public void CloseMiMaUI() => MiMaUI.SetActive(false);

    private static bool IsDigitNumber(int num) => num is >= 0 and <= 3;

    private ref int Digit(int num)
    {
        switch (num)
        {
            case 0: return ref mimanum1;
            case 1: return ref mimanum2;
            case 2: return ref mimanum3;
            default: return ref mimanum4;
        }
    }

    private void ShowDigit(int num, int digit)
    {
        var display = num switch { 0 => mima1, 1 => mima2, 2 => mima3, _ => mima4 };
        display.Text = digit is >= 0 and <= 9 ? DigitTexts[digit] : digit.ToString(CultureInfo.InvariantCulture);
    }
}
