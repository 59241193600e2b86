using static Kerbline.Game.Race.GuideItem;

namespace Kerbline.Dev.Play;

// In the tutorial the driver presses what each step asks for, and keeps the control mode that is stored.
public sealed partial class AutoDriver
{
    /// <summary>The tutorial's nitro is kept for when it is asked for.</summary>
    private static bool HasNitroToSpare(XCarController car) => car.totalNitro > LeastNitro && !forceGuiding;

    /// <summary>False between two steps, when there is only the road to follow.</summary>
    private bool FollowTutorial()
    {
        if (!forceGuiding || GameUI.instance is not { } hud || curGuideType is GuideType.None or GuideType.Null)
        {
            Hold(Key.Enter, false);
            Hold(Key.T, false);
            return false;
        }

        GuideType step = curGuideType;
        bool isAsked = GameUI.gamePaused;
        bool choosesTilt = step == GuideType.SelectControl && LocalDB.controlMode == LocalDB.ControlMode.Tilt;
        Tap(Key.T, isAsked && choosesTilt);
        Tap(Key.Enter, isAsked && !choosesTilt);
        Steer(Key.Right, step is GuideType.TurnRight or GuideType.DriftRight or GuideType.CrashAI);
        Steer(Key.Left, step is GuideType.TurnLeft or GuideType.DriftLeft);
        Tap(Key.Down, isAsked && step is GuideType.DriftRight or GuideType.DriftLeft);
        Tap(Key.Space, isAsked && step is GuideType.Nitro1 or GuideType.Nitro2);
        return true;

        // From when the step asks for it until the step is over.
        void Steer(Key key, bool isWanted) =>
            Hold(key, isWanted && (isAsked || _held.Contains(key) && !hud.innerGuideManager.delayPausing));
    }
}
