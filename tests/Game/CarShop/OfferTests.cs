/*
 * Checks the ways in which the game offers a car that the player does not own: the test drive
 * before a race, the half price after it, and the tip about a locked car. GetTestDriveOffer leads
 * up to the first of these by choosing a random seed that brings the offer. The tests then look at
 * which car is current, whether it is owned and what was paid.
 */
using static Kerbline.Tests.CarShop.Shopping;

namespace Kerbline.Tests.CarShop;

public class OfferTests
{
    /// <summary>
    /// VIP level 1 takes a tenth off, 8500 to 7650, and the offer halves the price already reduced:
    /// 7650 / 2 = 3825.
    /// </summary>
    [Theory]
    [InlineData(-1, 8500, 4250)]
    [InlineData(1, 7650, 3825)]
    public void A_test_drive_ends_in_an_offer_at_half_price(int vip, int before, int after) =>
        Play.Veteran(game =>
        {
            LocalDB.updateVipLevel(vip);
            GetTestDriveOffer(game);
            Assert.Equal(before, PriceOn("BuyBtn"));
            game.Tap("TestBtn");
            game.UntilRacing();
            Assert.Equal(NameOf(Kestle), RaceScene.instance!.playerCarEngine.carName);
            game.FinishRace();
            game.CollectRewards();
            game.Tap("RatingDlg/BtnNext");

            game.Until("RandomTestCar");
            Assert.Equal(($"{before}", $"{after}"), (Screen.TextOf("PriceBefore"), Screen.TextOf("PriceAfter/Num")));
            // One gold too little must open the shop and leave the car locked.
            Shortcuts.SetBalances(after - 1, diamonds: 0);
            game.Tap("RandomTestCar");
            game.Until(nameof(ShopDlg));
            Assert.False(LocalDB.isCarUnlocked(Kestle));

            // With twice the price at hand a second charge could go through and would leave 0, so
            // the remaining half proves that the double click paid once.
            Shortcuts.SetBalances(2 * after, diamonds: 0);
            game.Wait(0.6f);
            game.Back();
            game.DoubleClick("RandomTestCar");
            Assert.Equal((true, after), (LocalDB.isCarUnlocked(Kestle), LocalDB.RealGold));
        });

    /// <summary>
    /// Closing the offer races on with car 0, while Escape calls the race off. With 4499 gold the
    /// price of 8500 cannot be met, so there is neither a purchase nor a race.
    /// </summary>
    [Theory]
    [InlineData("CloseBtn", Rich, 0, true)]
    [InlineData("BuyBtn", Rich, Kestle, true)]
    [InlineData("BuyBtn", 4499, 0, false)]
    [InlineData(null, Rich, 0, false)]
    public void The_offered_car_stays_current_only_if_the_offer_is_taken(
        string? button,
        int gold,
        int car,
        bool races
    ) =>
        Play.Veteran(game =>
        {
            Shortcuts.SetBalances(gold, diamonds: 0);
            GetTestDriveOffer(game);
            if (button is null)
                game.Press(Key.Escape);
            else
                game.Tap($"TestDriveDlg/{button}");
            game.Wait(0.1f);

            Assert.Equal((car, races), (LocalDB.curCarIdx, Screen.Shows(nameof(UILoading))));
            // Gold may only be gone if the offered car has become the current one.
            Assert.Equal(car == Kestle ? gold - 8500 : gold, LocalDB.RealGold);
        });

    [Theory]
    [InlineData("BtnBuy", true)]
    [InlineData("BtnVideo", false)]
    public void The_locked_car_tip_goes_on_once_with_a_car_that_was_bought_or_lent(string button, bool owned) =>
        Play.Veteran(game =>
        {
            // A counter and not a flag, so that going on twice would show.
            int wentOn = 0;
            Shortcuts.SetBalances(Rich, diamonds: 0);
            game.Garage.setPopupState(
                GarageScene.PopupState.CarLockedTip,
                new DataStruct(Kestle, true, () => wentOn++)
            );
            game.Tap($"LockedCarTipDlg/{button}");
            game.Until(() => wentOn > 0);
            // Both ways make the car current, but only the bought one is unlocked.
            Assert.Equal((1, Kestle, owned), (wentOn, LocalDB.curCarIdx, LocalDB.isCarUnlocked(Kestle)));
        });

    /// <summary>Whether a launch brings an offer is a matter of chance, so this looks for a seed that does.</summary>
    private static void GetTestDriveOffer(GameDriver game)
    {
        game.Tap("Btn-Next");
        game.Tap("UISelectLevel/Match0");
        game.Until("RaceBtn");
        XGameConfigs.Match match = new CareerRace(0, 0).Match;
        // First throws if none of the hundred seeds brings the car, so a change in the odds shows
        // up here and not as a timeout.
        int seed = Enumerable.Range(1, 100).First(OffersKestle);
        // The search has used up random numbers, so the seed is set again. The race is then
        // started by a direct call, so that the game's draw is the first after it, as in the
        // search.
        Rng.Seed(seed);
        game.Garage.OnRaceNow();
        game.Until("TestDriveDlg/BuyBtn");

        bool OffersKestle(int seed)
        {
            // Seeding before every try makes the answer depend on this seed alone and not on the
            // tries before it.
            Rng.Seed(seed);
            return XGlobal.instance.getTestDriveCar(match) == Kestle;
        }
    }
}
