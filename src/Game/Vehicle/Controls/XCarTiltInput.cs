/*
 * Turns the tilt into a value on either the right or the left channel, frame by frame. Steer does
 * the writing and releases the opposite channel, and both check methods go through it, so asking
 * them also steers. Outside the tutorial right is tried before left, and a tilt inside the dead
 * zone releases both. In the tutorial the current lesson picks the side, and a fixed value
 * replaces the measured one.
 */
using GuideType = Kerbline.Game.Race.GuideItem.GuideType;

namespace Kerbline.Game.Vehicle;

/// <summary>Writes the two steering channels from the tilt. In the tutorial it allows only the turn being taught.</summary>
public sealed class XCarTiltInput : XCarInput
{
    private const float DeadZone = 0.05f;
    private const float TutorialDeadZone = 0.2f;

    public XCarInput leftInput = null!;
    public XCarInput rightInput = null!;

    /// <summary>The steering value for each unit of tilt.</summary>
    public float deltaPerSecond = 2;

    public bool checkRightTilt(float minTilt) =>
        rightInput.Node.IsActive && Steer(rightInput, leftInput, Tilt.Value, minTilt);

    public bool checkLeftTilt(float minTilt)
    {
        // In these lessons the left channel can be steered even while its node is inactive; the
        // right one has no such exception.
        bool isTaught =
            GuideItem.curGuideType
            is GuideType.TurnRight
                or GuideType.TurnLeft
                or GuideType.DriftLeft
                or GuideType.DriftRight;
        return (leftInput.Node.IsActive || isTaught) && Steer(leftInput, rightInput, -Tilt.Value, minTilt);
    }

    public void setTiltNull()
    {
        leftInput.Release();
        rightInput.Release();
    }

    protected override void OnFrame()
    {
        if (GuideItem.forceGuiding && GameUI.instance?.innerGuideManager is { } tutorial)
            FollowTutorial(tutorial);
        else if (!checkRightTilt(DeadZone) && !checkLeftTilt(DeadZone))
            setTiltNull();
    }

    private bool Steer(XCarInput side, XCarInput otherSide, float tilt, float minTilt)
    {
        if (tilt <= minTilt)
            return false;

        // With the defaults a tilt of 0.3 writes 0.6, and anything from 0.5 up writes the maximum
        // of 1.
        side.inputValue = MathF.Min(tilt * deltaPerSecond, side.maxValue);
        side.pressed = true;
        otherSide.Release();
        return true;
    }

    private void FollowTutorial(InnerGameGuideManager tutorial)
    {
        // Returning here leaves both channels at what they last held.
        if (TutorialHoldsTheWheel())
            return;

        // The checks write as they are evaluated: a right tilt before the rival is overtaken is
        // written first, then undone by setTiltNull because the arm yields null. When an auto
        // drift flag picks the side without a tilt, inputValue is set but pressed is not.
        XCarInput? side = GuideItem.curGuideType switch
        {
            GuideType.SelectControl => null,
            GuideType.TurnRight or GuideType.DriftRight => checkRightTilt(TutorialDeadZone)
            || InnerGameGuideManager.autoDriftRight
                ? rightInput
                : null,
            GuideType.TurnLeft or GuideType.DriftLeft => checkLeftTilt(TutorialDeadZone)
            || InnerGameGuideManager.autoDriftLeft
                ? leftInput
                : null,
            GuideType.GenerateCrashingAI or GuideType.CrashAI => checkRightTilt(TutorialDeadZone)
            && tutorial.crashingAIOvertaked
                ? rightInput
                : null,
            _ when checkRightTilt(TutorialDeadZone) => rightInput,
            _ => checkLeftTilt(TutorialDeadZone) ? leftInput : null,
        };
        if (side is null)
            setTiltNull();
        else
            side.inputValue = tutorial.guideDirInputFixValue;
    }

    private static bool TutorialHoldsTheWheel() =>
        GuideItem.curGuideType switch
        {
            GuideType.SelectControl
            or GuideType.TurnRight
            or GuideType.DriftRight
            or GuideType.TurnLeft
            or GuideType.DriftLeft => false,
            GuideType.AutoDriftRight => true,
            _ => GuideItem.lastGuideType
                is GuideType.Nitro1
                    or GuideType.AutoDriftRight
                    or GuideType.DriftLeft
                    or GuideType.DriftRight,
        };
}
