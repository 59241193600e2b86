namespace Kerbline.Game.Menus;

// TODO: the dialog itself.
public partial class SpinLotteryDlg
{
    public static bool isActive;
}
