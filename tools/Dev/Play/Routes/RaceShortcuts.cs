namespace Kerbline.Dev.Play;

/// <summary>Ways into a career race, through it and out of it, for tests and pictures that are about what follows.</summary>
public static class RaceShortcuts
{
    /// <summary>From the garage to the loading screen, in the current car and whatever the race asks for.</summary>
    public static void Launch(int chapter, int race)
    {
        GarageScene garage = Screen.Garage;
        (XGlobal.curBigLv, XGlobal.curSubLv) = (chapter, race);
        XGameConfigs.Match match = XGlobal.instance.curCfgMatch = XGameConfigs.instance.matchLevels[chapter].matches[
            race
        ];
        if (match.needCarIdx >= 0)
            LocalDB.updateCurCarIdx(match.needCarIdx);
        garage.startRacing();
    }

    extension(GameDriver game)
    {
        /// <summary>From the garage into a career race, until the player has the controls.</summary>
        public void StartRace(int chapter = 0, int race = 0)
        {
            Launch(chapter, race);
            game.UntilRacing();
        }

        /// <summary>Waits out the loading screen, an event's introduction and the countdown.</summary>
        public void UntilRacing() =>
            game.Until(
                () => XGlobal.readied && Screen.Shows("BaseUI") && !Screen.Shows("Countdown"),
                60,
                "the start of a race"
            );

        /// <summary>Ends the running race at once in a place, after a minute and a half or the time that the place needs.</summary>
        public void FinishRace(int place = 1)
        {
            RaceScene race = Screen.Race;
            XCarController player = race.playerCarEngine;
            List<XCarController> order = [.. race.aiCtrlList];
            order.Insert(Math.Min(place - 1, order.Count), player);
            race.rankedCars = [.. order];

            float[] limits = RaceScene.Match.timeStar;
            bool isTimed = RaceScene.Match.type == XGameConfigs.MatchType.TimeTrail;
            bool isElimination = RaceScene.Match.type == XGameConfigs.MatchType.Elimination;
            float seconds =
                !isTimed ? 90
                : place <= limits.Length ? limits[^place] - 1
                : limits[0] + 1;
            foreach ((int index, XCarController car) in order.Index())
            {
                car.rankIdx = XGlobal.eventRacing && car == player ? place : index + 1;
                (car.curLap, car.eliminated) = (RaceScene.Match.lap, isElimination);

                // Out of an elimination, the better place is the one that lasted longer.
                car.totalRunTime = seconds + (isElimination ? -0.73f : 0.73f) * (index - order.IndexOf(player));
            }
            GameUI.instance?.gameOver();
            game.Until(XGlobal.eventRacing ? nameof(EventRatingDlg) : nameof(RaceOverDlg));
        }

        /// <summary>From the table of the finishers to the rating, with its coins collected.</summary>
        public void CollectRewards()
        {
            game.Tap("RaceOverDlg/BtnNext");
            game.Tap("RatingDlg/ABtnNext");
            game.Until("RatingDlg/BtnNext");
        }

        public void UntilGarage() =>
            game.Until(
                () => GarageScene._Instance is not null && !Screen.Shows(nameof(UILoading)) && !Gui.InputBlocked,
                what: "the garage"
            );

        /// <summary>From the end of a career race, through its results, to the garage, leaving repairs for later.</summary>
        public void LeaveRace()
        {
            game.Until(nameof(RaceOverDlg));
            game.CollectRewards();
            game.Tap("RatingDlg/BtnNext");
            game.Until(() => GameUI.instance is null || Screen.Shows(nameof(MaintainDlg)), what: "the race to close");
            if (GameUI.instance is not null)
                game.Tap("MaintainDlg/BtnNext");
            game.UntilGarage();
        }

        /// <summary>Leaves a race that is still running by its pause menu, back to the garage.</summary>
        public void QuitRace()
        {
            game.Press(Key.Escape);
            game.Tap("BtnExit");
            game.UntilGarage();
        }

        /// <summary>A whole career race in a few seconds, from the garage back to it.</summary>
        public void PlayRace(int chapter = 0, int race = 0, int place = 1)
        {
            game.StartRace(chapter, race);
            game.FinishRace(place);
            game.LeaveRace();
        }
    }
}
