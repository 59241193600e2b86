/*
 * Runs the eliminations and takes the race from its finish to the garage. OnFrame calls
 * updateEliminationTime while the race runs, and each time the timer is spent EliminateLast drops
 * a car and refills it. gameOver sets the shared levelComplete flag, puts the race display away
 * and hands ShowResults to the white flash, which opens the result dialog. The last dialog calls
 * gameSettle, which decides on an advert, saves, and sends BackToGarage for handleMsg to act on.
 */
namespace Kerbline.Game.Race;

// Eliminations, the end of the race, and the way back to the garage.
public sealed partial class GameUI
{
    private const float TimerRunsOutAt = 0.01f;
    private const float BannerSeconds = 1;
    private const float FireworksSeconds = 3;

    // Races still to finish before the next advert. They count on from race to race.
    private static int eventFullAdTimes;
    private static int chapterADPopTimes;

    /// <summary>Seconds before the elimination timer first shows.</summary>
    private float readyEliminateTime = 10;
    /// <summary>
    /// Runs only once readyEliminateTime is used up. EliminateLast refills it for the next car.
    /// </summary>
    private float eliminationTime = XGlobal.XReadOnly.ELIMINATION_TIME;

    private static bool AdvertsAreOff => LocalDB.subscribed || LocalDB.adRemoved || LocalDB.hasFreeAd;

    /// <summary>
    /// Places 2 and 3 have terms of their own. Any other place uses the shared one: 5 gives
    /// "race.eliminated.other" with 5 filled in as the place.
    /// </summary>
    public void showEliminationTip(int rankIdx)
    {
        eliminationTipObj
            .Child<Label>("Lab")
            .SetTerm($"race.eliminated.{(rankIdx is 2 or 3 ? rankIdx : "other")}", ("place", rankIdx));
        eliminationTipObj.SetActive(true);
        After(BannerSeconds, () => eliminationTipObj.SetActive(false));
    }

    /// <summary>Ends the race, once however many ask.</summary>
    public void gameOver()
    {
        // The flag is static, and OnCreate clears it for the next race. Without this test a second
        // call would set off the fireworks, the sound and the flash again.
        if (levelComplete)
            return;

        PlayyanhuoEnding();
        levelComplete = true;
        setUICamState(false);
        Race.setMapCamState(false);
        XCarCamera.instance?.showCompleteFx();
        pauseDlg.hide();
        speedBar.Node.SetActive(false);
        AudioPlayer.Instance.playSound(
            RaceResult.OfPlayer().IsSuccess ? XGlobal.GameSound.sfx_finish_win : XGlobal.GameSound.sfx_finish_lose
        );
        Player.SetState(XCarController.CarState.Run);
        Player.setNitroState(XCarController.NosState.None, false);
        // ShowResults goes along as a callback, so the flash decides when the dialog opens and the
        // car changes hands.
        showWhiteBgMask(0.5f, FlashFade, null, 0, FlashFade, ShowResults);
    }

    /// <summary>Lets one of the effects off at each of some points in the sky ahead of the camera.</summary>
    public void showCompleteFx(string[] completeFx)
    {
        // An empty list leaves nothing to pick from, and without a camera or its "FxPos" node
        // there is nowhere to put an effect.
        if (completeFx.Length == 0 || XCarCamera.instance?.Node.Find("FxPos") is not { } points)
            return;

        points.SetActive(true);
        foreach (Node point in points.Children)
            Templates.Spawn(Rng.Pick(completeFx), point);
    }

    /// <summary>Called by whichever result dialog is left last.</summary>
    public void gameSettle()
    {
        XGlobal.lastLv = XGlobal.curlv;
        if (XGlobal.eventRacing)
        {
            AdvertiseAfterEvent();
        }
        else
        {
            AdvertiseAfterCareerRace();
            LocalDB.updateFinishGameCount();
        }
        LocalDB.save();

        // This must come before the message: LeaveForGarage reads saleFrom to tell a settled test
        // drive, and then leaves testDriveFlag set.
        if (XGlobal.testDriveFlag)
            XGlobal.saleFrom = CarSaleDlg.CarSaleFrom.TestDriveNew;
        else
            Node.SetActive(false);
        MsgFacade.sendMsg(MsgType.BackToGarage);
    }

