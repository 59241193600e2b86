namespace Kerbline.Game.Menus;

// TODO: the screen itself.
public sealed partial class UIMainMenu : BaseUI, MsgMediator
{
    public UIMainMenu() => Theme.Page(this);

    public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2) { }

    public void onStart() => MsgFacade.sendMsg(MsgType.ShowGarage);
}
