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
        if ((XGlobal.serverCrashed || XGlobal.serverOutOfReach) && !afterRace)
        {
            // The events that were heard of may have ended since, so the list waits for the server's clock. Its
            // answer is also the server's first word since it went quiet, which ends the outage.
            LocalDB.RefreshServerTime(
                () => this.OrNull()?.OpenEventsOnceBack(),
                unanswered: () => TipManager.showTip(TipManager.TipMode.EventServerCrashed)
            );
            return;
        }
        OpenEvents(askClock: !afterRace);
    }

    /// <summary>Only if the player has not gone elsewhere while the server was asked.</summary>
    private void OpenEventsOnceBack()
    {
        if (curPopupState == PopupState.None)
            OpenEvents(askClock: false);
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

    private void LeaveUnreachableEvents()
    {
        if (curPopupState != PopupState.EventRacing)
            return;
        setPopupState(PopupState.None);
        TipManager.showTip(TipManager.TipMode.EventServerCrashed);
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
