namespace Kerbline.Game.Events;

/// <summary>
/// The lobby of one event. The player picks a car and an opponent, either to challenge or to take revenge on, and the
/// two cars stand face to face in the showroom.
/// </summary>
public sealed partial class UIEventBattle : BaseUI, MsgMediator
{
    /// <summary>From show until hide is called; <see cref="BaseUI.isShow"/> lasts until the animation has ended.</summary>
    private bool _isOpen;

    private CarInGarage? opponentCar;
    private ParsePlayer? opponentUserPlayer;
    private ParsePlayer? opponentEventPlayer;

    public bool curOpponentIsAI { get; private set; }

    private static GarageScene? garage => GarageScene._Instance;
    private static ParsePlayer? Me => XGlobal.instance.myselfPlayer;
    private static string BoardTag => EventMatch.Chosen?.BoardTag ?? "";
    private static ParsePlayer? GeneratedOpponent =>
        XGlobal.instance.dummyAIParsePlayer.ElementAtOrDefault(XGlobal.curEventIdx);

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        _isOpen = true;
        XGlobal.eventCasino = false;
        resetData();
        _title.Text = EventMatch.Chosen?.EventName ?? "";
        myInfo.ShowOwnPlayer(LocalDB.getEventScore(BoardTag));
        initMyCarList();
        OwnCountry.LookUpIfMissing();
        videoGiftBtn.SetActive(XGlobal.instance.videoGift is { hasVideoGift: true });
        snowBallStoreBtn.SetActive(EventMatch.Chosen?.eType == XGameConfigs.EventType.SnowMan);
        checkRewardAdsFreeCoinState();

