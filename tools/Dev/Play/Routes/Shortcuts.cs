using System.Runtime.CompilerServices;

namespace Kerbline.Dev.Play;

/// <summary>Ways past the parts of the game that a test or a picture is not about.</summary>
public static class Shortcuts
{
    /// <summary>Longer than any pause between two popups of the garage's queue.</summary>
    private const float QueuePause = 1.2f;

    private const float LongestRace = 600;
    private const int MostPopups = 10;

    extension(GameDriver game)
    {
        /// <summary>From the start menu to an idle garage, with the tutorial and all guides marked as done.</summary>
        public void SkipIntroduction()
        {
            LocalDB.updateInnerGameForceGuide(false);
            LocalDB.updateCurUIGuideIdx(-1);
            LocalDB.updateDrivingLicenseGuideState(false);
            LocalDB.updateDrivingLicenseForOldState(false);
            LocalDB.updateUpgradeGuideState(false);
            LocalDB.updateDynamicMaintainGuideState(false);
            LocalDB.updateModGuideState(false);
            LocalDB.updateEventGuideState(false);
            LocalDB.updateEventLeaderboardGuideState(false);
            LocalDB.updateEventRvengeGuideState(false);
            LocalDB.updateSnowManGuide(false);
            LocalDB.updatePlayerRated(true);
            LocalDB.hasVersionGift = false;
            XGlobal.nextDynamicGuideType = XGlobal.UIGuideType.None;

            Scene.Load(XGlobal.XReadOnly.GARAGE_SCENE_NAME);
            game.DismissPopups();
        }

        /// <summary>From the start menu to the garage of a player with two chapters won, some cars and money to spend.</summary>
        public void SkipToMidCareer()
        {
            const int ChaptersWon = 2;
            foreach (CareerRace race in Enumerable.Range(0, ChaptersWon).SelectMany(CareerRace.Of))
                LocalDB.updateSubLevelStar(race.Chapter, race.Index, LocalDB.StarsPerRace);
            foreach (CarCondition car in CarCondition.All.Where(car => car.Index % 3 == 0).Take(4))
                LocalDB.updateCarUnlocked(car.Index, null, true, false);
            SetBalances(gold: 60000, diamonds: 400);
            XGlobal.calculateAllGotExp(true, true);
            game.SkipIntroduction();
        }

        /// <summary>Closes what the garage offers on entry, without taking any of it.</summary>
        public void DismissPopups()
        {
            GarageScene garage = game.Garage;
            game.Wait(QueuePause);
            for (int closed = 0; closed < MostPopups && garage.curPopupState != GarageScene.PopupState.None; closed++)
            {
                garage.setPopupState(GarageScene.PopupState.None);
                game.Wait(QueuePause);
            }
        }

        /// <summary>Drives by the keys until the player's race is over.</summary>
        public void AutoDrive(float seconds = LongestRace, DrivingStyle? style = null)
        {
            game.Until(() => GameUI.instance is not null && !GameUI.levelComplete, what: "a race");
            game.DriveUntil(
                () => GameUI.instance is null || GameUI.levelComplete,
                "the end of the race",
                seconds,
                style
            );
        }

        /// <returns>The driver, to say how it drove.</returns>
        public AutoDriver DriveUntil(
            Func<bool> condition,
            [CallerArgumentExpression(nameof(condition))] string what = "",
            float seconds = LongestRace,
            DrivingStyle? style = null
        )
        {
            var driver = new AutoDriver { Style = style ?? DrivingStyle.Good };
            game.Until(IsThere, seconds, what);
            driver.ReleaseKeys();
            return driver;

            // Looking first keeps the driver from answering the very lesson that it was to stop at.
            bool IsThere()
            {
                if (condition())
                    return true;
                driver.Step();
                return false;
            }
        }

        public void DriveFor(float seconds)
        {
            int frames = Scalar.Round(seconds / GameDriver.FrameSeconds);
            game.DriveUntil(() => frames-- <= 0, $"{seconds} s of driving");
        }
    }

    public static void SetBalances(int gold, int diamonds)
    {
        LocalDB.updateGold(gold - LocalDB.RealGold);
        LocalDB.updateDiamond(diamonds - LocalDB.RealDiamond);
        GarageScene._Instance?.updateNums_Final();
    }
}
