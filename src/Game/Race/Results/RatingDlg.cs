/*
 * Takes the dialog from opening to leaving. show settles the race through init and puts up the
 * first buttons, ShowAnimationEnd starts the stars and the count, and onClick sends each click to
 * its action. Collecting and a watched video meet in HandOver, which pays, ends the count and
 * swaps the offers for the ways on. hide, OnDisable and OnQuit call Pay as well, so Pay must bear
 * repeated calls, with the first one deciding between plain and doubled.
 */
namespace Kerbline.Game.Race;

/// <summary>
/// Closes a career race: settles it, counts its rewards up, and pays them once, plain or doubled, however it is left.
/// </summary>
public sealed partial class RatingDlg : BasePopupUI
{
    private const float OfferDelay = 1;
    private const float WaysOnDelay = 0.5f;
    private const float ExpFlightSeconds = 1;
    private const int FlyingIcons = 10;

    /// <summary>The cars that are given away, and so are never offered after a test drive.</summary>
    private static readonly string[] GiftCars = ["Tessel", "Goldcrest"];

    /// <summary>
    /// Null until init has run. show tests it so that a second showing does not settle the race
    /// again.
    /// </summary>
    private CareerSettlement? _settlement;
    /// <summary>
    /// Set by HandOver. From then on Collect and ShowVariantPanel do nothing, and ShowWaysOn may
    /// offer restart and upgrade.
    /// </summary>
    private bool _isCollected;

    /// <summary>How the offer to double the coins is made.</summary>
    public enum TestingConfig
    {
        normal,
        testingA,
        testingB,
    }

    /// <summary>The stars of the race last rated; below zero after a poor one.</summary>
    public static int curLevelStarNum { get; private set; }

    /// <summary>
    /// The configured number is cast directly: 0 is normal, 1 testingA and 2 testingB, so the order
    /// of the members must not change.
    /// </summary>
    private static TestingConfig Offer => (TestingConfig)XGlobal.rating_double_ab_config.Value;

    /// <summary>A video for twice nothing would be a video for nothing.</summary>
    private bool HasCoinsToDouble => Settlement.TotalCoins > 0;

    private static bool IsBorrowedCar =>
        XGlobal.testDriveFlag || RaceScene.Match.type == XGameConfigs.MatchType.TestDrive;

    /// <summary>
    /// For code that runs only after init. The ways out use the nullable field instead, as the
    /// dialog may go before it was ever settled.
    /// </summary>
    private CareerSettlement Settlement =>
        _settlement ?? throw new InvalidOperationException("The race is not settled.");

    /// <summary>
    /// No lottery during the tutorial, at level 0, or once watchRewardADSuccess is set, as the test
    /// offers do after their video.
    /// </summary>
    public static bool checkgoSpinLotteryBtnState() =>
        !GuideItem.forceGuiding && XGlobal.curlv > 0 && !XGlobal.watchRewardADSuccess;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        XGlobal.setUMPage(XGlobal.UM_PAGE.RatingGame);
        if (_settlement is null)
            init();
        LocalDB.save();
        base.show(showCompleteEvent, hideCompleteEvent, data);

        bool hasVideo = TolmSdk.Instance.HasRewardAd();
        bool isVariant = Offer is TestingConfig.testingA or TestingConfig.testingB;
        // The classic offer needs a ready video, the normal configuration and coins to double, all
        // three.
        doublePanel.SetActive(hasVideo && !isVariant && HasCoinsToDouble);
        // Depends on the line above. While an offer is to be answered first, Continue stays away
        // until ShowWaysOn.
        nextBtn.SetActive(!doublePanel.IsActive && Offer == TestingConfig.normal);
        After(OfferDelay, ShowVariantPanel);

