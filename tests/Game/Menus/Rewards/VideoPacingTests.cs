/*
 * Checks how the game offers videos when the services ration them by a pause between two and a
 * number a day. TwoVideosAMinuteApart and WithServices write such settings into a player's folder,
 * and one or more games are then run on that folder, with a later start to show what outlasts a
 * restart. Within a run, moving the game's clock or calling UntilNextVideo passes the pause. Two
 * limits overlap in the tests: the supply of videos, which is common to the buttons, and the
 * pauses that some cards and buttons keep for their own rewards.
 */
using static Kerbline.Tests.Menus.RewardPlay;

namespace Kerbline.Tests.Menus;

/// <summary>Rewarded videos as an advert network paces them, and the offers that the game makes of them.</summary>
public sealed class VideoPacingTests
{
    private const string Video = "VideoScreen";
    private const string NotYet = "The next video is not ready yet. Please try again in a moment.";
    private const string UsedUp = "Used up until tomorrow";
    private const string NextNotReady = "Next video not ready yet";
    private const string Gold = "Btn_Video_Gold";
    private const string Diamond = "Btn_Video_Diamond";

    [Fact]
    public void A_video_is_ready_a_while_after_the_last_one_was_watched_and_so_many_a_day_also_across_a_restart()
    {
        using var folder = TwoVideosAMinuteApart();
        Play.Veteran(
            folder,
            game =>
            {
                List<string> outcomes = [];
                Assert.True(Ready());
                Offer();
                // Closing the video early fails the offer and uses up nothing: the next is ready
                // at once.
                game.Tap(Video + "/Corner/BtnClose");
                game.Wait(0.5f);
                Assert.True(Ready());
                Offer();
                // Long enough for the video to run to its end, which pays and starts the pause of
                // 60 seconds.
                game.Wait(5.5f);
                Assert.False(Ready());

                // Made during the pause, this offer reports failure without opening the video.
                Offer();
                game.Wait(0.2f);
                Assert.False(Screen.Shows(Video));
                // 58 of the 60 seconds leave 2 to wait, and the next 2 bring the wait to 0 and the
                // video back.
                game.Clock.Advance(TimeSpan.FromSeconds(58));
                Assert.Equal((false, 2), (Ready(), TolmSdk.Instance.RewardAdWaitSeconds()));
                game.Clock.Advance(TimeSpan.FromSeconds(2));
                Assert.Equal((true, 0), (Ready(), TolmSdk.Instance.RewardAdWaitSeconds()));
                Offer();
                game.Wait(5.5f);

                // The last video of the day starts a pause that no video ends.
                Assert.Equal(0, TolmSdk.Instance.RewardAdWaitSeconds());
                // Two hours are far more than the pause, so it is the count of two a day that
                // holds the video back; a wait of 0 therefore does not mean that one is ready.
                game.Clock.Advance(TimeSpan.FromHours(2));
                Assert.False(Ready());
                Assert.Equal(["failed", "paid", "failed", "paid"], outcomes);

                void Offer() => XGlobal.showRewardAd(() => outcomes.Add("paid"), () => outcomes.Add("failed"));
            }
        );
        Play.Veteran(folder, _ => Assert.False(Ready()), later: TimeSpan.FromHours(3));
        Play.Veteran(folder, _ => Assert.True(Ready()), later: TimeSpan.FromDays(1));

        static bool Ready()
        {
            // Both advert classes are asked, so a difference between them fails the test at the
            // moment it arises.
            bool publisher = TolmSdk.Instance.HasRewardAd();
            Assert.Equal(publisher, ApplovinAdManager.Instance.HasRewardAd("Paint_Unlock"));
            return publisher;
        }
    }

