using System.Globalization;

namespace QuietHours.Game.Timing;

/// <summary>How times read on screen: minutes, seconds and tenths, hours only once a run passes one.</summary>
public static class TimeText
{
    public const string None = "—";

    public static string Clock(double seconds)
    {
        var tenths = (long)Math.Floor(Math.Max(0, seconds) * 10.0);
        var (h, m, s, t) = (tenths / 36000, tenths / 600 % 60, tenths / 10 % 60, tenths % 10);
        return h > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{h}:{m:00}:{s:00}.{t}")
            : string.Create(CultureInfo.InvariantCulture, $"{m}:{s:00}.{t}");
    }

    /// <summary>This run against the best: "−0:02.5" ahead, "+0:02.5" behind, "±0:00.0" level.</summary>
    public static string Difference(double run, double best)
    {
        var delta = Math.Round(run - best, 1);
        var sign = delta > 0 ? "+" : delta < 0 ? "−" : "±";
        return sign + Clock(Math.Abs(delta));
    }
}
