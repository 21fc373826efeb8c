namespace QuietHours.World.Bot;

/// <summary>Thrown by a bot routine that cannot go on; the run ends with this reason.</summary>
public sealed class BotStuckException(string reason) : Exception(reason);
