using System.Text.Json.Nodes;

namespace Kerbline.Tests.Services;

/// <summary>
/// Uploads whose bytes come slowly or stop, over connections of their own, beside the requests that a game makes
/// while it waits. Time moves only as the test moves it, and only once the server has read what was sent and waits, so
/// that nothing here depends on how fast this computer is.
/// </summary>
public sealed class SlowUploadTests : IDisposable
{
    /// <summary>Far longer than any of these requests takes: it ends a test that would otherwise wait for good.</summary>
    private static readonly TimeSpan Hung = TimeSpan.FromSeconds(20);

    /// <summary>More than the server waits for a body's room, and than a stalled upload's first bytes have earned it.</summary>
    private static readonly TimeSpan PastRoomWait = TimeSpan.FromSeconds(31);

    /// <summary>How long the game waits for a request before it gives up on it.</summary>
    private const int GamePatienceSeconds = 20;

    /// <summary>A little above the slowest pace that the server waits for, as a slow but honest line sends.</summary>
    private const int HonestBytesPerSecond = 8_500;

    /// <summary>
    /// What the oldest of the uploads that fill the room keeps back, to send at an honest pace while the others wait:
    /// enough to last until they have all heard that the server is busy, or been dropped once let in, and little enough
    /// that they all wait for room.
    /// </summary>
    private const int KeptBackBytes = 17 * HonestBytesPerSecond;

    /// <summary>What the server's threads are given to catch up with its clock each time the test moves it.</summary>
    private static readonly TimeSpan SettleTime = TimeSpan.FromMilliseconds(100);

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
        var run = TestBackend.FullRun(99);
        Assert.Equal(run, await TestBackend.Download((await a.Upload("run", run, 60)).Text("data")!));
        Array.ForEach(stalled, upload => upload.Dispose());
    }

    /// <summary>
    /// One more full upload than the server holds at once, each sent but for its last bytes: the last to come has no
    /// room for the rest of itself, and the others have room for only one byte more before the oldest is done, so that
    /// all but the oldest wait for room while the oldest sends the rest of itself at a slow but honest pace. Each of
    /// them hears that the server is busy (or, let in at last, is dropped when the rest of it does not come) while the
    /// game still waits for it, and the oldest is kept. Meanwhile a sign-in and a read, which are small, are answered
    /// at once.
    /// </summary>
    [Fact]
    public async Task Uploads_that_wait_for_room_hear_that_the_server_is_busy_while_the_game_waits()
    {
        const int Uploads = 9;
        var a = await _backend.LogIn("a");
        var uploads = await Task.WhenAll(Enumerable.Range(0, Uploads).Select(Opened));
        foreach (var upload in uploads)
            await upload.Send(upload.Left - KeptBackBytes);
        var (oldest, waiting) = (uploads[0], uploads[1..]);
        foreach (var upload in waiting.Where(upload => !upload.WaitsForRoom))
            await upload.Send(1);

        var signIn = _backend.Post("/User/myid", [("app_id", _backend.Settings.AppId), ("uuid", "b")]);
        var small = await Task.WhenAll(signIn, a.Ask("hgetall", ("rk", "U7140"))).WaitAsync(Hung);
        bool allWaited = waiting.All(upload => upload.WaitsForRoom);
        int seconds = 0;
        while (++seconds < GamePatienceSeconds && !waiting.All(upload => upload.Reply.IsCompleted))
        {
            _backend.Waits.Advance(TimeSpan.FromSeconds(1));
            await oldest.Send(HonestBytesPerSecond);
            // An upload let in as another is refused begins its next wait on a thread of its own, which the clock must
            // not run ahead of: a busy machine may take a moment over it.
            await Task.WhenAny(Task.WhenAll(waiting.Select(upload => upload.Reply)), Task.Delay(SettleTime));
        }
        Assert.True(waiting.All(upload => upload.Reply.IsCompleted), $"Unanswered after {seconds} seconds.");
        await oldest.Send(oldest.Left);
        var kept = await oldest.Reply.WaitAsync(Hung);
        var refused = await Task.WhenAll(waiting.Select(upload => upload.Reply)).WaitAsync(Hung);

        Assert.All(small, reply => Assert.Equal(1, reply.Int("status")));
        Assert.True(allWaited);
        Assert.All(refused, reply => Assert.Matches("busy|slowly", reply?.Text("error")));
        Assert.Contains(refused, reply => reply!.Text("error")!.Contains("busy"));
        Assert.Equal(TestBackend.FullRun(0), await TestBackend.Download(kept!.Text("data")!));
        Array.ForEach(uploads, upload => upload.Dispose());
    }

    /// <summary>
    /// More full uploads than the server holds at once, sent side by side until together they take nearly all the room:
    /// every one of them still arrives whole, the oldest first, because none was let take room that an older one needs
    /// for the rest of itself. The server's clock never moves, so nothing is dropped or refused on the way.
    /// </summary>
    [Fact]
    public async Task Uploads_that_come_side_by_side_past_the_room_all_arrive_whole()
    {
        const int Uploads = 9;
        // Nine such pieces fit in the room, but not beside the rest of the oldest upload.
        const int FirstPiece = 1_860_000;
        var uploads = await Task.WhenAll(Enumerable.Range(0, Uploads).Select(Opened));
        foreach (var upload in uploads)
            await upload.Send(FirstPiece);
        foreach (var upload in uploads)
            await upload.Send(upload.Left);
        // An upload that had to wait is sent the rest once the older ones are answered.
        while (uploads.FirstOrDefault(upload => upload.Left > 0 && !upload.Reply.IsCompleted) is { } late)
        {
            await Task.WhenAll(uploads.Where(upload => upload.Left == 0).Select(upload => upload.Reply))
                .WaitAsync(Hung);
            await late.Send(late.Left);
        }
        var replies = await Task.WhenAll(uploads.Select(upload => upload.Reply)).WaitAsync(Hung);

        for (int i = 0; i < Uploads; i++)
            Assert.Equal(TestBackend.FullRun(i), await TestBackend.Download(replies[i]!.Text("data")!));
        Array.ForEach(uploads, upload => upload.Dispose());
    }

    /// <summary>
    /// A sender that sends nearly all of a full upload at once has earned minutes at the slowest pace: not minutes of
    /// silence after, nor of a little now and then, far below that pace.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 4)]
    [InlineData(2_000, 4)]
    public async Task An_upload_that_falls_silent_is_dropped_after_a_short_silence_whatever_it_sent_before(
        int bytesNowAndThen,
        int secondsApart
    )
    {
        using var upload = await Opened(0);

        await upload.Send(upload.Left - 20_000);
        int steps = 0;
        while (steps < 5 && !upload.Reply.IsCompleted)
        {
            steps++;
            _backend.Waits.Advance(TimeSpan.FromSeconds(secondsApart));
            // Only what it sends, or its answer, tells that the server has read it or dropped it.
            await (bytesNowAndThen > 0 ? upload.Send(bytesNowAndThen) : upload.Reply.WaitAsync(Hung));
        }
        var reply = await upload.Reply.WaitAsync(Hung);

        Assert.Contains("slowly", reply?.Text("error"));
        Assert.InRange(steps, 1, 2);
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
            Assert.Equal(TestBackend.FullRun(0), await TestBackend.Download(reply!.Text("data")!));
    }

    /// <summary>An upload of a full run by a player of its own, of which nothing has been sent yet.</summary>
    private async Task<Trickle> Opened(int seed) =>
        await Trickle.Open(await _backend.LogIn($"uploader{seed}"), $"run{seed}", TestBackend.FullRun(seed));
}
