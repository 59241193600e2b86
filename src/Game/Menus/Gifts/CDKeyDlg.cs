/*
 * Takes a gift code, sends it to the server and deals with the answer or the lack of one.
 * commonClick routes clicks by node name, and a code worth sending goes to verifyCDKey, which
 * holds the form, starts the time-out and sends. OnReply or Unanswered then lets go of the form.
 * Whether _request is still running tells OnReply if the reply came before the time-out.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

/// <summary>The gift code popup.</summary>
public sealed class CDKeyDlg : BasePopupUI
{
    private readonly PendingRequest _request = new(timeOut: 5);
    private readonly GiftCodeForm _form;

    private readonly ServerWatch _server = new();

    public CDKeyDlg()
    {
        _form = new GiftCodeForm("Form", "Confirm", commonClick);
        Dialog(
                this,
                "code.title",
                width: 680,
                _form.Node.Wide(),
                Button("FaceBook", "news.follow", commonClick, Icons.Like)
                    .Compact()
                    .ShownIfSet(Endpoints.Current.SocialPage)
            )
            .Closable(commonClick, "Btn-Close");
    }

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        // A code is sent only to a server that is not known to be down.
        _server.Begin(this, () => XGlobal.serverCrashed);
    }

    public override void ShowAnimationEnd()
    {
        base.ShowAnimationEnd();
        _form.Focus();
    }

    public void commonClick(Node obj)
    {
        // The order of the Confirm cases matters. Blanks bring the request for a code, a trimmed
        // code of at least 3 characters is sent, and what is left, such as "ab", is refused here
        // without asking the server.
        switch (obj.Name)
        {
            case "Confirm" when _form.IsEmpty:
                _form.AskForCode();
                break;
            case "Confirm" when GiftCode.IsWorthSending(_form.Code):
                verifyCDKey(_form.Code);
                break;
            case "Confirm":
                Toast(LanguageTerm.无效的兑换码);
                break;
            case "FaceBook":
                HostSystem.OpenAddress(Endpoints.Current.SocialPage);
                break;
            case "Btn-Close":
                MsgFacade.sendMsg(MsgType.HideCDKeyDlg);
                break;
        }
    }

    public void verifyCDKey(string code)
    {
        // The form is held and the time-out started before the code goes out, so that even an
        // immediate reply finds the request running.
        _form.Wait();
        _request.Begin(Unanswered);
        OrvCloudNew.Instance.VerifyCDKey(code, OnReply);
    }

    public void requestStateReset()
    {
        _request.End();
        _form.Reset();
    }

    /// <summary>
    /// Keeps the typed code for another try, whereas requestStateReset clears the field.
    /// </summary>
    private void Unanswered()
    {
        _request.End();
        _form.Unanswered();
    }

    private static void Toast(LanguageTerm term) => TipManager.showTip(TipManager.TipMode.Normal, term.Text());

    private void OnReply(string? reply)
    {
        var (verdict, goods) = GiftCode.Read(reply);
        // Nothing is released here, so a request still running is left to its time-out.
        if (verdict == GiftCode.Verdict.Malformed)
            return;
        // Must be read before Unanswered or requestStateReset, as both end the request.
        bool timedOut = !_request.IsRunning;
        if (!GiftCode.IsSettled(verdict))
        {
            // After a time-out the form is already free and the tip shown, so a late failure does
            // not repeat them.
            if (!timedOut)
                Unanswered();
            return;
        }

        // A late word from the server overrules the time-out's guess.
        if (timedOut)
            TipManager.instance?.setEventServerCrashedTip(false);
        if (verdict == GiftCode.Verdict.Refused)
            Toast(LanguageTerm.认证失败);
        goods.ForEach(_ => Toast(LanguageTerm.认证成功));
        if (goods.Count > 0)
            TipManager.showTip(TipManager.TipMode.ClaimReward, goods);
        requestStateReset();
    }
}
