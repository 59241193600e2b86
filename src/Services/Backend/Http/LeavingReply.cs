using Microsoft.AspNetCore.Http;

namespace Kerbline.Services.Backend;

/// <summary>
/// A reply's body as it goes out, a piece at a time, each only once the connection has taken in the one before: so a
/// connection holds no more than a piece of its answer beside its own small buffer, however large the answer. A client
/// that takes nothing of its answer for a while is dropped, and what it held goes with it.
/// </summary>
internal sealed class LeavingReply(HttpContext context, TimeProvider time)
{
    /// <summary>What of an answer a connection holds at most, beside what its buffer holds.</summary>
    public const int PieceBytes = 16 << 10;

    /// <summary>How long a client may take nothing of its answer before it is dropped.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>Hands one piece to the connection.</summary>
    /// <returns>Whether the client is still there to take the next.</returns>
    public async Task<bool> Write(ReadOnlyMemory<byte> piece)
    {
        var gone = context.RequestAborted;
        try
        {
            var write = context.Response.Body.WriteAsync(piece, gone);
            if (!write.IsCompleted)
            {
                // The connection's buffer is full, as the client has not taken what went before.
                using var late = new CancellationTokenSource(Patience, time);
                using var drop = late.Token.Register(context.Abort);
                await write;
            }
            else
                await write;
        }
        catch (Exception error) when (error is OperationCanceledException or IOException)
        {
            return false;
        }
        return !gone.IsCancellationRequested;
    }
}
