using Kerbline.Game.Online;
using PopupState = Kerbline.Game.Garage.GarageScene.PopupState;

namespace Kerbline.Dev.Career;

/// <summary>
/// What a player is given for nothing but a tap or a video, taken by the garage's own screens. Each errand starts and
/// ends on the car list.
/// </summary>
public static class FreeGifts
{
    /// <summary>The code that the game's notice tells every new player.</summary>
    private const string WelcomeCode = "KERBLINE";

    private const int HoursInADay = 24;

    /// <summary>Longer than a video takes to play and pay.</summary>
    private const float LongestVideo = 12;

    private static long FreeGoldReadyAt => LocalDB.getFreeCoinStartTime() + XGlobal.XReadOnly.FREE_COIN_INTERVAL;

    /// <summary>How long until the shop's video of gold may be watched again.</summary>
    private static TimeSpan UntilGoldVideo =>
        TimeSpan.FromSeconds(Math.Max(FreeGoldReadyAt - WallClock.UnixSeconds, 0));
    private static long FreeDiamondsReadyAt =>
        LocalDB.getFreeDiamondStartTime() + XGlobal.XReadOnly.FREE_DIAMOND_INTERVAL;

    /// <summary>The gold that videos brought: what a video paid, and the second half of what it doubled.</summary>
    public static int GoldFromVideos { get; private set; }

    /// <summary>The gold that races paid, as they pay it without a video.</summary>
    public static int GoldFromRaces { get; private set; }

    private static bool _raceCoinsDoubled;

    private static bool HasVideo => TolmSdk.Instance.HasRewardAd();

    extension(GameDriver game)
    {
        /// <summary>The welcome mail and the gift code, once.</summary>
        public void TakeWelcomeGifts()
        {
            game.Tap("BtnMail");
            game.Tap("MailDlg/Btn-AllRead");
            game.ClaimPrizes();
            game.Tap("MailDlg/Btn-Close");
            game.ReturnToCarList();

            game.Tap("Btn-CDKEY");
            game.Tap("CDKeyDlg/Form/Entry/Input");
            game.Type(WelcomeCode);
            game.Tap("CDKeyDlg/Form/Entry/Confirm");
            game.ClaimPrizes();
            game.Tap("CDKeyDlg/Btn-Close");
            game.ReturnToCarList();
        }

        /// <summary>
        /// Until the shop's video of gold may be watched again and the advert network has a video ready, which is the
        /// next day once the day's videos are used up.
        /// </summary>
        public void WaitForGoldVideo()
        {
            game.Clock.Advance(UntilGoldVideo);
            for (int hours = 0; !HasVideo && hours < HoursInADay; hours++)
                game.Clock.Advance(TimeSpan.FromHours(1));
        }

        /// <summary>Every video for money whose pause is over, while the advert network has one ready.</summary>
        public void WatchVideos()
        {
            long now = WallClock.UnixSeconds;
            if (HasVideo && (now >= FreeGoldReadyAt || now >= FreeDiamondsReadyAt))
            {
                game.Tap("FreeGold");
                if (now >= FreeGoldReadyAt)
                    game.WatchFor("FreeCoinDlg/WatchGold_ADS");
                if (HasVideo && WallClock.UnixSeconds >= FreeDiamondsReadyAt)
                    game.WatchFor("FreeCoinDlg/WatchDia");
                game.Tap("FreeCoinDlg/CloseBtn");
                game.ReturnToCarList();
            }
            if (
                HasVideo
                && Screen.Find("FreeCoinBtn") is { } daily
                && daily.IsLive
                && daily.Require<Button>().Interactable
            )
            {
                game.WatchFor("FreeCoinBtn");
                game.ReturnToCarList();
            }
        }

