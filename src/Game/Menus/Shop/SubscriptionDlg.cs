namespace Kerbline.Game.Menus;

// TODO: the screen itself.
public sealed partial class SubscriptionDlg : BasePopupUI
{
    public SubscriptionDlg() => Theme.Dialog(this, null, 480, Theme.Body("Text").Literal("SubscriptionDlg"));

    public void GetReward() { }

    public void UpdateSubscriptionState() { }
}
