namespace Kerbline.Game.Menus;

/// <summary>The operator's page: a tab for each notice, and one for gift codes.</summary>
public sealed partial class ActivityDlg : BasePopupUI
{
    private const float ClosedMessageDelay = 0.7f;

    private readonly PendingRequest _codeRequest = new(timeOut: 15);
    private readonly ServerWatch _server = new();
    private Toggle[] noticeTabList = [];

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        XGlobal.instance.checkActivityGoodsHasUnlockedCar();
        // What was heard before may be out of date: the server may have gone, or come back, since.
        XGlobal.instance.requestNoticeData(OnNewsArrived);
        OpenOnNews();
        _server.Begin(
            this,
            () => !XGlobal.instance.noticesAnswered,
            () => XGlobal.instance.requestNoticeData(OnNewsArrived)
        );
    }

    public void resetTabData()
    {
        noticePanel.SetActive(false);
        noticeTabList = [.. XGlobal.instance.noticeDataList.Select(NoticeTab)];
        _noticeTabs.Refill(noticeTabList.Select(tab => tab.Node));
        _noticeTabs.SetActive(noticeTabList.Length > 0);
    }

    public void onClick(Node obj)
    {
        switch (obj.Name)
        {
            case "Btn-Close":
                hide();
                DelayInvoke.delayDo(() => MsgFacade.sendMsg(MsgType.CloseActivityDlg), ClosedMessageDelay);
                break;
            case "Btn-FB" when LocalDB.curUIForceGuideIdx < 0:
                HostSystem.OpenAddress(Endpoints.Current.SocialPage);
                break;
            case "Btn-CDKey" when _form.IsEmpty:
                _form.AskForCode();
                break;
            case "Btn-CDKey" when GiftCode.IsWorthSending(_form.Code):
                verifyCDKey(_form.Code);
                break;
            case "Btn-CDKey":
                TipManager.showTip(TipManager.TipMode.CDKeyError);
                break;
        }
    }

    /// <summary>The gift code's tab is there to type a code in, so its field takes the keys as it opens.</summary>
    public void onCDKeyToggle(bool state)
    {
        _form.Node.SetActive(state);
        if (!state)
            return;
        _offlinePanel.SetActive(false);
        _form.Focus();
    }

    public void verifyCDKey(string code)
    {
        _form.Wait();
        object ticket = _codeRequest.Begin(_form.Unanswered);
        OrvCloudNew.Instance.VerifyCDKey(code, reply => OnReply(ticket, reply));
    }

    public void resetCDKeyRequestState()
    {
        _codeRequest.End();
        _form.Reset();
    }

    /// <summary>
    /// Opens on the first notice. Without the server's answer no notice can come, so the page says why there is none,
    /// or that the answer is awaited, rather than open on the gift code, which is left for a server that has said that
    /// it has no news.
    /// </summary>
    private void OpenOnNews()
    {
        resetTabData();
        bool unreachable = !XGlobal.instance.noticesAnswered && noticeTabList.Length == 0;
        cdKeyTab.IsOn = !unreachable;
        ServerWords.ShowOn(_offlinePanel, XGlobal.instance.noticesWaiting);
        _offlinePanel.SetActive(unreachable);
        noticeTabList.FirstOrDefault()?.IsOn = true;
    }

    /// <summary>
    /// News that comes while the page is open is shown. A player at work on a gift code stays on it, with the notices'
    /// tabs brought up to date beside it; a code that was only left typed in holds nothing back.
    /// </summary>
    private void OnNewsArrived()
    {
        if (!isShow)
            return;
        if (cdKeyTab.IsOn && (_form.Code != "" || _codeRequest.IsRunning))
            resetTabData();
        else
            OpenOnNews();
    }

    private void OnReply(object ticket, string? reply)
    {
        var (verdict, goods) = GiftCode.Read(reply);
        if (verdict == GiftCode.Verdict.Malformed)
            return;

        if (!_codeRequest.End(ticket))
        {
            // The time-out came first and said the server was out of reach, but the server has spent the code: what
            // it pays is still the player's. Anything else from it has nothing to add.
            if (verdict == GiftCode.Verdict.Accepted)
            {
                TipManager.instance?.setEventServerCrashedTip(false);
                Pay(goods);
            }
            return;
        }
        switch (verdict)
        {
            case GiftCode.Verdict.Accepted:
                Pay(goods);
                resetCDKeyRequestState();
                break;
            case GiftCode.Verdict.Refused:
                Refuse();
                break;
            default:
                _form.Unanswered();
                break;
        }
    }

    private static void Pay(List<XGlobal.GoodsData> goods)
    {
        TipManager.showTip(TipManager.TipMode.Normal, LanguageTerm.支付成功.Text());
        if (goods.Count > 0)
            TipManager.showTip(TipManager.TipMode.ClaimReward, goods);
    }

    private void Refuse()
    {
        resetCDKeyRequestState();
        TipManager.showTip(TipManager.TipMode.CDKeyError);
    }
}
