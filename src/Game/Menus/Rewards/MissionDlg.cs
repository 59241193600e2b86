namespace Kerbline.Game.Menus;

// TODO: the dialog itself.
public partial class MissionDlg : BasePopupUI
{
    public MissionDlg() => Theme.Page(this);

    public void updateNewRewardState() { }

    public void scrollToRewardItem() { }

    /// <summary>The dialog's two lists. The names are part of the save's keys.</summary>
    public enum ContentType
    {
        Task,
        Achieve,
        None,
    }
}
