/*
 * Turns pedals, nitro and driving state into the velocity of the rigid body. MeasureMotion reads
 * currentSpeed back from the body; driving then picks an acceleration, limits it, adds one step of
 * it to the speed and writes the result along runningForward. A sideways push is kept in _shove:
 * ApplySpeed adds it to the velocity and MeasureMotion takes it off again, so that it does not
 * count as driving speed. SetGroundVelocity leaves the vertical velocity as it is.
 */
namespace Kerbline.Game.Vehicle;

public sealed partial class XCarController
{
    private const float TopReverseSpeed = 20;
    private const float ReversingBelow = -0.01f;
    private const float StuckBelow = 2;
    private const int StuckSteps = 60;
    private const float AirDragFactor = 3;
    private const float ShoveKeptPerStep = 0.88f;
    private const float LeastShove = 0.2f;
    private const float SafeDriveSeconds = 20;
    private const float SafeDriveNitro = 20;

    /// <summary>The share of the acceleration that is left, by speed over top speed.</summary>
    public Curve torqueCurve = Curve.Constant(1);
    public float emptyAcc = -3;
    public float brakeAcceleration = -18;

    /// <summary>Negative in reverse.</summary>
    public float currentSpeed;
    public float currentSpeedKPH;
    public float originTopSpeed_;
    public bool isBraking;

    /// <summary>Seconds since the car last hit anything.</summary>
    public float safeDriveTime;

    private float brakeValue;
    private float currentAcceleration;
    private float curMaxAcceleration;

    /// <summary>The drag of this step's steering.</summary>
    private float accExtend;
    private int stayHitObstacleCount;

    /// <summary>What is left of a sideways push by another car.</summary>
    private Vector3 _shove;

    private float SpeedRatio => topSpeed > 0 ? currentSpeed / topSpeed : 0;

    private float EngineAcceleration => curMaxAcceleration * torqueCurve.Evaluate(SpeedRatio);

    /// <summary>
    /// The sign of either value does not matter: half a brake at -18 gives -9.
    /// </summary>
    private float BrakingAcceleration => -MathF.Abs(brakeValue * brakeAcceleration);

    private bool IsCoasting => state is CarState.Empty or CarState.BarrelRool or CarState.FlatSpin;

    /// <summary>Keeps a hit from throwing the car into the air.</summary>
    public void fixRigidVelocityY()
    {
        if (!IsInCrash)
            rigid.Velocity = rigid.Velocity with { Y = -0.05f };
    }

    /// <summary>
    /// Takes on a velocity after a bump. Each step sends the car along its own direction again, so the sideways part
    /// is kept apart and left to die away; otherwise the two cars would never part.
    /// </summary>
    internal void BounceOff(Vector3 velocity)
    {
        rigid.Velocity = velocity;
        // With the car heading along Z, a velocity of (3, 0, 10) leaves a shove of (3, 0, 0).
        _shove = velocity.Flat.OnPlane(runningForward.Flat.Normalized);
        currentSpeed = velocity.Length();
    }

    private void MeasureMotion()
    {
        // The shove is taken off before it decays, because the body still carries the amount that
        // was last added.
        float speed = (rigid.Velocity - _shove).Length();
        _shove = _shove.Length() < LeastShove ? Vector3.Zero : _shove * ShoveKeptPerStep;
        currentSpeed = state == CarState.Reverse ? -MathF.Min(speed, TopReverseSpeed) : speed;
        currentSpeedKPH = currentSpeed * SpeedToKph;
        // In the remaining states, such as a drift, the car may not travel where its nose points,
        // so runningForward is left alone here.
        if (state == CarState.Run || IsCoasting)
            runningForward = Node.Forward;
    }

    private void ReadBrake()
    {
        brakeValue = inputBrake?.inputValue ?? brakeValue;
        bool pressed = inputBrake?.pressed ?? false;
        if (pressed != isBraking)
        {
            isBraking = pressed;
            Lighting();
        }
        if (isBraking)
            setNitroState(NosState.None, false);
    }

    private void driving()
    {
        // Ahead of the crash check, so that the blinking runs out during a crash too.
        AdvanceBlinking();
        if (IsInCrash)
            return;

        if (!autoGas)
            FollowGasPedal();
        // Must precede ChooseAcceleration, which reads the curMaxAcceleration and nitroAcc set
        // here.
        checkNitroAcc();
        currentAcceleration = ChooseAcceleration();
        AdvanceTrick();
        LimitToTopSpeed();

        float speed = currentSpeed + currentAcceleration * Step;
        CheckReversingOrStuck(speed);
        ApplySpeed(speed);
        if (!isAI)
            RewardSafeDriving();
    }