    private static void PlayyanhuoEnding()
    {
        Node track = Race.roadSystem.Node;
        // A node under "Ending" wins over one under "Starting". A track with neither gets no
        // fireworks.
        if ((track.Find("Ending/yanhua") ?? track.Find("Starting/yanhua")) is not { } fireworks)
            return;

        fireworks.SetActive(true);
        DelayInvoke.delayDo(() => fireworks.SetActive(false), FireworksSeconds, ignoreTimeScale: true);
    }

    /// <summary>True when a rewarded video that was just watched stands in for the advert, which uses it up.</summary>
    private static bool SpendWatchedVideo()
    {
        if (!XGlobal.skip_over_ad_config || !XGlobal.watchRewardADSuccess)
            return false;
        XGlobal.watchRewardADSuccess = false;
        return true;
    }

    private static void AdvertiseAfterEvent()
    {
        XGlobal.EventGameoverNextAD policy = XGlobal.event_over_next_ad_config;
        // The tests stop at the first that holds, so a spent video or a disabled policy leaves the
        // count alone. With a popInterval of 2, an advert sets the count to 2, the next two events
        // lower it to 0, and the third shows an advert.
        if (SpendWatchedVideo() || !policy.enable || eventFullAdTimes-- > 0)
            return;

        XGlobal.showAd(TolmSdk.M_PASSLEVEL);
        eventFullAdTimes = policy.popInterval;
    }

    private static void AdvertiseAfterCareerRace()
    {
        XGlobal.ChapterGameoverNextAD policy = XGlobal.level_over_next_ad_config;
        // The policy is tested first here, so a disabled one leaves the watched video unspent.
        // With startPopUpChapter at 5, the first curlv that can pass is 4.
        if (!policy.enable || SpendWatchedVideo() || XGlobal.curlv + 1 < policy.startPopUpChapter)
            return;

        // The count stops at zero, so when the test below turns the advert down, the next career
        // race tries again.
        if (chapterADPopTimes > 0)
        {
            chapterADPopTimes--;
            return;
        }
        if (AdvertsAreOff || !(TolmSdk.Instance.HasRewardAd() || TolmSdk.Instance.IsNetworkConnected()))
            return;

        if (XGlobal.lastGameState == XGlobal.LastGameState.Star3)
            LocalDB.updateThisGameAdPopUpCount_Chapter(1);
        XGlobal.showAd(TolmSdk.M_PASSLEVEL);
        chapterADPopTimes = policy.popInterval;
    }

    private void updateEliminationTime()
    {
        // The first wait happens once per race. The frame that ends it still returns, so the timer
        // starts on the next one.
        if (readyEliminateTime > TimerRunsOutAt)
        {
            readyEliminateTime -= Time.Delta;
            return;
        }

        eliminationTime -= Time.Delta;
        if (eliminationTime < TimerRunsOutAt)
            EliminateLast();
        eliminationObj.Show(eliminationTime, isPlayerLast: Player.rankIdx >= Race.getRacerCount());
    }

    private void EliminateLast()
    {
        eliminationObj.Node.SetActive(false);
        eliminationTime = XGlobal.XReadOnly.ELIMINATION_TIME;
        // The racers are counted before eliminateCar, so the tip names the place of the car that
        // goes out: 6 when six are racing.
        showEliminationTip(Race.getRacerCount());
        Race.eliminateCar();
        updateRankIdx(Player.rankIdx, false);
    }

    private void ShowResults()
    {
        XCarController car = Player;
        if (Race.reverseDir)
        {
            Race.EndWrongWay();
            AudioPlayer.Instance.playSound(XGlobal.GameSound.sfx_crash_impact_big_3);
            car.resetCar();
        }
        MsgFacade.sendMsg(XGlobal.eventRacing ? MsgType.ShowEventRatingDlg : MsgType.ShowRaceOverDlg);

        // Behind the dialogs the car drives on by itself.
        car.setNitroState(XCarController.NosState.None, true);
        XAICar driver = car.Node.Require<XAICar>();
        // The old driver is reached through the same field that the next line overwrites, so it
        // has to be switched off first.
        car.car.Enabled = false;
        car.car = driver;
        driver.activeAI();
    }
}
