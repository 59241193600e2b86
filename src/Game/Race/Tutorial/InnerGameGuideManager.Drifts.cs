using static Kerbline.Game.Race.GuideItem;
using CarState = Kerbline.Game.Vehicle.XCarController.CarState;
using NosState = Kerbline.Game.Vehicle.XCarController.NosState;

namespace Kerbline.Game.Race;

// One drift that the tutorial shows, and one to each side that the player tries. A player who hesitates gets help.
public sealed partial class InnerGameGuideManager
{
    private const int Right = 1;
    private const int Left = -1;
    private const float LongestDriftSeconds = 1;

    /// <summary>The tutorial is drifting the car for the player.</summary>
    public static bool autoDriftRight;
    public static bool autoDriftLeft;

    /// <summary>Game seconds of the drift that is shown.</summary>
    public float autoDriftTime = 0.5f;

    // Real seconds: of holding a drift, of waiting for one, and of one that is done for the player.
    public float driftGuideTime = 0.8f;
    public float delayAutoDriftLeftRightTime = 5;
    public float autoDriftLeftTime = 0.7f;
    public float autoDriftRightTime = 0.7f;

    private float autoDriftPersistTime;
    private float dirBtnPressingPersistTime;
    private float driftLeftTimer;
    private float driftRightTimer;
    private bool driftLeftOver;
    private bool drigtRightOver;

    /// <summary>The explanation before the right drift has been dismissed.</summary>
    private bool driftRightStart;

    /// <summary>Real seconds since the player began the drift of the current step.</summary>
    private float _sinceDriftBegan;

    private static XCarInput? Steering(int side) => side == Right ? Car.inputSteerR : Car.inputSteerL;

    private static bool AsksForDrift(int side) =>
        IsPressed(Steering(side)) && (Car.IsDrifting || IsPressed(Car.inputBrake));

    private void DemonstrateDrift()
    {
        if (GameUI.gamePaused)
            return;

        ForceDrift(Right);
        autoDriftPersistTime += Time.Delta;
        if (autoDriftPersistTime > autoDriftTime)
            hideGuide(true);
    }

    private void WatchDriftRight()
    {
        if (drigtRightOver)
            LetDriftRunOut();
        else if (autoDriftRight)
            DriftForPlayer(Right, ref driftRightTimer, autoDriftRightTime);
        else if (AsksForDrift(Right))
            drigtRightOver = BeginDrift(Right);
        else if (driftRightStart)
            autoDriftRight = HasWaitedEnough(ref driftRightTimer);
    }

    private void WatchDriftLeft()
    {
        if (driftLeftOver && AsksForDrift(Left))
            HoldDrift(Left);
        else if (driftLeftOver)
            LetDriftRunOut();
        else if (autoDriftLeft)
            DriftForPlayer(Left, ref driftLeftTimer, autoDriftLeftTime);
        else if (AsksForDrift(Left))
            driftLeftOver = BeginDrift(Left);
        else if (autoDriftLeft = HasWaitedEnough(ref driftLeftTimer))
            Car.setNitroState(NosState.None, false);
    }

    private bool BeginDrift(int side)
    {
        (_sinceDriftBegan, dirBtnPressingPersistTime) = (0, 0);
        ForceDrift(side);
        LetStepRun();
        return true;
    }

    private void HoldDrift(int side)
    {
        ForceDrift(side);
        dirBtnPressingPersistTime += Time.RealDelta;
        if (dirBtnPressingPersistTime >= driftGuideTime)
            hideGuide(true);
        else
            LetDriftRunOut();
    }

    // Counted by the step itself, so that it cannot outlive the step and dismiss the next one.
    private void LetDriftRunOut()
    {
        _sinceDriftBegan += Time.RealDelta;
        if (_sinceDriftBegan >= LongestDriftSeconds)
            hideGuide(true);
    }

    /// <summary>Counts a frame of waiting, and lets the race run on once the player has had time enough.</summary>
    private bool HasWaitedEnough(ref float timer)
    {
        timer += Time.RealDelta;
        if (timer <= delayAutoDriftLeftRightTime)
        {
            AskAgainIfRunning();
            return false;
        }

        timer = 0;
        LetStepRun();
        return true;
    }

    private void DriftForPlayer(int side, ref float timer, float seconds)
    {
        timer += Time.RealDelta;
        if (timer < seconds)
        {
            ForceDrift(side);
            return;
        }

        ReleaseSteering();
        Car.SetState(CarState.Run);
        hideGuide(true);
    }

    private void ForceDrift(int side)
    {
        Steering(-side)?.Release();
        Steering(side)?.pressed = true;
        Steering(side)?.inputValue = guideDirInputFixValue;

        // A drift takes its side from the steering of the last physics step, and a frozen race has had none.
        Car.steerValue = side * guideDirInputFixValue;
        Car.SetState(CarState.Drift);
    }

    /// <summary>Takes the overlay away but keeps the step current.</summary>
    private void LetStepRun()
    {
        GuideType step = curGuideType;
        hideGuide(false);
        curGuideType = step;
    }
}
