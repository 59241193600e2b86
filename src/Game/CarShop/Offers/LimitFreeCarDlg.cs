/*
 * Shows one card for each car in the current free list, rebuilt at every opening so that a changed
 * list is never mixed with old cards. The button and the dialog's own close control both just hide
 * it.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.CarShop;

/// <summary>Presents the cars that subscribers may drive for free this week.</summary>
public sealed class LimitFreeCarDlg : BasePopupUI
{
    private readonly Node limitCarPicPanel;

    public LimitFreeCarDlg() =>
        Dialog(
                this,
                "offer.freeCars",
                width: 1088,
                Row("Cars", 8).Wide().As(out limitCarPicPanel),
                Body("Text", "offer.freeCars.text").Wide(),
                PrimaryButton("BtnOk", "common.ok", _ => onClose())
            )
            .Closable(_ => onClose());

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        // Works on a copy, because destroying a card alters the collection being walked.
        foreach (Node card in limitCarPicPanel.Children.ToArray())
            card.DestroyNow();
        // The cards are in place before the base class brings the dialog up.
        limitCarPicPanel.With(XGlobal.limitFreeCarIdx.Select(XUser.instance.GetCarData).Select(CarCard));
        base.show(showCompleteEvent, hideCompleteEvent, data);
    }

    public void onClose() => hide();

    /// <summary>
    /// The portrait is drawn in the colour held in the player's data for that car.
    /// </summary>
    private static Node CarCard(XUser.CarData car) =>
        Card(
                car.carName,
                Picture("Picture", car.cfg.Portrait(car.carColor), 304, 152).Wide(),
                Row("Legend", 10, ClassBadge("Class", car.carRange), Heading("Name").Literal(car.carName))
            )
            .Width(0)
            .Grow();
}
