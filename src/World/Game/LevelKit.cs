using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.UI;
using QuietHours.World.Assets;
using QuietHours.World.Assets.Icons;
using QuietHours.World.Assets.Sounds;
using QuietHours.World.Level.Fixtures;

namespace QuietHours.World.Level;

/// <summary>What the area builders share while the game scene is put together.</summary>
public sealed class LevelKit
{
    public LevelKit(Runtime rt, GameAssets assets, SceneObject player, GameCanvas canvas, Transform templates, Transform pockets)
    {
        Runtime = rt;
        Assets = assets;
        Player = player;
        Canvas = canvas;
        Templates = templates;
        Pockets = pockets;
    }

    public Runtime Runtime { get; }
    public GameAssets Assets { get; }
    public SoundLibrary Sounds => Assets.Sounds;
    public IconLibrary Icons => Assets.Icons;
    public SceneObject Player { get; }
    public GameCanvas Canvas { get; }
    /// <summary>The inactive root under which the held items' templates wait.</summary>
    public Transform Templates { get; }
    /// <summary>The root of the hiding pockets, far beneath the areas.</summary>
    public Transform Pockets { get; }

    public TargetLook Look(string crossHair, Sprite icon, AudioClip open, AudioClip? close = null) => new(crossHair, icon, open, close ?? open);
}
