using Microsoft.Extensions.Time.Testing;

namespace Kerbline.Tests.Services;

/// <summary>
/// The clock of a server's waits for request bodies and for clients to take answers, which moves only as the test moves
/// it, and which keeps each wait in the order that the server began them: so that a test moves it on only once the
/// server has read what it was sent and waits. None is missed, however quickly the server begins one after another. It
/// times too how often a database kept alone on a full disk looks for room.
/// </summary>
public sealed class ServerWaits : FakeTimeProvider
{
    private readonly Lock _gate = new();

    /// <summary>For each wait begun, whether it is for room rather than for bytes.</summary>
    private readonly List<TaskCompletionSource<bool>> _begun = [];
    private int _count;

    /// <summary>How many waits the server has begun so far.</summary>
    public int Count
    {
        get
        {
            lock (_gate)
                return _count;
        }
    }

    /// <summary>Ends when the server has begun wait number <paramref name="index"/>, with whether it is for room.</summary>
    public Task<bool> Begun(int index)
    {
        lock (_gate)
            return Wait(index).Task;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = base.CreateTimer(callback, state, dueTime, period);
        TaskCompletionSource<bool> begun;
        lock (_gate)
            begun = Wait(_count++);
        // A wait for bytes gives up by cancelling its read; a wait for room gives up on the turn that it waits for.
        begun.SetResult(state is not CancellationTokenSource);
        return timer;
    }

    private TaskCompletionSource<bool> Wait(int index)
    {
        while (_begun.Count <= index)
            _begun.Add(new(TaskCreationOptions.RunContinuationsAsynchronously));
        return _begun[index];
    }
}
