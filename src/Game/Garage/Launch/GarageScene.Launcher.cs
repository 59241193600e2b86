/*
 * Takes the player from the garage into a race. OnRaceNow settles the match and the car, stores
 * them in XGlobal and LocalDB, and then starts the race, offers a test drive or refuses.
 * startRacing reports the start and switches to the loading page; the StartRace message also calls
 * it directly, without those checks, so it relies on the match, the car and the event flag being
 * set already. The tutorial has its own shorter way that bypasses both.
 */
using Match = Kerbline.Game.Core.XGameConfigs.Match;
using MatchType = Kerbline.Game.Core.XGameConfigs.MatchType;

namespace Kerbline.Game.Garage;

public sealed partial class GarageScene
{
    private const float CarUseReportDelay = 5;

    private readonly Debounce _raceButton = new(0.8f);

    /// <summary>
    /// For code that needs a race to be set; it throws rather than returning null.
    /// </summary>
    private static Match CurrentMatch =>
        XGlobal.instance.curCfgMatch ?? throw new InvalidOperationException("No race has been chosen.");

    /// <summary>The car list's main button: on to the career, unless the shown car cannot race.</summary>
    public void OnNext()
    {
        CarCondition car = ShownCar;
        if (car.IsOwned)
        {
            // A worn-out car gets the tip instead of the level page, but the save and the guide
            // check below run in both cases.
            if (car.IsWornOut)
                ShowLockedCarTip(thenReturnTo: State.Garage);
            else
                SetState(State.SelectLevel);
            LocalDB.save();
            checkUIGuide();
        }
        else if (!XGlobal.instance.isCarLimitFree(car.Index))
        {
            ShowLockedCarTip();
        }
        else if (LocalDB.subscribed)
        {
            // A car that is free for a limited time may be used without owning it, but only by
            // subscribers; others are sent to the shop's VIP tab.
            SetState(State.SelectLevel);
            LocalDB.save();
        }
        else
        {
            setPopupState(PopupState.Shop, ShopDlg.ShopTabState.Vip);
        }
    }

    /// <summary>Settles which race is meant and in which car, then starts it or says what stands in the way.</summary>
    public void OnRaceNow()
    {
        if (!_raceButton.Accept())
            return;

        Match? eventMatch = ChosenEventMatch();
        // The flag follows the match that was found: if an event was asked for but none is chosen,
        // the race becomes a career race.
        XGlobal.eventRacing = eventMatch is not null;
        // Only career races need at least 1 SP; an event race passes with 0.
        if (eventMatch is null && XGlobal.SP < 1)
            return;

        Match match = XGlobal.instance.curCfgMatch = eventMatch ?? CareerRace.Chosen.Match;
        // An event race passes on the car on display, a career race passes null and leaves the
        // choice to the match.
        var car = new CarCondition(RaceCarChoice.For(match, XGlobal.eventRacing ? curCarIdx : null));
        bool isReady = car.IsOwned && car.IsFitToRace();
        // Must be set before the comparison below, which reads it back. With a leeway of 10, say,
        // a need of 300 would admit a car of 290.
        XGlobal.curCarPerformance = car.Performance;
        bool isStrongEnough =
            XGlobal.eventRacing
            || XGlobal.curMatchNeedPerformance <= XGlobal.curCarPerformance + UIMatchDetail.PerformanceLeeway;

        // A test-drive race or a lent car goes ahead even if the car is not ready or strong
        // enough.
        if ((isReady && isStrongEnough) || match.type == MatchType.TestDrive || car.IsLent)
        {
            SendOut(car);
            // When an offer is made, the popup takes over and the race does not start here.
            if (!OfferTestDrive(match))
                startRacing();
        }
        else if (!XGlobal.eventRacing && XGlobal.curFreeTrialCarIdx == car.Index)
        {
            LocalDB.updateCurCarIdx(car.Index);
            startRacing();
        }
        else if (XGlobal.eventRacing && XGlobal.canTestDrive)
        {
            startRacing();
        }
        else
        {
            RefuseRace(car, isReady);
            XGlobal.eventRacing = false;
        }
    }