        // Revenge is fetched for its badge. It goes first, because starting a fetch clears the selected opponent.
        refreshRevengePlayer();
        challengeToggleBtn.IsOn = true;
        initGuideUI();
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        _isOpen = false;
        base.hide(hideCompleteEvent);
        resetData();
        destroyOpponentCar();
    }

    /// <summary>Back to the hub, once the open tab has its opponents.</summary>
    public override void onBack()
    {
        if ((challengeToggleBtn.IsOn && !_challengeFetch.IsOpen) || (revengeToggleBtn.IsOn && !_revengeFetch.IsOpen))
            MsgFacade.sendMsg(MsgType.ShowEventRacingDlg);
    }

    public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2)
    {
        if (msgId != MsgType.GetExtraDataSuccess || !_isOpen)
            return;
        if (_shownBoard == BoardTag && (opponentEventPlayer is null || CanBeRaced(opponentEventPlayer)))
            return;

        // The slot's event has changed, and with it the generated opponent and the cars on offer.
        if (EventMatch.Chosen is { IsRunning: true })
            show();
        else
            MsgFacade.sendMsg(MsgType.ShowEventRacingDlg);
    }

    public void commonClick(Node button)
    {
        switch (button.Name)
        {
            case "Btn-Refresh" when challengeToggleBtn.IsOn:
                checkChallengeData(consume: true);
                break;
            case "Btn-Refresh" when revengeToggleBtn.IsOn:
                checkRevengeData(paging: true);
                break;
            case "Btn-ArrowL":
                updateMyCar(curCarListIdx - 1, left: true);
                break;
            case "Btn-ArrowR":
                updateMyCar(curCarListIdx + 1, left: false);
                break;
            case "Btn-Leaderboard":
                _leaderboardGuide.CompleteIfRunning();
                MsgFacade.sendMsg(MsgType.ShowEventBattleRankDlg);
                EventMatch.Report("OpenLeaderboard");
                break;
            case "Btn-VideoBtn":
                TipManager.showTip(TipManager.TipMode.VideoGift);
                break;
            case "Btn-SnowStore":
                TipManager.showTip(TipManager.TipMode.SnowStore);
                break;
        }
    }

    public void startRacing()
    {
        if (opponentEventPlayer is { } opponent && CanBeRaced(opponent))
        {
            XGlobal.instance.opponentPlayer = opponent;
            garage?.startEventRacing();
        }
        else if (challengeToggleBtn.IsOn && challengePlayerList.Count == 0)
        {
            refreshChallengePlayer();
        }
    }

    public void onChallengeToggleChange(bool isOn)
    {
        challengePanel.SetActive(isOn);
        if (isOn)
            checkChallengeData(consume: false);
    }

    public void onRevengeToggleChange(bool isOn)
    {
        revengePanel.SetActive(isOn);
        if (!isOn)
            return;

        curOpponentIsAI = false;
        checkRevengeData(paging: false);
        _revengeGuide.CompleteIfRunning();
    }

    public void updateSelectPlayerUserInfo(ParsePlayer player)
    {
        if (player == opponentUserPlayer)
            return;

        opponentUserPlayer = player;
        opponentInfo.ShowOpponentUser(player);
    }

    public void updateSelectPlayerEventInfo(ParsePlayer player)
    {
        if (player != opponentUserPlayer)
            return;

        eventDataWaitMask.SetActive(false);
        opponentEventPlayer = player;
        generateOpponentCar(player);
        opponentInfo.ShowOpponentCar(player);
        EnableButtons(true);
        checkEventGuide();
    }

    public void destroyOpponentCar()
    {
        opponentCar.OrNull()?.Node.DestroyNow();
        opponentCar = null;
    }

    public void checkRewardAdsFreeCoinState() => freeCoinBtn.checkRewardAdsFreeCoinState();

    public void onClick(Node button)
    {
        if (button == freeCoinBtn.Node && LocalDB.curUIForceGuideIdx < 0)
            freeCoinBtn.Claim();
    }

    protected override void OnCreate() => MsgFacade.registorMediator(this);

    protected override void OnDestroy() => MsgFacade.removeMediator(this);

    /// <summary>The generated opponent, the player's own best run, or another player's run; never a revenge on oneself.</summary>
    private static bool CanBeRaced(ParsePlayer opponent) =>
        opponent == GeneratedOpponent
        || (RecordedRuns.IsOwn(opponent) ? !opponent.isRevenge : opponent.trackFileUrl != "");

    private void generateOpponentCar(ParsePlayer opponent)
    {
        destroyOpponentCar();
        opponentCar = OpponentCar.Spawn(opponent, opponentCarSet);
    }

    /// <summary>Forgets all that belongs to one visit; and the fetched opponents too, if the event is another.</summary>
    private void resetData()
    {
        if (_shownBoard != BoardTag)
        {
            _shownBoard = BoardTag;
            challengePlayerList.Clear();
            revengePlayerList.Clear();
            myInfo.reset();
            ClearOffers([.. challengePlayerItem, .. revengePlayerItem]);
        }

        _challengeFetch.Close();
        _revengeFetch.Close();
        curOpponentIsAI = carChanging = false;
        curMaxRevengeItemIdx = -1;
        challengeToggleBtn.IsOn = revengeToggleBtn.IsOn = false;
        opponentUserPlayer = opponentEventPlayer = null;
        foreach (Node part in new[] { challengePanel, revengePanel, noDataTip, revengeTip, snowBallStoreBtn })
            part.SetActive(false);
        foreach (var (slot, cup) in battleCupPanel.Children.Index())
            cup.SetActive(slot == XGlobal.curEventIdx);
    }

    /// <summary>Empties rows and drops the selected opponent, to wait for new ones.</summary>
    private void ClearOffers(UIEventPlayerItem[] rows)
    {
        foreach (UIEventPlayerItem row in rows)
            row.Offer(null);
        opponentUserPlayer = opponentEventPlayer = null;
        opponentInfo.reset();
        destroyOpponentCar();
        noDataTip.SetActive(false);
        userDataWaitMask.SetActive(true);
        eventDataWaitMask.SetActive(true);
        EnableButtons(false);
    }

    private void EnableButtons(bool enabled)
    {
        // The race button too: with nobody on offer it does nothing on the revenge tab and fetches anew on the other.
        foreach (Control control in new Control[] { refreshBtn, challengeToggleBtn, revengeToggleBtn, racingBtn })
            control.Interactable = enabled;
        rankBtn.Node.Require<Button>().Interactable = enabled;
        if (enabled)
            initGuideUI();
    }
}
