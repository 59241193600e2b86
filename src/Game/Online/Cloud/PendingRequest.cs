namespace Kerbline.Game.Online;

/// <summary>Guards one outstanding request, which ends with its answer or its time-out, whichever comes first.</summary>
/// <param name="timeOut">Seconds of game time.</param>
public sealed class PendingRequest(float timeOut)
{
    private object? _running;

    public bool IsRunning => _running is not null;

    /// <returns>The ticket with which the answer ends this request, and no later one.</returns>
    public object Begin(Action? onTimeOut = null)
    {
        object ticket = _running = new object();
        DelayInvoke.delayDo(
            () =>
            {
                if (End(ticket))
                    onTimeOut?.Invoke();
            },
            timeOut
        );
        return ticket;
    }

    /// <returns>False when that request had already ended.</returns>
    public bool End(object ticket) => ticket == _running && End();

    /// <returns>False when no request was running.</returns>
    public bool End()
    {
        bool wasRunning = IsRunning;
        _running = null;
        return wasRunning;
    }
}
