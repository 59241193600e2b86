namespace Kerbline.Services.Backend;

/// <summary>
/// The bytes of request bodies that the server holds at once. A body holds room only for what of it has arrived, taken
/// piece by piece as it is read, and gives it all back when it has been answered. Bodies that wait for room must never
/// all wait on one another, so a piece is let in only where it leaves every older body room to arrive whole: the oldest
/// can always finish, and after it the next. An older body is also served before a younger one.
/// </summary>
internal sealed class BodyBudget(long bytes, TimeProvider time)
{
    private readonly long _all = bytes;
    private readonly TimeProvider _time = time;
    private readonly Lock _gate = new();

    /// <summary>The bodies being read, oldest first.</summary>
    private readonly LinkedList<Body> _bodies = [];
    private long _held;

    /// <summary>Counts in a body that may grow to <paramref name="most"/> bytes.</summary>
    public Body Join(long most)
    {
        var body = new Body(this, Math.Min(most, _all));
        lock (_gate)
            _bodies.AddLast(body.Place);
        return body;
    }

    /// <summary>
    /// The room that a piece of <paramref name="body"/> may take now: what is free, and no more than leaves each older
    /// body room for the rest of itself beside everything that the bodies younger than it hold.
    /// </summary>
    private long RoomFor(Body body)
    {
        long room = _all - _held;
        long olderHeld = 0;
        for (var older = _bodies.First; older is not null && older != body.Place; older = older.Next)
        {
            olderHeld += older.Value.Held;
            room = Math.Min(room, _all - older.Value.Most - (_held - olderHeld));
        }
        return Math.Max(room, 0);
    }

    /// <summary>Gives what has come free to the bodies that wait, oldest first.</summary>
    private void LetIn()
    {
        long room = _all - _held;
        long olderHeld = 0;
        for (var place = _bodies.First; place is not null && room > 0; place = place.Next)
        {
            var body = place.Value;
            if (body.Turn is { } turn)
            {
                long piece = Math.Min(body.Wanted, room);
                body.Held += piece;
                _held += piece;
                // What this piece takes, every older body's room for the rest of itself loses too.
                room -= piece;
                body.Turn = null;
                turn.SetResult(piece);
            }
            olderHeld += body.Held;
            room = Math.Min(room, _all - body.Most - (_held - olderHeld));
        }
    }

    /// <summary>One request's body, which holds what of it has been read.</summary>
    internal sealed class Body : IDisposable
    {
        private readonly BodyBudget _budget;

        public Body(BodyBudget budget, long most)
        {
            _budget = budget;
            Most = most;
            Place = new(this);
        }

        public long Most { get; }
        public LinkedListNode<Body> Place { get; }
        public long Held { get; set; }
        public long Wanted { get; private set; }
        public TaskCompletionSource<long>? Turn { get; set; }

        /// <summary>Takes room for up to <paramref name="wanted"/> bytes, waiting at most <paramref name="patience"/>.</summary>
        /// <returns>The bytes taken, at least one; none when the wait ran out.</returns>
        public async Task<long> Take(long wanted, TimeSpan patience, CancellationToken gone)
        {
            TaskCompletionSource<long> turn = new(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (_budget._gate)
            {
                ObjectDisposedException.ThrowIf(Place.List is null, this);
                // A body never holds more than it may grow to, which keeps every younger body's promise to it.
                wanted = Math.Min(wanted, Most - Held);
                if (wanted <= 0)
                    return 0;
                long room = _budget.RoomFor(this);
                if (room > 0)
                {
                    long piece = Math.Min(wanted, room);
                    Held += piece;
                    _budget._held += piece;
                    return piece;
                }
                (Wanted, Turn) = (wanted, turn);
            }
            try
            {
                return await turn.Task.WaitAsync(patience, _budget._time, gone);
            }
            catch (Exception error) when (error is TimeoutException or OperationCanceledException)
            {
                lock (_budget._gate)
                {
                    if (turn.Task.IsCompletedSuccessfully)
                        return turn.Task.Result;
                    Turn = null;
                }
                return 0;
            }
        }

        /// <summary>Gives back all that the body holds.</summary>
        public void Dispose()
        {
            lock (_budget._gate)
            {
                if (Place.List is null)
                    return;
                _budget._bodies.Remove(Place);
                _budget._held -= Held;
                Held = 0;
                Turn?.TrySetResult(0);
                Turn = null;
                _budget.LetIn();
            }
        }
    }
}
