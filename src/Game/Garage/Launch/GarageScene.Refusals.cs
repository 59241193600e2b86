using RecommendTip = Kerbline.Game.Menus.TipManager.RecommendTipValue;

namespace Kerbline.Game.Garage;

// What the player is told when a race cannot start as it is.
public sealed partial class GarageScene
{
    private const float LockedTipSettleTime = 0.4f;

    private void RefuseRace(CarCondition car, bool isReady)
    {
        int carBefore = LocalDB.curCarIdx;

        // Forced, so that the car which a tip is about is the current one. An event's lobby has seen to that.
        updateCurCar(car.Index, force: !XGlobal.eventRacing);

        if (!car.IsOwned && XGlobal.eventRacing)
            ExplainMissingEventCar();
        else if (!car.IsOwned)
            RecommendNeededCar(carBefore);
        else if (XGlobal.eventRacing)
            ShowLockedCarTip(succeeded: XGlobal.eventCasino ? null : ResumeEventRace);
        else if (!isReady)
            ShowLockedCarTip(thenReturnTo: curState, succeeded: startRacing);
        else if (XGlobal.curMatchNeedPerformance <= XGlobal.instance.CalcCarMaxPerformance(car.Index))
            Recommend(new RecommendTip { showContinueBtn = true, showUpgradeBtn = true });
        else
            RecommendBetterCar();
    }

    /// <summary>Offers to buy or repair the shown car.</summary>
    private void ShowLockedCarTip(State? thenReturnTo = null, Action? succeeded = null)
    {
        int car = curCarIdx;
        var data = new DataStruct { intAttr = car, successActionAttr = succeeded ?? (() => updateCarDetail(car)) };
        setPopupState(PopupState.CarLockedTip, data);
        if (thenReturnTo is { } page)
            After(LockedTipSettleTime, () => ReturnFromLockedCarTipTo(page));
    }

    private void ReturnFromLockedCarTipTo(State page)
    {
        if (curPopupState != PopupState.CarLockedTip)
            return;

        carLockedTipDlg.setHideEvent(() =>
        {
            // The tip hands this on to the repair panel, which closes with no popup open.
            if (curPopupState is not (PopupState.CarLockedTip or PopupState.None))
                return;

            setPopupState(PopupState.None);
            SetState(page);
            SetGarageState(GarageState.CarList);
        });
    }

    /// <summary>Not for a betting race, whose stake has gone back to the player by then.</summary>
    private void ResumeEventRace()
    {
        XGlobal.eventRacing = true;
        startRacing();
    }

    private void ExplainMissingEventCar()
    {
        XGameConfigs.Car car = Cars[curCarIdx];
        if (XGlobal.canBuyThisCar(car))
            TipManager.showTip(TipManager.TipMode.NoCar, car.name);
        else
            TipManager.showTip(TipManager.TipMode.LicenseTip);
    }

    private void RecommendNeededCar(int carBefore) =>
        Recommend(
            new RecommendTip
            {
                showGotoBtn = true,
                gotoAction = () => GoToCar(curCarIdx),
                closeAction = () => LocalDB.curCarIdx = carBefore,
            }
        );

    private void RecommendBetterCar()
    {
        int current = LocalDB.curCarIdx;
        var forSale = XGlobal.instance.getCarListByDrivingLicense(XGlobal.DrivingLicense, true);
        int better =
            forSale.Count == 0
                ? current
                : XGlobal.instance.getCarIdxByName(
                    XGlobal.instance.getLowestPerformanceCarForMatch(forSale, XGlobal.curMatchNeedPerformance).name
                );
        if (better <= current)
        {
            startRacing();
            return;
        }

        Action keepCar = () => LocalDB.curCarIdx = current;
        Recommend(
            new RecommendTip
            {
                showContinueBtn = true,
                continueAction = keepCar,
                showGotoBtn = true,
                gotoAction = () => GoToCar(better),
                closeAction = keepCar,
            }
        );
    }

    // The garage page opens on the current car, so the one to look at stands in as that, without being stored.
    private void GoToCar(int car)
    {
        LocalDB.curCarIdx = car;
        updateCurCar(car, force: true);
    }

    private static void Recommend(RecommendTip tip) => TipManager.showTip(TipManager.TipMode.RecommendTip, tip);
}
