using Guide = Kerbline.Game.Core.XGlobal.UIGuideType;

namespace Kerbline.Game.Garage;

// The garage's side of the guides: which buttons are still locked, which guide comes next, and when one moves on.
public sealed partial class GarageScene
{
    private const int BuyingStep = XGlobal.XReadOnly.GUIDE_PLAY_IDX;
    private const int UpgradingStep = XGlobal.XReadOnly.GUIDE_UPGRADE_IDX;
    private const int RepairingStep = XGlobal.XReadOnly.GUIDE_MAINTAIN_IDX;
    private const int DiamondsForFirstRepair = XGlobal.XReadOnly.GUIDE_MAINTAIN_INIT_DIAMOND;
    private const float WearForRepairGuide = 70;

    private const float GuideStartDelay = 0.7f;
    private const float GuideStepDelay = 0.2f;
    private const float RepairHintDelay = 0.5f;
    private const float QueueAfterGuideDelay = 0.1f;
    private const float LicenseGuideDelay = 1;

    private static bool ForcedGuideRuns => LocalDB.curUIForceGuideIdx >= 0;
    private static bool DynamicGuideRuns => XGlobal.curDynamicGuideType != Guide.None;

    /// <summary>Takes the running guide to its next step after a garage button. False when none runs.</summary>
    public bool checkUIGuide()
    {
        if (ForcedGuideRuns && !LocalDB.hasInnerGameForceGuide)
        {
            StepForcedGuide();
            return true;
        }
        if (!DynamicGuideRuns)
            return false;

        DelayInvoke.delayDo(() => StepDynamicGuide(XGlobal.curDynamicGuideType), GuideStepDelay);
        return true;
    }

    private static void StepForcedGuide() => MsgFacade.sendMsg(MsgType.UIForceGuideNextStep);