    private void FollowGasPedal()
    {
        float gas = inputGas?.inputValue ?? 0;
        // A released pedal asks for Empty from whatever state; a pressed one leads to Run from
        // Empty alone, so it does not cancel a drift.
        if (gas == 0)
            SetState(CarState.Empty);
        else if (gas > 0.0001f && state == CarState.Empty)
            SetState(CarState.Run);
    }

    /// <summary>
    /// The first match wins. Coasting comes before the brake, which checkEmptyAcc handles itself,
    /// and so does Reverse, because there the brake drives the car further backwards instead of
    /// slowing it.
    /// </summary>
    private float ChooseAcceleration() =>
        state switch
        {
            _ when IsCoasting || floating => checkEmptyAcc(),
            CarState.Reverse => Throttled(isBraking ? -EngineAcceleration : EngineAcceleration),
            _ when isBraking => BrakingAcceleration,
            CarState.Drift when driftInMaxAngle => driftAcceleration,
            CarState.DriftOver => Sideslipped(EngineAcceleration + accExtend),
            _ => Throttled(currentSpeed < topSpeed ? EngineAcceleration : currentAcceleration),
        };

    /// <summary>
    /// Nitro pushes even without the engine: -3 plus the 5 of the first stage gives 2.
    /// </summary>
    private float checkEmptyAcc() =>
        currentSpeed > topSpeed ? emptyAcc
        : isBraking ? BrakingAcceleration
        : emptyAcc + nitroAcc;

    private float Throttled(float acceleration) =>
        (acceleration + accExtend) * (autoGas ? 1 : inputGas?.inputValue ?? 0);

    /// <summary>
    /// A push shrinks with the cosine of the car's angle, to half at 60 degrees; a slowdown keeps
    /// its full force.
    /// </summary>
    private float Sideslipped(float acceleration) =>
        acceleration > 0 ? acceleration * MathF.Cos(carAngleABS * Scalar.DegreesToRadians) : acceleration;

    private void LimitToTopSpeed()
    {
        if (currentSpeed <= topSpeed)
            return;

        // The cap leaves the catch-up bonus out on purpose: it reins in a boosted rival.
        currentSpeed = MathF.Min(currentSpeed, originTopSpeed_ + 2 * originNitroAddMaxSpeed);
        // An acceleration of 4 becomes -3, so the car falls back towards its limit, while a
        // braking -18 stays.
        currentAcceleration = MathF.Min(currentAcceleration, emptyAcc);
    }

    private void CheckReversingOrStuck(float speed)
    {
        if (speed < ReversingBelow)
        {
            SetState(CarState.Reverse);
            stayHitObstacleCount = 0;
            return;
        }

        if (state == CarState.Reverse)
            SetState(CarState.Run);
        // Speeds above 0 and below 2 count as stuck, and the 61st such step resets the car. A
        // speed of exactly 0 neither counts nor clears the count, so standing still does not lead
        // to a reset.
        if (speed >= StuckBelow)
            stayHitObstacleCount = 0;
        else if (speed > 0 && ++stayHitObstacleCount > StuckSteps)
        {
            stayHitObstacleCount = 0;
            resetCar();
        }
    }

    private void ApplySpeed(float speed)
    {
        Vector3 direction = runningForward;
        if (IsCoasting)
        {
            direction = runningForward.Flat.Normalized;
            if (floating)
                currentAcceleration *= AirDragFactor;
            // Replaces the speed passed in: that one is measured with the vertical part, which
            // would turn a fall into forward motion.
            speed = rigid.Velocity.Flat.Length() + currentAcceleration * Step;
        }
        SetGroundVelocity(direction * speed + _shove);
    }

    private void SetGroundVelocity(Vector3 velocity) => rigid.Velocity = velocity with { Y = rigid.Velocity.Y };

    private void RewardSafeDriving()
    {
        safeDriveTime += Step;
        if (safeDriveTime <= SafeDriveSeconds)
            return;

        safeDriveTime = 0;
        Hud?.safeDriveCount += 1;
        Hud?.resetTip(GameUI.TipType.SafeDrive, true);
        addNitro(SafeDriveNitro, Item.ItemType.None, true);
    }
}
