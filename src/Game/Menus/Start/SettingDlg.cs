namespace Kerbline.Game.Menus;

// TODO: the screen itself.
public sealed partial class SettingDlg : BasePopupUI
{
    public SettingDlg() => Theme.Dialog(this, null, 480, Theme.Body("Text").Literal("SettingDlg"));
}