        XGlobal.TrackEvent_Firebase("rating_dlg_show");
        if (hasVideo || isVariant)
            XGlobal.TrackEvent_Firebase("rating_double_show");
        LocalDB.updateAutoNextLevel(XGlobal.curBigLv, XGlobal.curSubLv, true);
        if (LocalDB.curUIForceGuideIdx == XGlobal.XReadOnly.GUIDE_UPGRADE_IDX)
            LocalDB.trackUmengFirstEvent("FlowPath_2_7_Level1_Rating");
    }

    public override void ShowAnimationEnd()
    {
        base.ShowAnimationEnd();
        Run(StampStars());
        // Kept so that SettleCount can stop it. The stars' routine is not kept and runs to its end
        // even after an early collect.
        _counting = Run(CountRows());
    }

    public void onClick(Node obj)
    {
        switch (obj.Name)
        {
            case "ABtnNext" or "BBtnNext" or "BtnMissout" or "BtnSkip":
                Collect();
                break;
            case "BtnNext":
                Leave();
                break;
            case "BtnRestart":
                // hide pays, so it comes before the message that leads away from the race.
                hide();
                MsgFacade.sendMsg(MsgType.RestartGame);
                break;
            case "Btnupgrade":
                hide();
                MsgFacade.sendMsg(MsgType.ShowUpgradeCar);
                XGlobal.TrackEvent_Orv("Upgrade", "Game", "ClickEnter");
                break;
            case "GoSpinLottery":
                MsgFacade.sendMsg(MsgType.ShowSpinLotteryDlg);
                break;
            case "BtnDouble":
                DoubleClassic();
                break;
            case "ConfirmBtn" or "ConfirmClose":
                CloseConfirmation(confirmed: obj.Name == "ConfirmBtn");
                break;
        }
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        // With no argument this is the plain payment, for a player who leaves without collecting.
        _settlement?.Pay();
        base.hide(hideCompleteEvent);
    }

    public void playCoinsParticle() => Fly(fly_type.Coin, totalCoin);

    /// <summary>Says for a moment that the lottery has no video.</summary>
    public void updateSpinLotteryNoADState() => SpinLotteryButton.ShowNoVideo(goSpinLotteryBtn);

    /// <summary>
    /// Covers a dialog that is disabled without hide having been called.
    /// </summary>
    protected override void OnDisable() => _settlement?.Pay();

    protected override void OnQuit() => _settlement?.Pay();

    private static void Fly(fly_type kind, Label from) =>
        MsgFacade.sendMsg(MsgType.PlayCoinsAnimation, new CoinsAnimationData(kind, from.Node.Box.Center, FlyingIcons));

    private static bool NeedsRepair(string carName) =>
        !LocalDB.dynamicMaintainGuideState
        && LocalDB.getCarReducedMaintainNum(carName) >= RaceTally.WearThatNeedsRepair;

    private void init()
    {
        // Checked before anything is assigned, so a failure leaves _settlement null.
        if (GameUI.instance is not { } display || RaceScene.instance is not { } race)
            throw new InvalidOperationException("There is no race to rate.");

        _settlement = CareerSettlement.Settle(RaceResult.OfPlayer(), race.playerCarEngine.totalRunTime, display);
        // StampStars reads this static value, so it has to be set before the opening animation
        // ends.
        curLevelStarNum = _settlement.Result.Stars;
        ShowSettlement(_settlement);
    }

    private void Collect()
    {
        // Keeps a second click from showing another ad and handing over again.
        if (_isCollected)
            return;

        ApplovinAdManager.Instance.ShowInterAds();
        HandOver(doubled: false);
    }

    /// <summary>Pays, sends the rewards flying, and puts the ways on in the place of the offers.</summary>
    private void HandOver(bool doubled)
    {
        // Paid before the check below: a video's callback may come when the dialog is already
        // gone, and then the coins still count and just the show is left out.
        Settlement.Pay(doubled);
        if (!Node.IsLive)
            return;

        SettleCount();
        playCoinsParticle();
        // Tests the flag before it is set below, so the experience flies once. The driver's
        // display is updated a second later, when the flight is over.
        if (!_isCollected && Settlement.Exp > 0 && XGlobal.DrivingLicense != DrivingLicense.S)
        {
            Fly(fly_type.exp, totalExp);
            After(ExpFlightSeconds, () => GameUI.instance?.updateDriverInfo(true));
        }
        _isCollected = true;
        foreach (Node offer in (ReadOnlySpan<Node>)[doublePanel, testingDoublePanelA, testingDoublePanelB, nextBtn])
            offer.SetActive(false);
        After(WaysOnDelay, ShowWaysOn);
    }

    private void ShowWaysOn()
    {
        nextBtn.SetActive(true);
        goSpinLotteryBtn.SetActive(checkgoSpinLotteryBtnState());
        // DoubleClassic also comes here while its video is still unpaid. Then only Continue and
        // the lottery are offered, and leaving pays the plain sum through hide.
        if (!_isCollected)
            return;

        // Without a race the comparison with null is false, so no upgrade is offered.
        bool wasBeaten = RaceScene.instance?.playerCarEngine.rankIdx > 1;
        _replayBtn.SetActive(!IsBorrowedCar && XGlobal.SP >= 1);
        _upgradeBtn.SetActive(!IsBorrowedCar && wasBeaten && !LocalDB.upgradeGuideState);
    }

    private void Leave()
    {
        hide();
        // A guide step from zero up takes the player straight to the garage, past the sale and
        // repair checks.
        if (LocalDB.curUIForceGuideIdx >= 0)
        {
            MsgFacade.sendMsg(MsgType.BackToGarage);
            if (LocalDB.curUIForceGuideIdx == XGlobal.XReadOnly.GUIDE_UPGRADE_IDX)
                LocalDB.trackUmengFirstEvent("FlowPath_3_1_Garage");
            return;
        }

        string carName = XGlobal.instance.getCarNameByIdx(LocalDB.curCarIdx);
        bool isOnOffer =
            RaceScene.Match.type == XGameConfigs.MatchType.TestDrive
            && !GiftCars.Contains(carName)
            && !LocalDB.isCarUnlocked(LocalDB.curCarIdx);
        if (isOnOffer)
            XGlobal.saleFrom = CarSaleDlg.CarSaleFrom.TestDrive;
        // A car on offer goes to gameSettle even when it is worn; the repair dialog is for the
        // other cars.
        if (!isOnOffer && NeedsRepair(carName))
            MsgFacade.sendMsg(MsgType.ShowMaintainDlg);
        else
            GameUI.instance?.gameSettle();
    }
}
