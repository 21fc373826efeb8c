namespace QuietHours.World.Bot.Hands;

/// <summary>
/// Device events waiting for their moment, in milliseconds of the run's clock. Each frame sends those that fall
/// inside it, in order, with the real gap between two that fall inside the same frame (a 5 ms tap is a press,
/// 5 ms, a release), so the input layer sees what a device gives it.
/// </summary>
internal sealed class TimedEvents
{
    private readonly List<(double At, Action<IInputSender> Send)> _waiting = new();

    public void At(double ms, Action<IInputSender> send)
    {
        var i = _waiting.Count;
        while (i > 0 && _waiting[i - 1].At > ms) i--;
        _waiting.Insert(i, (ms, send));
    }

    /// <summary>Sends every event due before <paramref name="frameEnd"/>, then hands them over.</summary>
    public void SendDue(IInputSender sender, double frameStart, double frameEnd)
    {
        var last = frameStart;
        var sent = 0;
        for (; sent < _waiting.Count && _waiting[sent].At < frameEnd; sent++)
        {
            var (at, send) = _waiting[sent];
            var gap = (int)Math.Round(at - last);
            if (sent > 0 && gap > 0) sender.Wait(gap);
            last = Math.Max(last, at);
            send(sender);
        }
        _waiting.RemoveRange(0, sent);
        sender.Flush();
    }

    public void Clear() => _waiting.Clear();
}
