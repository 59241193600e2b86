/*
 * Plays the body shop through its buttons and checks the money, the saved look of the car and the
 * materials and parts on its model. OpenShop and TryOn lead to a previewed item; what follows,
 * buying, a video or leaving, is up to the test. The bought items in Restyling and the names in
 * AssertRestyled describe the same car, so a change to one needs the same change in the other.
 */
using static Kerbline.Tests.CarShop.Shopping;
using Slot = Kerbline.Game.Core.LocalDB.UpStateCar;

namespace Kerbline.Tests.CarShop;

public class BodyShopTests
{
    /// <summary>
    /// This paint brings a picture along with its colour, so AssertRestyled looks for both on the
    /// painted surfaces.
    /// </summary>
    private const int Sticker = XGlobal.PaintCount;

    /// <summary>
    /// The tab is part of the names of both the button and the panel, and the item is the number of
    /// the cell. Wheels with item 2, for example, must later be found on the car as Wheel2.
    /// </summary>
    private static readonly (string Tab, Slot Slot, int Item)[] Restyling =
    [
        ("Painting", Slot.COLOR, Sticker),
        ("Wheels", Slot.WHEEL, 2),
        ("Spoiler", Slot.TAIL, 4),
        ("Hood", Slot.Hood, 1),
        ("BumpersF", Slot.BumpersF, 2),
        ("BumpersR", Slot.BumpersR, 3),
        ("Exhaust", Slot.Exhaust, 5),
        ("SideSkirts", Slot.SideSkirts, 1),
        ("Decal", Slot.Decal, 3),
    ];

    /// <summary>
    /// Looked up at each use and not kept, so it follows the configuration in force.
    /// </summary>
    private static XGameConfigs.Car Car => XGameConfigs.instance.cars[Kestle];

    [Fact]
    public void Every_slot_is_bought_at_its_price_and_is_on_the_car_in_a_race_after_a_restart()
    {
        using var folder = new TempFolder();
        Play.Veteran(
            folder,
            game =>
            {
                LocalDB.updateVipLevel(1);
                OpenShop(game);
                foreach (var (tab, _, item) in Restyling)
                {
                    TryOn(game, tab, item);
                    // An item costs either gold or diamonds, so the sum of the two is compared and
                    // the loop need not know which.
                    int left = Balances.Gold + Balances.Diamonds - PriceOn("Btn-Confirm");
                    // The second click must not pay again.
                    game.DoubleClick("Btn-Confirm");
                    Assert.Equal(left, Balances.Gold + Balances.Diamonds);
                    game.Back();
                }
                // The sums in the loop would not notice a price taken in the wrong currency; these
                // separate totals over all nine items do.
                Assert.Equal((Rich - 6000, 100 - 21), Balances);
                AssertRestyled(game.Garage.currentCar!, game.Garage.currentCarTrans!);
            }
        );
        // A second game on the same folder stands for the restart: whatever it shows was read from
        // what the first one saved.
        Play.Veteran(
            folder,
            game =>
            {
                // The decal must come from this car's own list.
                XGameConfigs.instance.cars[0].mod_Decal = [];
                AssertRestyled(game.Garage.currentCar!, game.Garage.currentCarTrans!);
                game.StartRace();
                XCarController racer = RaceScene.instance!.playerCarEngine;
                AssertRestyled(racer, racer.Node.Child("CarBody"));
                // The race puts its own wheels on the car, so the front left one is checked by the
                // part it hangs from.
                Assert.Equal("Wheel2", racer.wheelFL.Parent!.Name);
            }
        );
    }

    [Fact]
    public void A_video_fits_its_item_for_nothing() =>
        Play.Veteran(game =>
        {
            OpenShop(game);
            (string, Slot, int)[] videoItems =
            [
                ("Painting", Slot.COLOR, 9),
                ("Wheels", Slot.WHEEL, 8),
                ("Spoiler", Slot.TAIL, 7),
                ("Decal", Slot.Decal, 7),
            ];
            foreach (var (tab, slot, item) in videoItems)
            {
                // Videos are not to be had one right after another, so each round first waits for
                // the next.
                game.UntilNextVideo();
                TryOn(game, tab, item);
                // An item offered for a video must not have a price button beside it.
                Assert.False(Screen.Shows("Btn-Confirm"));
                game.Tap("ads");
                game.WatchVideo();
                Assert.Equal((item, (Rich, 100)), (CarLook.Fitted(Kestle)[slot], Balances));
                game.Back();
            }
        });