    private static void StepDynamicGuide(Guide guide) => MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, guide);

    /// <summary>Sets the stage for the forced step, so that it plays out the same after a restart in its middle.</summary>
    private static void PrepareForcedGuideStep()
    {
        string starter = XGlobal.instance.getCarNameByIdx(StarterCar);
        switch (LocalDB.curUIForceGuideIdx)
        {
            case BuyingStep:
                LocalDB.updateCarUnlocked(StarterCar, null, false, true);
                ResetCar(starter);
                // However the tutorial was left, the guide is about to insist on buying this car.
                if (!firstStart)
                    RaiseGoldTo(XGlobal.XReadOnly.GUIDE_PLAY_INIT_GOLD);
                break;
            case UpgradingStep:
                RaiseGoldTo(XGlobal.XReadOnly.GUIDE_UPGRADE_INIT_GOLD);
                ResetCar(starter);
                break;
            case RepairingStep:
                if (LocalDB.RealDiamond < DiamondsForFirstRepair)
                    LocalDB.updateDiamond(DiamondsForFirstRepair - LocalDB.RealDiamond);
                LocalDB.maintainCarComplete(starter);
                LocalDB.updateCarReducedMaintainNum(starter, CarCondition.WornOut);
                break;
        }
    }

    internal static void RaiseGoldTo(int least) => LocalDB.updateGold(Math.Max(least - LocalDB.RealGold, 0));

    private static void ResetCar(string car)
    {
        LocalDB.updateCarTopSpeedLevel(car, 0);
        LocalDB.updateCarAccLevel(car, 0);
        LocalDB.updateCarNosSpeedLevel(car, 0);
        LocalDB.updateCarHandleLevel(car, 0);
        LocalDB.maintainCarComplete(car);
        LocalDB.updateCarReducedMaintainNum(car, -CarCondition.WornOut);
    }

    private void initUIState()
    {
        maintainBtn.Locked = LocalDB.dynamicMaintainGuideState;
        colorBtn.Locked = LocalDB.modGuideState;
        eventBtn.Locked = LocalDB.eventGuideState;
        upgradeBtn.Locked = LocalDB.upgradeGuideState;
    }

    private void checkGuideUIState(Guide step)
    {
        int forcedStep = LocalDB.curUIForceGuideIdx;
        if (forcedStep is >= BuyingStep and <= RepairingStep)
        {
            missionBtn.Locked = forcedStep < RepairingStep;
            upgradeBtn.Locked = forcedStep < UpgradingStep;
            maintainBtn.Locked = colorBtn.Locked = true;
        }
        if (step == Guide.Upgrade)
            upgradeBtn.Locked = false;
    }

    private void updateMaintainGuideUI() => maintainBtn.Locked = false;

    /// <summary>Chooses the guide that the next entry of the garage page starts, and unlocks its button.</summary>
    private void checkDynamicGuide()
    {
        var car = new CarCondition(LocalDB.curCarIdx);
        if (NextDynamicGuide(car) is not { } guide)
            return;

        XGlobal.nextDynamicGuideType = guide;
        switch (guide)
        {
            case Guide.MaintainOut:
                LocalDB.updateCarReducedMaintainNum(car.Name, CarCondition.WornOut);
                updateMaintainGuideUI();
                break;
            case Guide.EventGuide:
                eventBtn.Locked = false;
                break;
            case Guide.ModGuide:
                colorBtn.Locked = false;
                break;
        }
    }

    private static Guide? NextDynamicGuide(CarCondition car)
    {
        if (LocalDB.drivingLicenseGuideState)
            return XGlobal.fbLoginState ? Guide.DriverLicense_FB : Guide.DriverLicense;
        if (ForcedGuideRuns || DynamicGuideRuns)
            return null;
        if (LocalDB.drivingLicenseGuideForOld)
            return Guide.DriverLicenseForOldP1;

        // After a test drive the current car is not the player's, and has none of the buttons to point at.
        if (!car.IsOwned)
            return null;
        if (CallsForRepairGuide(car))
            return Guide.MaintainOut;
        if (LocalDB.upgradeGuideState)
            return null;

        bool isReady = car.IsFitToRace();
        if (LocalDB.eventGuideState)
            return Guide.EventGuide;
        if (LocalDB.dynamicMaintainGuideState)
            return Guide.MaintainOut;
        return LocalDB.modGuideState && isReady ? Guide.ModGuide : null;
    }

    private static bool CallsForRepairGuide(CarCondition car) =>
        LocalDB.dynamicMaintainGuideState && car.Wear >= WearForRepairGuide && !car.IsUnderRepair;

    private void StartNextDynamicGuide()
    {
        switch (XGlobal.nextDynamicGuideType)
        {
            case Guide.DriverLicense:
                Run(IntroduceLicense());
                break;
            case Guide.DriverLicense_FB:
                setPopupState(PopupState.DriverInfo);
                break;
            default:
                After(GuideStartDelay, StartIfStillDue);
                break;
        }
    }

    // A guide points at buttons of the car list. If the player has gone elsewhere, it waits for their return.
    private void StartIfStillDue()
    {
        if (!IsIdle || XGlobal.nextDynamicGuideType == Guide.None)
            return;

        // Until the first time sync has brought the schedule, the events button only says that none is running.
        // The guide stays due, and the sync starts it.
        if (XGlobal.nextDynamicGuideType == Guide.EventGuide && !LocalDB.eventSyncSuccess)
        {
            OfferWhatIsDue();
            return;
        }

        (Guide guide, XGlobal.nextDynamicGuideType) = (XGlobal.nextDynamicGuideType, Guide.None);
        if (HasSomethingToShow(guide))
            StepDynamicGuide(guide);
        else
            OfferWhatIsDue();
    }

    /// <summary>A quick player may have found the feature unaided by now, or browsed on to another car.</summary>
    private bool HasSomethingToShow(Guide guide) =>
        guide switch
        {
            Guide.MaintainOut => LocalDB.dynamicMaintainGuideState
                && ShownCar is { IsOwned: true, Wear: > 0, IsUnderRepair: false },
            Guide.EventGuide => LocalDB.eventGuideState && ShownCar.IsOwned,
            Guide.ModGuide => LocalDB.modGuideState && ShownCar.IsOwned,
            _ => true,
        };

    private IEnumerator<Wait> IntroduceLicense()
    {
        MsgFacade.sendMsg(MsgType.SetInteractable, false);
        Wait introduction = Wait.Seconds(LicenseGuideDelay);

        // The car list, which is entered right after the page, would show its panels again.
        yield return Wait.NextFrame;
        ShowCarListPanels(false);

        yield return introduction;
        StepDynamicGuide(XGlobal.nextDynamicGuideType);
        MsgFacade.sendMsg(MsgType.SetInteractable, true);
    }

    private void HintAtRepair()
    {
        bool isFree = curPopupState == PopupState.None && !DynamicGuideRuns && !XGlobal.eventRacing;
        if (!isFree || !CallsForRepairGuide(ShownCar))
            return;

        updateMaintainGuideUI();
        XGlobal.nextDynamicGuideType = Guide.MaintainOut;
        After(RepairHintDelay, StartIfStillDue);
    }

    private void AfterDynamicGuide(Guide guide)
    {
        if (guide == Guide.ModGuide)
            onBackEvent = OnBackEvent.CheckPopUp;
        else if (guide == Guide.MaintainOut)
            After(QueueAfterGuideDelay, checkPopUpState);
    }
}
