using Kerbline.Tests.Services;

namespace Kerbline.Tests.Online;

/// <summary>The game with the desktop's stand-ins for its SDKs.</summary>
public class StandInTests
{
    private const string Video = "VideoScreen";

    /// <summary>
    /// Registers itself with MsgFacade when it is created, so it must exist before the action under
    /// test: a message sent earlier is not in the list. It keeps the ids in order of arrival,
    /// repeats included, and drops the body and both callbacks without calling them.
    /// </summary>
    private sealed class Messages : List<MsgType>, MsgMediator
    {
        public Messages() => MsgFacade.registorMediator(this);

        public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2) => Add(msgId);
    }

    [Fact]
    public void A_video_pays_once_when_watched_also_at_time_scale_0_and_fails_when_closed() =>
        Play.NewGame(game =>
        {
            // Each callback adds one entry, so the comparison at the end checks number and order
            // as well as kind. Four offers leave three entries, which means that one offer gets
            // neither callback.
            List<string> outcomes = [];
            var messages = new Messages();
            // With the scale at 0 scaled time stands still, so the countdown can only end if it
            // runs on unscaled time.
            Time.Scale = 0;

            Offer();
            Offer();
            // Stops just short of the end: after 4.8 s nothing may be paid yet, and the 0.4 s
            // further down carry the video past 5 s.
            game.Wait(4.8f);
            Assert.Empty(outcomes);
            Assert.Equal("Reward in 1 s", Screen.TextOf("Countdown"), ignoreCase: true);
            game.Wait(0.4f);

            game.UntilNextVideo();
            Offer();
            game.Tap(Video + "/Corner/BtnClose");
            game.Wait(0.1f);

            Offer();
            game.Wait(1);
            game.Press(Key.Escape);
            // Waits longer than a whole video, so that a late payment for one that was broken off
            // would still land in the list.
            game.Wait(6);

            Assert.Equal(["paid", "failed", "failed"], outcomes);
            Assert.DoesNotContain(MsgType.OnBack, messages);
            Assert.False(Screen.Shows(Video));

            void Offer() => XGlobal.showRewardAd(() => outcomes.Add("paid"), () => outcomes.Add("failed"));
        });

    /// <summary>
    /// Takes the profile through two refused saves. The first comes when no profile exists and must
    /// leave no file; the second comes when a signed-out profile exists and must leave its text
    /// unchanged.
    /// </summary>
    [SmallDiskFact]
    public void A_profile_that_a_full_disk_refuses_is_left_as_it_was_and_never_empty()
    {
        using var disk = SmallDisk.Mount(megabytes: 16);
        // The data folder lies on the small disk itself, because only then does filling that disk
        // make the game's own saves fail.
        var folder = new TempFolder(disk.File("data"));
        string profile = folder.File("profile.json");
        Play.Game(
            folder,
            game =>
            {
                Assert.Throws<IOException>(FillTheDisk);
                XGlobal.instance.loginFB();
                game.Wait(1);
                // The star after the name also catches a leftover file whose name merely starts
                // with that of the profile.
                Assert.Empty(Directory.GetFiles(folder.Path, "profile.json*"));

                // Removing the filler makes room again, so that the sign-out can write the profile
                // that the second half compares against.
                File.Delete(disk.File("filler"));
                XGlobal.instance.logoutFB();
                string signedOut = File.ReadAllText(profile);
                // Spaces are taken out first, so the check holds however the JSON is laid out.
                Assert.Contains("\"signedIn\":false", signedOut.Replace(" ", ""));

                Assert.Throws<IOException>(FillTheDisk);
                XGlobal.instance.loginFB();
                game.Wait(1);
                Assert.Equal(signedOut, File.ReadAllText(profile));
                Assert.Equal(
                    ["profile.json"],
                    Directory.GetFiles(folder.Path, "profile.json*").Select(Path.GetFileName)
                );
                File.Delete(disk.File("filler"));
            }
        );

        // The loop has no exit but the IOException of a write that no longer fits, which is why
        // the callers wrap it in Assert.Throws. The stream is closed on the way out, but the file
        // stays and holds the space until it is deleted.
        void FillTheDisk()
        {
            using var filler = new FileStream(disk.File("filler"), FileMode.Create);
            while (true)
                filler.Write(new byte[1 << 16]);
        }
    }

    [Fact]
    public void An_offer_made_through_both_SDKs_plays_one_video_and_pays_only_itself() =>
        Play.NewGame(game =>
        {
            var messages = new Messages();
            Assert.True(ApplovinAdManager.Instance.HasRewardAd("Paint_Unlock"));

            XGlobal.getFreeColor(0, 7);
            game.Wait(1);
            // Counts the nodes by name, since a yes or no could not tell one video from two.
            Assert.Single(Gui.VisibleNodes(), node => node.Name == Video);
            game.Wait(4.5f);
            Assert.False(Screen.Shows(Video));

            game.UntilNextVideo();
            XGlobal.getFreeGold();
            // The second offer is broken off and then given longer than a video lasts. The gold
            // must not be paid, and the colour from the first offer must not be paid a second
            // time.
            game.Tap(Video + "/Corner/BtnClose");
            game.Wait(6);

            Assert.Equal(7, XGlobal.curFreePartsIdx);
            Assert.Single(messages, MsgType.GetFreeColorSuccess);
            Assert.DoesNotContain(MsgType.GetFreeMoneySuccess, messages);
        });

    [Fact]
    public void An_interstitial_shows_nothing_and_leaves_nothing_waiting() =>
        Play.NewGame(game =>
        {
            XGlobal.showAd("passlevel", false, forcePlayAD: true);
            ApplovinAdManager.Instance.ShowRewardedAds("passlevel");
            // Both routes to an advert have been called by now; after this short wait adShowing
            // must be false, or the game would still count an advert as running.
            game.Wait(0.2f);

            Assert.Equal((true, false, false), (LocalDB.adPushed, XGlobal.adShowing, Screen.Shows(Video)));
        });

    [Fact]
    public void The_quit_dialog_quits_only_on_a_yes_and_a_toast_goes_by_itself() =>
        Play.NewGame(game =>
        {
            TolmSdk.Instance.Toast("Mind the kerb");
            TolmSdk.Instance.OnExit();
            game.Wait(0.5f);
            Assert.Contains("Mind the kerb", Screen.Texts);

            // Escape has to close the dialog without quitting, and the 3 s that follow are enough
            // for the toast to go without any input.
            game.Press(Key.Escape);
            game.Wait(3);
            Assert.False(Screen.Shows("QuitDialog") || Screen.Shows("SystemToast") || GameLoop.QuitRequested);

            TolmSdk.Instance.OnExit();
            game.Tap("BtnQuit");
            Assert.True(GameLoop.QuitRequested);
        });

    [Fact]
    public void Every_remote_key_is_answered_and_the_extra_data_rises_with_the_day() =>
        Play.Veteran(game =>
        {
            // Names in the RemoteConfig enum that need no entry in the settings. A new enum member
            // must get an entry in the settings or a place here, or the comparison fails; both
            // sides are sorted, so the order of the entries is free.
            string[] neverAsked = ["rating_double_ab_config", "guide_config", "ai_adjust_arugment_count_config"];
            var remote = ServiceSettings.Load(DataFolder.Root).Remote;
            Assert.Equal(
                Enum.GetNames<XGlobal.RemoteConfig>().Except(neverAsked).Order(),
                remote.Select(entry => entry.Key).Order()
            );

            XGlobal.instance.requestRemoteConfig();
            Assert.True(XGlobal.event_casino_enable_config && XGlobal.event_casino_base_gold_config > 0);

            game.Wait(10);
            Assert.NotNull(XGlobal.instance.videoGift);
            // Read before the clock moves on, as the check at the end needs a version strictly
            // greater than this one.
            int version = LocalDB.getExtraDataVersion();
            game.Clock.Advance(TimeSpan.FromDays(1));
            XGlobal.instance.updateExtraData();
            game.Wait(2);
            Assert.True(LocalDB.getExtraDataVersion() > version);
        });

    [Fact]
    public void Every_event_is_on_a_real_track_and_open_to_a_car_that_gold_buys() =>
        Play.NewGame(_ =>
        {
            var slots = ServiceSettings.Load(DataFolder.Root).Calendar.Slots;
            var forGold = XGameConfigs.instance.cars.Where(car =>
                car.unlockPrice.priceType == XGameConfigs.PriceType.Gold
            );
            // The values that an event may ask for: no class at all, or the class of at least one
            // car priced in gold. A class whose cars all have another kind of price fails the
            // test.
            string[] classes = ["None", .. forGold.Select(car => car.carRangeId.ToString())];

            foreach (var (slot, entry) in slots.SelectMany(slot => slot.Entries.Select(entry => (slot, entry))))
            {
                Assert.Contains(Kerbline.Content.Tracks.Track.All, track => track.Name == Member("LoadScene"));
                Assert.Contains(Member("NeedCarRank"), classes);
                Assert.Equal(Member("AntiClockwise") == "1" ? "Reverse" : "", Member("RoadNameSuffix"));

                // The entry's own value wins over the one its slot shares, and null means that
                // neither has it. A missing AntiClockwise counts as forwards, but a missing
                // RoadNameSuffix fails, because null is not equal to the empty text expected
                // there.
                string? Member(string name) => entry.Text(name) ?? slot.Common.Text(name);
            }
        });

    [Fact]
    public void The_chat_room_opens_offline_and_rests_its_button_after_a_line() =>
        Play.NewGame(game =>
        {
            var chat = new ChatRoomDlg();
            Scene.Add(Canvas.Create("Chat", CanvasOrder.Developer, chat.Node));
            chat.show();
            Button send = chat.Node.Child<Button>("Bg/Entry/SendBtn");

            // Nothing has been typed yet, so this tap must send nothing and leave the button
            // usable.
            game.Tap("Entry/SendBtn");
            Assert.True(send.Interactable);
            game.Tap("Entry/Input");
            game.Type("hello");
            game.Tap("Entry/SendBtn");
            Assert.Equal((false, false, true), (send.Interactable, chat.joiningRoom, Screen.Shows("Room/Offline")));

            // Just over 5 s is the longest that the button may rest after a line.
            game.Wait(5.1f);
            Assert.True(send.Interactable);
            game.Tap("ExitBtn");
            game.UntilGone("ChatRoomDlg");
        });
}
