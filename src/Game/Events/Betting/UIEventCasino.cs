namespace Kerbline.Game.Events;

// TODO: the screen itself.
public sealed partial class UIEventCasino : BaseUI
{
    public UIEventCasino() => Theme.Page(this);

    public override void onBack() => MsgFacade.sendMsg(MsgType.ShowEventRacingDlg);
}
