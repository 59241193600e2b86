namespace Kerbline.Game.Online;

/// <summary>Guards one outstanding request, which ends with its answer or its time-out, whichever comes first.</summary>
/// <param name="timeOut">Seconds of game time.</param>
public sealed class PendingRequest(float timeOut)
{
    object? running;

    public bool IsRunning => running is not null;

    /// <returns>The ticket with which the answer ends this request, and no later one.</returns>
    public object Begin(Action? onTimeOut = null)
    {
        var ticket = running = new object();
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
    public bool End(object ticket) => ticket == running && End();

    /// <returns>False when no request was running.</returns>
    public bool End()
    {
        var wasRunning = IsRunning;
        running = null;
        return wasRunning;
    }
}
