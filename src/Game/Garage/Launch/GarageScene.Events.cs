namespace Kerbline.Game.Garage;

// The way into the online events, and back into them after an event race.
public sealed partial class GarageScene
{
    private const float AutoEntryDelay = 0.1f;
    private const float LobbyReopenDelay = 0.5f;
    private const float OutOfSight = 2048;
    private const int FirstCasinoLevelId = 20000;

    /// <summary>The chosen betting race, as the statistics number it.</summary>
    public static int CasinoLevelId => FirstCasinoLevelId + XGlobal.curCasinoIdx;

    public void enterEvent() => EnterEvent(afterRace: false);

    /// <param name="afterRace">
    /// Back from an event race, whose result has told of a server that stopped answering, the player returns to the
    /// list that the race was chosen from.
    /// </param>
    private void EnterEvent(bool afterRace)
    {
        if (XGlobal.serverCrashed && afterRace)
        {
            TipManager.showTip(TipManager.TipMode.EventServerCrashed);
            XGlobal.instance.loginKweCloud();
            return;
        }
        if (!afterRace && WaitsForClock)
        {
            OpenEventsOnClock();
            return;
        }
        OpenEvents(askClock: !afterRace);
    }

    /// <summary>
    /// The events that were heard of may have ended since the server went quiet, and a sync that read no time, or no
    /// event, may be out of date: the list waits for the server's clock, asked once more. Its answer is also the
    /// server's first word since it went quiet, which ends the outage.
    /// </summary>
    private static bool WaitsForClock =>
        (XGlobal.serverCrashed || XGlobal.serverOutOfReach || !LocalDB.eventSyncSuccess)
        && TolmSdk.Instance.IsNetworkConnected();

    /// <summary>
    /// Opens the list at once, saying that it is connecting, for a server that may take long to say nothing; the player
    /// may leave it meanwhile, and is told what came of it only if still there.
    /// </summary>
    private void OpenEventsOnClock()
    {
        setPopupState(PopupState.EventRacing);
        eventRacingDlg.awaitClock(true);
        LocalDB.RefreshServerTime(() => this.OrNull()?.OnClockForEvents(), unanswered: LeaveUnreachableEvents);
    }

    private void OnClockForEvents()
    {
        if (curPopupState != PopupState.EventRacing)
            return;
        if (!LocalDB.eventSyncSuccess || ShownCar is { IsOwned: true, IsWornOut: true })
        {
            // What stands in the way has its own tip.
            setPopupState(PopupState.None);
            OpenEvents(askClock: false);
            return;
        }
        XGlobal.TrackEvent_Orv("event", "InEventsButton", "Start");
        eventRacingDlg.awaitClock(false);
        eventRacingDlg.updateEventData();
        XGlobal.instance.loginKweCloud();
    }

    /// <param name="askClock">
    /// Whether the list checks the server's clock once open. Without, the server has just answered or the player comes
    /// back from a race on the list, and the sign-in starts at once.
    /// </param>
    private void OpenEvents(bool askClock)
    {
        if (!LocalDB.eventSyncSuccess || !TolmSdk.Instance.IsNetworkConnected())
        {
            TipManager.showTip(TipManager.TipMode.EventClosed);
            return;
        }

        XGlobal.TrackEvent_Orv("event", "InEventsButton", "Start");
        if (ShownCar is { IsOwned: true, IsWornOut: true })
        {
            ShowLockedCarTip();
            return;
        }
        if (!askClock)
            XGlobal.instance.loginKweCloud();
        setPopupState(PopupState.EventRacing);
        // The list stands on the server's clock, and the server may have gone since it last answered. A sign-in that
        // gets no reply gives the server up for the run, so it waits for the server to have answered.
        if (askClock)
            LocalDB.RefreshServerTime(XGlobal.instance.loginKweCloud, unanswered: LeaveUnreachableEvents);
    }

    public void autoEnterEvent()
    {
        // Backing out of an offer before the race leads here too. Left set, this would make any race an event race.
        XGlobal.eventRacing = false;
        if (!ShownCar.IsWornOut && TolmSdk.Instance.IsNetworkConnected())
            Run(ReopenEvent(afterBet: XGlobal.eventCasino));
    }

