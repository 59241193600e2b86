namespace Kerbline.Game.Menus;

// TODO: the screen itself.
public sealed partial class MailDlg : BasePopupUI
{
    public MailDlg() => Theme.Dialog(this, null, 480, Theme.Body("Text").Literal("MailDlg"));
}
