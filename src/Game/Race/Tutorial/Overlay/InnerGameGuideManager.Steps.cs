using static Kerbline.Game.Race.GuideItem;

namespace Kerbline.Game.Race;

// What each step puts on the screen, and what it leaves behind.
public sealed partial class InnerGameGuideManager
{
    private const string SteerLeft = "BtnL";
    private const string SteerRight = "BtnR";
    private const string BrakeLeft = "BtnBrakeL";
    private const string BrakeRight = "BtnBrakeR";
    private const string NitroLeft = "BtnNitroL";
    private const string NitroRight = "BtnNitroR";

    private static string[] NitroButtons => Tilts ? [NitroLeft] : [NitroLeft, NitroRight];

    private static string SteeringButton(int side) => side == Right ? SteerRight : SteerLeft;

    /// <summary>The brake for the hand that is not steering; tilt steering has only the one.</summary>
    private static string BrakeButton(int side) => side == Right && !Tilts ? BrakeLeft : BrakeRight;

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
            case GuideType.TurnRight or GuideType.TurnLeft:
                PresentTurn(step);
                break;
            case GuideType.AutoDriftRight:
                showPauseTipBeforeGuide(step);
                MoveTo(Car, Race.autoDriftGuidePlayerResetPoint);
                Launch(Car, playerCarTopSpeed);
                break;
            case GuideType.DriftVideo when Tilts:
                StartDriftVideo();
                break;
            case GuideType.DriftVideo:
                skipDriftVideo();
                break;
            case GuideType.DriftRight when curGuideType == GuideType.Null:
                ShowButtons(SteerRight, BrakeButton(Right));
                showPauseTipBeforeGuide(step);
                Launch(Car, playerCarTopSpeed);
                break;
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
            default:
                PresentHint(step);
                break;
        }
    }

    private void PresentTurn(GuideType step)
    {
        if (Tilts)
            ShowButtons(SteerLeft, SteerRight);
        else
            PointAtSteering(step == GuideType.TurnRight ? Right : Left);
        showNormalTipInGuide(step);
    }

    private void PresentDrift(GuideType step, int side)
    {
        showNormalTipInGuide(step);
        if (Tilts)
            Lift(SteeringButton(side));
        else
            PointAtSteering(side);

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
        if (!Tilts)
            PointAt(Lift(NitroRight), tapTip2, btnCircle2, term);
        showNormalTipInGuide(step);
    }

    /// <summary>The steps that ask for nothing, and only remind the player of a control until they hide by themselves.</summary>
    private void PresentHint(GuideType step)
    {
        switch (step)
        {
            case GuideType.Direction:
                ShowHint(step, Tilts ? null : SteerLeft, Tilts ? null : SteerRight);
                break;
            case GuideType.Brake:
                ShowHint(step, Tilts ? BrakeRight : BrakeLeft, Tilts ? null : BrakeRight);
                break;
            case GuideType.Drift or GuideType.FlatSpin:
                ShowHint(GuideType.Drift, Tilts ? BrakeRight : SteerLeft, Tilts ? null : BrakeRight);
                break;
            case GuideType.DriftNitro when Car.IsDrifting:
                ShowHint(step, Tilts ? null : NitroLeft, Tilts ? NitroLeft : NitroRight);
                break;
        }
    }

    private void PointAtSteering(int side) =>
        PointAt(
            Lift(SteeringButton(side)),
            tapTip,
            btnCircle,
            side == Right ? "tutorial.holdRight" : "tutorial.holdLeft"
        );

    private void Withdraw(GuideType step, bool readyNextGuide)
    {
        if (!readyNextGuide && step is GuideType.DriftLeft or GuideType.DriftRight)
            return;

        ReturnButtons();
        switch (step)
        {
            case GuideType.SelectControl:
                _controlOption.SetActive(false);
                Hud.updateCarCtrl();
                setGuideBtnActive(false, false);
                return;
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
            default:
                return;
        }
        Car.resetControl();
    }
}
