using System.Buffers;
using System.IO.Pipelines;

namespace Kerbline.Services.Backend;

/// <summary>
/// A request's body as the form reader reads it: a sender that falls behind the slowest pace the server waits for is
/// dropped, and in a large body each piece that has arrived takes its room in the budget before it is read.
/// </summary>
/// <remarks>
/// The pace is kept like a bucket that leaks: each byte buys the time that the slowest pace allows for it, each wait
/// for the sender spends that time, and no more than a short silence can be saved up. So a sender that sends much at
/// once and then little or nothing is dropped as soon as one that sent slowly all along would be.
/// </remarks>
/// <param name="room">The body's room in the budget; none for a body that is read outside it.</param>
/// <param name="patience">How long the body may wait for room, all its waits together, before it is refused.</param>
internal sealed class ArrivingBody(PipeReader source, BodyBudget.Body? room, TimeSpan patience, TimeProvider time)
    : Stream
{
    /// <summary>The slowest that a body may come, past the grace: a full upload may take four minutes.</summary>
    private const double SlowestBytesPerSecond = 8 << 10;

    private const string TooSlow = "The body comes too slowly.";

    /// <summary>How long a sender may take over its first bytes, as a slow line takes a while to get going.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The most time that bytes can buy ahead: a pace earned by a burst must not let a sender hold its room in silence,
    /// or a little at a time, for minutes after.
    /// </summary>
    private static readonly TimeSpan Silence = TimeSpan.FromSeconds(5);

    private long _read;

    /// <summary>How much longer the sender may keep the server waiting for more; the waits for room are not counted.</summary>
    private TimeSpan _earned = Grace;

    private TimeSpan _waitedForRoom;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => _read;
        set => throw new NotSupportedException();
    }

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        if (buffer.IsEmpty)
            return 0;
        var arrived = await Arrival(cancellationToken);
        if (arrived.Buffer.IsEmpty)
        {
            source.AdvanceTo(arrived.Buffer.End);
            return 0;
        }
        long taken = Math.Min(arrived.Buffer.Length, buffer.Length);
        if (room is not null)
            taken = await TakeRoom(room, taken, cancellationToken);
        if (taken == 0)
        {
            source.AdvanceTo(arrived.Buffer.Start);
            throw new Refusal("The server is busy. Try again later.");
        }
        var piece = arrived.Buffer.Slice(0, taken);
        piece.CopyTo(buffer.Span);
        source.AdvanceTo(piece.End);
        _read += taken;
        var bought = _earned + TimeSpan.FromSeconds(taken / SlowestBytesPerSecond);
        _earned = bought < Silence ? bought : Silence;
        return (int)taken;
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override int Read(byte[] buffer, int offset, int count) =>
        ReadAsync(buffer, offset, count, CancellationToken.None).GetAwaiter().GetResult();

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    /// <summary>
    /// Takes room for a piece, waiting no longer than is left of the patience: that is for all of the body's waits for
    /// room together, so that a body let in a little at a time still hears in time that the server is busy.
    /// </summary>
    /// <returns>The bytes taken; none when the patience has run out.</returns>
    private async Task<long> TakeRoom(BodyBudget.Body room, long wanted, CancellationToken gone)
    {
        var left = patience - _waitedForRoom;
        if (left <= TimeSpan.Zero)
            return 0;
        long start = time.GetTimestamp();
        try
        {
            return await room.Take(wanted, left, gone);
        }
        finally
        {
            _waitedForRoom += time.GetElapsedTime(start);
        }
    }

    /// <summary>Waits for the sender to send more, for as long as what it sent so far has earned.</summary>
    private async ValueTask<ReadResult> Arrival(CancellationToken gone)
    {
        if (_earned <= TimeSpan.Zero)
            throw new Refusal(TooSlow);
        long start = time.GetTimestamp();
        using var late = new CancellationTokenSource(_earned, time);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(late.Token, gone);
        try
        {
            return await source.ReadAsync(either.Token);
        }
        catch (OperationCanceledException) when (late.IsCancellationRequested && !gone.IsCancellationRequested)
        {
            throw new Refusal(TooSlow);
        }
        finally
        {
            _earned -= time.GetElapsedTime(start);
        }
    }
}
