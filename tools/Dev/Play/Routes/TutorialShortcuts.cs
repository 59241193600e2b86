using static Kerbline.Game.Race.GuideItem;

namespace Kerbline.Dev.Play;

/// <summary>Ways to a step of a new player's tutorial.</summary>
public static class TutorialShortcuts
{
    extension(GameDriver game)
    {
        /// <summary>From the start menu to the coach's welcome. The auto driver will choose the given mode.</summary>
        public void StartTutorial(LocalDB.ControlMode mode = LocalDB.ControlMode.Touch)
        {
            LocalDB.updateControlMode(mode);
            game.Tap("BtnGuest");
            game.Until("Welcome");
        }

        /// <summary>Plays on by the keys until a step has stopped the race.</summary>
        public void DriveToLesson(GuideType step) =>
            game.DriveUntil(() => curGuideType == step && GameUI.gamePaused, $"the step {step}");
    }
}
