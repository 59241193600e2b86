namespace Kerbline.Game.Events;

// TODO: the dialog itself.
public sealed partial class RankDlg : BasePopupUI
{
    public const int RANK = 0;
    public const int NAME = 1;
    public const int SCORE = 2;
    public const int CAR = 3;
    public const int COUNTRY = 4;

    /// <summary>One row per entry; row 0 is the player's own.</summary>
    public string[,]? rankInfo;
}
