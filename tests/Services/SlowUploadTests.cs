using System.Text.Json.Nodes;

namespace Kerbline.Tests.Services;

/// <summary>
/// Uploads whose bytes come slowly or stop, over connections of their own, beside the requests that a game makes
/// while it waits. Time moves only as the test moves it, and only once the server has read what was sent and waits, so
/// that nothing here depends on how fast this computer is.
/// </summary>
public sealed class SlowUploadTests : IDisposable
{
    /// <summary>A run about as large as the server takes.</summary>
    private const int FullUpload = 2_000_000;

    /// <summary>Far longer than any of these requests takes: it ends a test that would otherwise wait for good.</summary>
    private static readonly TimeSpan Hung = TimeSpan.FromSeconds(20);

    /// <summary>More than the server waits for a body's room, and than a stalled upload's first bytes have earned it.</summary>
    private static readonly TimeSpan PastRoomWait = TimeSpan.FromSeconds(31);

    private readonly TestBackend _backend = new();

    public void Dispose()
    {
        _backend.Dispose();
        Assert.Empty(_backend.Troubles);
    }

    [Fact]
    public async Task Sign_ins_reads_and_scores_are_answered_beside_stalled_uploads_which_are_dropped_in_time()
    {
        const string Board = "E7140_cup";
        var a = await _backend.LogIn("a");
        await a.Write("U7140", """{"name":"Ann"}""");
        // More uploads than the server holds whole at once, each of which stops after its start.
        var stalled = await Task.WhenAll(Enumerable.Range(0, 12).Select(i => Opened(i)));
        foreach (var upload in stalled)
            await upload.Send(64 << 10);

        var signIn = _backend.Post("/User/myid", [("app_id", _backend.Settings.AppId), ("uuid", "b")]);
        var read = a.Ask("hgetall", ("rk", "U7140"));
        var score = a.Score(Board, 40);
        var replies = await Task.WhenAll(signIn, read, score).WaitAsync(Hung);
        var board = await a.Ask("getRankList", ("rank_key", Board), ("start", "1"), ("end", "10"), ("order", "1"))
            .WaitAsync(Hung);

        Assert.All(replies.Append(board), reply => Assert.Equal(1, reply.Int("status")));
        Assert.Equal("Ann", replies[1]["data"]![a.Uid].Text("name"));
        Assert.Equal(a.Uid, Assert.Single(board["data"]!.AsObject()).Key);
        _backend.Waits.Advance(PastRoomWait);
        var dropped = await Task.WhenAll(stalled.Select(upload => upload.Reply)).WaitAsync(Hung);
        Assert.All(dropped, reply => Assert.Contains("slowly", reply?.Text("error")));
        var run = Run(99);
        Assert.Equal(run, await TestBackend.Download((await a.Upload("run", run, 60)).Text("data")!));
        Array.ForEach(stalled, upload => upload.Dispose());
    }

    /// <summary>
    /// One more full upload than the server holds at once, each sent but for its last byte: the last to come has no
    /// room for the rest of itself and is refused once it has waited long enough, and the others are kept when their
    /// last bytes come. Meanwhile a sign-in and a read, which are small, are answered at once.
    /// </summary>
    [Fact]
    public async Task Uploads_past_what_the_server_holds_at_once_wait_for_room_and_are_refused_when_it_does_not_come()
    {
        const int Uploads = 9;
        var a = await _backend.LogIn("a");
        var uploads = await Task.WhenAll(Enumerable.Range(0, Uploads).Select(Opened));
        foreach (var upload in uploads)
            await upload.Send(upload.Left - 1);

        var signIn = _backend.Post("/User/myid", [("app_id", _backend.Settings.AppId), ("uuid", "b")]);
        var small = await Task.WhenAll(signIn, a.Ask("hgetall", ("rk", "U7140"))).WaitAsync(Hung);
        var waiting = uploads.Where(upload => upload.WaitsForRoom).ToArray();
        _backend.Waits.Advance(PastRoomWait);
        await Task.WhenAll(waiting.Select(upload => upload.Reply)).WaitAsync(Hung);
        foreach (var upload in uploads.Except(waiting))
            await upload.Send(1);
        var replies = await Task.WhenAll(uploads.Select(upload => upload.Reply)).WaitAsync(Hung);

        Assert.All(small, reply => Assert.Equal(1, reply.Int("status")));
        var kept = Enumerable.Range(0, Uploads).Where(i => replies[i]?.Int("status") == 1).ToArray();
        var refused = Enumerable.Range(0, Uploads).Except(kept).ToArray();
        Assert.NotEmpty(kept);
        Assert.NotEmpty(refused);
        Assert.All(refused, i => Assert.Contains("busy", replies[i]?.Text("error")));
        foreach (int i in kept)
            Assert.Equal(Run(i), await TestBackend.Download(replies[i]!.Text("data")!));
        Array.ForEach(uploads, upload => upload.Dispose());
    }

    /// <summary>A second of the server's time passes after each second's worth of bytes of a full upload.</summary>
    [Theory]
    [InlineData(300, false)]
    [InlineData(40_000, true)]
    public async Task An_upload_is_dropped_only_when_it_comes_too_slowly_to_finish_in_reasonable_time(
        int bytesPerSecond,
        bool kept
    )
    {
        using var upload = await Opened(0);

        for (int second = 0; second < 40 && !upload.Reply.IsCompleted; second++)
        {
            await upload.Send(bytesPerSecond);
            _backend.Waits.Advance(TimeSpan.FromSeconds(1));
        }
        if (!upload.Reply.IsCompleted)
            await upload.Send(upload.Left);
        var reply = await upload.Reply.WaitAsync(Hung);

        if (!kept)
            Assert.Contains("slowly", reply?.Text("error"));
        else
            Assert.Equal(Run(0), await TestBackend.Download(reply!.Text("data")!));
    }

    /// <summary>An upload of a full run by a player of its own, of which nothing has been sent yet.</summary>
    private async Task<Trickle> Opened(int seed) =>
        await Trickle.Open(await _backend.LogIn($"uploader{seed}"), $"run{seed}", Run(seed));

    private static byte[] Run(int seed)
    {
        var run = new byte[FullUpload];
        new Random(seed).NextBytes(run);
        return run;
    }
}
