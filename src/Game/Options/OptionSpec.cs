namespace QuietHours.Game.Options;

/// <summary>
/// One stored option: its settings key, the caption shown beside it, its range, default and the step one press of
/// the panel's arrows moves it by, and the unit its value reads in. A switch is stored as 0 or 1; a choice as
/// the index of its named value.
/// </summary>
public sealed record OptionSpec(OptionId Id, string Key, string Caption, int Min, int Max, int Default, int Step, string Unit = "%",
    IReadOnlyList<string>? Choices = null)
{
    public bool IsSwitch => Min == 0 && Max == 1 && Choices == null;

    public static OptionSpec Percent(OptionId id, string key, string caption, int min, int max, int fallback, int step) =>
        new(id, key, caption, min, max, fallback, step);

    public static OptionSpec Degrees(OptionId id, string key, string caption, int min, int max, int fallback, int step) =>
        new(id, key, caption, min, max, fallback, step, "°");

    public static OptionSpec Switch(OptionId id, string key, string caption, bool fallback) =>
        new(id, key, caption, 0, 1, fallback ? 1 : 0, 1);

    public static OptionSpec Choice(OptionId id, string key, string caption, IReadOnlyList<string> choices, int fallback) =>
        new(id, key, caption, 0, choices.Count - 1, fallback, 1, Choices: choices);
}
