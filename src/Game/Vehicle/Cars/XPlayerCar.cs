namespace Kerbline.Game.Vehicle;

/// <summary>The body of the player's car: it steps the driving model and answers the car's contacts.</summary>
public sealed partial class XPlayerCar : XCar
{
    private const float JoltHeight = 0.005f;
    private const float JoltSeconds = 0.03f;

    private Vector3 randPos;
    private float randInterval;

    /// <summary>Makes the visible body tremble on the road.</summary>
    public void joltBody()
    {
        randInterval += Time.Delta;
        if (randInterval <= JoltSeconds)
            return;

        randInterval = 0;
        carBody.LocalPosition = randPos + Vector3.Up * Rng.Range(-JoltHeight, JoltHeight);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        randPos = carBody.LocalPosition;
    }

    protected override void OnStart() => loadFxExplosion();

    // The lock is static: a race that is left against a wall must not hand it on to the next.
    protected override void OnDisable() => XCarController.ClearWallLock();

    protected override void OnFrame()
    {
        if (!GameUI.IsRacing)
            return;

        carEngine.rotateWheels();
        carEngine.UpdateFrame();
        if (XGlobal.curDeviceType != XGlobal.DeviceType.Android && !carEngine.floating && !hittedCar && !hittedRoadSide)
            joltBody();
        GameUI.instance?.updateSpeedBarPos();
    }

    protected override void OnPhysicsStep()
    {
        if (!GameUI.IsRacing)
            return;
        carEngine.AdvanceRaceClock();
        carEngine.UpdatePhysics();
    }
}
