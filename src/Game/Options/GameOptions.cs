using System.Runtime.CompilerServices;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.Scenes;
using QuietHours.Game.Enemy;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;
using QuietHours.Game.UI;

namespace QuietHours.Game.Options;

/// <summary>
/// Keeps the player's options in force for the whole run, on an object of its own that survives scene loads:
/// volumes reach the mixer, fullscreen the window, practice mode the enemies, and every scene's player gets its
/// look settings, every fade its flash guard. It also answers the desktop's expectations: Escape closes the
/// topmost open window or else pauses, and losing the window's focus pauses the game. Reach it through <see cref="Instance"/>.
/// </summary>
public sealed class GameOptions : Component
{
    public const string ObjectName = "GameOptions";

    // One keeper per running game, keyed weakly so a finished runtime does not keep its keeper alive.
    private static readonly ConditionalWeakTable<Runtime, GameOptions> Instances = new();

    private bool _displaySeen, _lastFullscreen, _wasFocused;

    public PlayerOptions Values { get; private set; } = null!;

    /// <summary>The running game's keeper, created (and the stored options read and applied) on first use.</summary>
    public static GameOptions Instance(Runtime runtime)
    {
        if (Instances.TryGetValue(runtime, out var keeper) && !keeper.Object.IsGone) return keeper;
        var obj = runtime.CreateObject(ObjectName);
        keeper = obj.AddComponent<GameOptions>();
        runtime.KeepAcrossLoads(obj);
        Instances.AddOrUpdate(runtime, keeper);
        keeper.Create();
        return keeper;
    }

    // Done here rather than in Awake so it happens at once even while a scene is being built.
    private void Create()
    {
        Values = new PlayerOptions(Runtime.Settings, Log);
        Values.Changed += OnChanged;
        Runtime.Scenes.Loaded += OnSceneLoaded;
        ApplyVolumes();
        if (!Runtime.Lifecycle.IsBuilding) ApplyToScene();
    }

    protected override void OnDestroy()
    {
        Runtime.Scenes.Loaded -= OnSceneLoaded;
        Values.Changed -= OnChanged;
    }

    protected override void Update()
    {
        if (Runtime.Renderer is IDisplay display) FollowDisplay(display);
        if (Runtime.Input.GetKeyDown(Key.Escape)) OnEscape();
    }

    private void OnSceneLoaded(SceneDefinition scene) => ApplyToScene();

    /// <summary>Gives the scene's players their look settings, its fades a flash guard, its enemies the practice rule.</summary>
    private void ApplyToScene()
    {
        foreach (var motor in Runtime.FindComponents<FirstPersonMotor>(includeInactive: true))
            if (motor.GetComponent<LookOptions>() == null) motor.Object.AddComponent<LookOptions>();
        foreach (var animator in Runtime.FindComponents<Animator>(includeInactive: true))
            if (FlashGuard.Guards(animator) && animator.GetComponent<FlashGuard>() == null) animator.Object.AddComponent<FlashGuard>();
        ApplyPractice();
    }

    private void ApplyPractice()
    {
        var catches = !Values.IsOn(OptionId.PracticeMode);
        foreach (var enemy in Runtime.FindComponents<EnemyAI>(includeInactive: true)) enemy.catchesPlayer = catches;
    }

    private void ApplyVolumes()
    {
        Runtime.Audio.MasterVolume = Values.Volume(OptionId.MasterVolume);
        Runtime.Audio.MusicVolume = Values.Volume(OptionId.MusicVolume);
        Runtime.Audio.EffectsVolume = Values.Volume(OptionId.EffectsVolume);
    }

    private void OnChanged(OptionId id)
    {
        switch (id)
        {
            case OptionId.MasterVolume or OptionId.MusicVolume or OptionId.EffectsVolume:
                ApplyVolumes();
                break;
            case OptionId.Fullscreen when Runtime.Renderer is IDisplay display:
                _lastFullscreen = Values.IsOn(OptionId.Fullscreen);
                display.Fullscreen = _lastFullscreen;
                break;
            case OptionId.PracticeMode:
                ApplyPractice();
                break;
        }
    }

    /// <summary>
    /// The window toggles fullscreen itself (F11, Alt+Enter); the option follows so the choice is remembered. On
    /// the first frame with a window, a stored fullscreen choice is put into effect. Losing focus pauses play.
    /// </summary>
    private void FollowDisplay(IDisplay display)
    {
        if (!_displaySeen)
        {
            _displaySeen = true;
            _wasFocused = display.Focused;
            if (Values.IsOn(OptionId.Fullscreen) && !display.Fullscreen) display.Fullscreen = true;
            _lastFullscreen = display.Fullscreen;
        }
        if (display.Fullscreen != _lastFullscreen)
        {
            _lastFullscreen = display.Fullscreen;
            Values.Set(OptionId.Fullscreen, _lastFullscreen);
        }
        var focused = display.Focused;
        if (_wasFocused && !focused) PausePlay();
        _wasFocused = focused;
    }

    /// <summary>
    /// Escape closes the topmost open window (the settings page, the pause panel by resuming, a note, the map,
    /// the lock, the cards, the tips, the hint) and pauses only when none is open. In mouse-look with the cursor
    /// captured and nothing open it only frees the cursor, which the look rotator does on release.
    /// </summary>
    private void OnEscape()
    {
        if (FindCanvas() is not { } canvas || TopmostWindow.Close(Runtime, canvas)) return;
        if (Values.IsOn(OptionId.MouseLook) && Runtime.Input.CursorLocked) return;
        PausePlay();
    }

    /// <summary>Pauses a game in play; a finished game (win or game-over panel up) or one already paused is left alone.</summary>
    private void PausePlay()
    {
        if (FindCanvas() is not { } canvas) return;
        if (canvas.pausePanel.ActiveSelf || canvas.WinUI.ActiveSelf || canvas.GameOverUI.ActiveSelf) return;
        canvas.Pause();
    }

    private GameCanvas? FindCanvas() => Runtime.Find(SharedNames.CanvasObject)?.GetComponent<GameCanvas>();
}
