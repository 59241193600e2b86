/*
 * Answers the clicks on the tutorial's overlay. onClick moves the current step on, by way of
 * Continue and the shared curGuideType, while commonClick handles the question whether to skip and
 * listens only while forceGuiding is set. AskWhetherToSkip stops time and CancelSkip gives it
 * back. Confirming leads to skipGuideScene, which clears both shared values, pays the starting
 * gold and ends the tutorial.
 */
using static Kerbline.Game.Race.GuideItem;

namespace Kerbline.Game.Race;

// The overlay's buttons: going on, choosing the controls, and skipping the rest.
public sealed partial class InnerGameGuideManager
{
    /// <summary>What the tutorial pays, finished or skipped.</summary>
    public const int StartingGold = 500;

    /// <summary>
    /// Set on the first skip and not cleared here, so a second click cannot pay or report again.
    /// </summary>
    private bool isSkiping;
    private float _timeScaleBeforeAsking = 1;

    public void onClick(Node obj)
    {
        switch (obj.Name)
        {
            case "Tilt" or "Touch":
                // The node's name is parsed as the enum value, so "Tilt" and "Touch" must stay
                // members of ControlMode or the parse throws.
                LocalDB.updateControlMode(Enum.Parse<LocalDB.ControlMode>(obj.Name));
                skipBtn.SetActive(true);
                hideGuide(true);
                break;
            case "TapToSkip":
                curTypewriterTip?.SkipTypewriter();
                break;
            case "TapToContinue":
                Continue();
                break;
        }
    }

    public void commonClick(Node obj)
    {
        if (!forceGuiding)
            return;

        switch (obj.Name)
        {
            case "BtnSkip":
                AskWhetherToSkip();
                break;
            case "CancelBtn":
                CancelSkip();
                break;
            case "Skip" or "ConfirmBtn":
                skipTip.SetActive(false);
                ApplovinAdManager.Instance.ShowRewardedAds(ApplovinAdManager.PassLevel);
                skipGuideScene();
                break;
        }
    }

    /// <summary>Leaves for the garage with the coins that finishing would have paid.</summary>
    public void skipGuideScene()
    {
        if (isSkiping)
            return;

        (isSkiping, forceGuiding, curGuideType) = (true, false, GuideType.None);
        AudioPlayer.Instance.stopLastSounds();
        LocalDB.updateGuideConfig();
        if (LocalDB.IsForceGuided)
            MsgFacade.sendMsg(MsgType.BackToGarage);
        if (LocalDB.hasInnerGameForceGuide)
            LocalDB.trackUmengFirstEvent("FlowPath_2_1_Garage_Skip");
        else if (LocalDB.curUIForceGuideIdx == XGlobal.XReadOnly.GUIDE_UPGRADE_IDX)
            LocalDB.trackUmengFirstEvent("FlowPath_3_1_Garage_Skip");
        XGlobal.TrackEvent_Firebase("tutorial_skip");
        // Passes a difference, not the sum: with 120 gold it is 500 - 120 = 380, and with 500 it
        // is 0.
        LocalDB.updateGold(StartingGold - LocalDB.RealGold);
        if (XGlobal.tutorial_over_ad_config)
            XGlobal.showAd(TolmSdk.M_PASSLEVEL, false, true);
    }

    /// <summary>The tutorial has no pause dialog: the back key stops it with the question whether to skip.</summary>
    private void GoBack()
    {
        // A second press of the back key withdraws the question. With GuideType.None there is no
        // step to stop and the key does nothing; between steps, at GuideType.Null, it still asks.
        if (skipTip.IsActive)
            CancelSkip();
        else if (curGuideType != GuideType.None)
            AskWhetherToSkip();
    }

    private void AskWhetherToSkip()
    {
        // The right side of the assignment below is read first, so the old scale is saved before
        // time stops. Asking twice in a row would save 0, which is why GoBack cancels while the
        // tip is up.
        skipTip.SetActive(true);
        (_timeScaleBeforeAsking, Time.Scale) = (Time.Scale, 0);
    }

    private void CancelSkip()
    {
        skipTip.SetActive(false);
        // Returns to the saved scale and not to 1, as the step may have been running in slow
        // motion.
        Time.Scale = _timeScaleBeforeAsking;
    }

    private void Continue()
    {
        // A tap counts only for the steps listed; on the others it changes nothing.
        switch (curGuideType)
        {
            case GuideType.Welcome:
                DismissTip();
                Hud.setUICamState(false);
                Race.startCountDown(RaceScene.StartSoundDelay);
                break;
            case GuideType.Nitro1 or GuideType.Nitro2:
                // The step is shown again with Frozen as its delay, so the tap does not dismiss
                // it.
                showGuide(curGuideType, Frozen);
                break;
            case GuideType.CrashAI or GuideType.AutoCrashAI:
                DismissTip();
                // Both crash steps go on with the same tip, that of CrashAI, once the pause has
                // been lifted.
                showNormalTipInGuide(GuideType.CrashAI);
                DismissRival(StayAfterTip);
                break;
            case GuideType.AutoDriftRight or GuideType.GenerateCrashingAI:
                autoDriftPersistTime = 0;
                DismissTip();
                break;
            // Until the video has completed the guard fails and a tap is ignored.
            case GuideType.DriftVideo when driftVideoCompleted:
                skipDriftVideo();
                break;
            case GuideType.DriftRight:
                driftRightStart = true;
                showGuide(GuideType.DriftRight, Frozen);
                break;
        }
    }

    private void DismissTip()
    {
        // Lifts the pause and the mask but leaves curGuideType alone, so the step still counts as
        // current.
        hidePauseTips();
        Hud.resumeGame();
        maskBg.SetActive(false);
    }
}