    [Fact]
    public void A_video_watched_while_the_disk_is_full_counts_once_towards_the_day_when_there_is_room_again()
    {
        using var folder = WithServices("""{ "videos": { "pauseSeconds": 60, "perDay": 3 } }""");
        Play.Veteran(
            folder,
            game =>
            {
                // The blocked path is the temporary file of the video count, so the count cannot
                // be written, while the player is paid all the same.
                using var full = new FullDisk(game, folder.File("videos.json.tmp"));
                game.Pays(1000, 0, () => WatchIn(game, "WatchGold_ADS"));
                // The disk stays full for a while first; the second wait leaves time for the count
                // to be saved before the game ends, as the next run knows it only from the folder.
                game.Wait(11);
                full.Free();
                game.Wait(11);
            }
        );
        // Two videos are left of three, so the second of them ends the day and the first does not.
        Play.Veteran(
            folder,
            game =>
            {
                // Ten minutes on, the pause is over but the day is not. 3 less the 1 watched
                // leaves 2: a lost count would leave 3, and one counted twice only 1.
                WatchIn(game, "WatchGold_ADS");
                Assert.False(TolmSdk.Instance.IsRewardAdUsedUp());
                game.UntilNextVideo();
                WatchIn(game, "WatchDia");
                Assert.True(TolmSdk.Instance.IsRewardAdUsedUp());
            },
            later: TimeSpan.FromMinutes(10)
        );

        static void WatchIn(GameDriver game, string button)
        {
            game.Tap("FreeGold");
            game.WatchVideo(button);
            game.Tap("FreeCoinDlg/CloseBtn");
            game.UntilGone("FreeCoinDlg");
        }
    }

    [Fact]
    public void The_settings_and_the_pause_dialog_count_down_to_the_next_video_and_ration_diamonds_as_the_remote_value_says()
    {
        // As the steps below bear out, this allows 2 diamond videos, 300 seconds apart, at 3
        // diamonds each.
        using var folder = WithServices("""{ "remote": { "garage_diamond_video_config": "true,2,300,3" } }""");
        Play.Veteran(
            folder,
            game =>
            {
                game.Tap("Settings");
                game.Pays(500, 0, () => game.WatchVideo("SettingDlg/" + Gold));
                // A second press finds the button greyed, saying when its video comes.
                Assert.Equal(
                    (false, false, false),
                    (IsEnabled(Gold), IsEnabled(Diamond), Screen.Shows(Gold + "/Prize"))
                );
                Assert.Matches(@"^00:0[01]:\d\d$", Screen.TextOf(Gold + "/Num"));
                // Both buttons count down the same pause, because it belongs to the videos and not
                // to one reward.
                Assert.Equal(Screen.TextOf(Gold + "/Num"), Screen.TextOf(Diamond + "/Num"));
                // The greyed button still takes a tap and answers with a tip instead of a payment.
                game.Pays(0, 0, () => game.Tap(Gold));
                game.Until("NetErrorTip");
                Assert.Equal(NotYet, Screen.TextOf("NetErrorTip/Text"));
                game.UntilNextVideo();
                game.Wait(0.1f);
                Assert.Equal(
                    (true, "+500", "+3"),
                    (IsEnabled(Gold), Screen.TextOf(Gold + "/Num"), Screen.TextOf(Diamond + "/Num"))
                );
                game.Tap("SettingDlg/Btn-Close");
                game.UntilGone("SettingDlg");

                game.StartRace();
                game.Press(Key.Escape);
                game.Until("PauseDlg/" + Gold);
                Assert.Equal("+3", Screen.TextOf(Diamond + "/Num"));

                game.Pays(500, 0, () => game.WatchVideo(Gold));
                game.Pays(0, 0, () => game.Tap(Gold));
                game.Until("NetErrorTip");
                Assert.Equal(NotYet, Screen.TextOf("NetErrorTip/Text"));
                game.UntilGone("NetErrorTip");

                game.UntilNextVideo();
                game.Pays(0, 3, () => game.WatchVideo(Diamond));
                // The diamond button now counts its own 300 seconds, which start at 00:05:00 and
                // soon read 00:04 and some seconds; the pause between videos is under two minutes.
                Assert.Equal((1, false), (LocalDB.rewardAdsFreeCoinCount, IsEnabled(Diamond)));
                Assert.Matches(@"^00:0[45]:\d\d$", Screen.TextOf(Diamond + "/Num"));

                game.UntilNextVideo();
                // A video is ready again, as gold shows by paying, but the diamond button's own
                // pause still holds it.
                game.Pays(500, 0, () => game.WatchVideo(Gold));
                Assert.False(IsEnabled(Diamond));
                game.Clock.Advance(TimeSpan.FromSeconds(300));
                game.Wait(1.5f);
                Assert.Equal("+3", Screen.TextOf(Diamond + "/Num"));
                game.Pays(0, 3, () => game.WatchVideo(Diamond));
                // The second diamond video spends the ration of 2, so the button goes away rather
                // than count down.
                Assert.False(Screen.Shows(Diamond));
            }
        );
    }

