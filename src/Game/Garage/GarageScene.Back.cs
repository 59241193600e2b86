/*
 * Decides what one press of back does in the garage. OnBack filters the press, moves a running
 * guide on, and then lets the topmost layer answer: a tip, the open popup, or the page. Popups
 * either hide themselves, return to the screen they came from or stay. On the garage page a
 * sub-panel leads back to the car list, and from the list the press goes to the exit call.
 * onBackEvent carries a follow-up from an earlier step and is used up by the page branch.
 */
namespace Kerbline.Game.Garage;

public sealed partial class GarageScene
{
    private const float SecondGuideStepDelay = 0.1f;

    private readonly Debounce _backKey = new(0.5f);
    private bool canBack = true;
    /// <summary>
    /// A follow-up for leaving a sub-panel. After the paint guide it is CheckPopUp, so going back
    /// from Painting to the car list calls checkPopUpState.
    /// </summary>
    private OnBackEvent onBackEvent;

    /// <summary>Going back also takes a running guide to its next step.</summary>
    public static bool playForceGuideFlag { get; set; }

    private bool IsCovered => !TakesTaps || globalMask.IsActive || waitMask.IsActive;

    /// <summary>Esc and the back button: closes a tip, else the popup, else steps back a page, else offers to quit.</summary>
    public void OnBack()
    {
        // The order matters for the debounce: a press during blocked input does not reach it,
        // while one refused by canBack has already been counted.
        if (Gui.InputBlocked || !_backKey.Accept() || !canBack)
            return;

        // Runs before the cover check, so a guide moves on even when the press does nothing else.
        // The tip is asked just when nothing covers the garage.
        StepGuideOnBack();
        if (IsCovered || TipManager.instance?.onBack() == true || eventRacingDlg.uiBattleReward.isShow)
            return;

        if (curPopupState != PopupState.None)
        {
            // Returns before onBackEvent is cleared, so a follow-up outlives the closing of a
            // popup.
            BackFromPopup();
            return;
        }
        BackFromPage();
        onBackEvent = OnBackEvent.None;
    }

    private void StepGuideOnBack()
    {
        if (LocalDB.hasInnerGameForceGuide || LocalDB.drivingLicenseGuideState || !playForceGuideFlag)
            return;

        // A dynamic guide gets its step just when no forced guide runs.
        if (!ForcedGuideRuns)
        {
            if (DynamicGuideRuns)
                StepDynamicGuide(XGlobal.curDynamicGuideType);
            return;
        }
        // One press can take the forced guide two steps: one at once and, if it is still running,
        // another 0.1 seconds later.
        StepForcedGuide();
        if (ForcedGuideRuns)
            After(SecondGuideStepDelay, StepForcedGuide);
    }

    private void BackFromPopup()
    {
        switch (curPopupState)
        {
            // Must stand before the later LoginReward case. Without an origin the dialog hides
            // itself; with one, the guard fails and BackToOrigin takes over.
            case PopupState.LoginReward when shopMissionDriverSettingDailyFrom == MsgType.None:
            case PopupState.CarLockedTip or PopupState.Mail or PopupState.OnlineReward or PopupState.ChatRoom:
                // The dialog's hide completion moves the machine on.
                Popups[curPopupState].Dialog?.hide();
                break;
            case PopupState.Mission or PopupState.Shop or PopupState.DriverInfo:
            case PopupState.Setting or PopupState.LoginReward:
                BackToOrigin();
                break;
            case PopupState.EventBattle:
                eventRacingDlg.uiBattle.onBack();
                break;
            case PopupState.EventBattleRank:
                eventRacingDlg.uiBattleRank.onBack();
                break;
            case PopupState.EventCasino:
                eventRacingDlg.uiCasino.onBack();
                break;
            case PopupState.Subscription:
                SetGarageState(GarageState.CarList);
                CloseAndReturn();
                break;
            // Once the gift is taken the guard fails, and the popup closes through the default
            // branch.
            case PopupState.VersionReward when LocalDB.hasVersionGift:
            case PopupState.ReturnGift when LocalDB.hasReturnGift:
                // A gift stays up until it has been taken.
                break;
            default:
                // Opened from a popup that had a way back, it has inherited that.
                CloseAndReturn();
                break;
        }
    }

    private void BackToOrigin()
    {
        // An event screen is a popup itself, and takes this one's place directly.
        bool toEventScreen =
            shopMissionDriverSettingDailyFrom
            is MsgType.ShowEventRacingDlg
                or MsgType.ShowEventBattleDlg
                or MsgType.ShowEventBattleRankDlg;
        if (toEventScreen)
            SendReturnMessage();
        else
            CloseAndReturn();
    }

    private void BackFromPage()
    {
        switch (curState)
        {
            case State.Garage when changeNameDlg.isShow:
                changeNameDlg.hide();
                break;
            case State.Garage:
                BackFromSubPanel();
                break;
            case State.SelectMatch:
                SetState(State.SelectLevel);
                break;
            case State.SelectLevel:
                BackToCarList();
                break;
            case State.MainMenu:
                uiMainMenu.onBack();
                break;
            case State.AdToolPanel:
                SetState(State.SelectMatch);
                break;
        }
    }

    private void BackFromSubPanel()
    {
        // Read before SetGarageState, since the panel being left decides which follow-up applies.
        GarageState panel = curGarageState;
        if (panel == GarageState.CarList)
        {
            TolmSdk.Instance.OnExit();
            return;
        }

        SetGarageState(GarageState.CarList);
        if (panel == GarageState.Painting && onBackEvent == OnBackEvent.CheckPopUp)
            checkPopUpState();
        else if (panel == GarageState.Upgrade && onBackEvent == OnBackEvent.ComeBackToUIDetail)
            BackToRaceDetail();
    }

    /// <summary>
    /// Returns to the race whose details led to the upgrade panel. If that was chapter 3, race 5,
    /// both numbers are put back after the page change, then stored, and then the race selection is
    /// shown.
    /// </summary>
    private void BackToRaceDetail()
    {
        // The chapter page selects the stored chapter as it opens.
        var (chapter, race) = (XGlobal.curBigLv, XGlobal.curSubLv);
        SetState(State.SelectLevel);
        (XGlobal.curBigLv, XGlobal.curSubLv) = (chapter, race);
        LocalDB.updateLastEnterSubLv(chapter, race);
        MsgFacade.sendMsg(MsgType.ShowSelectMatch);
    }

    private void BackToCarList()
    {
        PlayMusic(XGlobal.GarageMusic.xuanche);
        SetState(State.Garage);
        initCarPage(Cars.Count);
        // The panels of the car list stay hidden while a popup is open.
        ShowCarListPanels(curPopupState == PopupState.None);
        updateCarDetail(curCarIdx);
        setCarLevelInteractable(Cars[curCarIdx].carRangeId);
    }
}
