namespace Kerbline.Game.Vehicle;

// A tap on the brake while steering swings the tail out; letting go of the steering swings it back.
public sealed partial class XCarController
{
    private const float FullDriftFrom = 0.9f;

    /// <summary>How much faster than plain steering a drift turns the direction of travel.</summary>
    public float driftSteerRate = 2.5f;

    /// <summary>Replaces the throttle while the car is held at its full angle.</summary>
    public float driftAcceleration = -7;
    public float driftCarAngleMax = 30;

    /// <summary>In km/h.</summary>
    public float driftMinSpeed = 35;

    /// <summary>Scales the body's swing, by drift angle over full angle.</summary>
    public Curve driftAngularSpeedCurve = Curve.Constant(1);
    public float driftAngularSpeed = 120;
    public float driftOverAngularSpeed = 40;

    /// <summary>How fast the direction of travel comes to meet the body at the end of a drift.</summary>
    public float driftOverAntiSpeed = 40;

    /// <summary>Above this share of the full angle, steering again resumes the drift.</summary>
    public float redriftAnglePercent = 0.5f;
    public float driftDistanceToNitro = 1;

    public SteerDirection driftDirection;

    /// <summary>The metres of the present chain of drifts.</summary>
    public float curDriftDis;

    private float driftCarAngleEnd;
    private float driftOverAngle;
    private bool driftInMaxAngle;
    private Vector3 lastDriftPos;

    public bool IsDrifting => state is CarState.Drift or CarState.DriftOver;

    private float DriftRatio => carAngleABS / driftCarAngleMax;

    /// <summary>-1 for a drift to the left, 1 for one to the right.</summary>
    private int DriftSide =>
        driftDirection switch
        {
            SteerDirection.Left => -1,
            SteerDirection.Right => 1,
            _ => 0,
        };

    /// <summary>After a hit: a drift winds down, and anything else simply drives on.</summary>
    public void RecoverFromHit() => SetState(IsDrifting ? CarState.DriftOver : CarState.Run);

    private void checkDrift()
    {
        if (state == CarState.Drift)
            HoldDrift();
        else if (state == CarState.DriftOver)
            SwingBack();
        else if (state == CarState.Run && !floating && isSteering && !isBraking && inputBrake is { pressed: true })
            SetState(CarState.Drift);
    }

    private void InitialDrift(CarState lastSt)
    {
        driftDirection = steerValue < 0 ? SteerDirection.Left : SteerDirection.Right;
        driftCarAngleEnd = DriftSide * driftCarAngleMax;
        driftInMaxAngle = false;
        lastDriftPos = Node.Position;
        if (lastSt != CarState.DriftOver)
            curDriftDis = 0;
        if (isAI)
            return;

        Play(skidSound);
        UpdateSkidVolume();
        Hud?.resetTip(GameUI.TipType.DriftDis, true);
    }

    private void HoldDrift()
    {
        updateDriftDis();
        // After a flick the nose still points the other way. That is no progress, or the swing would ease off too soon.
        float swing = driftAngularSpeedCurve.Evaluate(DriftSide * carAngle / driftCarAngleMax) * driftAngularSpeed;
        if (DriftSide * (driftCarAngleEnd - carAngle) > 0)
            OffsetCarAngular(DriftSide * swing * Step);
        else
            SetCarAngular(driftCarAngleEnd);

        driftInMaxAngle = DriftRatio > FullDriftFrom;
        if (steerDirection != driftDirection || currentSpeedKPH < driftMinSpeed)
        {
            SetState(CarState.DriftOver);
            driftOverAngle = carAngle;
        }
        lastDriftPos = Node.Position;
        UpdateSkidVolume();
    }

    private void SwingBack()
    {
        if (carAngle * driftOverAngle <= 0)
        {
            SetState(CarState.Run);
            return;
        }

        updateDriftDis();
        if (DriftSide != 0 && MathF.Abs(steerValue) > 0.001f && DriftRatio > redriftAnglePercent)
        {
            SetState(CarState.Drift);
            return;
        }

        float swing = -MathF.Sign(carAngle) * driftAngularSpeedCurve.Evaluate(DriftRatio) * Step;
        TurnAboutPivot(Node.Up, swing * driftOverAngularSpeed);
        TurnTravelDirection(-swing * driftOverAntiSpeed);
        UpdateSkidVolume();
        lastDriftPos = Node.Position;
    }

    private void updateDriftDis()
    {
        float metres = Vector3.Distance(lastDriftPos, Node.Position);
        totalNitro = MathF.Min(totalNitro + metres * driftDistanceToNitro, FullNitro);
        if (isAI)
            return;

        curDriftDis += metres;
        Hud?.totalDriftDis += metres;
        Hud?.updateDriftDis(curDriftDis);
        Hud?.updateNitroBar(totalNitro, false);
    }

    private void SetCarAngular(float angular) => OffsetCarAngular(angular - carAngle);

    /// <summary>Swings the body, but never away from the side of the drift.</summary>
    private void OffsetCarAngular(float deltaAngle)
    {
        if (DriftSide * deltaAngle >= 0)
            TurnAboutPivot(Node.Up, deltaAngle);
    }
}