    /// <summary>
    /// A server given up for lost, or lost since the events were synchronised, is said to be out of reach; without a
    /// time in this run, what the player is told is that no event can be shown, and why.
    /// </summary>
    private void LeaveUnreachableEvents()
    {
        if (this.OrNull() is null || curPopupState != PopupState.EventRacing)
            return;
        setPopupState(PopupState.None);
        bool wasLost = XGlobal.serverCrashed || LocalDB.eventSyncSuccess;
        TipManager.showTip(wasLost ? TipManager.TipMode.EventServerCrashed : TipManager.TipMode.EventClosed);
    }

    public void startEventRacing()
    {
        XGlobal.eventRacing = true;
        OnRaceNow();
    }

    private IEnumerator<Wait> ReopenEvent(bool afterBet)
    {
        yield return Wait.Seconds(AutoEntryDelay);

        EnterEvent(afterRace: true);

        bool toLobby = !afterBet && curPopupState == PopupState.EventRacing && CanReopenLobby();
        if (toLobby)
        {
            // The hub has to open for the lobby to open on top of it, but it need not be seen.
            LiftEventHub(OutOfSight);
            yield return Wait.Seconds(LobbyReopenDelay);
            LiftEventHub(0);
        }
        Gui.InputBlocked = false;
        if (toLobby)
            MsgFacade.sendMsg(MsgType.ShowEventBattleDlg);
    }

    private static bool CanReopenLobby() =>
        XGlobal.instance.myselfPlayer is not null && EventMatch.Chosen is { IsRunning: true };

    private void LiftEventHub(float height) =>
        eventRacingDlg.Node.LocalPosition = eventRacingDlg.Node.LocalPosition with { Y = height };

    private static XGameConfigs.Match? ChosenEventMatch() =>
        (XGlobal.eventRacing, XGlobal.eventCasino) switch
        {
            (true, false) => EventMatch.Chosen,
            (true, true) => XGlobal.instance.casinoMatchList.ElementAtOrDefault(XGlobal.curCasinoIdx),
            _ => null,
        };

    private static void ReportEventStart()
    {
        int number = XGlobal.curEventIdx + 1;
        TolmSdk.Instance.UM_startLevel($"event-{number}");
        XGlobal.TrackEvent_Orv("event", $"event_{number}", "EventRacing");
        if (XGlobal.instance.opponentPlayer is not { } opponent)
            return;

        XGlobal.TrackEvent_Orv("event", $"event_{number}", opponent.isRevenge ? "RevengeRacing" : "ChallengeRacing");
        if (XGlobal.eventCasino)
            XGlobal.TrackLevel_Start_Orv($"{CasinoLevelId}", $"casino{XGlobal.curCasinoIdx}");
    }

    private void syncServerSuccess()
    {
        ShowEventButton(isNew: !LocalDB.eventGuideState && LocalDB.eventSyncSuccess && LocalDB.isFirstPlayEvent());
        eventRacingDlg.checkMyselfWaitState();
        ShowSchedule();
        if (XGlobal.nextDynamicGuideType == XGlobal.UIGuideType.EventGuide)
            After(GuideStartDelay, StartIfStillDue);
    }

    /// <summary>The schedule is read a moment after the time that it depends on, so both call for this.</summary>
    private void ShowSchedule()
    {
        if (eventRacingDlg.isShow)
        {
            eventRacingDlg.updateEventData();
            eventRacingDlg.updateEventExtra();
        }
        updateEventExtra();
    }

    private void ShowEventButton(bool isNew)
    {
        eventBtn.Node.Child("Network").SetActive(!LocalDB.eventSyncSuccess);
        eventBtn.Node.Child("New").SetActive(isNew);
    }

    private void updateEventExtra()
    {
        bool isOnline = !XGlobal.serverCrashed && XGlobal.instance.myselfPlayer is not null;
        if (isOnline && XGlobal.getThisTypeEvent(XGameConfigs.EventType.SnowMan) >= 0)
            snowManActivityBtn.SetActive(true);
    }
}
