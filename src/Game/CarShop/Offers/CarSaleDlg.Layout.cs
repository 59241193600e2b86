/*
 * Builds the sale page: balances at the top right and a bottom strip with four offer panels, a
 * video button and a decline button. The panels start hidden; updateContent later shows the one
 * that suits the occasion and finds its labels by path. The buy and decline buttons go through
 * commonClick, which tells them apart by node name, so names given here must match the strings
 * used there.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.CarShop;

public sealed partial class CarSaleDlg
{
    private readonly Node onlyCarPanel;
    private readonly Node testDrivePanel;
    private readonly Node levelCarPanel;
    private readonly Node newTestDrivePanel;
    private readonly Label goldTxt;
    private readonly Label diamondTxt;
    private readonly Node _videoOffer;

    // The garage's top bar is away during an offer, so the page has balances of its own.
    public CarSaleDlg()
    {
        Node balances = Row("Balances", 8, Balance("Gold", Icons.Coin), Balance("Diamond", Icons.Diamond, width: 128));
        (goldTxt, diamondTxt) = (balances.Child<Label>("Gold/Num"), balances.Child<Label>("Diamond/Num"));
        Node offers = Row(
            "BG",
            8,
            onlyCarPanel = Offer("OnlyCar", share: 1),
            testDrivePanel = Offer("TestCar", AfterCareerTestDrive),
            levelCarPanel = Offer("LevelCar", share: 1),
            newTestDrivePanel = Offer("RandomTestCar", AfterOfferedTestDrive),
            IconButton("ads", Icons.Video, _ => onGetFreeTrialCar(), height: 72)
                .Backed(Skins.Green)
                .As(out _videoOffer),
            Button("Btn-NotBuy", "offer.decline", commonClick).Height(72).Sounding(InterfaceSounds.Back)
        );
        Page(
            this,
            PageHeader("garage.carTip.title"),
            balances.Height(TopBarHeight).At(Anchor.TopRight, -Margin),
            offers.Pad(32, 0).Wide(Margin).Height(136).Backed(Skins.Panel).Solid().At(Anchor.Bottom, 0, Margin)
        );
    }

    /// <param name="share">The share of the car's price that is asked.</param>
    private Node Offer(string buyButton, float share)
    {
        // The badge shows what is taken off, not what is asked: a share of 0.8 gives −20% and 0.5
        // gives −50%. Rounding matters because 1 − 0.8 as a float falls just short of 0.2.
        Node discount = Row("Discount", 0, Figure("Text", 56).Literal($"−{Scalar.Round((1 - share) * 100)}%"))
            .Size(176, 88)
            .Backed(Skins.Red, Skins.Slant)
            .Playing(Motions.Pulse);
        Node before = Figure("PriceBefore", 28)
            .Tint(Palette.Muted)
            .With(Block("Strike", Palette.Bad).Height(3).Wide(-4).Turned(8).At(Anchor.Center));
        // At full price there is nothing to strike out, so both stay off. They are still built,
        // since updateContent writes PriceBefore in whichever panel it shows.
        discount.SetActive(share < 1);
        before.SetActive(share < 1);
        // The panel takes the "Panel" suffix so that the button inside can keep the bare name that
        // commonClick matches.
        return Row(
                buyButton + "Panel",
                24,
                discount,
                Column(
                        "Pitch",
                        4,
                        Title("Title", "offer.sale").Align(Anchor.Left).Wide(),
                        Body("Text").Align(Anchor.Left).Wide()
                    )
                    .Grow(),
                Column("Prices", 0, before, Price("PriceAfter", 44)).Align(Anchor.Right),
                PrimaryButton(buyButton, "common.buy", commonClick).Large()
            )
            .Grow()
            .Hidden();
    }
}
