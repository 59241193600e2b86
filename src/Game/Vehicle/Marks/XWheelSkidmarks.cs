namespace Kerbline.Game.Vehicle;

/// <summary>Lays one wheel's mark while the player's car slides. It sits beside the wheel's spring.</summary>
public sealed class XWheelSkidmarks : Component
{
    private const int StepsPerMark = 4;
    private const float LeastAngle = 2;
    private const float LeastSpeed = 1;

    /// <summary>Marks are laid this many steps ahead, so that on average the strip ends under the wheel.</summary>
    private const int LeadSteps = 2;

    public XCarController? vehicle;
    public float intensityFactor = 1;

    private XSkidmarks? skidmarks;
    private XWheelSuspension wheelSuspension = null!;
    private int lastSkidmark = XSkidmarks.NoMark;
    private int interval;

    protected override void OnStart()
    {
        if (vehicle is null)
            LogManager.LogInfo("not set XCarController, auto assign now");
        vehicle ??= Node.GetInParents<XCarController>();
        intensityFactor = Scalar.Clamp01(intensityFactor);
        wheelSuspension = Node.Require<XWheelSuspension>();
        skidmarks = XSkidmarks.instance;
        if (skidmarks is null)
            LogManager.LogError("No skid mark manager was found in the scene.");
    }

    // At speed a wheel outruns its last mark by metres, and the strip would be seen to flicker in behind it.
    protected override void OnFrame()
    {
        if (lastSkidmark == XSkidmarks.NoMark || !wheelSuspension.isTouchGround)
            return;

        RayHit ground = wheelSuspension.hitGround;
        skidmarks?.Stretch(lastSkidmark, ground.Point + (Node.Position - ground.Point).OnPlane(ground.Normal));
    }

    protected override void OnPhysicsStep()
    {
        if (++interval < StepsPerMark || vehicle is null)
            return;

        interval = 0;
        if (vehicle.isAI)
            Enabled = false;
        if (skidmarks is null || vehicle.isAI && !GameUI.levelComplete)
            return;

        if (vehicle.carAngleABS <= LeastAngle || vehicle.currentSpeed <= LeastSpeed || !wheelSuspension.isTouchGround)
        {
            lastSkidmark = XSkidmarks.NoMark;
            return;
        }

        RayHit ground = wheelSuspension.hitGround;
        Vector3 lead =
            vehicle.runningForward.OnPlane(ground.Normal).Normalized
            * (LeadSteps * vehicle.currentSpeed * Time.PhysicsStep);
        float intensity = intensityFactor * vehicle.carAngleABS / vehicle.driftCarAngleMax;
        lastSkidmark = skidmarks.AddSkidMark(ground.Point + lead, ground.Normal, intensity, lastSkidmark);
    }
}
