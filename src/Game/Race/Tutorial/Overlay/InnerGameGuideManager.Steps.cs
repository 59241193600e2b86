/*
 * Decides what a tutorial step shows and how it is cleared away. showTouchGuide and showTiltGuide
 * handle the steps that differ between the control modes and pass the rest to Present.
 * hideTouchGuide and hideTiltGuide end a step through Withdraw, which returns the lifted buttons
 * and sets up the controls for what follows. Showing goes by the step passed in, while hiding goes
 * by curGuideType, so a step must be hidden while curGuideType still names it.
 */
using static Kerbline.Game.Race.GuideItem;

namespace Kerbline.Game.Race;

// What each step puts on the screen, and what it leaves behind.
public sealed partial class InnerGameGuideManager
{
    /// <summary>
    /// Node names that ShowHint looks up among the current controls, so they have to match the
    /// names there. A hint skips a name it does not find, without an error.
    /// </summary>
    private const string SteerLeft = "BtnL";
    private const string SteerRight = "BtnR";
    private const string BrakeLeft = "BtnBrakeL";
    private const string BrakeRight = "BtnBrakeR";
    private const string NitroLeft = "BtnNitroL";
    private const string NitroRight = "BtnNitroR";

    /// <summary>These keep their buttons lifted while the race runs on under them.</summary>
    private static bool IsDriftStep => curGuideType is GuideType.DriftLeft or GuideType.DriftRight;

    /// <summary>
    /// Anything other than Right counts as left.
    /// </summary>
    private static string SteeringButton(int side) => side == Right ? SteerRight : SteerLeft;

    /// <summary>The brake for the hand that is not steering; tilt steering has only the one.</summary>
    private static string BrakeButton(int side) => side == Right && !Tilts ? BrakeLeft : BrakeRight;

    private void showTouchGuide(GuideType step)
    {
        switch (step)
        {
            case GuideType.TurnRight or GuideType.TurnLeft:
                PointAtSteering(step == GuideType.TurnRight ? Right : Left);
                showNormalTipInGuide(step);
                break;
            // Touch steering skips the drift video; showTiltGuide plays it.
            case GuideType.DriftVideo:
                skipDriftVideo();
                break;
            // In touch mode the hands stay hidden, but naming the buttons still matters: ShowHint
            // makes them interactable.
            case GuideType.Direction:
                ShowHint(step, SteerLeft, SteerRight);
                break;
            case GuideType.Brake:
                ShowHint(step, BrakeLeft, BrakeRight);
                break;
            // A flat spin has no hint of its own and borrows the drift speech.
            case GuideType.Drift or GuideType.FlatSpin:
                ShowHint(GuideType.Drift, SteerLeft, BrakeRight);
                break;
            // If the car is no longer drifting, the step falls to Present, which has no case for
            // it, and nothing is shown.
            case GuideType.DriftNitro when Car.IsDrifting:
                ShowHint(step, NitroLeft, NitroRight);
                break;
            default:
                Present(step);
                break;
        }
    }

    private void showTiltGuide(GuideType step)
    {
        switch (step)
        {
            case GuideType.TurnRight or GuideType.TurnLeft:
                ShowButtons(SteerLeft, SteerRight);
                showNormalTipInGuide(step);
                break;
            case GuideType.DriftVideo:
                StartDriftVideo();
                break;
            case GuideType.Direction:
                ShowHint(step);
                break;
            // Tilt steering has a single brake. It is named BtnBrakeR, yet the left hand is the
            // one drawn on it; in the same way the right hand goes on BtnNitroL below.
            case GuideType.Brake:
                ShowHint(step, underLeftHand: BrakeRight);
                break;
            case GuideType.Drift or GuideType.FlatSpin:
                ShowHint(GuideType.Drift, underLeftHand: BrakeRight);
                break;
            case GuideType.DriftNitro when Car.IsDrifting:
                ShowHint(step, underRightHand: NitroLeft);
                break;
            default:
                Present(step);
                break;
        }
    }

