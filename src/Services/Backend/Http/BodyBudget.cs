namespace Kerbline.Services.Backend;

/// <summary>
/// The bytes of request bodies that the server holds at once. A request takes its share before its body is read and
/// gives it back when it has been answered; one that finds too little waits its turn, first come first served.
/// </summary>
internal sealed class BodyBudget(long bytes)
{
    private readonly long _all = bytes;
    private readonly Lock _gate = new();
    private readonly LinkedList<(long Bytes, TaskCompletionSource Turn)> _waiting = [];
    private long _free = bytes;

    /// <summary>Takes a share, waiting at most <paramref name="patience"/> for it.</summary>
    /// <returns>False when the wait ran out, or the caller went away; nothing is then taken.</returns>
    public async Task<bool> Take(long share, TimeSpan patience, CancellationToken gone)
    {
        share = Math.Min(share, _all);
        TaskCompletionSource turn = new(TaskCreationOptions.RunContinuationsAsynchronously);
        LinkedListNode<(long, TaskCompletionSource)> place;
        lock (_gate)
        {
            // A request without a body holds nothing, so it need not queue behind those that have one.
            if (share == 0 || (_waiting.Count == 0 && share <= _free))
            {
                _free -= share;
                return true;
            }
            place = _waiting.AddLast((share, turn));
        }
        try
        {
            await turn.Task.WaitAsync(patience, gone);
            return true;
        }
        catch (Exception error) when (error is TimeoutException or OperationCanceledException)
        {
            lock (_gate)
            {
                if (turn.Task.IsCompleted)
                    return true;
                _waiting.Remove(place);
                // A large share that gave up may have held back smaller ones behind it.
                LetIn();
            }
            return false;
        }
    }

    public void Give(long share)
    {
        lock (_gate)
        {
            _free += Math.Min(share, _all);
            LetIn();
        }
    }

    private void LetIn()
    {
        while (_waiting.First is { } first && first.Value.Bytes <= _free)
        {
            _free -= first.Value.Bytes;
            _waiting.RemoveFirst();
            first.Value.Turn.SetResult();
        }
    }
}
