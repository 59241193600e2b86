/*
 * Shows an untitled dialog, 480 wide, holding only its own name.
 */
namespace Kerbline.Game.Menus;

// TODO: the screen itself.
public sealed partial class VersionRewardDlg : BasePopupUI
{
    public VersionRewardDlg() => Theme.Dialog(this, null, 480, Theme.Body("Text").Literal("VersionRewardDlg"));
}
