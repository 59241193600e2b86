/*
 * Checks the video that doubles a race's gold and the adverts between races. WithSdk puts an
 * SdkTap in front of the SDK, through which a test sets answers and counts calls. Answers that
 * steer the remote settings have to be set before requestRemoteConfig, which WinFirstRace calls
 * before it starts the race.
 */
using static Kerbline.Tests.Race.RacePlay;

namespace Kerbline.Tests.Race;

public sealed class RaceAdvertTests
{
    private const string Offer = "rating_double_new_config";
    private const string HasVideo = "hasRewardAd";
    /// <summary>
    /// Gold for winning the first race; doubled once it makes 840, and a second doubling would show
    /// as more.
    /// </summary>
    private const int FirstWin = 420;

    [Theory]
    [InlineData(RatingDlg.TestingConfig.normal)]
    [InlineData(RatingDlg.TestingConfig.testingB)]
    public void The_other_offers_double_once_too(RatingDlg.TestingConfig offer) =>
        WithSdk(
            (game, sdk) =>
            {
                sdk.Answers[Offer] = (int)offer;
                WinFirstRace(game);
                game.Until("BBtnNext");
                game.Tap("RatingDlg/BtnDouble");
                // Only this variant puts a confirmation between the button and the video.
                if (offer == RatingDlg.TestingConfig.testingB)
                    game.Tap("ConfirmBtn");
                game.Until(() => LocalDB.RealGold > 0);
                // Gives the dialog time to take its buttons away, so that the reward cannot be
                // doubled again.
                game.Wait(1);
                Assert.False(Screen.Shows("BBtnNext") || Screen.Shows("BtnDouble"));

                game.Tap("RatingDlg/BtnNext");
                game.UntilGarage();
                Assert.Equal(2 * FirstWin, LocalDB.RealGold);
            }
        );

    [Theory]
    [InlineData(RatingDlg.TestingConfig.normal, "RatingDlg/BtnNext")]
    [InlineData(RatingDlg.TestingConfig.testingA, "ABtnNext")]
    [InlineData(RatingDlg.TestingConfig.testingB, "BBtnNext")]
    public void A_race_that_pays_nothing_offers_no_video_to_double_it(RatingDlg.TestingConfig offer, string wayOn) =>
        WithSdk(
            (game, sdk) =>
            {
                sdk.Answers[Offer] = (int)offer;
                XGlobal.instance.requestRemoteConfig();
                game.StartRace(0, 0);
                // Fifth place earns no gold, so there is nothing to double.
                game.FinishRace(place: 5);
                game.Tap("RaceOverDlg/BtnNext");
                game.Until(wayOn);
                // Waits on after the way out has appeared, to catch an offer that turns up late.
                game.Wait(1.5f);
                Assert.Equal("+0", Screen.TextOf("RatingDlg/Lab-Coins"));
                Assert.False(Screen.Shows("RatingDlg/BtnDouble"));
            }
        );

    [Fact]
    public void Without_a_video_the_offer_says_so_until_there_is_one() =>
        WithSdk(
            (game, sdk) =>
            {
                LocalDB.updateGameOverDoubleRewardADConfirm(true);
                sdk.Answers[HasVideo] = false;
                WinFirstRace(game);
                game.Tap("RatingDlg/BtnDouble");
                game.Until("BtnDouble/Mask", seconds: 1);

                // Taking the forced answer away while the dialog is open must be enough: the mask
                // has to go within 3.1 s without a tap, so the dialog must look for a video again
                // by itself.
                sdk.Answers.Remove(HasVideo);
                game.UntilGone("BtnDouble/Mask", seconds: 3.1f);
                game.Tap("RatingDlg/BtnDouble");
                game.Until(() => LocalDB.RealGold == 2 * FirstWin);
            }
        );

    [Fact]
    public void An_advert_follows_the_first_race_and_then_waits_out_its_interval() =>
        WithSdk(
            (game, sdk) =>
            {
                sdk.Answers["level_over_next_ad_config"] = "true,1,1";
                // The number of adverts expected after each of three races in a row: one, then
                // none, then one again.
                foreach (int adverts in new[] { 1, 0, 1 })
                {
                    game.DismissPopups();
                    XGlobal.instance.requestRemoteConfig();
                    game.StartRace(0, TimeTrial);
                    // Cleared after the race has started, so that only the calls made by settling
                    // it are counted.
                    sdk.Calls.Clear();
                    Hud.gameSettle();
                    Assert.Equal(adverts, sdk.Calls.Count(method => method == "showFullAd"));
                    game.UntilGarage();
                }
            }
        );

    private static void WinFirstRace(GameDriver game)
    {
        XGlobal.instance.requestRemoteConfig();
        game.StartRace(0, 0);
        game.FinishRace(place: 1);
        game.Tap("RaceOverDlg/BtnNext");
    }

    private static void WithSdk(Action<GameDriver, SdkTap> test) =>
        Stage.Run(game =>
        {
            // The tap has to be in place before the game starts, so that calls made during the
            // start pass through it too.
            var sdk = SdkTap.Install();
            game.Start();
            game.SkipIntroduction();
            test(game, sdk);
        });
}
