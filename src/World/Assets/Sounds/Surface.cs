namespace QuietHours.World.Assets.Sounds;

/// <summary>What a foot lands on.</summary>
public enum Surface { Wood, Tiles, Grass }
