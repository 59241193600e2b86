/*
 * Switches the garage scene between its full-screen pages. SetState leaves the old page, records
 * the new one, enters it and then refreshes the back button. Entering the garage page also decides
 * what the player is offered there: a waiting guide first, then a test-driven car, a running event
 * or the popup queue. Entering Loading saves the data, unhooks the scene and starts the race
 * level.
 */
namespace Kerbline.Game.Garage;

public sealed partial class GarageScene
{
    private const float CarOfferDelay = 0.3f;

    /// <summary>The full-screen pages.</summary>
    public enum State
    {
        /// <summary>
        /// As the zero value, this is what curState holds from the start, so opening the garage as
        /// the very first page takes force: true.
        /// </summary>
        Garage = 0,

        /// <summary>The detail of one race.</summary>
        SelectMatch = 1,

        /// <summary>The hand-over to a race.</summary>
        Loading = 2,

        /// <summary>The chapters and their races.</summary>
        SelectLevel = 3,
        MainMenu = 4,
        AdToolPanel = 5,
    }

    /// <summary>Cleared to let the next entry of the garage page skip the popup queue.</summary>
    public static bool autoPopUpExtraUI { get; set; } = true;

    public State curState { get; private set; }

    public void SetState(State page, bool force = false)
    {
        if (page == curState && !force)
            return;

        // Runs while curState still names the old page. The next page is passed along because the
        // advert page keeps its nitro grant only when Loading follows.
        leaveState(page);
        curState = page;
        enterState();
        checkBackBtnState();
    }

    /// <summary>
    /// Loading has no case here, so leaving it undoes nothing that HandOverToRace did.
    /// </summary>
    private void leaveState(State next)
    {
        switch (curState)
        {
            case State.Garage:
                uiGarage.SetActive(false);
                sceneRoot.SetActive(false);
                missionBtn.Node.Child("Hint").SetActive(false);
                break;
            case State.SelectMatch:
                uiMatchDetail.hide();
                break;
            case State.SelectLevel:
                uiSelectLevel.hide();
                break;
            case State.MainMenu:
                uiMainMenu.hide();
                break;
            case State.AdToolPanel:
                LeaveAdToolPanel(next);
                break;
        }
    }

    private void enterState()
    {
        switch (curState)
        {
            case State.Garage:
                EnterGaragePage();
                break;
            case State.SelectMatch:
                EnterCareerPage(uiMatchDetail, XGlobal.UM_PAGE.SelectMatch);
                break;
            case State.SelectLevel:
                EnterCareerPage(uiSelectLevel, XGlobal.UM_PAGE.SelectLevel);
                break;
            case State.Loading:
                HandOverToRace();
                break;
            case State.MainMenu:
                XGlobal.setUMPage(XGlobal.UM_PAGE.MainMenu);
                uiMainMenu.show();
                break;
            case State.AdToolPanel:
                EnterAdToolPanel();
                break;
        }
    }

    /// <summary>
    /// The blur set here is cleared by EnterGaragePage. The main menu and the advert page do not
    /// touch it and so take over whatever the page before them left.
    /// </summary>
    private void EnterCareerPage(BaseUI page, XGlobal.UM_PAGE pageId)
    {
        XGlobal.setUMPage(pageId);
        setUIBlurBg(true);
        page.show();
        PlayMusic(XGlobal.GarageMusic.xuanguan);
    }

    /// <summary>
    /// The data is saved and both mediators are removed before the level load begins, so that
    /// messages sent from then on do not reach a garage that is switched off.
    /// </summary>
    private void HandOverToRace()
    {
        LocalDB.save();
        MsgFacade.removeMediator(this);
        MsgFacade.removeMediator(uiMainMenu);
        Node.SetActive(false);
        UILoading.LoadGameLevel(CurrentMatch.scene);
    }

    private void EnterGaragePage()
    {
        XGlobal.setUMPage(XGlobal.UM_PAGE.Garage);
        setUIBlurBg(false);
        MsgFacade.sendMsg(MsgType.GetExtraDataSuccess);
        setCamera(normalCam);
        uiGarage.SetActive(true);
        sceneRoot.SetActive(true);
        // The stored car can differ from the shown one. If a race needed car 5 and the player
        // closed the tip, RecommendNeededCar wrote the earlier car, say 3, back to LocalDB alone;
        // the showroom catches up here.
        if (LocalDB.curCarIdx != curCarIdx)
            updateCurCar(LocalDB.curCarIdx, force: true);
        XGlobal.instance.checkMissionProgress();

        if (XGlobal.nextDynamicGuideType == XGlobal.UIGuideType.None)
            OfferWhatIsDue();
        else
            StartNextDynamicGuide();
    }

    /// <summary>The car just test-driven, the event just raced, or else the popup queue.</summary>
    private void OfferWhatIsDue()
    {
        CarSaleDlg.CarSaleFrom from = XGlobal.saleFrom;
        bool afterTestDrive = from is CarSaleDlg.CarSaleFrom.TestDrive or CarSaleDlg.CarSaleFrom.TestDriveNew;
        // A player who already owns the car is offered nothing for it and falls through to the
        // event or the queue.
        if (afterTestDrive && !Owns(LocalDB.curCarIdx))
        {
            OfferTestDrivenCar(from);
        }
        else if (XGlobal.eventRacing)
        {
            autoEnterEvent();
        }
        else if (autoPopUpExtraUI)
        {
            checkPopUpState();
            MsgFacade.sendMsg(MsgType.FacebookLoginResult);
        }
        else
        {
            // The skip is used up here. An entry that went to a test-driven car or an event does
            // not reach this branch, so a cleared flag then lasts until a later entry.
            autoPopUpExtraUI = true;
        }
    }

    private void OfferTestDrivenCar(CarSaleDlg.CarSaleFrom from)
    {
        After(CarOfferDelay, () => MsgFacade.sendMsg(MsgType.ShowCarSaleDlg, from));
        // Cleared so that the next entry does not offer the car again. The delayed message is
        // unaffected, as it carries the value passed in as from.
        XGlobal.saleFrom = CarSaleDlg.CarSaleFrom.None;
        if (from != CarSaleDlg.CarSaleFrom.TestDriveNew)
            return;

        XGlobal.testDriveFlag = false;
        // The offer took the turn that the event would have had in OfferWhatIsDue, so backing out
        // of the sale leads on to the event.
        if (XGlobal.eventRacing)
            carSaleDlg.backAction = autoEnterEvent;
    }

    private static void PlayMusic(XGlobal.GarageMusic music) => AudioPlayer.Instance.playMusic(music);
}
