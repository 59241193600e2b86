/*
 * Lays out the tip with every remedy's button in one row; show then decides which of them are
 * visible for the car at hand. The purchase and gift buttons both call onBuyCar, which separates
 * the two cases by the car's currency.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.CarShop;

public sealed partial class LockedCarTipDlg
{
    private readonly CarShowcase _showcase = new();
    private readonly Label _title;
    private readonly Label _text;
    private readonly Node videoBtn;
    private readonly Node buyCarBtn;
    private readonly Node dailyCarBtn;
    private readonly Node maintainBtn;

    public LockedCarTipDlg()
    {
        Dialog(
                this,
                "common.locked",
                CarShowcase.DialogWidth,
                _showcase.Node,
                Body("Text").Wide().As(out _text),
                Row(
                    "BtnGroup",
                    16,
                    VideoButton("BtnVideo", "offer.testDrive", _ => watchVideoTestDrive()).As(out videoBtn),
                    PriceButton("BtnBuy", "common.buy", _ => onBuyCar()).Primary().As(out buyCarBtn),
                    PrimaryButton("BtnDailyCar", "garage.loginGift", _ => onBuyCar(), Icons.Gift).As(out dailyCarBtn),
                    PrimaryButton("BtnMaintain", "garage.repair", _ => goMaintain(), Icons.Wrench).As(out maintainBtn)
                )
            )
            .Closable(_ => onClose());
        // The title changes between locked and needing repair, so it is fetched by path, which
        // works only once Dialog has built the nodes.
        _title = Node.Child<Label>("Bg/Title");
    }
}