    [Fact]
    public void Once_the_day_s_videos_are_used_every_offer_says_so_until_tomorrow_rather_than_wait_for_one()
    {
        using var folder = TwoVideosAMinuteApart();
        Play.Veteran(
            folder,
            game =>
            {
                game.Tap("FreeGold");
                game.Pays(1000, 0, () => game.WatchVideo("WatchGold_ADS"));
                // In the pause between two videos the next one is sure to come, and nothing is loading.
                Assert.Equal(NextNotReady, Screen.TextOf("WatchDia/Text"));
                game.Tap("FreeCoinDlg/CloseBtn");
                game.UntilGone("FreeCoinDlg");
                game.Tap("BtnShop");
                game.Until("Box Free 2/Text");
                Assert.Equal(NextNotReady, Screen.TextOf("Box Free 2/Text"));

                game.UntilNextVideo();
                game.Pays(0, 2, () => game.WatchVideo("Box Free 2"));
                // Neither card counts down its own pause to a moment that brings no video.
                Assert.Equal([UsedUp, UsedUp], Offers("Box Free 1", "Box Free 2"));
                Assert.False(Screen.Shows("Box Free 1/Time") || Screen.Shows("Box Free 2/Time"));
                game.Tap("BtnBack");
                // Leaving the shop brings up the offer of free gold, which has to be closed before
                // FreeGold is tapped.
                game.Tap("NotEnoughMoneyTip/CloseBtn");
                game.UntilGone("NotEnoughMoneyTip");
                game.Tap("FreeGold");
                // Puts the cards' own diamond pause behind, so that the spent day is the reason
                // left.
                game.Clock.Advance(TimeSpan.FromSeconds(XGlobal.XReadOnly.FREE_DIAMOND_INTERVAL));
                game.Wait(1.5f);
                Assert.Equal([UsedUp, UsedUp], Offers("WatchGold_ADS", "WatchDia"));
                game.Tap("FreeCoinDlg/CloseBtn");
                game.UntilGone("FreeCoinDlg");

                game.StartRace();
                game.Press(Key.Escape);
                game.Until("PauseDlg/" + Gold);
                // Unlike in a pause, the gold button keeps its prize while greyed, since there is
                // no time to count down to; the reason stands in PauseDlg/Offer.
                Assert.Equal((false, false), (IsEnabled(Gold), IsEnabled(Diamond)));
                Assert.Equal(
                    ("Today's videos are used up", "+500"),
                    (Screen.TextOf("PauseDlg/Offer"), Screen.TextOf(Gold + "/Num"))
                );
                game.Pays(0, 0, () => game.Tap("PauseDlg/" + Gold));
                game.Until("NetErrorTip");
                Assert.Equal("Today's videos are used up. New ones come tomorrow.", Screen.TextOf("NetErrorTip/Text"));
            }
        );
        Play.Veteran(
            folder,
            game =>
            {
                game.Tap("BtnShop");
                game.Until("Box Free 1/Text");
                Assert.Equal([UsedUp, UsedUp], Offers("Box Free 1", "Box Free 2"));
            },
            later: TimeSpan.FromMinutes(10)
        );
        Play.Veteran(
            folder,
            game =>
            {
                game.Tap("FreeGold");
                game.Until("WatchGold_ADS/Text");
                Assert.Equal(["Get", "Get"], Offers("WatchGold_ADS", "WatchDia"));
            },
            later: TimeSpan.FromDays(1)
        );

        static string[] Offers(params string[] cards) => [.. cards.Select(card => Screen.TextOf(card + "/Text"))];
    }

