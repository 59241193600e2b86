/*
 * Lays out the test-drive offer, whose three buttons share commomClick and are told apart there by
 * node name.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.CarShop;

public sealed partial class TestDriveDlg
{
    private readonly CarShowcase _showcase = new();
    private readonly Label _text;
    private readonly PriceTag priceText;

    public TestDriveDlg()
    {
        Node buy = PriceButton("BuyBtn", "common.buy", commomClick);
        // Held separately because show fills it anew for each car, with the same price that doBuy
        // charges.
        priceText = buy.Child<PriceTag>("Price");
        Dialog(
            this,
            "offer.testDrive",
            CarShowcase.DialogWidth,
            _showcase.Node,
            Body("Text").Wide().As(out _text),
            Row(
                "BtnGroup",
                16,
                Button("CloseBtn", "offer.ownCar", commomClick),
                buy.Backed(Skins.Cyan),
                PrimaryButton("TestBtn", "offer.testDrive", commomClick, Icons.Video)
            )
        );
    }
}
