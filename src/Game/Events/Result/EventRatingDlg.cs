/*
 * Builds a dialog whose text is its own class name; getRankPlayerData returns null for any index,
 * so callers must handle that.
 */
namespace Kerbline.Game.Events;

// TODO: the rest of it.
public sealed partial class EventRatingDlg : BasePopupUI
{
    public EventRatingDlg() => Theme.Dialog(this, null, 480, Theme.Body("Text").Literal("EventRatingDlg"));

    public readonly Node goSpinLotteryBtn = new("GoSpinLottery");

    public void updateSpinLotteryNoADState() { }

    public ParsePlayer? getRankPlayerData(int idx) => null;
}
