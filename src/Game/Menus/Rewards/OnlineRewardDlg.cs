namespace Kerbline.Game.Menus;

// TODO: the screen itself.
public sealed partial class OnlineRewardDlg : BasePopupUI
{
    public OnlineRewardDlg() => Theme.Dialog(this, null, 480, Theme.Body("Text").Literal("OnlineRewardDlg"));
}
