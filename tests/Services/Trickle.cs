using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Kerbline.Tests.Services;

/// <summary>
/// An upload over a connection of its own, whose bytes go only as the test sends them, and each piece of them only once
/// the server has read the one before and waits again.
/// </summary>
public sealed class Trickle : IDisposable
{
    /// <summary>
    /// The most that one send puts on the line: one segment, which the server's connection takes in at one read (it reads
    /// into at least 2 KiB), so that the wait that the server begins next comes after it has read the whole piece.
    /// </summary>
    private const int Piece = 2000;

    /// <summary>Far longer than the server takes to read a piece: it ends a test that would otherwise wait for good.</summary>
    private static readonly TimeSpan Hung = TimeSpan.FromSeconds(20);

    /// <summary>Each piece goes at once, rather than being held back to go with the next.</summary>
    private readonly Socket _socket = new(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    private readonly byte[] _request;
    private readonly ServerWaits _waits;
    private int _sent;

    private Trickle(byte[] request, ServerWaits waits) => (_request, _waits) = (request, waits);

    /// <summary>Bytes of the request that have not been sent yet.</summary>
    public int Left => _request.Length - _sent;

    /// <summary>Whether, at the end of the last send, the server had read all that it has room for and waited for more room.</summary>
    public bool WaitsForRoom { get; private set; }

    /// <summary>Ends with the server's answer, or null when it hung up without one.</summary>
    public Task<JsonObject?> Reply { get; private set; } = Task.FromResult<JsonObject?>(null);

    public static async Task<Trickle> Open(TestBackend.Player player, string name, byte[] file)
    {
        using var body = TestBackend.Multipart([.. player.Prefix, ("file_name", name), ("expire", "60")], file);
        byte[] content = await body.ReadAsByteArrayAsync();
        var address = new Uri(player.Backend.Address);
        byte[] head = Encoding.ASCII.GetBytes(
            $"POST /Upload HTTP/1.1\r\nHost: {address.Authority}\r\n"
                + $"Content-Type: {body.Headers.ContentType}\r\nContent-Length: {content.Length}\r\n\r\n"
        );
        var trickle = new Trickle([.. head, .. content], player.Backend.Waits);
        await trickle._socket.ConnectAsync(address.Host, address.Port);
        trickle.Reply = trickle.ReadReply();
        return trickle;
    }

    /// <summary>
    /// Sends the next <paramref name="count"/> bytes, or what is left when that is less, after those sent before. It
    /// ends once the server has read them and waits for more, or has read what it has room for and waits for room (the
    /// rest then stays unsent), or has answered. Only one upload may be sending at a time, as a wait is told apart from
    /// another's only by when it begins.
    /// </summary>
    public async Task Send(int count)
    {
        // An upload that waited for room may have been let in since.
        WaitsForRoom = false;
        int end = _sent + Math.Min(count, Left);
        // Each piece is answered by one wait at least, which is taken in turn: a wait for room that the server begins
        // right after one for bytes is seen at the latest after the next piece.
        int next = _waits.Count;
        while (_sent < end && !WaitsForRoom && !Reply.IsCompleted)
        {
            var piece = _request.AsMemory(_sent, Math.Min(Piece, end - _sent));
            _sent += await _socket.SendAsync(piece);
            var wait = _waits.Begun(next++);
            if (await Task.WhenAny(wait, Reply).WaitAsync(Hung) == wait)
                WaitsForRoom = await wait;
        }
    }

    public void Dispose() => _socket.Dispose();

    private async Task<JsonObject?> ReadReply()
    {
        var reply = new List<byte>();
        var piece = new byte[4096];
        try
        {
            while (true)
            {
                int count = await _socket.ReceiveAsync(piece);
                if (count == 0)
                    return null;
                reply.AddRange(piece.AsSpan(0, count));
                if (Body(reply.ToArray()) is { } body)
                    return JsonNode.Parse(body)!.AsObject();
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            return null;
        }
    }

    /// <summary>The body of a whole reply; null while it is still coming.</summary>
    private static byte[]? Body(byte[] reply)
    {
        string text = Encoding.ASCII.GetString(reply);
        int end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        if (end < 0)
            return null;
        string length = text[..end]
            .Split("\r\n")
            .Single(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
            .Split(':')[1];
        int start = end + 4;
        int bytes = int.Parse(length.Trim(), System.Globalization.CultureInfo.InvariantCulture);
        return reply.Length >= start + bytes ? reply[start..(start + bytes)] : null;
    }
}
