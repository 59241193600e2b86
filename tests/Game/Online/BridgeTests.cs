/*
 * Checks the layer between the game and its SDKs by putting a scripted double where the native
 * class and the ad mediation would be. A test installs the double, initialises the bridge, raises
 * a signal or sends a message, runs frames or moves a manual clock, and then reads the recorded
 * calls or raised events. The bridges are reached through static members, so the tests that touch
 * them run their bodies through Isolated.Run or Stage.Run. The file cache test needs no double: it
 * runs the game twice on one folder against a scripted server.
 */
namespace Kerbline.Tests.Online;

/// <summary>The bridges against SDKs that do what a test tells them to.</summary>
public class BridgeTests
{
    /// <summary>
    /// Plays both roles at once, so native calls and mediation loads land in one list in the order
    /// they happen.
    /// </summary>
    private sealed class FakeSdk : INativeClass, IAdMediation
    {
        public event Action? Initialized;
        public event Action<AdFormat, AdSignal>? Signalled;

        /// <summary>
        /// Native calls are stored as the method and its arguments joined by spaces, such as
        /// "showFullAd passlevel", and loads as "load" and the format. IsReady and Show leave no
        /// entry.
        /// </summary>
        public List<string> Calls { get; } = [];
        public bool Online { get; set; } = true;
        public bool HasUserConsent { get; set; }
        public bool IsAgeRestrictedUser { get; set; }
        public string SdkKey { get; set; } = "";

        /// <summary>
        /// Call this before the body first touches a bridge, as the tests here do, so that the
        /// bridge finds the double.
        /// </summary>
        public static FakeSdk Install()
        {
            var sdk = new FakeSdk();
            NativeBridge.Provide(TolmSdk.NativeClassName, sdk);
            HostSystem.Mediation = sdk;
            return sdk;
        }

        public object? Call(string method, params object?[] arguments)
        {
            Calls.Add(string.Join(' ', [method, .. arguments]));
            // Only the network query gets a real answer, which a test can change through Online.
            return method == "isNetworkConnected" ? Online : null;
        }

        public void Initialize() => Initialized?.Invoke();

        public void Load(AdFormat format, string unit) => Calls.Add($"load {format}");

        public bool IsReady(AdFormat format, string unit) => false;

        public void Show(AdFormat format, string unit) { }

        public void Signal(AdFormat format, AdSignal signal) => Signalled?.Invoke(format, signal);
    }

    /// <summary>
    /// The first run fetches 0 to 19, then 0 again, then 20. By then file 1 has gone unused the
    /// longest, so it is the one dropped, and the second run has to ask the server for it alone.
    /// </summary>
    [Fact]
    public void The_file_cache_keeps_the_twenty_files_last_used_over_a_restart_and_trusts_no_path_in_its_index()
    {
        using var server = new ScriptedServer(path => path);
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("filecache"));
        // This index entry leads out of the cache folder. Clearing out by following it would
        // delete the file that the last assertion looks for.
        File.WriteAllText(folder.File("filecache/filedirmeta"), "../precious\n");
        File.WriteAllText(folder.File("precious"), "");

        Play.Game(folder, Fetch(server.Address, [.. Enumerable.Range(0, 20), 0, 20]));
        server.Requests.Clear();
        Play.Game(folder, Fetch(server.Address, [0, 2, 20, 1]));

        Assert.Equal(["GET /1 "], server.Requests);
        // Twenty cached files and the index itself.
        Assert.Equal(21, Directory.GetFiles(folder.File("filecache")).Length);
        Assert.True(File.Exists(folder.File("precious")));