    [Fact]
    public void The_free_gold_offer_greys_its_video_while_none_is_ready_and_says_why_on_the_button()
    {
        using var folder = TwoVideosAMinuteApart();
        Play.Veteran(
            folder,
            game =>
            {
                OfferFreeGold(game);
                game.Pays(XGlobal.nomoney_gold_video_config, 0, () => game.WatchVideo("CoinsLow/VideoBtn"));
                OfferFreeGold(game);
                Assert.Equal((false, NextNotReady, false), Button());
                game.UntilNextVideo();
                game.Wait(0.1f);
                Assert.True(IsEnabled("CoinsLow/VideoBtn"));
                Assert.Equal(
                    ($"+{XGlobal.nomoney_gold_video_config}", false),
                    (Screen.TextOf("VideoBtn/Num"), Screen.Shows("VideoBtn/Why"))
                );
                // This is the second of two videos, so the next offer gives the day as its reason
                // and not the pause.
                game.Pays(XGlobal.nomoney_gold_video_config, 0, () => game.WatchVideo("CoinsLow/VideoBtn"));
                OfferFreeGold(game);
                Assert.Equal((false, UsedUp, false), Button());
            }
        );

        // Enabled, the reason, and whether the amount is shown: reason and amount take turns on
        // the button.
        static (bool, string, bool) Button() =>
            (IsEnabled("CoinsLow/VideoBtn"), Screen.TextOf("VideoBtn/Why"), Screen.Shows("VideoBtn/Num"));
    }

    /// <summary>The card of the day's diamonds is offered only while a video can be watched, as the shop looks again.</summary>
    [Fact]
    public void The_shop_s_daily_diamonds_go_in_the_pause_after_another_card_s_video_and_come_back_after_it()
    {
        using var folder = TwoVideosAMinuteApart();
        Play.Veteran(
            folder,
            game =>
            {
                const string Daily = "ShopDlg/FreeCoinBtn";
                game.Tap("BtnShop");
                game.Until(Daily);
                Assert.Equal((true, "Watch video"), Card());

                game.Pays(1000, 0, () => game.WatchVideo("Box Free 1"));
                Assert.False(Screen.Shows(Daily));

                game.UntilNextVideo();
                // The shop needs a moment to look again before it brings the card back.
                game.Wait(1.2f);
                Assert.Equal((true, "Watch video"), Card());
                // The day's last video leaves none on the way, and without one the card goes.
                game.Pays(0, DiamondVideo.Diamonds, () => game.WatchVideo(Daily));
                Assert.False(Screen.Shows(Daily));

                static (bool, string) Card() => (IsEnabled(Daily), Screen.TextOf(Daily + "/TextFree"));
            }
        );
    }

    /// <summary>Leaving the shop without an exchange offers free gold.</summary>
    private static void OfferFreeGold(GameDriver game)
    {
        // The tip of an earlier offer may still be open, and would be taken for the new one.
        game.UntilGone("NotEnoughMoneyTip");
        game.Tap("BtnShop");
        game.Until("ShopDlg/Box 1");
        game.Tap("BtnBack");
        game.Until("CoinsLow/VideoBtn");
        game.Wait(0.5f);
    }

    /// <summary>A player's folder whose services give two videos a day, a minute apart.</summary>
    private static TempFolder TwoVideosAMinuteApart() =>
        WithServices("""{ "videos": { "pauseSeconds": 60, "perDay": 2 } }""");

    /// <summary>A player's folder whose services are set so.</summary>
    private static TempFolder WithServices(string settings)
    {
        var folder = new TempFolder();
        // Has to be written before a game starts on the folder; the caller owns the folder and
        // disposes of it.
        File.WriteAllText(folder.File(ServiceSettings.FileName), settings);
        return folder;
    }
}
