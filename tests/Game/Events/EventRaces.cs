using System.Text;
using Kerbline.Tests.Online;
using Kerbline.Tests.Services;

namespace Kerbline.Tests.Events;

/// <summary>What the tests of event races and betting races share.</summary>
internal static class EventRaces
{
    public static string SprintBoard => XGlobal.eventsMatchList[0].BoardTag;

    /// <summary>The track file of a car that stands for a minute, having passed five path nodes.</summary>
    public static byte[] StandingRun()
    {
        var text = new StringBuilder(TrackFile.TRACK_DATA_VERIFY_START_FLAG);
        for (int second = 0; second <= 60; second++)
            TrackFile.Append(
                text,
                new TrackSample
                {
                    Time = second,
                    PathCount = 5,
                    TargetDistance = 100,
                }
            );
        return TrackFile.Pack(text + TrackFile.TRACK_DATA_VERIFY_END_FLAG);
    }

    /// <summary>A game in the event hub, on a server that the test can stop.</summary>
    public static void OnOwnServer(Action<GameDriver, TestBackend> test) => Isolated.Run(Host, test);

    public static int ScoreOnServer(this GameDriver game, string board) =>
        StoreReply.Integer(
            StoreReply.Data(
                game.Reply(done =>
                    KweCloud.Instance.RequestUserScore(done, LocalDB.uniqueCloudUid, LocalDB.deviceCloudUid, board)
                )
            )
        ) ?? throw new PlayException("The server gave no score.");

    private static void Host(Action<GameDriver, TestBackend> test)
    {
        using var server = new TestBackend();
        using TempFolder folder = OnlinePlay.FolderOn(server.Address);
        using var game = new GameDriver(folder.Path, now: server.Now);
        game.Start();
        game.SkipIntroduction();
        game.OpenEventHub();
        test(game, server);
    }
}