        // The server answers with the path it was asked for, so the content proves which file came
        // back. A download that has not finished within the frame leaves content null and fails
        // the comparison.
        static Action<GameDriver> Fetch(string server, int[] files) =>
            game =>
            {
                foreach (int file in files)
                {
                    byte[]? content = null;
                    TolmSdk.Instance.DownloadFile($"{server}/{file}", bytes => content = bytes);
                    game.Frame();
                    Assert.Equal($"/{file}", System.Text.Encoding.UTF8.GetString(content ?? []));
                }
            };
    }

    [Fact]
    public void Messages_become_events_and_malformed_ones_do_not() =>
        Isolated.Run(() =>
        {
            (string Message, string Text, string? Event)[] cases =
            [
                ("onReceiveReward", "0|100|tag|2", "RewardAdShowFinished 100 tag 2"),
                ("onReceiveReward", "1|100", "RewardAdShowFailed 100 Default 2"),
                ("onReceiveReward", "", "RewardAdShowFailed -1 Default 2"),
                ("onReceiveReward", "0|x", null),
                ("onReceiveReward", "0|100|tag|x", null),
                ("onAdShow", "2|tag", "RewardAdShowStart -1 tag 2"),
                ("onAdShow", "5", "FullAdShown -1 Default 1"),
                ("onAdClicked", "x|tag", "FullAdClicked -1 tag 0"),
                ("onCrossAdClicked", "", "CrossAdClicked -1 Default -1"),
                ("onReceiveLoginResult", "1", "LoginFailed 0"),
                ("onReceiveLoginResult", "", null),
                ("onReceiveChallengeResult", "3", "ChallengeSuccess 3"),
                ("onCacheUrlResult", "4|1", "False 4 "),
                ("onCacheUrlResult", "4|0", null),
            ];
            string? raised = null;
            TolmSdkListener.OnAdEvent += (type, id, tag, kind) => raised = $"{type} {id} {tag} {kind}";
            TolmSdkListener.OnSNSEvent += (type, value) => raised = $"{type} {value}";
            TolmSdkListener.OnCacheUrlResult += (success, tag, path) => raised = $"{success} {tag} {path}";
            TolmSdk.Instance.Init();

            foreach (var (message, text, expected) in cases)
            {
                // Without this reset, a malformed message that rightly raises nothing would be
                // credited with the event of the case before it.
                raised = null;
                NativeBridge.Send("TolmSdkListener", message, text);
                Frames.Run();
                // Message and text stand on both sides only so that a failure shows which case it
                // was.
                Assert.Equal((message, text, expected), (message, text, raised));
            }
        });

    /// <summary>
    /// The limit passed below is 30,000 ms, so 31 seconds away is enough and 20 is not. The first
    /// row is away for 60 seconds but leaves 1.5 seconds after the video was asked for, and that
    /// absence counts as the video's own.
    /// </summary>
    [Theory]
    [InlineData(1.5, 60, 0)]
    [InlineData(2.5, 31, 1)]
    [InlineData(2.5, 20, 0)]
    public void Only_a_long_absence_of_the_players_own_brings_an_interstitial(
        double sinceVideo,
        double away,
        int adverts
    ) =>
        Isolated.Run(() =>
        {
            var clock = new ManualClock(GameDriver.SomeMorning);
            WallClock.Provider = clock;
            FakeSdk sdk = FakeSdk.Install();
            TolmSdk.Instance.Init();
            TolmSdk.Instance.enableBackHomeAd(true, "passlevel", 30_000);

            TolmSdk.Instance.ShowRewardAd(100);
            clock.Advance(TimeSpan.FromSeconds(sinceVideo));
            GameLoop.SetPaused(true);
            clock.Advance(TimeSpan.FromSeconds(away));
            GameLoop.SetPaused(false);

            Assert.Equal(adverts, sdk.Calls.Count(call => call == "showFullAd passlevel"));
        });

    [Fact]
    public void Failed_loads_are_retried_ever_later_until_one_succeeds() =>
        Isolated.Run(() =>
        {
            FakeSdk sdk = FakeSdk.Install();
            _ = ApplovinAdManager.Instance;
            Frames.Run();

            // The wait doubles from 2 seconds up to 64 and stays there. A successful load puts it
            // back to 2.
            Assert.Equal([2, 4, 8, 16, 32, 64, 64], Enumerable.Range(0, 7).Select(_ => SecondsToRetry()).ToArray());
            sdk.Signal(AdFormat.Interstitial, AdSignal.Loaded);
            Assert.Equal(2, SecondsToRetry());

            int SecondsToRetry()
            {
                // Emptying the list makes the next entry the retry itself, so the frames counted
                // until then give the delay. The limit of 5000 frames turns a retry that never
                // comes into a wrong number instead of an endless loop.
                sdk.Calls.Clear();
                sdk.Signal(AdFormat.Interstitial, AdSignal.LoadFailed);
                int frames = 0;
                for (; sdk.Calls.Count == 0 && frames < 5000; frames++)
                    Frames.Run();
                return Scalar.Round(frames * Time.PhysicsStep);
            }
        });

    [Fact]
    public void A_sign_in_that_finds_no_network_can_be_tried_again() =>
        Stage.Run(game =>
        {
            FakeSdk sdk = FakeSdk.Install();
            game.Start();

            XGlobal.instance.loginKweCloud();
            sdk.Online = false;
            game.Wait(1.1f);
            XGlobal.instance.loginKweCloud();

            // Checked straight after the offline attempt, with no frame between, so the flag must
            // already be down when the call returns.
            Assert.False(XGlobal.instance.userSigning);
        });
}
