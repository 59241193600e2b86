/*
 * Covers the decision made when the race button is pressed: launch, or stop with advice. Each test
 * shapes the first race's requirement or the car's condition, opens that race from the garage,
 * presses RaceBtn, and asks HasLaunched whether the game went on. Changes to the match have to be
 * made before OpenFirstRace, which brings up the detail page.
 */
namespace Kerbline.Tests.Garage;

public class LauncherTests
{
    [Theory]
    [InlineData(0, XGlobal.AiType.Fool, null)]
    [InlineData(9, XGlobal.AiType.Normal, null)]
    [InlineData(12, XGlobal.AiType.Crazy, "UpgradeTip/BtnUpgrade")]
    [InlineData(140, XGlobal.AiType.Crazy, "UpgradeTip/BtnGoto")]
    public void The_gap_to_the_requirement_sets_the_rivals_and_the_advice(
        int gap,
        XGlobal.AiType rivals,
        string? advice
    ) =>
        Play.Veteran(game =>
        {
            // The requirement is set relative to the car's own performance. A gap of 9 still
            // launches against normal rivals, 12 stops at the upgrade button, and 140 stops at the
            // button that leads elsewhere.
            new CareerRace(0, 0).Match.needPerformance = (int)new CarCondition(0).Performance + gap;
            OpenFirstRace(game);
            Assert.Equal(rivals, XGlobal.curMatchAiType);

            game.Tap("RaceBtn");
            if (advice is not null)
                game.Until(advice);
            // A case without advice must launch, and one with advice must not.
            Assert.Equal(advice is null, HasLaunched(game));
        });

    [Fact]
    public void A_car_under_repair_is_not_sent_out_by_way_of_the_upgrade_tip() =>
        Play.Veteran(game =>
        {
            OpenFirstRace(game);
            string car = XGlobal.instance.getCarNameByIdx(0);
            LocalDB.updateCarReducedMaintainNum(car, 60);
            // Wear of 60 could also matter to the launch, but the running repair has to win: the
            // locked car dialog comes up in place of the upgrade tip.
            LocalDB.startMaintainCar(car);

            game.Tap("RaceBtn");
            game.Until(nameof(LockedCarTipDlg));
            Assert.False(Screen.Shows("UpgradeTip") || HasLaunched(game));
        });

    [Fact]
    public void A_race_for_one_car_judges_that_car_and_not_the_current_one() =>
        Play.Veteran(game =>
        {
            const int Stronger = 3;
            LocalDB.updateCarUnlocked(Stronger, null, true, false);
            // The race demands car 3 and exactly its performance, so the race passes if car 3 is
            // judged.
            XGameConfigs.Match match = new CareerRace(0, 0).Match;
            (match.needCarIdx, match.needPerformance) = (Stronger, (int)new CarCondition(Stronger).Performance);
            OpenFirstRace(game);
            // Set after the race is open, so the launch itself has to switch back to car 3.
            LocalDB.updateCurCarIdx(0);

            game.Tap("RaceBtn");
            Assert.True(HasLaunched(game));
            Assert.Equal(Stronger, LocalDB.curCarIdx);
        });

    private static void OpenFirstRace(GameDriver game)
    {
        game.Tap("Btn-Next");
        game.Tap("Match0");
    }

    /// <summary>The offer of a test drive comes only after all checks have passed.</summary>
    private static bool HasLaunched(GameDriver game) =>
        game.Garage.curState == GarageScene.State.Loading
        || game.Garage.curPopupState == GarageScene.PopupState.TestDrive;
}