    public void startRacing()
    {
        // Once loading has begun, a second call would report the start and count the game twice.
        if (curState == State.Loading)
            return;

        if (XGlobal.eventRacing)
            ReportEventStart();
        else
            StartCareerRace();

        // The last race's test drive is over, also if a guide has taken the place of the offer that follows it.
        XGlobal.testDriveFlag = false;
        // Means no trial car; GetFreeTrialCarSuccess is acted on only from 0 upwards.
        XGlobal.curFreeTrialCarIdx = -1;
        XGlobal.TrackEvent_Orv("prop", "car", CarPurchase.Label(Cars[LocalDB.curCarIdx]));
        DelayInvoke.delayDo(
            () => TolmSdk.Instance.UM_use("Car_" + CarPurchase.Label(Cars[LocalDB.curCarIdx]), 1, 0),
            CarUseReportDelay
        );
        if (LocalDB.curUIForceGuideIdx == BuyingStep)
            LocalDB.trackUmengFirstEvent("FlowPath_2_5_Level1_Start");

        checkUIGuide();
        SetState(State.Loading);
        LocalDB.updatePlayGameCount();
    }

    private void SendOut(CarCondition car)
    {
        // Compared before the next line overwrites the current car, after which the two would be
        // equal.
        bool standsIn = car.Index != LocalDB.curCarIdx;
        LocalDB.updateCurCarIdx(car.Index);

        // The race's detail set the rivals by the car that was current then.
        if (standsIn && !XGlobal.eventRacing)
            uiMatchDetail.updateCarNeedPerformance();
    }

    private void StartTutorialRace()
    {
        Match tutorial = XGlobal.instance.curCfgMatch = XGlobal.instance.guideMatch;
        // A needed index at or below the starter car's, including a negative one, leaves the
        // current car as it is.
        if (tutorial.needCarIdx > StarterCar)
            LocalDB.updateCurCarIdx(tutorial.needCarIdx);
        TolmSdk.Instance.UM_startLevel("level-0");
        XGlobal.TrackLevel_Start_Orv("10001", "guide");
        SetState(State.Loading);
    }

    private void StartCareerRace()
    {
        uiMatchDetail.playFuelAnimation();
        // Set before the reports, which count from 1: running number 0 is sent as level-1, while
        // level-0 is the tutorial.
        XGlobal.curlv = CareerPrizes.RunningNumber(XGlobal.curBigLv, XGlobal.curSubLv);
        TolmSdk.Instance.UM_startLevel($"level-{XGlobal.curlv + 1}");
        XGlobal.TrackLevel_Start_Orv($"{XGlobal.curlv + 1}", $"{XGlobal.curBigLv}_{XGlobal.curSubLv + 1}");
    }

    /// <summary>Offers a better car for this one race, for a video. False when there is no such offer.</summary>
    private bool OfferTestDrive(Match match)
    {
        bool isGuided = ForcedGuideRuns || LocalDB.hasInnerGameForceGuide || LocalDB.eventGuideState;
        // A negative needCarIdx means that the race demands no particular car.
        bool allowsAnotherCar = match.needCarIdx < 0 && match.type != MatchType.TestDrive && !XGlobal.eventCasino;
        if (isGuided || !allowsAnotherCar || !TolmSdk.Instance.HasRewardAd() || !XGlobal.instance.canTestDriveCar())
            return false;

        int offered = XGlobal.instance.getTestDriveCar(match);
        if (offered < 0)
            return false;

        // Remembers the car chosen for the race before the offered one replaces it as current.
        LocalDB.lastCarIdx = LocalDB.curCarIdx;
        LocalDB.updateCurCarIdx(offered);
        updateCurCar(offered, force: true);
        setPopupState(PopupState.TestDrive, offered);
        return true;
    }
}
