using QuietHours.Engine.Core;

namespace QuietHours.Game.Events;

/// <summary>Plays its object's sound while either movement axis has input.</summary>
public sealed class AxisSoundLoop : Component
{
}
