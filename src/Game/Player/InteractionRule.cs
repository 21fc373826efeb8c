namespace QuietHours.Game.Player;

/// <summary>
/// One case of an interaction rule: when it holds, the prompt it shows (empty when it offers nothing), the
/// action it binds to the interact button, what key B does at once in that frame, and what happens in every
/// frame the case holds. A case that binds an action always has a key-B effect, and only such a case tests key B.
/// </summary>
internal sealed record RuleCase(
    Func<PlayerInteractor, bool> When,
    string Prompt,
    Action<PlayerInteractor>? Button = null,
    Action<PlayerInteractor>? KeyB = null,
    Action<PlayerInteractor>? EachFrame = null);

/// <summary>The rule of one tag: its cases in the order they are tried.</summary>
internal sealed record InteractionRule(string Tag, params RuleCase[] Cases);
