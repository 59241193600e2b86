/*
 * Holds up one corner of the car with a spring and a damper, and for the player's car also moves
 * the visible parts. In a physics step a ray measures the distance to the ground and Push turns it
 * into a force on the parent body; a rival casts that ray every third step and in between measures
 * against the plane it last hit. OnCreate finds the body and must run before init, which reads its
 * mass.
 */
namespace Kerbline.Game.Vehicle;

/// <summary>One wheel's spring: a ray down from its node that carries a quarter of the car.</summary>
public sealed class XWheelSuspension : Component
{
    private const int StepsPerRivalRay = 3;
    private const float VibrationHeight = 0.016f;
    private const float VibrationSeconds = 0.015f;
    private const float SteadyVerticalSpeed = 0.2f;
    private const float SettleOnGround = 0.6f;
    private const float SwingInAir = 0.8f;
    private const float FollowRate = 10;

    /// <summary>The wheel whose mesh gives the radius.</summary>
    public Node wheelEntity = null!;
    public float dampForce = 10000;

    /// <summary>In metres; a standing car uses half of it.</summary>
    public float dampTravel = 0.05f;

    /// <summary>How far the wheel is shown to move in the air.</summary>
    public float suspensionHeight = 0.075f;

    private Body rigid = null!;
    private Node? wheel;
    private Vector3 originPos;
    private float wheelRadius;
    private float wheelOriginalHeight;
    private float fullCompressionSpringForce;
    private float suspensionOffset;
    private float lastSpeed;
    private float randInterval;
    private bool enableRandY;
    private bool isAI;
    private int interval;

    public bool isTouchGround { get; private set; }

    /// <summary>Where the wheel last touched the ground.</summary>
    public RayHit hitGround { get; private set; }

    private float rayDis => dampTravel + wheelRadius;

    public static float RadiusOf(Node wheel) => wheel.GetInChildren<MeshRenderer>()?.Mesh?.Bounds.Extents.Y ?? 0;

    public void init(bool reduceMass, bool isAICar)
    {
        // The factor goes into the field itself, so a second such call would leave a hundredth of
        // the damping.
        if (reduceMass)
            dampForce *= 0.1f;
        isAI = isAICar;
        // Half the weight at full compression means a quarter at half travel, so four wheels at
        // half travel carry the car exactly.
        fullCompressionSpringForce = rigid.Mass / 2 * PhysicsWorld.Gravity.Length();
        enableRandY = !isAI && LocalDB.isHighQuality();
    }

    public void initSuspension(Node wheel)
    {
        this.wheel = wheel;
        wheelOriginalHeight = wheel.LocalPosition.Y;
    }

    public void WheelSuspension()
    {
        isTouchGround = PhysicsWorld.Raycast(Node.Position, -Node.Up, rayDis, RaceLayers.Ground, out RayHit hit);
        if (!isAI)
            ShowTravel();
        if (!isTouchGround)
            return;

        hitGround = hit;
        Push(hit.Distance);
    }

    protected override void OnCreate()
    {
        rigid = Node.GetInParents<Body>() ?? throw new InvalidOperationException($"{this} has no body to carry.");
        originPos = Node.LocalPosition;
        wheelRadius = RadiusOf(wheelEntity);
    }

    protected override void OnPhysicsStep()
    {
        if (!isAI || ++interval >= StepsPerRivalRay)
        {
            interval = 0;
            WheelSuspension();
        }
        else if (isTouchGround)
            PushOnLastGround();
    }

    protected override void OnLateFrame()
    {
        if (!enableRandY || !GameUI.IsRacing)
            return;

        randInterval += Time.Delta;
        if (randInterval <= VibrationSeconds)
            return;

        randInterval = 0;
        // Starting from originPos keeps the shaking from adding up; it also replaces the height
        // that ShowTravel gave the node.
        Node.LocalPosition = originPos + Vector3.Up * Rng.Range(-VibrationHeight, VibrationHeight);
    }

    private static void EaseHeight(Node node, float height) =>
        node.LocalPosition = node.LocalPosition with
        {
            Y = Scalar.Lerp(node.LocalPosition.Y, height, Time.PhysicsStep * FollowRate),
        };

    // Springs that rested between a rival's rays would carry only two thirds of its weight, even fully compressed.
    private void PushOnLastGround()
    {
        // Distance along the node's down axis to the plane of the last hit. If that axis lies
        // parallel to the plane, the division gives infinity or NaN, which fails the range test
        // below, so no force is applied.
        float distance =
            Vector3.Dot(Node.Position - hitGround.Point, hitGround.Normal) / Vector3.Dot(Node.Up, hitGround.Normal);
        if (distance >= 0 && distance <= rayDis)
            Push(distance);
    }

    private void Push(float groundDistance)
    {
        // With the default travel of 0.05, a distance of radius + 0.025 gives half the full force
        // and radius + 0.05 gives none.
        float spring = fullCompressionSpringForce * (1 - (groundDistance - wheelRadius) / dampTravel);
        // Positive while the body moves away from the ground, which weakens the push; a sinking
        // body is pushed harder.
        float damping = dampForce * Vector3.Dot(rigid.VelocityAt(Node.Position), hitGround.Normal);
        rigid.AddForce(Vector3.Up * (Node.Up.Y * (spring - damping)), Node.Position);
    }

    /// <summary>In the air the wheel lags behind changes of the car's vertical speed; on the ground it settles.</summary>
    private void ShowTravel()
    {
        if (isTouchGround)
            suspensionOffset = Scalar.MoveTowards(suspensionOffset, 0, SettleOnGround * Time.PhysicsStep);
        else
            SwingWith(rigid.VelocityAt(Node.Position).Y);

        EaseHeight(Node, originPos.Y + suspensionOffset);
        if (wheel is not null)
            EaseHeight(wheel, wheelOriginalHeight + suspensionOffset);
    }

    private void SwingWith(float verticalSpeed)
    {
        const float swing = SwingInAir * Time.PhysicsStep;
        float change = verticalSpeed - lastSpeed;
        // The reference speed follows only small changes. After a larger one it stays, so the
        // swing lasts until the speed is back within 0.2 of it.
        if (MathF.Abs(change) <= SteadyVerticalSpeed)
        {
            suspensionOffset = Scalar.MoveTowards(suspensionOffset, 0, swing);
            lastSpeed = verticalSpeed;
            return;
        }

        int lag = -MathF.Sign(change);
        // A change of -0.5 gives lag 1 and a limit of 0.075 * 0.5 = 0.0375, towards which the
        // offset rises step by step. Changes beyond 1 raise the limit no further.
        if (lag * suspensionOffset < suspensionHeight * MathF.Min(MathF.Abs(change), 1))
            suspensionOffset += lag * swing;
    }
}
