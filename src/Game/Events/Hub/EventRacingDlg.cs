/*
 * Runs the hub: it shows the list, unfolds one panel at a time and hands over to the lobby,
 * betting, rank and reward screens. A click on a card's button passes through commonClick to
 * enterRacingPanel, which checks that the player can go online and then sends a message that asks
 * for the next screen. The showUI methods put such a screen up and hide the list, and
 * showEventList brings the list back with fresh data. lastPanelIdx is static, so the panel last
 * opened is remembered beyond one showing of the hub.
 */
namespace Kerbline.Game.Events;

/// <summary>The hub of the online events: a list of the events and of betting, and the owner of all their screens.</summary>
public sealed partial class EventRacingDlg : BasePopupUI
{
    /// <summary>
    /// Lies far above any slot, so that one number can name either a slot or the betting panel.
    /// Entering tests for this value or more, and PanelAt for exactly this value.
    /// </summary>
    public const int CasinoPanelIdx = 10001;

    /// <summary>
    /// The same value that FindIndex gives when it finds nothing, which lets show store that result
    /// as it is.
    /// </summary>
    private const int NoPanel = -1;
    private const float UnfoldDelay = 1.55f;

    /// <summary>The panel opened last in this run: an event's slot, or the betting panel.</summary>
    public static int lastPanelIdx { get; private set; } = CasinoPanelIdx;

    private bool _awaitingClock;

    private static int Ante => XGlobal.event_casino_base_gold_config;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        ShowCasinoTerms();

