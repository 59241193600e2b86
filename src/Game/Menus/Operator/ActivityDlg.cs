namespace Kerbline.Game.Menus;

/// <summary>The operator's page: a tab for each notice, and one for gift codes.</summary>
public sealed partial class ActivityDlg : BasePopupUI
{
    private const float ClosedMessageDelay = 0.7f;

    private readonly PendingRequest _codeRequest = new(timeOut: 15);
    private Toggle[] noticeTabList = [];

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        XGlobal.instance.checkActivityGoodsHasUnlockedCar();
        resetTabData();
        cdKeyTab.IsOn = true;
        noticeTabList.FirstOrDefault()?.IsOn = true;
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
            case "Btn-CDKey" when GiftCode.IsWorthSending(_form.Code):
                verifyCDKey(_form.Code);
                break;
            case "Btn-CDKey":
                TipManager.showTip(TipManager.TipMode.CDKeyError);
                break;
        }
    }

    public void onCDKeyToggle(bool state) => _form.Node.SetActive(state);

    public void verifyCDKey(string code)
    {
        _form.Wait();
        object ticket = _codeRequest.Begin(Refuse);
        OrvCloudNew.Instance.VerifyCDKey(code, reply => OnReply(ticket, reply));
    }

    public void resetCDKeyRequestState()
    {
        _codeRequest.End();
        _form.Reset();
    }

    private void OnReply(object ticket, string? reply)
    {
        var (verdict, goods) = GiftCode.Read(reply);
        if (verdict == GiftCode.Verdict.Malformed)
            return;

        if (!_codeRequest.End(ticket))
        {
            // The time-out came first and called the code wrong, but the server has spent it: what it pays is still
            // the player's. A late refusal has nothing to add.
            if (verdict == GiftCode.Verdict.Accepted)
            {
                TipManager.instance?.setCDKeyErrorTip(false);
                Pay(goods);
            }
            return;
        }
        if (verdict != GiftCode.Verdict.Accepted)
        {
            Refuse();
            return;
        }
        Pay(goods);
        resetCDKeyRequestState();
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
