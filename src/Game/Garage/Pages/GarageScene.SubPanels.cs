/*
 * Switches the sub-panels that open over the showroom. SetGarageState leaves the old panel,
 * records the new one, enters it with knowledge of the old and refreshes the back button. The
 * panels share the camera, the turntable and the car's figures in uiCarArgument, so what one panel
 * changes has to be put back on leaving it or on entering the next. The menu buttons come in
 * through the OnOperate methods, which also deal with the guide and the advert.
 */
namespace Kerbline.Game.Garage;

public sealed partial class GarageScene
{
    private const float PresentationAngle = 145;

    /// <summary>The sub-panels of the garage page. They are entered and left whichever page is open.</summary>
    public enum GarageState
    {
        /// <summary>
        /// The zero value, so curGarageState starts here and a first entry of the car list does
        /// nothing without force: true.
        /// </summary>
        CarList = 0,

        /// <summary>The body-modification shop.</summary>
        Painting = 1,
        Upgrade = 2,
        Maintain = 3,
        CarSale = 4,
    }

    public GarageState curGarageState { get; private set; }

    public void SetGarageState(GarageState panel, bool force = false)
    {
        if (panel == curGarageState && !force)
            return;

        // Kept because curGarageState has moved on by the time EnterCarList asks which panel the
        // player came from.
        GarageState previous = curGarageState;
        leaveGarageState();
        curGarageState = panel;
        enterGarageState(previous);
        checkBackBtnState();
    }

    public void OnOperateColor()
    {
        LocalDB.updateModGuideState(false);
        OpenFromMenu(GarageState.Painting);
    }

    public void OnOperateUpgrade() => OpenFromMenu(GarageState.Upgrade);

    public void OnOperateMaintain()
    {
        // Closed before the panel opens, so that no popup is left lying over the repair panel.
        setPopupState(PopupState.None);
        OpenFromMenu(GarageState.Maintain);
    }

    private void OpenFromMenu(GarageState panel)
    {
        // Asked first: the panel may start a guide of its own, whose first step this click must not skip.
        bool isGuided = checkUIGuide();
        SetGarageState(panel);
        // A click that served as a step of a guide is not followed by an advert.
        if (!isGuided)
            XGlobal.instance.showModUpMaintAd();
    }

    private void leaveGarageState()
    {
        switch (curGarageState)
        {
            case GarageState.CarList:
                ShowCarListPanels(false);
                break;
            case GarageState.Painting:
                modShopDlg.LeaveModShop();
                break;
            case GarageState.Upgrade:
                uiOperateUpgrade.SetActive(false);
                StopPresentingCar();
                break;
            case GarageState.Maintain:
                // The figures are left on and in their repair position; EnterCarList moves them
                // back and decides whether they show.
                maintainDlg.hide();
                break;
            case GarageState.CarSale:
                carSaleDlg.hide();
                topUiPanel.SetActive(true);
                StopPresentingCar();
                break;
        }
    }

    private void enterGarageState(GarageState previous)
    {
        if (curGarageState != GarageState.CarList)
            maintainTimerDlg.hide();

        switch (curGarageState)
        {
            case GarageState.CarList:
                EnterCarList(previous);
                break;
            case GarageState.Painting:
                modShopDlg.show();
                break;
            case GarageState.Upgrade:
                EnterUpgrade();
                break;
            case GarageState.Maintain:
                maintainDlg.show();
                setCamera(upgradeCarCam);
                uiCarArgument.SetActive(true);
                PlaceCarArgument(forRepair: true);
                break;
            case GarageState.CarSale:
                XGlobal.setUMPage(XGlobal.UM_PAGE.CarSale);
                carSaleDlg.show();
                topUiPanel.SetActive(false);
                PresentCar();
                break;
        }
    }

    private void EnterCarList(GarageState previous)
    {
        // With a popup open the panels stay hidden, as the list is then only the background of
        // that popup.
        ShowCarListPanels(curPopupState == PopupState.None);
        // Undoes the forRepair: true placement of the Maintain panel. After Painting, which does
        // not move the figures, it is skipped.
        if (previous is GarageState.Upgrade or GarageState.Maintain or GarageState.CarSale)
            PlaceCarArgument(forRepair: false);
        // A negative curCarIdx means that no car is shown yet, so the stored one is taken: -1 with
        // 3 stored shows 3. Otherwise the car the player has browsed to stays, even if it is not
        // the stored one. The force is needed because the index is often unchanged.
        updateCurCar(curCarIdx < 0 ? LocalDB.curCarIdx : curCarIdx, force: true);
        XGlobal.instance.checkMissionProgress();
        setCamera(normalCam);
        // The car list can be entered behind another page, whose music must then go on.
        if (curState == State.Garage)
            PlayMusic(XGlobal.GarageMusic.xuanche);
    }

    private void EnterUpgrade()
    {
        XGlobal.setUMPage(XGlobal.UM_PAGE.UpgradeCar);
        uiOperateUpgrade.SetActive(true);
        PresentCar();
        updateUpgradeLabs();
        foreach (UpgradeType stat in Enum.GetValues<UpgradeType>())
            resetUpgradeAnim(stat, false);
    }

    private void ShowCarListPanels(bool show)
    {
        updateOperateMenuState(show);
        uiCarArgument.SetActive(show);
        uiCarRangePanel.SetActive(show);
    }

    /// <summary>Holds the car still at its best angle, beside its figures.</summary>
    private void PresentCar()
    {
        uiCarArgument.SetActive(true);
        setCamera(upgradeCarCam);
        Turntable.RotateToEulerAngle(PresentationAngle);
        // Dragging is switched off so that the player cannot turn the car out of the angle just
        // set.
        Turntable.setDragRegionState(false);
    }

    /// <summary>
    /// Has to follow each PresentCar, or dragging stays off. It hides the figures too, which works
    /// because leaving comes before entering: EnterCarList can show them again afterwards.
    /// </summary>
    private void StopPresentingCar()
    {
        uiCarArgument.SetActive(false);
        Turntable.manualRot = false;
        Turntable.setDragRegionState(true);
    }
}
