namespace Kerbline.Platform.Net;

/// <summary>
/// The game's HTTP client. Transfers run in the background, over http or https only and within a size and a time
/// limit; each ends exactly once, on the main loop, on a later frame.
/// </summary>
public static class Http
{
    /// <summary>The largest reply to <see cref="Get"/> or <see cref="Post"/>.</summary>
    public const int MaxReplyBytes = 4 << 20;

    private const int ChunkBytes = 16 << 10;
    private static readonly TimeSpan DownloadTimeLimit = TimeSpan.FromSeconds(60);

    private static readonly HttpClient Client = new(
        new SocketsHttpHandler { UseCookies = false, Proxy = new DirectToLoopback() }
    )
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private static readonly Dictionary<string, Task> LastReplyByServer = [];
    private static readonly List<Task> InFlight = [];

    /// <summary>How long a server may take over a request before it counts as failed.</summary>
    public static TimeSpan RequestTimeLimit { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>Replies from one server arrive in the order of their requests.</summary>
    public static HttpTransfer Get(string url, Action<HttpTransfer>? done = null) => Request(url, null, done);

    /// <inheritdoc cref="Get"/>
    public static HttpTransfer Post(string url, HttpForm form, Action<HttpTransfer>? done = null) =>
        Request(url, form.ToContent(), done);

    /// <summary>Fetches a file of at most <paramref name="maxBytes"/>. A long download holds up no other reply.</summary>
    public static HttpTransfer Download(string url, int maxBytes, Action<HttpTransfer>? done = null)
    {
        var transfer = new HttpTransfer(done);
        Track(Deliver(transfer, Send(url, null, maxBytes, DownloadTimeLimit, transfer), Task.CompletedTask));
        return transfer;
    }

    /// <summary>
    /// Blocks until every transfer has handed its reply to the main loop. A driver that runs frames faster than real
    /// time calls this between frames, so that game-time time-outs do not outrun a healthy server.
    /// </summary>
    /// <returns>False when <paramref name="limit"/> passed first.</returns>
    public static bool WaitForReplies(TimeSpan limit)
    {
        InFlight.RemoveAll(task => task.IsCompleted);
        return InFlight.Count == 0 || Task.WaitAll([.. InFlight], limit);
    }

    private static HttpTransfer Request(string url, HttpContent? body, Action<HttpTransfer>? done)
    {
        var transfer = new HttpTransfer(done);
        string server = WebAddress.Parse(url)?.Authority ?? "";
        var earlier = LastReplyByServer.GetValueOrDefault(server, Task.CompletedTask);
        var delivery = Deliver(transfer, Send(url, body, MaxReplyBytes, RequestTimeLimit, transfer), earlier);
        LastReplyByServer[server] = delivery;
        Track(delivery);
        return transfer;
    }

    private static void Track(Task delivery)
    {
        InFlight.RemoveAll(task => task.IsCompleted);
        InFlight.Add(delivery);
    }

    private static async Task Deliver(HttpTransfer transfer, Task<byte[]> sending, Task earlier)
    {
        await earlier.ConfigureAwait(false);
        try
        {
            byte[] bytes = await sending.ConfigureAwait(false);
            GameLoop.Post(() => transfer.Finish(bytes, null));
        }
        catch (Exception error)
        {
            string reason = error is OperationCanceledException ? "The server did not answer in time." : error.Message;
            GameLoop.Post(() => transfer.Finish([], reason));
        }
    }

    private static Task<byte[]> Send(
        string url,
        HttpContent? body,
        int maxBytes,
        TimeSpan timeLimit,
        HttpTransfer transfer
    ) =>
        Task.Run(async () =>
        {
            var address = WebAddress.Parse(url) ?? throw new HttpRequestException("Not an http or https address.");
            using var deadline = new CancellationTokenSource(timeLimit);
            using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, address);
            request.Content = body;
            using var reply = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            transfer.Answered = true;
            reply.EnsureSuccessStatusCode();
            return await ReadBody(reply.Content, maxBytes, transfer, deadline.Token);
        });

    private static async Task<byte[]> ReadBody(
        HttpContent content,
        int maxBytes,
        HttpTransfer transfer,
        CancellationToken stop
    )
    {
        long announced = content.Headers.ContentLength ?? 0;
        await using var source = await content.ReadAsStreamAsync(stop);
        using var body = new MemoryStream();
        byte[] chunk = new byte[ChunkBytes];
        while (await source.ReadAsync(chunk, stop) is > 0 and var count)
        {
            if (Math.Max(announced, body.Length + count) > maxBytes)
                throw new HttpRequestException($"The reply is larger than {maxBytes} bytes.");
            body.Write(chunk, 0, count);
            if (announced > 0)
                transfer.Progress = (float)body.Length / announced;
        }
        return body.ToArray();
    }
}
