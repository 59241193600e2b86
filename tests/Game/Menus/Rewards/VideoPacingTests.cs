namespace Kerbline.Tests.Menus;

/// <summary>Rewarded videos as an advert network paces them, and the offers that the game makes of them.</summary>
public sealed class VideoPacingTests
{
    private const string Video = "VideoScreen";

    [Fact]
    public void A_video_is_ready_a_while_after_the_last_one_was_watched_and_so_many_a_day_also_across_a_restart()
    {
        using var folder = new TempFolder();
        File.WriteAllText(
            folder.File(ServiceSettings.FileName),
            """{ "videos": { "pauseSeconds": 60, "perDay": 2 } }"""
        );
        Play.Veteran(
            folder,
            game =>
            {
                List<string> outcomes = [];
                Assert.True(Ready());
                Offer();
                game.Tap(Video + "/Corner/BtnClose");
                game.Wait(0.5f);
                Assert.True(Ready());
                Offer();
                game.Wait(5.5f);
                Assert.False(Ready());

                Offer();
                game.Wait(0.2f);
                Assert.False(Screen.Shows(Video));
                game.Clock.Advance(TimeSpan.FromSeconds(58));
                Assert.False(Ready());
                game.Clock.Advance(TimeSpan.FromSeconds(2));
                Assert.True(Ready());
                Offer();
                game.Wait(5.5f);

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
            bool publisher = TolmSdk.Instance.HasRewardAd();
            Assert.Equal(publisher, ApplovinAdManager.Instance.HasRewardAd("Paint_Unlock"));
            return publisher;
        }
    }

    [Fact]
    public void The_pause_dialog_says_when_no_video_is_ready_and_rations_its_diamonds_as_the_remote_value_says()
    {
        using var folder = new TempFolder();
        File.WriteAllText(
            folder.File(ServiceSettings.FileName),
            """{ "remote": { "garage_diamond_video_config": "true,2,300,3" } }"""
        );
        Play.Veteran(
            folder,
            game =>
            {
                game.StartRace();
                game.Press(Key.Escape);
                game.Until("PauseDlg/Btn_Video_Gold");
                Assert.Equal("+3", Screen.TextOf("Btn_Video_Diamond/Num"));

                game.Pays(500, 0, () => game.WatchVideo("Btn_Video_Gold"));
                game.Pays(0, 0, () => game.Tap("Btn_Video_Gold"));
                game.Until("NetErrorTip");
                game.UntilGone("NetErrorTip");

                game.UntilNextVideo();
                game.Pays(0, 3, () => game.WatchVideo("Btn_Video_Diamond"));
                Assert.Equal((1, false), (LocalDB.rewardAdsFreeCoinCount, DiamondOnOffer()));
                Assert.Matches(@"^00:0[45]:\d\d$", Screen.TextOf("Btn_Video_Diamond/Num"));

                game.UntilNextVideo();
                game.Pays(500, 0, () => game.WatchVideo("Btn_Video_Gold"));
                Assert.False(DiamondOnOffer());
                game.Clock.Advance(TimeSpan.FromSeconds(300));
                game.Wait(1.5f);
                Assert.Equal("+3", Screen.TextOf("Btn_Video_Diamond/Num"));
                game.Pays(0, 3, () => game.WatchVideo("Btn_Video_Diamond"));
                Assert.False(Screen.Shows("Btn_Video_Diamond"));
            }
        );

        static bool DiamondOnOffer() => Screen.Find("Btn_Video_Diamond")!.Require<Button>().Interactable;
    }
}
