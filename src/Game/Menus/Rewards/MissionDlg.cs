namespace Kerbline.Game.Menus;

// TODO: the dialog itself.
public partial class MissionDlg
{
    /// <summary>The dialog's two lists. The names are part of the save's keys.</summary>
    public enum ContentType
    {
        Task,
        Achieve,
        None,
    }
}
