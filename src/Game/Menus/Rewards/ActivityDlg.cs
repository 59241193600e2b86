namespace Kerbline.Game.Menus;

// TODO: the screen itself.
public sealed partial class ActivityDlg : BasePopupUI
{
    public ActivityDlg() => Theme.Dialog(this, null, 480, Theme.Body("Text").Literal("ActivityDlg"));
}
