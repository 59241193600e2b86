namespace Kerbline.Game.Garage;

// TODO: the screen itself.
public sealed partial class ChangeNameDlg : BasePopupUI
{
    public ChangeNameDlg() => Theme.Dialog(this, null, 480, Theme.Body("Text").Literal("ChangeNameDlg"));
}
