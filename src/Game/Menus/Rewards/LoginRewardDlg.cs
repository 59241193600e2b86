namespace Kerbline.Game.Menus;

// TODO: the screen itself.
public sealed partial class LoginRewardDlg : BasePopupUI
{
    public LoginRewardSet[] rewardSet = [];

    public LoginRewardDlg() => Theme.Dialog(this, null, 480, Theme.Body("Text").Literal("LoginRewardDlg"));
}
