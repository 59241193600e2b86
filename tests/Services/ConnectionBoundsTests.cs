using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Kerbline.Tests.Services;

/// <summary>
/// Clients that hold a connection without doing their part: one that asks for a large file and never reads it, one
/// that takes a file slowly while it is written again, and more connections than the server serves at once.
/// </summary>
public sealed class ConnectionBoundsTests : IDisposable
{
    /// <summary>Far longer than any of these requests takes: it ends a test that would otherwise wait for good.</summary>
    private static readonly TimeSpan Hung = TimeSpan.FromSeconds(20);

    /// <summary>More than the server waits for a client to take some of its answer.</summary>
    private static readonly TimeSpan PastReplyWait = TimeSpan.FromSeconds(11);

    private readonly TestBackend _backend = new();

    public void Dispose()
    {
        _backend.Dispose();
        Assert.Empty(_backend.Troubles);
    }

    /// <summary>
    /// The client asks for a large file twice on one connection and reads nothing: once it has taken nothing for a
    /// while, the server hangs up, and the answers that it had not taken are never sent. A download beside it comes
    /// whole.
    /// </summary>
    [Fact]
    public async Task A_client_that_never_reads_its_answers_is_dropped()
    {
        var a = await _backend.LogIn("a");
        var file = TestBackend.FullRun(1);
        string address = (await a.Upload("run", file, 60)).Text("data")!;
        int next = _backend.Waits.Count;
        using var client = await Asking(address, times: 2);
        Assert.Equal(file, await TestBackend.Download(address).WaitAsync(Hung));
        // Each time the server finds the client's buffer full it begins a wait, and the clock passes it by.
        var hungUp = HungUp(client);
        while (await Task.WhenAny(_backend.Waits.Begun(next++), hungUp).WaitAsync(Hung) != hungUp)
            _backend.Waits.Advance(PastReplyWait);
        var received = await Received(client, _ => false).WaitAsync(Hung);

        Assert.InRange(received.Count, 0, 2 * file.Length - 1);
    }

    /// <summary>
    /// A file that is written again while a client still takes it: the client gets the start of what it was and then
    /// the end of the connection, never the rest of another file in its place.
    /// </summary>
    [Fact]
    public async Task A_file_written_again_while_it_is_taken_is_cut_short_rather_than_mixed()
    {
        var a = await _backend.LogIn("a");
        var (before, after) = (TestBackend.FullRun(1), TestBackend.FullRun(2));
        string address = (await a.Upload("run", before, 60)).Text("data")!;
        using var client = await Asking(address, times: 1);

        var start = await Received(client, bytes => Body(bytes).Length > 0).WaitAsync(Hung);
        Assert.Equal(1, (await a.Upload("run", after, 60)).Int("status"));
        var all = await Received(client, bytes => Body(bytes).Length >= before.Length, start).WaitAsync(Hung);
        byte[] body = Body(all);

        Assert.InRange(body.Length, 1, before.Length - 1);
        Assert.Equal(before[..body.Length], body);
    }

    /// <summary>
    /// Past the connections that it serves at once, the server closes each new one without reading it, and serves
    /// again once one of them has gone.
    /// </summary>
    [Fact]
    public async Task Connections_past_the_most_that_the_server_serves_are_closed()
    {
        var path = new Uri(_backend.Address);
        var held = new List<Socket>();
        try
        {
            for (int i = 0; i < BackendServer.MaxConnections; i++)
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                held.Add(socket);
                await socket.ConnectAsync(path.Host, path.Port);
            }
            using var past = new Socket(SocketType.Stream, ProtocolType.Tcp);
            await past.ConnectAsync(path.Host, path.Port);
            byte[] signIn = SignIn(path);
            await past.SendAsync(signIn);
            var refused = await Received(past, _ => false).WaitAsync(Hung);
            held[0].Dispose();
            var reply = await SignInOnceRoom().WaitAsync(Hung);

            Assert.Empty(refused);
            Assert.Equal(1, reply.Int("status"));
        }
        finally
        {
            held.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>
    /// Signs in as soon as a connection is served: the room that a client leaves comes free only once the server has
    /// seen it go, which takes a moment after the client has gone.
    /// </summary>
    private async Task<JsonObject> SignInOnceRoom()
    {
        while (true)
        {
            try
            {
                return await _backend.Post("/User/myid", [("app_id", _backend.Settings.AppId), ("uuid", "b")]);
            }
            catch (HttpRequestException)
            {
                await Task.Delay(TimeSpan.FromMilliseconds(50));
            }
        }
    }

    private byte[] SignIn(Uri path)
    {
        string body = $"app_id={_backend.Settings.AppId}&uuid=past";
        return Encoding.ASCII.GetBytes(
            $"POST /User/myid HTTP/1.1\r\nHost: {path.Authority}\r\n"
                + $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {body.Length}\r\n\r\n{body}"
        );
    }

    /// <summary>A connection that has asked for a file, with a small window, so that the answer waits with the server.</summary>
    private static async Task<Socket> Asking(string address, int times)
    {
        var path = new Uri(address);
        byte[] ask = Encoding.ASCII.GetBytes($"GET {path.PathAndQuery} HTTP/1.1\r\nHost: {path.Authority}\r\n\r\n");
        var client = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
        await client.ConnectAsync(path.Host, path.Port);
        await client.SendAsync(Enumerable.Repeat(ask, times).SelectMany(bytes => bytes).ToArray());
        return client;
    }

    /// <summary>
    /// The bytes that come until <paramref name="enough"/> holds of all of them, or the server hangs up, after those
    /// that came <paramref name="before"/>.
    /// </summary>
    private static async Task<List<byte>> Received(
        Socket socket,
        Func<List<byte>, bool> enough,
        List<byte>? before = null
    )
    {
        var received = before ?? [];
        var piece = new byte[16 << 10];
        try
        {
            while (!enough(received) && await socket.ReceiveAsync(piece) is > 0 and var count)
                received.AddRange(piece.AsSpan(0, count));
        }
        catch (SocketException) { }
        return received;
    }

    /// <summary>What has come of the body of the first answer.</summary>
    private static byte[] Body(List<byte> received)
    {
        var bytes = received.ToArray();
        int end = Encoding.ASCII.GetString(bytes).IndexOf("\r\n\r\n", StringComparison.Ordinal);
        return end < 0 ? [] : bytes[(end + 4)..];
    }

    /// <summary>
    /// Ends once the server has hung up on the socket, which its state tells even while what the server sent before
    /// waits unread in front of the end.
    /// </summary>
    private static async Task HungUp(Socket socket)
    {
        const int Tcp = 6;
        const int Info = 11;
        const byte Established = 1;
        var info = new byte[8];
        do
        {
            await Task.Delay(10);
            socket.GetRawSocketOption(Tcp, Info, info);
        } while (info[0] == Established);
    }
}