        /// <summary>The pause screen's videos for money, those that are ready, at the start of a race.</summary>
        public void WatchPauseVideos()
        {
            game.Press(Key.Escape);
            game.Until("PauseDlg/Btn_Video_Gold");
            if (HasVideo)
                game.WatchFor("PauseDlg/Btn_Video_Gold");
            if (HasVideo && DiamondVideo.CanClaim)
                game.WatchFor("PauseDlg/Btn_Video_Diamond");
            game.Tap("PauseDlg/BtnContinue");
            game.UntilGone(nameof(PauseDlg));
        }

        /// <summary>Takes a list of goods from the tip layer's claim panel, twice over when a video offers that.</summary>
        public void ClaimPrizes()
        {
            game.Until("TipManager/BtnClaim");
            if (!Screen.Shows("TipManager/BtnDouble") || !HasVideo)
            {
                game.Tap("TipManager/BtnClaim");
                return;
            }
            int gold = LocalDB.RealGold;
            game.WatchFor("TipManager/BtnDouble", counted: false);
            GoldFromVideos += (LocalDB.RealGold - gold) / 2;
        }

        /// <summary>Doubles a race's coins with a video, in place of collecting them, or collects them with none ready.</summary>
        public void DoubleRaceCoins()
        {
            game.Until(nameof(RaceOverDlg));
            game.Tap("RaceOverDlg/BtnNext");
            game.Until("RatingDlg/TestingDoublePanelA/ABtnNext");
            int gold = LocalDB.RealGold;
            // A race that paid nothing has nothing to double, and no button for it.
            if (!HasVideo || !Screen.Shows("RatingDlg/TestingDoublePanelA/BtnDouble"))
            {
                game.Tap("RatingDlg/TestingDoublePanelA/ABtnNext");
                game.Until("RatingDlg/BtnNext");
                _raceCoinsDoubled = false;
                return;
            }
            game.Tap("RatingDlg/TestingDoublePanelA/BtnDouble");
            if (Screen.Shows("RatingDlg/ADConfirmPanel"))
                game.Tap("RatingDlg/ConfirmBtn");
            game.Until(() => LocalDB.RealGold > gold || Screen.Shows("RatingDlg/BtnNext"), LongestVideo);
            game.Until("RatingDlg/BtnNext");
            _raceCoinsDoubled = LocalDB.RealGold > gold;
        }

        /// <summary>From the end of a career race, through its results with the coins doubled, to the garage.</summary>
        public void LeaveRaceDoubled()
        {
            int gold = LocalDB.RealGold;
            game.DoubleRaceCoins();
            game.Tap("RatingDlg/BtnNext");
            game.Until(() => GameUI.instance is null || Screen.Shows(nameof(MaintainDlg)), what: "the race to close");
            if (GameUI.instance is not null)
                game.Tap("MaintainDlg/BtnNext");
            game.UntilGarage();
            int paid = LocalDB.RealGold - gold;
            int doubled = _raceCoinsDoubled ? paid / 2 : 0;
            (GoldFromRaces, GoldFromVideos) = (GoldFromRaces + paid - doubled, GoldFromVideos + doubled);
        }

        /// <summary>Presses a video button and waits for what it pays.</summary>
        /// <param name="counted">Whether all the gold that it pays is the video's.</param>
        private void WatchFor(string button, bool counted = true)
        {
            (int gold, int diamonds) = (LocalDB.RealGold, LocalDB.RealDiamond);
            game.Tap(button);
            game.Until(
                () => LocalDB.RealGold > gold || LocalDB.RealDiamond > diamonds,
                LongestVideo,
                $"the video of \"{button}\" to pay"
            );
            if (counted)
                GoldFromVideos += LocalDB.RealGold - gold;
        }
    }

    /// <summary>The daily login gift is doubled by a video, where the garage would only take it, when one is ready.</summary>
    public static Node? DoubledLoginGift(GarageScene garage) =>
        garage.curPopupState == PopupState.LoginReward && HasVideo ? Screen.Find("Btn-RewardDouble") : null;
}
