namespace Kerbline.Game.Vehicle;

public sealed partial class XCarController
{
    private const float SteerDeadZone = 0.01f;
    private const float WallLockSeconds = 0.25f;

    /// <summary>The player's car touches that side of the road, and may not steer into it.</summary>
    public static bool playerHitLeftRoad;
    public static bool playerHitRightRoad;

    /// <summary>The lock outlasts a touch that was made in the air.</summary>
    public static bool ignoreLeftControl;
    public static bool ignoreRightControl;

    /// <summary>The share of the steering limit that is left, by speed over top speed.</summary>
    public Curve steerLimitCurve = Curve.Constant(1);

    /// <summary>The direction of travel, which a drift keeps apart from the body's heading.</summary>
    public Vector3 runningForward = Vector3.Forward;

    /// <summary>From the direction of travel to the heading; positive when the nose points to the right of it.</summary>
    public float carAngle;
    public SteerDirection steerDirection;

    /// <summary>The net steering input; right is positive.</summary>
    public float steerValue;

    private float wheelBase;
    private float steerAngleMaxLimit;
    private float steerAngle;
    private float steerAngleSpeed;
    private float resetControlTimer;

    public enum SteerDirection
    {
        None,
        Left,
        Right,
    }

    public float carAngleABS => MathF.Abs(carAngle);

    public bool isSteering { get; private set; }

    private bool IsSteeringIntoWall =>
        !isAI && (steerValue < 0 ? playerHitLeftRoad || ignoreLeftControl : playerHitRightRoad || ignoreRightControl);

    /// <summary>Frees the player's steering of every wall.</summary>
    public static void ClearWallLock() =>
        playerHitLeftRoad = playerHitRightRoad = ignoreLeftControl = ignoreRightControl = false;

    public bool isSteeringLeft() => inputSteerL?.inputValue > SteerDeadZone;

    public bool isSteeringRight() => inputSteerR?.inputValue > SteerDeadZone;

    public float getSteerValue() => steerValue;

    public float getSteerAngle() => steerAngle;

    public float getSteerAngleSpeed() => steerAngleSpeed;

    public float getSteerAngleMaxLimit() => steerAngleMaxLimit;

    public SteerDirection getsSteerDirection() => steerDirection;

    public void resetControl()
    {
        steerValue = 0;
        steerDirection = SteerDirection.None;
        inputSteerL?.Release();
        inputSteerR?.Release();
        inputBrake?.Release();
    }

    /// <summary>Turns the car about an axis through its present pivot.</summary>
    internal void TurnAboutPivot(Vector3 axis, float degrees)
    {
        Quaternion turn = Quaternion.AngleAxis(degrees, axis);
        Vector3 pivot = COM.Position;
        Node.SetPose(pivot + turn * (Node.Position - pivot), turn * Node.Rotation);
    }

    // A steered car turns about its rear axle; a drifting one swings its tail about the front.
    private void updateRotCenter() =>
        COM.LocalPosition = (IsDrifting ? frontRotateCenter : backRotateCenter).LocalPosition;

    private float calcCarAngle() => Vector3.SignedAngle(runningForward, Node.Forward, Vector3.Up);

    private void steering()
    {
        if (IsWrecked)
            return;

        steerValue = (inputSteerR?.inputValue ?? 0) - (inputSteerL?.inputValue ?? 0);
        isSteering = MathF.Abs(steerValue) >= SteerDeadZone;
        if (isSteering && IsSteeringIntoWall)
        {
            rigid.AngularVelocity = Vector3.Zero;
            isSteering = false;
        }
        if (!isSteering)
        {
            steerDirection = SteerDirection.None;
            return;
        }

        steerDirection = steerValue > 0 ? SteerDirection.Right : SteerDirection.Left;
        steerAngleMaxLimit = (maxSteerAngle + extraSteerAngle) * steerLimitCurve.Evaluate(SpeedRatio);
        steerAngle = steerAngleMaxLimit * steerValue;
        (float sine, float cosine) = MathF.SinCos(steerAngle * Scalar.DegreesToRadians);
        steerAngleSpeed = currentSpeed * sine / wheelBase * Scalar.RadiansToDegrees;

        if (IsDrifting)
            TurnTravelDirection(steerAngleSpeed * Step * driftSteerRate);
        else
        {
            TurnAboutPivot(Node.Up, steerAngleSpeed * Step);
            runningForward = Node.Forward;
        }
        accExtend -= currentAcceleration * 0.5f * cosine + curMaxAcceleration * 0.1f;
    }

    private void TurnTravelDirection(float degrees) =>
        runningForward = Quaternion.AngleAxis(degrees, Node.Up) * runningForward;

    private void LockSteeringAgainstWall()
    {
        if (playerHitLeftRoad)
            ignoreLeftControl = true;
        else if (playerHitRightRoad)
            ignoreRightControl = true;
        else
            return;

        resetControlTimer = 0;
    }

    private void CheckControl()
    {
        if (isAI || !(ignoreLeftControl || ignoreRightControl))
            return;

        if (resetControlTimer >= WallLockSeconds)
            ignoreLeftControl = ignoreRightControl = false;
        resetControlTimer += Step;
    }
}
