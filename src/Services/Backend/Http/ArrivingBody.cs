using System.Buffers;
using System.IO.Pipelines;

namespace Kerbline.Services.Backend;

/// <summary>
/// A request's body as the form reader reads it: a sender that falls behind the slowest pace the server waits for, or
/// falls silent for a while whatever it sent before, is dropped, and in a large body each piece that has arrived takes
/// its room in the budget before it is read.
/// </summary>
/// <param name="room">The body's room in the budget; none for a body that is read outside it.</param>
internal sealed class ArrivingBody(PipeReader source, BodyBudget.Body? room, TimeSpan patience, TimeProvider time)
    : Stream
{
    /// <summary>The slowest that a body may come on average, past the grace: a full upload may take four minutes.</summary>
    private const double SlowestBytesPerSecond = 8 << 10;

    private const string TooSlow = "The body comes too slowly.";

    /// <summary>How long a sender may take over its first bytes, as a slow line takes a while to get going.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How long a sender may send next to nothing: a pace earned by a burst must not let it hold its room in silence, or
    /// a byte at a time, for minutes after.
    /// </summary>
    private static readonly TimeSpan Silence = TimeSpan.FromSeconds(5);

    /// <summary>What ends a silence: about a packet, which a line that carries anything at all carries at once.</summary>
    private const long HeardBytes = 1 << 10;

    private long _read;

    /// <summary>The time spent waiting for the sender, which excludes the waits for room.</summary>
    private TimeSpan _waited;

    /// <summary>What has come, and the time spent waiting for the sender, since it last ended a silence.</summary>
    private long _heard;
    private TimeSpan _silent;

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
            taken = await room.Take(taken, patience, cancellationToken);
        if (taken == 0)
        {
            source.AdvanceTo(arrived.Buffer.Start);
            throw new Refusal("The server is busy. Try again later.");
        }
        var piece = arrived.Buffer.Slice(0, taken);
        piece.CopyTo(buffer.Span);
        source.AdvanceTo(piece.End);
        _read += taken;
        _heard += taken;
        if (_heard >= HeardBytes)
            (_heard, _silent) = (0, TimeSpan.Zero);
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
    /// Waits for the sender to send more, for as long as what it sent so far has earned, and no longer than is left of
    /// a silence.
    /// </summary>
    private async ValueTask<ReadResult> Arrival(CancellationToken gone)
    {
        var earned = Grace + TimeSpan.FromSeconds(_read / SlowestBytesPerSecond) - _waited;
        var wait = earned < Silence - _silent ? earned : Silence - _silent;
        if (wait <= TimeSpan.Zero)
            throw new Refusal(TooSlow);
        long start = time.GetTimestamp();
        using var late = new CancellationTokenSource(wait, time);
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
            var waited = time.GetElapsedTime(start);
            _waited += waited;
            _silent += waited;
        }
    }
}
