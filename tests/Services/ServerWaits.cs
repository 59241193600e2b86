using Microsoft.Extensions.Time.Testing;

namespace Kerbline.Tests.Services;

/// <summary>
/// The clock of a server's waits for request bodies, which moves only as the test moves it, and which tells each wait
/// as the server begins it: so that a test moves it on only once the server has read what it was sent and waits.
/// </summary>
public sealed class ServerWaits : FakeTimeProvider
{
    private readonly Lock _gate = new();
    private TaskCompletionSource<bool> _next = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Ends when the server next begins a wait, with whether that wait is for room rather than for bytes.</summary>
    public Task<bool> Next()
    {
        lock (_gate)
            return _next.Task;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = base.CreateTimer(callback, state, dueTime, period);
        TaskCompletionSource<bool> begun;
        lock (_gate)
            (begun, _next) = (_next, new(TaskCreationOptions.RunContinuationsAsynchronously));
        // A wait for bytes gives up by cancelling its read; a wait for room gives up on the turn that it waits for.
        begun.SetResult(state is not CancellationTokenSource);
        return timer;
    }
}