    [Fact]
    public void A_preview_outlasts_a_short_balance_and_the_shop_and_goes_when_the_body_shop_is_left() =>
        Play.Veteran(game =>
        {
            // One short of the price of 1000 checked below, so that buying must fail.
            OpenShop(game, gold: 999);
            Color factory = BodyColor(game);
            // Any paint but the fitted one will do; otherwise the preview could not be told from
            // the factory colour.
            int other = CarLook.Fitted(Kestle)[Slot.COLOR] == 1 ? 2 : 1;
            Color tried = XGlobal.instance.carColors[other];
            TryOn(game, "Painting", other);
            game.Back();
            Assert.Equal(tried, BodyColor(game));

            game.Tap("ModTab/Btn-Painting");
            game.Until("Btn-Confirm");
            Assert.Equal(1000, PriceOn("Btn-Confirm"));
            game.Tap("Btn-Confirm");
            game.Until(nameof(ShopDlg));
            // The failed purchase takes nothing and leaves the preview on the car.
            Assert.Equal((999, tried), (LocalDB.RealGold, BodyColor(game)));
            Assert.False(LocalDB.isCarStateUnlocked(Car.name, other, Slot.COLOR));

            game.Tap("BtnBack");
            game.UntilGone(nameof(ShopDlg));
            game.Until("ModTab/Btn-Painting");
            // Closing the shop leads back to the tab buttons with the preview still on, while the
            // panel with the cells stays closed.
            Assert.Equal((GarageScene.GarageState.Painting, tried), (game.Garage.curGarageState, BodyColor(game)));
            Assert.False(Screen.Shows("OperatePainting"));

            game.UntilGone("NormalTip");
            game.Back();
            game.Until("Btn-ChangeColor");
            // Only this last step back leaves the body shop, and with it the unpaid paint goes.
            Assert.Equal(factory, BodyColor(game));
        });

    [Fact]
    public void Free_and_owned_paints_cost_nothing_and_only_a_change_counts_as_a_paint_job() =>
        Play.Veteran(game =>
        {
            LocalDB.updateVipLevel(2);
            OpenShop(game);
            int factory = CarLook.Fitted(Kestle)[Slot.COLOR];
            game.Tap("ModTab/Btn-Painting");
            // The first factory paint and the second 9 change nothing, so of the four
            // confirmations only two count: factory to 9, and 9 back to factory.
            foreach (int paint in (int[])[factory, 9, 9, factory])
            {
                game.Tap($"Cell{paint}");
                game.Tap("Btn-Confirm");
            }
            Assert.Equal(((Rich, 100), 2), (Balances, Achieved(XGameConfigs.MissionType.PaintCar)));
        });

    [Fact]
    public void A_sticker_that_the_car_lacks_is_not_on_sale() =>
        Play.Veteran(game =>
        {
            // Removed before the shop opens. The cell with the sticker's number then shows the
            // second decal colour, and there is no Cell11.
            Car.bodyDecalTex = null;
            OpenShop(game);
            TryOn(game, "Painting", Sticker);
            Assert.False(Screen.Shows("Cell11"));
            Assert.Equal(Car.decalColor2, BodyColor(game));
        });

    /// <summary>
    /// The line runs from (0, startY) to (200, 300). From -100 it goes sideways first and turns at
    /// (200, -100); from 100 it goes up first and turns at (0, 300).
    /// </summary>
    [Theory]
    [InlineData(-100, 200, -100)]
    [InlineData(100, 0, 300)]
    public void A_callout_turns_its_corner_by_the_half_of_the_screen_it_starts_in(
        int startY,
        int cornerX,
        int cornerY
    ) =>
        Isolated.Run(() =>
        {
            var line = new CalloutLine("Line");
            Canvas.Create("Test", 0, line.Node);
            line.Show(new(0, startY), new(200, 300));
            // The strokes meet at the corner, so the box of each must contain it.
            Assert.All(
                line.Node.Children,
                stroke => Assert.True(stroke.Box.Bounds.Contains(new Vector2(cornerX, cornerY)))
            );
        });

    /// <summary>
    /// Read from the model in the garage and not from the saved data, so that a mere preview shows
    /// too.
    /// </summary>
    private static Color BodyColor(GameDriver game) => game.Garage.currentCar!.bodyRenderer.Material.Color;

    /// <summary>
    /// Gives the player the car and the gold first, since the body shop works on the current car.
    /// </summary>
    private static void OpenShop(GameDriver game, int gold = Rich)
    {
        game.Own(Kestle, gold);
        game.Tap("Btn-ChangeColor");
    }

    /// <summary>
    /// The cells of every tab are numbered alike, so the cell is looked for within the panel of its
    /// own tab.
    /// </summary>
    private static void TryOn(GameDriver game, string tab, int cell)
    {
        game.Tap($"ModTab/Btn-{tab}");
        game.Tap($"Operate{tab}/Cell{cell}");
    }

    /// <summary>
    /// Takes the garage car as well as the one in a race, so both are held to the same look.
    /// </summary>
    private static void AssertRestyled(ICarModel model, Node body)
    {
        Assert.All(
            model.PaintedSurfaces,
            surface =>
                Assert.Equal((Car.decalColor, Car.bodyDecalTex), (surface.Material.Color, surface.Material.Decal))
        );
        Assert.Same(Car.mod_Decal[3].decal, model.DecalSurfaces[0].Material.Texture);
        // The wheels come first, then the holders under Mod in their order: spoiler, hood, front
        // and rear bumper, exhaust and skirts. Single also fails if a holder shows two parts at
        // once or none.
        Assert.Equal(
            ["Wheel2", "Item4", "Item1", "Item2", "Item3", "Item5", "Item1"],
            body.Child("Mod")
                .Children.Prepend(body.Child("Wheels"))
                .Select(holder => holder.Children.Single(item => item.IsActive).Name)
        );
    }
}