    /// <summary>The steps that go alike in both control modes.</summary>
    private void Present(GuideType step)
    {
        switch (step)
        {
            case GuideType.Welcome:
                showPauseTipBeforeGuide(step);
                break;
            case GuideType.SelectControl:
                _controlOption.SetActive(true);
                break;
            // The car is first put on the reset point and then launched, so the drift begins from
            // a known place and speed wherever the player had driven.
            case GuideType.AutoDriftRight:
                showPauseTipBeforeGuide(step);
                MoveTo(Car, Race.autoDriftGuidePlayerResetPoint);
                Launch(Car, playerCarTopSpeed);
                break;
            // Reached when no step is current. The coach then explains first, with just the right
            // steering button and its brake shown. This case has to stand above the plain
            // DriftRight one, which would otherwise catch the step.
            case GuideType.DriftRight when curGuideType == GuideType.Null:
                ShowButtons(SteerRight, BrakeButton(Right));
                showPauseTipBeforeGuide(step);
                Launch(Car, playerCarTopSpeed);
                break;
            // Coming from another step there is no pause tip and no launch: the car keeps its
            // speed and the marks appear at once.
            case GuideType.DriftRight:
                PresentDrift(step, Right);
                break;
            case GuideType.DriftLeft:
                Launch(Car, playerCarTopSpeed);
                PresentDrift(step, Left);
                break;
            case GuideType.Nitro1 or GuideType.Nitro2:
                PresentNitro(step);
                break;
            case GuideType.GenerateCrashingAI:
                setGuideBtnActive(true, false);
                BringOnRival();
                showPauseTipBeforeGuide(step);
                break;
            case GuideType.CrashAI:
                setGuideBtnActive(true, true);
                DismissTip();
                DriveOnPlainly();
                SetSpeed(Car, playerCarTopSpeed * DawdlingShare);
                break;
            case GuideType.GuideEnd:
                EndTutorial();
                break;
        }
    }

    /// <summary>
    /// Touch steering gets an arrow on the steering button, while tilt merely lifts it. For
    /// DriftRight in touch mode that is BtnR with tapTip and BtnBrakeL with tapTip2; in tilt mode
    /// BtnR and BtnBrakeR are lifted.
    /// </summary>
    private void PresentDrift(GuideType step, int side)
    {
        showNormalTipInGuide(step);
        if (Tilts)
            Lift(SteeringButton(side));
        else
            PointAtSteering(side);

        // The brake is lifted even in mid-drift, but the call to tap it is left out then, since
        // the drift has already begun.
        Node? brake = Lift(BrakeButton(side));
        if (!Car.IsDrifting)
            PointAt(brake, tapTip2, btnCircle2, "tutorial.tapBrake");
    }

    private void PresentNitro(GuideType step)
    {
        // With an empty gauge the step could not be done.
        Car.addNitro(XCarController.FullNitro, Item.ItemType.None, false);
        string term = step == GuideType.Nitro1 ? "tutorial.tapNitro" : "tutorial.doubleTapNitro";
        PointAt(Lift(NitroLeft), tapTip, btnCircle, term);
        // Touch mode marks both nitro buttons with the same words; tilt mode marks BtnNitroL
        // alone.
        if (!Tilts)
            PointAt(Lift(NitroRight), tapTip2, btnCircle2, term);
        showNormalTipInGuide(step);
    }

    private void PointAtSteering(int side) =>
        PointAt(
            Lift(SteeringButton(side)),
            tapTip,
            btnCircle,
            side == Right ? "tutorial.holdRight" : "tutorial.holdLeft"
        );

    private void hideTouchGuide(bool readyNextGuide)
    {
        // Without readyNextGuide a drift step keeps its lifted buttons and nothing happens here.
        if (readyNextGuide || !IsDriftStep)
            Withdraw(curGuideType);
    }

    private void hideTiltGuide(bool readyNextGuide)
    {
        // Same rule as for touch, except that a drift step which goes on gets its card shown
        // again.
        if (readyNextGuide || !IsDriftStep)
            Withdraw(curGuideType);
        else
            showNormalTipInGuide(curGuideType);
    }

    /// <summary>
    /// Buttons go back first, whatever the step. After that, cases that break end in
    /// Car.resetControl, while those that return leave the car's control as it is; a new case must
    /// choose between the two.
    /// </summary>
    private void Withdraw(GuideType step)
    {
        ReturnButtons();
        switch (step)
        {
            case GuideType.SelectControl:
                _controlOption.SetActive(false);
                Hud.updateCarCtrl();
                setGuideBtnActive(false, false);
                return;
            // Leaves the right steering button on show after the left turn is done.
            case GuideType.TurnLeft:
                ShowButtons(SteerRight);
                return;
            case GuideType.AutoDriftRight or GuideType.DriftRight or GuideType.Nitro1:
                setGuideBtnActive(false, false);
                break;
            case GuideType.DriftLeft:
                setGuideBtnActive(true, false);
                break;
            case GuideType.Nitro2:
                setGuideBtnActive(true, true);
                Controls.Require<StateMachine>().SetInt("State", 1);
                break;
            case GuideType.CrashAI or GuideType.AutoCrashAI:
                EndKnockDown();
                break;
            // Steps such as Welcome or Brake leave nothing behind beyond the returned buttons.
            default:
                return;
        }
        Car.resetControl();
    }
}
