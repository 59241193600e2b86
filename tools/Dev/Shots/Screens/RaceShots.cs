/*
 * Plays a chain of career races and takes shots at set moments on the way. The list is one script:
 * an action often taps a button on the dialog that the shot before left open, so a shot moved or
 * removed can strand those after it. Next carries the game from one race's rating into the next
 * race, and some displays are forced by hand where waiting for them would be chance.
 */
namespace Kerbline.Dev.Shots;

/// <summary>A race from its loading screen to its settlement, then the displays of the other kinds of race.</summary>
public sealed class RaceShots : GameShotSet
{
    private static GameUI Hud => Screen.Hud;

    /// <summary>
    /// Shots share races: loading to collected belong to race 1, elimination and lost to race 5,
    /// timetrial to leaving to race 4, and night to duel to race 11. Then race 5 is run again for
    /// knocked-out, and race 4 for the last two.
    /// </summary>
    protected override IEnumerable<Shot> Shots() =>
        [
            new("loading", Load),
            new("flag", () => Game.Until(nameof(FlagMask)), Settle: 0.3f),
            new("countdown", () => Game.Until("Countdown/2"), Settle: 0.4f),
            new("go", () => Game.Until("Countdown/GO"), Settle: 0.3f),
            new("display", () => Game.DriveFor(9)),
            new("tricks", ShowTricks, Settle: 0.3f),
            new("pause", () => Game.Press(Key.Escape), Settle: 0.4f),
            new("over", Win, Settle: 0.9f),
            new("rating", () => Game.Tap("RaceOverDlg/BtnNext"), Settle: 6),
            new("confirm", () => Game.Tap("RatingDlg/BtnDouble"), Settle: 0.4f),
            new("collected", Collect, Settle: 0.9f),
            new("elimination", () => Next(race: 5, seconds: 14, LocalDB.ControlMode.Touch)),
            new("lost", Lose, Settle: 4),
            new("timetrial", () => Next(race: 4, seconds: 6, LocalDB.ControlMode.Tilt)),
            new("wrongway", () => Hud.updateReverseState(true), Settle: 0.3f),
            new("leaving", Quit),
            new("night", DriveAtNight),
            new(
                "crash",
                () => RaceScene.instance?.playerCarEngine.SetState(XCarController.CarState.PlayerCrash),
                Settle: 1
            ),
            new("finish", () => Game.AutoDrive(), Settle: 0.4f),
            new("duel", () => Game.Until(nameof(RaceOverDlg)), Settle: 0.7f),
            new("knocked-out", KnockOut, Settle: 2),
            new("timetrial-over", () => FinishTimeTrial(place: 3), Settle: 0.9f),
            new("timetrial-rating", () => Game.Tap("RaceOverDlg/BtnNext"), Settle: 6),
        ];

    private void Load()
    {
        Game.Frame();
        RaceShortcuts.Launch(0, 1);
        // The wait ends once the race's scene exists, ahead of the flag and the countdown that the
        // next shots wait for.
        Game.Until(() => RaceScene.instance is not null);
        Window.Draw();
    }

    private static void ShowTricks()
    {
        (Hud.knockDownCount, Hud.cityBreakCount, Hud.totalFlyTime) = (2, 3, 2.3f);
        // The figures are written straight into the display, so the shot does not depend on the
        // nine seconds of driving having earned them.
        Hud.resetTip(GameUI.TipType.DriftDis, true);
        Hud.updateDriftDis(128);
        Hud.resetTip(GameUI.TipType.KnockDown, true);
        RaceScene.instance?.playerCarEngine.addNitro(70, Item.ItemType.None, false);
        RaceScene.instance?.playerCarEngine.setNitroState(XCarController.NosState.Step2, false);
        MsgFacade.sendMsg(MsgType.ShowGuidePost, GuidePostType.Left_Big);
    }

    private void Win()
    {
        // A VIP level, so that the results show the row of what it adds.
        LocalDB.updateVipLevel(1);
        // The pause shot left its dialog open, and the race has to go on before it can be
        // finished.
        Game.Tap("PauseDlg/BtnContinue");
        Game.FinishRace(place: 1);
    }

    private void Collect()
    {
        Game.Tap("ConfirmClose");
        Game.Tap("RatingDlg/ABtnNext");
    }

    private void Quit()
    {
        Game.Press(Key.Escape);
        Game.Tap("BtnExit");
    }

    private void DriveAtNight()
    {
        // Next is not used here, because the race before was quit and left no rating to tap
        // through. The control mode is not set either, so the Tilt of the time trial still holds.
        Game.UntilGarage();
        Game.DismissPopups();
        Game.StartRace(0, 11);
        Game.DriveFor(20);
    }

    private void Lose()
    {
        Game.FinishRace(place: 5);
        // This leads on to the rating, whose BtnNext is the first thing that Next taps for the
        // time trial.
        Game.CollectRewards();
    }

    /// <summary>Out of an elimination first, so that the table shows the rest still in behind it.</summary>
    private void KnockOut()
    {
        Game.CollectRewards();
        Next(race: 5, seconds: 3, LocalDB.ControlMode.Touch);
        // The car's properties are replaced once the race is under way, so that the player falls
        // back and is put out within the 40 seconds allowed below.
        RaceScene.instance?.playerCarEngine.resetProperty(20, 3, 20);
        Game.DriveUntil(() => GameUI.levelComplete, "the player put out", seconds: 40);
        Game.Until(nameof(RaceOverDlg));
    }

    private void FinishTimeTrial(int place)
    {
        Game.CollectRewards();
        Next(race: 4, seconds: 3, LocalDB.ControlMode.Touch);
        Game.FinishRace(place);
    }

    private void Next(int race, float seconds, LocalDB.ControlMode controls)
    {
        // Needs the rating of a finished race on screen. The control mode is stored before the
        // race starts, and stays for later races until another call changes it.
        Game.Tap("RatingDlg/BtnNext");
        Game.UntilGarage();
        Game.DismissPopups();
        LocalDB.updateControlMode(controls);
        Game.StartRace(0, race);
        Game.DriveFor(seconds);
    }
}
