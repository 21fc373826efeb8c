namespace QuietHours.Engine.Animation;

/// <summary>Something the animation step advances each frame: a clip player or an animator.</summary>
internal interface IAnimationStep
{
    void Advance(float dt);
}

/// <summary>
/// Advances the enabled clip players and animators in game time, after the routines of the frame. Nothing
/// moves while the time scale is 0. Players switched on during the step start with the next frame.
/// </summary>
public sealed class AnimationSystem
{
    private readonly List<IAnimationStep?> _players = new();
    private bool _stepping, _holes;

    internal AnimationSystem(Core.Runtime runtime) { }

    public int ActiveCount { get; private set; }

    internal void Add(IAnimationStep player)
    {
        _players.Add(player);
        ActiveCount++;
    }

    internal void Remove(IAnimationStep player)
    {
        var i = _players.IndexOf(player);
        if (i < 0) return;
        ActiveCount--;
        if (_stepping) { _players[i] = null; _holes = true; }
        else _players.RemoveAt(i);
    }

    internal void Step(float scaledDelta)
    {
        if (!(scaledDelta > 0)) return;
        _stepping = true;
        var count = _players.Count;
        try
        {
            for (int i = 0; i < count; i++) _players[i]?.Advance(scaledDelta);
        }
        finally
        {
            _stepping = false;
            if (_holes) { _players.RemoveAll(static p => p == null); _holes = false; }
        }
    }
}
