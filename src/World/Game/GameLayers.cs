using QuietHours.Engine.Core;
using QuietHours.Game.Enemy;
using QuietHours.Game.Shared;

namespace QuietHours.World.Level;

/// <summary>The object layers of the game scene beyond the engine's built-in ones.</summary>
public static class GameLayers
{
    /// <summary>What the player's targeting ray looks at: every object it can use.</summary>
    public const int Interaction = 8;
    /// <summary>What the proximity door senses: the enemies.</summary>
    public const int DoorSensor = 9;

    public static void Define(Runtime rt)
    {
        rt.Layers.Define(Interaction, SharedNames.InteractionLayer);
        rt.Layers.Define(DoorSensor, DoorNames.Trigger);
    }
}
