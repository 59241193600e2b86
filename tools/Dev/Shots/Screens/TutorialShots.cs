/*
 * Plays the tutorial through once and stops for a picture at each lesson, word of praise or skip.
 * The shots build on one another: a step drives on from where the one before it left the car, so
 * their order is the order of the tutorial. Lesson and Praise both go through Step, which reaches
 * the moment and then lets the game run on. The tilt set repeats this with another Mode, while the
 * snowman set starts a race and calls its lesson up by a message.
 */
using static Kerbline.Game.Race.GuideItem;

namespace Kerbline.Dev.Shots;

/// <summary>Every step of the tutorial, steered by buttons.</summary>
internal class TutorialShots : GameShotSet
{
    private const float Typing = 3;

    protected override bool IsNewPlayer => true;

    /// <summary>
    /// Read when the tutorial starts and again for the clip below, so an override changes both.
    /// </summary>
    protected virtual LocalDB.ControlMode Mode => LocalDB.ControlMode.Touch;

    protected override IEnumerable<Shot> Shots()
    {
        yield return Step("01-welcome", () => Game.StartTutorial(Mode), Typing);
        yield return Lesson("02-controls", GuideType.SelectControl);
        yield return Lesson("03-right", GuideType.TurnRight);
        yield return Lesson("04-left", GuideType.TurnLeft);
        yield return Praise("05-good");
        yield return Lesson("06-first-drift", GuideType.AutoDriftRight, Typing);
        // The touch set skips this picture, so its numbers go from 06 to 08.
        if (Mode == LocalDB.ControlMode.Tilt)
            yield return Lesson("07-clip", GuideType.DriftVideo, 4.7f);
        yield return Lesson("08-your-turn", GuideType.DriftRight, Typing);
        yield return Step("09-drift-right", () => Game.Press(Key.Enter));
        yield return Lesson("10-nitro", GuideType.Nitro1);
        yield return Lesson("11-drift-left", GuideType.DriftLeft);
        yield return Lesson("12-double-nitro", GuideType.Nitro2);
        yield return Step("13-skip", () => Game.Press(Key.Escape));
        yield return Lesson("14-rival", GuideType.GenerateCrashingAI, Typing);
        yield return Lesson("15-knock-down", GuideType.CrashAI);
        yield return Praise("16-perfect");
        yield return Step(
            "17-finish",
            () => Game.DriveUntil(() => Screen.Shows(nameof(RaceOverDlg)), "the results"),
            1.5f
        );
    }

    // The waiting is done without drawing, which is far quicker.
    private Shot Step(string name, Action reach, float seconds = 0.7f) =>
        new(
            name,
            () =>
            {
                // The seconds count from the moment reached, and the shot's own settling of 0.1 s
                // comes on top.
                reach();
                Game.Wait(seconds);
            }
        );

    private Shot Lesson(string name, GuideType step, float seconds = 0.7f) =>
        Step(name, () => Game.DriveToLesson(step), seconds);

    private Shot Praise(string name) => Step(name, () => Game.DriveUntil(() => Screen.Shows("Stars"), "praise"), 0.4f);
}

/// <summary>The same with tilt steering, which has the drift clip.</summary>
internal sealed class TiltTutorialShots : TutorialShots
{
    protected override LocalDB.ControlMode Mode => LocalDB.ControlMode.Tilt;
}

/// <summary>The explanation at a player's first snowman.</summary>
internal sealed class SnowManShots : GameShotSet
{
    protected override IEnumerable<Shot> Shots() => [new("lesson", MeetSnowMan)];

    private void MeetSnowMan()
    {
        Game.StartRace(0, 0);
        LocalDB.updateSnowManGuide(true);
        // Sent directly, so the picture does not depend on steering into a snowman.
        MsgFacade.sendMsg(MsgType.CollideSnowManGuide);
        Game.Wait(1.5f);
    }
}
