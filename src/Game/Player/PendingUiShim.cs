using QuietHours.Engine.Core;

namespace QuietHours.Game.Player;

// Stand-ins for the UI toolkit's button and opacity group until they land; removed then.
public sealed class Button : Component
{
    private readonly List<Action> _listeners = new();
    public void AddListener(Action a) => _listeners.Add(a);
    public void RemoveAllListeners() => _listeners.Clear();
    public bool HasListener(Action a) => _listeners.Contains(a);
}

public sealed class OpacityGroup : Component
{
    public float Alpha = 1f;
}
