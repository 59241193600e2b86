using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Kerbline.Tests.Services;

/// <summary>An upload over a connection of its own, whose bytes go only as the test sends them.</summary>
public sealed class Trickle : IDisposable
{
    private readonly Socket _socket = new(SocketType.Stream, ProtocolType.Tcp);
    private readonly byte[] _request;
    private int _sent;
    private Task _sending = Task.CompletedTask;

    private Trickle(byte[] request) => _request = request;

    /// <summary>Bytes of the request that have not been sent yet.</summary>
    public int Left => _request.Length - _sent;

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
        var trickle = new Trickle([.. head, .. content]);
        await trickle._socket.ConnectAsync(address.Host, address.Port);
        trickle.Reply = trickle.ReadReply();
        return trickle;
    }

    /// <summary>
    /// Sends the next <paramref name="count"/> bytes, or what is left when that is less, after those sent before. It
    /// ends when they are on their way, which is only once the server reads when they are more than the line holds.
    /// </summary>
    public Task Send(int count)
    {
        var bytes = _request.AsMemory(_sent, Math.Min(count, Left));
        _sent += bytes.Length;
        return _sending = After(_sending);

        async Task After(Task before)
        {
            await before;
            await _socket.SendAsync(bytes);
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