        // With betting switched off, a remembered betting panel is forgotten and the first running
        // event takes its place. If slot 1 is the first one running, 10001 becomes -1 and then 1.
        // If none is running it stays -1, and nothing unfolds.
        if (!XGlobal.event_casino_enable_config && lastPanelIdx == CasinoPanelIdx)
            lastPanelIdx = NoPanel;
        if (lastPanelIdx == NoPanel)
            lastPanelIdx = XGlobal.eventsMatchList.FindIndex(match => match.IsRunning);
        // The callback reads lastPanelIdx when the delay is over, so a panel opened in the
        // meantime is kept and not folded away again.
        if (lastPanelIdx != NoPanel)
            After(UnfoldDelay, () => openRacingPanel(lastPanelIdx));
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        // Ends any wait for the clock, so that the row is not still hidden at the next showing.
        // The panel is folded up below, but lastPanelIdx stays, and show can unfold it again.
        awaitClock(false);
        closeRacingPanel(lastPanelIdx);
        uiBattle.destroyOpponentCar();
    }

    public void showEventList()
    {
        PlayMusic();
        racingListPanel.SetActive(true);
        uiBattle.hide();
        uiBattleRank.hide();
        LocalDB.requestTimeServer(0);
        checkMyselfWaitState();
        updateEventData();
        updateEventExtra();
        updateEventMailState();
    }

    public void showUIEventBattle()
    {
        PlayMusic();
        // The list gives way only once the new screen has been shown.
        ReplaceListWith(uiBattle);
        uiBattleRank.hide();
    }

    public void showUIEventCasino()
    {
        PlayMusic();
        ReplaceListWith(uiCasino);
    }

    public void showUIEventBattleRank()
    {
        ReplaceListWith(uiBattleRank);
        uiBattle.hide();
    }

    public void showUIEventBattleReward(string? rankTag) => uiBattleReward.show(data: rankTag);

    public void hideUIEventBattle() => uiBattle.hide();

    public void hideUIEventBattleRank() => uiBattleRank.hide();

    public void hideUICasino() => uiCasino.hide();

    public void hideUIEventBattleReward() => uiBattleReward.hide();

    public void updateEventData()
    {
        updateEventDayRewardData();
        foreach (EventCard card in _cards)
            card.Refresh();

        // The lobby's slot has moved on to an event that has not begun.
        bool isInLobby = GarageScene._Instance?.curPopupState == GarageScene.PopupState.EventBattle;
        // Someone waiting in the lobby is sent back to the list, since the slot they chose cannot
        // be raced yet. With no chosen match the pattern fails and nothing is sent.
        if (isInLobby && EventMatch.Chosen is { SecondsToStart: > 0, SecondsToFinish: > 0 })
            MsgFacade.sendMsg(MsgType.ShowEventRacingDlg);
    }

    public void updateEventExtra()
    {
        foreach (EventCard card in _cards)
            card.ShowSnowMan();
    }

    public void updateEventMailState()
    {
        bool hasUnread = XGlobal.instance.checkHasUnreadMail();
        mailBtn.SetActive("New", hasUnread);
        mailBtn.SetActive("Unread", hasUnread);
        mailBtn.SetActive("Read", !hasUnread);
    }

    public void updateEventDayRewardData() => _dayRewards.updateEventDayRewardData();

    /// <summary>
    /// There are two separate reasons to say that the hub is connecting, and the notice goes only
    /// when neither holds. Call this again whenever either of them changes.
    /// </summary>
    public void checkMyselfWaitState() =>
        asyncMyDataWaitMask.SetActive(_awaitingClock || XGlobal.instance.myselfPlayer is null);

    /// <summary>
    /// While the list waits for the server's clock it says that it is connecting, and shows no event: those heard of
    /// may have ended.
    /// </summary>
    public void awaitClock(bool waiting)
    {
        // Has to be set before checkMyselfWaitState, which reads it.
        _awaitingClock = waiting;
        scrollContent.SetActive(!waiting);
        checkMyselfWaitState();
    }

    public void commonClick(Node button)
    {
        // The position in this list is the slot, matching the button names that EventCard gives
        // out. Any other name gives -1 and is ignored.
        if (Array.IndexOf(["Event01", "Event02", "Event03"], button.Name) is >= 0 and var slot)
            enterRacingPanel(slot);
    }

    /// <summary>Enters an event's lobby, or the betting screen.</summary>
    public void enterRacingPanel(int panelIdx)
    {
        // Both screens need the player's online profile and a connection, so this one check stands
        // before either.
        if (XGlobal.instance.myselfPlayer is null || !TolmSdk.Instance.IsNetworkConnected())
        {
            // The one network error that is not about a rewarded video.
            TipManager.showTip(TipManager.TipMode.NetError, "tips.netError");
            return;
        }

        // A slot whose event has gone from the list since the card was drawn does nothing.
        if (panelIdx >= CasinoPanelIdx)
            EnterCasino();
        else if (XGlobal.eventsMatchList.ElementAtOrDefault(panelIdx) is not null)
            EnterEvent(panelIdx);
    }

    public void openRacingPanel(int panelIdx)
    {
        setRacingPanelOpen(panelIdx);
        lastPanelIdx = panelIdx;
    }

    /// <summary>
    /// Opens one panel and closes all others. An index without a panel, such as -1, gives null,
    /// which equals no panel, so everything closes.
    /// </summary>
    public void setRacingPanelOpen(int panelIdx)
    {
        FoldOutPanel? opening = PanelAt(panelIdx);
        foreach (FoldOutPanel panel in _cards.Select(card => card.Panel).Append(racingCasino))
            panel.IsOpen = panel == opening;
        // Only the panels at the two ends choose an edge, so that the one that opens stays in
        // view. Those between them leave the alignment as it was.
        if (opening == racingCasino || opening == _cards[^1].Panel)
            setScrollRectPivot(isLeft: opening == racingCasino);
    }

    public void closeRacingPanel(int panelIdx) => PanelAt(panelIdx)?.IsOpen = false;

    /// <summary>Chooses the edge of the row that stays put if the panels outgrow it.</summary>
    public void setScrollRectPivot(bool isLeft) => scrollContent.Align(isLeft ? Anchor.Left : Anchor.Right);

    private static void PlayMusic() => AudioPlayer.Instance.playMusic(XGlobal.GarageMusic.xuanguan);

    /// <summary>
    /// ElementAtOrDefault returns null for a negative index as well as for one past the end, so
    /// callers need no range check.
    /// </summary>
    private FoldOutPanel? PanelAt(int panelIdx) =>
        panelIdx == CasinoPanelIdx ? racingCasino : _cards.ElementAtOrDefault(panelIdx)?.Panel;

    private void ReplaceListWith(BaseUI screen)
    {
        screen.show();
        racingListPanel.SetActive(false);
    }

    /// <summary>
    /// Run at each showing, so a change in the settings for the ante or for betting appears the
    /// next time the hub opens.
    /// </summary>
    private void ShowCasinoTerms()
    {
        Node panel = racingCasino.Node;
        panel.Child<Button>("Poster/BtnRace").Interactable = XGlobal.event_casino_enable_config;
        panel.SetActive("Poster/Lock", !XGlobal.event_casino_enable_config);
        panel.Child<Label>("Poster/BtnRace/Num").Show(Ante);
        panel.Child<Label>("EventRewards/Rules/Content").SetTerm(LanguageTerm.赌场规则.Key(), ("tmp", Ante));
    }

    private static void EnterCasino()
    {
        // Gold equal to the ante is enough. With less the shop opens instead, and the remembered
        // panel does not change.
        if (LocalDB.RealGold < Ante)
        {
            Wallet.OpenShopFor(XGameConfigs.PriceType.Gold);
            return;
        }
        lastPanelIdx = CasinoPanelIdx;
        MsgFacade.sendMsg(MsgType.ShowEventCasinoDlg);
        XGlobal.TrackEvent_Orv("event", "event_Casino", "InEvent");
    }

    private static void EnterEvent(int slot)
    {
        // The slot is stored before the message goes out, so that whatever answers it finds the
        // event already chosen.
        XGlobal.curEventIdx = lastPanelIdx = slot;
        MsgFacade.sendMsg(MsgType.ShowEventBattleDlg);
        EventMatch.Report("InEvent");
    }
}
