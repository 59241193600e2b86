/*
 * Pins down what SpareMoney advises a player with gold to spare. Each test sets up a garage with
 * Own, then an exact balance with HoldGold, and asks for the next buy before a given race. The
 * licence is asserted first, because the advice depends on it.
 */
using Kerbline.Dev.Career;
using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Tests.Content;

public sealed class SpareMoneyTests
{
    private static int Car(string name) => XGlobal.instance.getCarIdxByName(name);

    private static void Own(params string[] names)
    {
        foreach (string name in names)
            LocalDB.updateCarUnlocked(Car(name), null, true, true);
        // Experience is recalculated after the unlocks, and the licence asserted by the tests is
        // read after that.
        XGlobal.calculateAllGotExp(true, true);
    }

    /// <summary>
    /// updateGold adds to the balance, so the difference is passed: from 300, holding 1000 means
    /// adding 700.
    /// </summary>
    private static void HoldGold(int gold) => LocalDB.updateGold(gold - LocalDB.RealGold);

    [Fact]
    public void A_spending_player_buys_the_cheapest_thing_its_licence_allows() =>
        CoreGame.Once(() =>
        {
            Own("Wren");
            HoldGold(100_000);
            Assert.Equal(DrivingLicense.C, XGlobal.DrivingLicense);

            Purchase? buy = SpareMoney.NextBuy(new CareerRace(0, 0));

            Assert.NotNull(buy);
            Assert.Equal((Car("Wren"), GarageScene.UpgradeType.Handle), (buy.Car, buy.Stat?.Type));
        });

    /// <summary>The last race of chapter 4 asks for more than a full Cinder: the money for a car that can go stays.</summary>
    [Fact]
    public void A_spending_player_keeps_back_a_car_that_a_later_race_needs_and_may_spend_it_on_that_car() =>
        CoreGame.Once(() =>
        {
            Own("Wren", "Solvane", "Auvrel", "Cinder");
            Assert.Equal(DrivingLicense.A, XGlobal.DrivingLicense);
            var beforeTheLast = new CareerRace(3, 10);
            int vespara = CarPrices.OfCar(XGameConfigs.instance.cars[Car("Vespara")]);

            HoldGold(vespara);
            Assert.Equal(Car("Vespara"), SpareMoney.NextBuy(beforeTheLast)?.Car);
            Assert.Null(SpareMoney.NextBuy(beforeTheLast)?.Stat);

            // One gold short of the car, the advice is to buy nothing at all, not a cheaper
            // upgrade.
            HoldGold(vespara - 1);
            Assert.Null(SpareMoney.NextBuy(beforeTheLast));
        });
}
