/*
 * Watches the player's car frame by frame while the tutorial runs. OnFrame calls WatchStep, which
 * picks a watcher by curGuideType; it ends its step through hideGuide(true) once the wanted input
 * or state is seen, or has showGuide stop the race again. hideGuide leaves the finished step in
 * lastGuideType, from which DriveBetweenSteps decides how the car is steered until the next one.
 * The static helpers place, aim and launch the player's car and the rival alike.
 */
using static Kerbline.Game.Race.GuideItem;
using CarState = Kerbline.Game.Vehicle.XCarController.CarState;
using NosState = Kerbline.Game.Vehicle.XCarController.NosState;

namespace Kerbline.Game.Race;

// Watching the car during a step, and looking after it between two.
public sealed partial class InnerGameGuideManager
{
    /// <summary>
    /// Share of the remaining turn made per second: a frame of 0.02 s gives 5 * 0.02 = 0.1, about a
    /// tenth of the angle still left.
    /// </summary>
    private const float AimPerSecond = 5;

    /// <summary>The steering value of a turn that the tutorial has asked for.</summary>
    public float guideDirInputFixValue = 1;

    /// <summary>The speed that the car is given when the tutorial places it, in km/h.</summary>
    public float guideCarTopSpeed = 200;

    private bool turnRightOver;
    private bool turnLeftOver;

    private float playerCarTopSpeed => guideCarTopSpeed * XCarController.KphToSpeed;

    private static bool IsPressed(XCarInput? channel) => channel is { pressed: true };

    private static void ReleaseSteering()
    {
        Car.inputSteerL?.Release();
        Car.inputSteerR?.Release();
    }

    private static void SetSpeed(XCarController car, float speed) =>
        (car.currentSpeed, car.rigid.Velocity) = (speed, car.runningForward * speed);

    /// <summary>Sends a car the way that its nose points.</summary>
    private static void Launch(XCarController car, float speed)
    {
        // SetSpeed reads runningForward, so this comes first; otherwise the car would be sent
        // along its old direction.
        car.runningForward = car.Node.Forward;
        car.rigid.AngularVelocity = Vector3.Zero;
        SetSpeed(car, speed);
    }

    private static void MoveTo(XCarController car, Node? mark)
    {
        if (mark is null)
            return;

        car.Node.SetPose(mark.Position, mark.Rotation);

        // A path node that was jumped over would never count as passed, and the car would be sent back to it.
        car.curTargetIdx = car.roadSystem.GetNearestPathNodeDis(mark.Position, out _);
    }

    /// <summary>
    /// A null point makes the subtraction null, and the car keeps its heading. A share of 1 turns
    /// it to the point at once; smaller shares, given each frame, bring it round gradually.
    /// </summary>
    private static void Aim(XCarController car, Vector3? point, float share = 1)
    {
        if (point - car.Node.Position is { } way)
            car.Node.Rotation = Quaternion.Mix(car.Node.Rotation, Quaternion.Look(way.Flat), share);
    }

    private static void DriveOnPlainly()
    {
        Car.SetState(CarState.Run);
        Car.setNitroState(NosState.None, false);
    }

    private void WatchStep()
    {
        switch (curGuideType)
        {
            case GuideType.Nitro1:
                WatchNitro(NosState.Step1);
                break;
            case GuideType.Nitro2:
                WatchNitro(NosState.Step2);
                break;
            case GuideType.TurnRight:
                WatchTurn(Car.inputSteerR, ref turnRightOver);
                break;
            case GuideType.TurnLeft:
                WatchTurn(Car.inputSteerL, ref turnLeftOver);
                break;
            case GuideType.AutoDriftRight:
                DemonstrateDrift();
                break;
            case GuideType.DriftRight:
                WatchDriftRight();
                break;
            case GuideType.DriftLeft:
                WatchDriftLeft();
                break;
            case GuideType.GenerateCrashingAI:
                Aim(Car, Race.playerCrashingAILookAtPoint?.Position);
                break;
            case GuideType.CrashAI:
                WatchKnockDown();
                break;
            // Null, which hideGuide sets, lands here, as does a step without a watcher of its own;
            // only the drift clip is left out.
            case not GuideType.DriftVideo:
                DriveBetweenSteps();
                break;
        }
    }

    private void WatchNitro(NosState wanted)
    {
        // The comparison follows the order of NosState, so a state beyond the wanted one also ends
        // the step.
        if (Car.nitroState >= wanted)
            hideGuide(true);
        else
            AskAgainIfRunning();
    }

    private void WatchTurn(XCarInput? side, ref bool isOver)
    {
        if (side is { pressed: true })
        {
            (isOver, side.inputValue) = (true, guideDirInputFixValue);
            hideGuide(true);
        }
        else if (!isOver)
        {
            AskAgainIfRunning();
        }
    }

    private void AskAgainIfRunning()
    {
        // While the race is paused nothing is asked; without this check showGuide would set up the
        // overlay again in each frame.
        if (!GameUI.gamePaused)
            showGuide(curGuideType, Frozen);
    }

    /// <summary>While some of the steering is withheld from the player, the car keeps off the walls by itself.</summary>
    private void DriveBetweenSteps()
    {
        switch (lastGuideType)
        {
            case GuideType.SelectControl:
                setGuideBtnActive(false, false);
                break;
            case GuideType.AutoDriftRight when Car.state == CarState.Run:
                ReleaseSteering();
                Aim(Car, Race.afterAutoDriftGuideLookAtPoint?.Position, AimPerSecond * Time.Delta);
                break;
            case GuideType.TurnRight
            or GuideType.DriftRight
            or GuideType.Nitro1
            or GuideType.DriftLeft
                when Car.state == CarState.Run && !IsPressed(Car.inputSteerL) && !IsPressed(Car.inputSteerR):
                ReleaseSteering();
                // Reached only with neither side pressed, so the player's own steering takes
                // precedence over the aim at the car's target.
                Aim(Car, Car.TargetPosition, AimPerSecond * Time.Delta);
                break;
        }
    }
}
