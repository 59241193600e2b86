using static Kerbline.Game.Core.XGlobal;

namespace Kerbline.Game.Menus;

/// <summary>The player's mail. Goods are claimed by deleting their mail at the server, which agrees only once.</summary>
public sealed partial class MailDlg : BasePopupUI
{
    private readonly PendingRequest _deletion = new(timeOut: 5);
    private readonly ServerWatch _server = new();

    /// <summary>The mail as it was when the tabs were built: the operator's list may change under an open screen.</summary>
    private (MailData Mail, Toggle Tab)[] mailTabList = [];
    private int selectedMailIdx = -1;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        receiveBtn.Interactable = true;
        // What was heard before may be out of date: the server may have gone, or come back, since.
        instance.requestMailData(OnMailArrived);
        resetTabData();
        _server.Begin(this, () => !instance.mailAnswered, () => instance.requestMailData(OnMailArrived));
        if (instance.checkHasUnreadMail())
            LocalDB.updateMissionAndMailClickCount();
        MsgFacade.sendMsg(MsgType.GoOhterPage);
        mailTabList.FirstOrDefault().Tab?.IsOn = true;
    }

    public override void HideAnimationEnd()
    {
        recycleRewardTrans();
        base.HideAnimationEnd();
    }

    public void onClick(Node obj)
    {
        switch (obj.Name)
        {
            case "Btn-Close":
                hide();
                break;
            case "Btn-Receive":
                readMail(selectedMailIdx);
                break;
            case "Btn-AllRead":
                foreach (var (index, _) in mailTabList.Index().Where(entry => !entry.Item.Mail.hasRead))
                    readMail(index);
                break;
        }
    }

    public void resetTabData()
    {
        mailTabList = [.. instance.mailDataList.Select((mail, index) => (mail, MailTab(mail, index)))];
        _tabs.Refill(mailTabList.Select(entry => entry.Tab.Node));
        noMailPanel.SetActive(mailTabList.Length == 0);
        // Without the server's answer there is no knowing whether mail waits, so the panel says why none has come: that
        // the answer is awaited, or that the server could not give one.
        bool unreachable = !instance.mailAnswered;
        noMailPanel.Child<Image>("Icon").Sprite = unreachable ? Icons.Signal : Icons.Mail;
        if (unreachable)
            ServerWords.ShowOn(noMailPanel, instance.mailWaiting);
        else
        {
            noMailPanel.Child<Label>("Title").Term = "mail.empty";
            noMailPanel.SetActive("Text", true);
            noMailPanel.Child<Label>("Text").Term = "mail.empty.text";
        }
        _inbox.SetActive(mailTabList.Length > 0);
        ShowReadStates();
        mailTabList.ElementAtOrDefault(selectedMailIdx).Tab?.IsOn = true;
    }

    public void readMail(int index)
    {
        if (MailAt(index) is not { } mail)
            return;
        if (!mail.HasGoods)
        {
            SetReadState(mail, true);
            return;
        }

        receiveBtn.Interactable = false;
        MsgFacade.sendMsg(MsgType.ShowWaitMask);
        if (!_deletion.IsRunning)
            _deletion.Begin(() =>
            {
                resetDeleteMailState();
                TellClaimFailed();
            });
        OrvCloudNew.Instance.DeleteMail(mail.mailId, reply => OnDeleted(mail, reply));
    }

    public void setMailReadState(int index, bool read)
    {
        if (MailAt(index) is { } mail)
            SetReadState(mail, read);
    }

    public void recycleRewardTrans() => _goods.Refill([]);

    public void resetDeleteMailState()
    {
        _deletion.End();
        receiveBtn.Interactable = true;
        MsgFacade.sendMsg(MsgType.HideWaitMask);
    }

    private void OnMailArrived()
    {
        if (!isShow)
            return;
        resetTabData();
        if (selectedMailIdx < 0 || selectedMailIdx >= mailTabList.Length)
            mailTabList.FirstOrDefault().Tab?.IsOn = true;
    }

    private MailData? MailAt(int index) => mailTabList.ElementAtOrDefault(index).Mail;

    private void OnDeleted(MailData mail, string? reply)
    {
        if (StoreReply.Succeeded(reply))
        {
            TipManager.showTip(TipManager.TipMode.ClaimReward, mail.goodsList);
            SetReadState(mail, true);
        }
        else
        {
            // The server keeps the mail until it has agreed, so the goods wait there to be claimed again.
            TellClaimFailed();
        }
        resetDeleteMailState();
    }

    private static void TellClaimFailed() =>
        TipManager.showTip(TipManager.TipMode.Normal, Localization.Translate("mail.claimFailed"));

    private void Open(int index)
    {
        selectedMailIdx = index;
        MailData mail = mailTabList[index].Mail;
        ShowPage(mail);
        setMailReadState(index, mail.hasRead || !mail.HasGoods);
    }

    /// <summary>That goods were claimed is for the server to remember: it no longer lists their mail.</summary>
    private void SetReadState(MailData mail, bool read)
    {
        foreach (MailData copy in instance.mailDataList.Where(listed => listed.mailId == mail.mailId).Append(mail))
            copy.hasRead = read;
        if (!mail.HasGoods)
            mail.updateReadState(read);
        if (read && mail.EventTag is { } rankTag)
            LocalDB.updateRewardReceivedState(rankTag, true);
        ShowReadStates();
        MsgFacade.sendMsg(MsgType.UpdateOperateMenuBtn);
    }

    private void ShowReadStates()
    {
        foreach (var (mail, tab) in mailTabList)
        {
            tab.Node.SetActive("MailUnread", !mail.hasRead);
            tab.Node.SetActive("MailRead", mail.hasRead);
        }
        readAllBtn.SetActive(mailTabList.Any(entry => !entry.Mail.hasRead));

        MailData? open = MailAt(selectedMailIdx);
        receiveBtn.Node.SetActive(open is { hasRead: false });
        receivedTip.SetActive(open is { hasRead: true });
    }
}
