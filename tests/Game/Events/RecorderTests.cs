/*
 * Checks that a player's recorded run can be fetched and replayed as a ghost car, both in a played
 * event race and against a scripted server. The tests share the PlayerRecord singleton with the
 * game, and XGlobal.instance.opponentPlayer tells it whose run to load. BeginLoad sets that
 * opponent and starts the fetch, Load also waits past the time-out, and AssertMovesEvenly steps
 * frames by hand to measure a car. In the fetching test the good address comes last, because the
 * ranks checked after it need a run that has loaded.
 */
using static Kerbline.Tests.Events.EventRaces;

namespace Kerbline.Tests.Events;

public sealed class RecorderTests
{
    private static PlayerRecord Recorder => PlayerRecord.Instance;

    [Fact]
    public void A_run_comes_back_as_a_ghost_that_moves_smoothly_and_finishes_in_its_time() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            game.EnterLobby(0);
            game.LaunchEventRace();
            game.Until("SkipEventStartingShow");
            game.Wait(1);
            AssertMovesEvenly(RaceScene.instance!.eventOpponentCarTrans!);
            game.SkipEventIntroduction();
            game.AutoDrive();
            // Time and finishing position are read before the reward is claimed and the race is
            // left; the ghost is held against both in the second race.
            XCarController car = RaceScene.instance!.playerCarEngine;
            (float recordedTime, Vector3 finish) = (car.totalRunTime, car.carBody.Position);
            game.ClaimEventReward();
            game.LeaveEventResult();

            // With nobody else about, the player races their own best run.
            game.UntilOpponent();
            Assert.True(Screen.Shows("OpponentInfo/OwnRun"));
            game.LaunchEventRace();
            game.Until("SkipEventStartingShow");
            Node ghost = Recorder.opponentCarTrans!;
            AssertMovesEvenly(ghost);
            game.SkipEventIntroduction();
            // The ghost comes from the recording alone: no computer driver steers it, and without
            // colliders it cannot push the player's car.
            Assert.Empty(RaceScene.instance!.aiCtrlList);
            Assert.Empty(ghost.GetAllInChildren<Collider>());
            Assert.All(
                ghost
                    .Child("Wheels")
                    .GetAllInChildren<MeshRenderer>()
                    .Concat(ghost.Child("Meshes").GetAllInChildren<MeshRenderer>()),
                part => Assert.Equal((Blend.Alpha, 0.2f), (part.Material.Blend, MathF.Round(part.Material.Color.A, 3)))
            );
            game.Wait(4);
            AssertMovesEvenly(ghost);

            Vector3 lastSeen = default;
            // The condition stores the ghost's position on each check while it is alive, so
            // lastSeen keeps the last place before it vanished. The comparison with default only
            // makes the assignment usable as a condition.
            game.Until(() => !ghost.IsAlive || (lastSeen = ghost.Position) == default, seconds: 200);
            car = RaceScene.instance.playerCarEngine;
            Assert.Equal(recordedTime, car.totalRunTime, tolerance: 0.05f);
            Assert.InRange(Vector3.Distance(lastSeen, finish), 0, 4);
            game.Frame();
            // Nothing drives the player's car in this race, so the ghost is home first and the
            // player ranks second.
            Assert.Equal(2, car.rankIdx);
        });

    [Fact]
    public void Fetching_a_run_ends_in_exactly_one_outcome() =>
        Play.Veteran(game =>
        {
            using var folder = new TempFolder();
            File.WriteAllBytes(folder.File("run"), StandingRun());
            var late = new TaskCompletionSource<(int, byte[])>();
            // The huge answer is a valid run followed by MaxPackedBytes zeros, so it is over the
            // bound whatever the run's own length. Unlisted paths answer 404 with a valid run as
            // body, so a loader that ignored the status would wrongly succeed.
            using var server = new ScriptedServer(path =>
                path switch
                {
                    "/run" => Task.FromResult((200, StandingRun())),
                    "/huge" => Task.FromResult<(int, byte[])>(
                        (200, [.. StandingRun(), .. new byte[TrackFile.MaxPackedBytes]])
                    ),
                    "/late" => late.Task,
                    _ => Task.FromResult((404, StandingRun())),
                }
            );

            foreach (
                string address in (string[])
                    ["", "file://" + folder.File("run"), server.Address + "/huge", server.Address + "/gone"]
            )
                Assert.Equal(["failure"], Load(game, address));

            List<string> outcomes = BeginLoad(server.Address + "/late");
            // The time-out must fall between 39 and 41 seconds: nothing is reported at 39, and the
            // answer released after 41 must neither add a success nor mark the data as verified.
            Frames.RunFor(39);
            Assert.Empty(outcomes);
            Frames.RunFor(2);
            late.SetResult((200, StandingRun()));
            game.Wait(1);
            Assert.Equal(["failure"], outcomes);
            Assert.False(Recorder.trackDataVerifyOk);

            Assert.Equal(["success"], Load(game, server.Address + "/run"));
            // Path nodes rank first, then the distance to the next; a tie goes to the player.
            (int Nodes, int Distance)[] players = [(4, 0), (6, 999), (5, 101), (5, 100), (5, 99)];
            Assert.Equal(
                [2, 1, 2, 1, 1],
                players.Select(player => Recorder.checkMyselfRank(player.Nodes, player.Distance))
            );
        });

    [Fact]
    public void A_truncated_run_leads_back_to_the_lobby() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            game.AddRivals(SprintBoard, 3, StandingRun()[..^20]);
            game.EnterLobby(0);
            // The old garage is kept so that the test can see it go. Without that, waiting for a
            // garage could be met by the one the player is just leaving.
            GarageScene before = game.Garage;

            game.LaunchEventRace();
            game.Until(() => !before.IsAlive);

            Assert.Null(RaceScene.instance);
            game.UntilGarage();
            game.UntilOpponent();
        });

    /// <summary>
    /// Both callbacks write to one list, so a second outcome, or one of each kind, shows up in it.
    /// The list is returned at once and fills as frames run.
    /// </summary>
    private static List<string> BeginLoad(string address)
    {
        List<string> outcomes = [];
        XGlobal.instance.opponentPlayer = new ParsePlayer(new KweUserTable("rival"), 0, false, false)
        {
            eventTable = new KweEventTable { trackFile = address },
        };
        Recorder.initOpponentData(() => outcomes.Add("success"), () => outcomes.Add("failure"));
        return outcomes;
    }

    /// <summary>Waits until after the time-out, which must not speak up again.</summary>
    private static List<string> Load(GameDriver game, string address)
    {
        List<string> outcomes = BeginLoad(address);
        game.Wait(41);
        return outcomes;
    }

    /// <summary>At 144 frames a second most frames have no physics step, yet each must carry the car about as far.</summary>
    private static void AssertMovesEvenly(Node car)
    {
        List<float> strides = [];
        for (int frame = 0; frame < 72; frame++)
        {
            Vector3 before = car.Position;
            GameLoop.Frame(1 / 144f);
            strides.Add(Vector3.Distance(before, car.Position));
        }
        // The first stride is ignored. This check also keeps the first ratio below from dividing
        // by almost nothing; later strides are bound to it by the 15 percent limit.
        Assert.True(strides[1] > 0.01f, "The car stands still.");
        Assert.All(strides[1..].Zip(strides[2..]), pair => Assert.InRange(pair.Second / pair.First, 0.85f, 1.15f));
    }
}
