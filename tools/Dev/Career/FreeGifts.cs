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

    /// <summary>Longer than a video takes to play and pay.</summary>
    private const float LongestVideo = 12;

    private static long FreeGoldReadyAt => LocalDB.getFreeCoinStartTime() + XGlobal.XReadOnly.FREE_COIN_INTERVAL;

    /// <summary>How long until the shop's video of gold may be watched again.</summary>
    public static TimeSpan UntilGoldVideo => TimeSpan.FromSeconds(Math.Max(FreeGoldReadyAt - WallClock.UnixSeconds, 0));
    private static long FreeDiamondsReadyAt =>
        LocalDB.getFreeDiamondStartTime() + XGlobal.XReadOnly.FREE_DIAMOND_INTERVAL;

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

        /// <summary>Every video for money whose pause is over.</summary>
        public void WatchVideos()
        {
            long now = WallClock.UnixSeconds;
            if (now >= FreeGoldReadyAt || now >= FreeDiamondsReadyAt)
            {
                game.Tap("FreeGold");
                if (now >= FreeGoldReadyAt)
                    game.WatchFor("FreeCoinDlg/WatchGold_ADS");
                if (WallClock.UnixSeconds >= FreeDiamondsReadyAt)
                    game.WatchFor("FreeCoinDlg/WatchDia");
                game.Tap("FreeCoinDlg/CloseBtn");
                game.ReturnToCarList();
            }
            if (Screen.Find("FreeCoinBtn") is { } daily && daily.IsLive && daily.Require<Button>().Interactable)
            {
                game.WatchFor("FreeCoinBtn");
                game.ReturnToCarList();
            }
        }

        /// <summary>Takes a list of goods from the tip layer's claim panel, twice over when a video offers that.</summary>
        public void ClaimPrizes()
        {
            game.Until("TipManager/BtnClaim");
            if (Screen.Shows("TipManager/BtnDouble"))
                game.WatchFor("TipManager/BtnDouble");
            else
                game.Tap("TipManager/BtnClaim");
        }

        /// <summary>Doubles a race's coins with a video, in place of collecting them.</summary>
        public void DoubleRaceCoins()
        {
            game.Until(nameof(RaceOverDlg));
            game.Tap("RaceOverDlg/BtnNext");
            game.Until("RatingDlg/TestingDoublePanelA/BtnDouble");
            int gold = LocalDB.RealGold;
            game.Tap("RatingDlg/TestingDoublePanelA/BtnDouble");
            if (Screen.Shows("RatingDlg/ADConfirmPanel"))
                game.Tap("RatingDlg/ConfirmBtn");
            game.Until(() => LocalDB.RealGold > gold || Screen.Shows("RatingDlg/BtnNext"), LongestVideo);
            game.Until("RatingDlg/BtnNext");
        }

        /// <summary>From the end of a career race, through its results with the coins doubled, to the garage.</summary>
        public void LeaveRaceDoubled()
        {
            game.DoubleRaceCoins();
            game.Tap("RatingDlg/BtnNext");
            game.Until(() => GameUI.instance is null || Screen.Shows(nameof(MaintainDlg)), what: "the race to close");
            if (GameUI.instance is not null)
                game.Tap("MaintainDlg/BtnNext");
            game.UntilGarage();
        }

        /// <summary>Presses a video button and waits for what it pays.</summary>
        private void WatchFor(string button)
        {
            (int gold, int diamonds) = (LocalDB.RealGold, LocalDB.RealDiamond);
            game.Tap(button);
            game.Until(
                () => LocalDB.RealGold > gold || LocalDB.RealDiamond > diamonds,
                LongestVideo,
                $"the video of \"{button}\" to pay"
            );
        }
    }

    /// <summary>The daily login gift is doubled by a video, where the garage would only take it.</summary>
    public static Node? DoubledLoginGift(GarageScene garage) =>
        garage.curPopupState == PopupState.LoginReward ? Screen.Find("Btn-RewardDouble") : null;
}
