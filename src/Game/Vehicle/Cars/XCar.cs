using CarState = Kerbline.Game.Vehicle.XCarController.CarState;

namespace Kerbline.Game.Vehicle;

/// <summary>
/// What drives a car's <see cref="XCarController"/> and turns its contacts into arcade responses. This holds what the
/// player's body and the rival driver share.
/// </summary>
public abstract class XCar : Component
{
    /// <summary>Above this many km/h a hit by the player's car is a crash or a knock-down.</summary>
    protected const float CrashKph = 180;

    /// <summary>The vertical speed that a car is left with after a contact, to keep it on the road.</summary>
    protected const float SettlingSpeed = -0.5f;

    private const BodyConstraints CarContactConstraints =
        BodyConstraints.FreezePositionY | BodyConstraints.FreezeRotationY;
    private const float StuckSpeedSquared = 50;
    private const int StuckContacts = 30;
    private const float ContactBreakRealSeconds = 0.2f;
    private const float UntangleSeconds = 1;
    private const float ExplosionSeconds = 1;
    private const float SmokeSeconds = 2.5f;

    /// <summary>How hard two cars are pushed apart, in m/s.</summary>
    public float HIT_CAR_FIX_FORCE = 2;

    /// <summary>The share of its speed that a car keeps when it hits a wall.</summary>
    public float HIT_ROAD_SIDE_REDUCE = 1;

    /// <summary>This is a traffic car.</summary>
    public bool obstacleAI;

    /// <summary>A traffic car drives in ascending order of the path nodes.</summary>
    public bool clockwise = true;

    public bool hittedCar;
    public bool hittedRoadSide;
    public XCarController carEngine = null!;

    private Node? fxExplosion;
    private Node? fxSmoke;
    private Node? impactRoadSideFx;
    private int stayHitCount;
    private int stayHitRoadSideCount;
    private double lastHitSideExitTime;
    private bool _isUntangling;

    public Node trans => Node;
    public Body rigid => carEngine.rigid;
    public Node carBody => carEngine.carBody;

    public XCarController getCarEngine() => carEngine;

    /// <summary>Takes up driving again after a respawn.</summary>
    public virtual void resetPos() { }

    /// <summary>Puts a traffic car back at its spawn point, asleep, shown or hidden.</summary>
    public virtual void resetObstacleCar(bool show) { }

    public void loadFxExplosion()
    {
        fxExplosion ??= carBody.AddChild(Templates.Build(XGamePrefabs.instance.fxCarExplosion).Hidden());
        fxSmoke ??= carBody.AddChild(Templates.Build(XGamePrefabs.instance.fxCarSmoke).Hidden());
    }

    public void showFxExplosion()
    {
        loadFxExplosion();
        fxExplosion?.SetActive(true);
        fxSmoke?.SetActive(true);
        After(ExplosionSeconds, () => fxExplosion?.SetActive(false));
        After(SmokeSeconds, () => fxSmoke?.SetActive(false));
    }

    public void showFxCollisionRoadSide(Vector3 pos, Vector3 forwd)
    {
        impactRoadSideFx ??= Templates.Spawn(XGamePrefabs.instance.fxImpactRoadSide, carBody);
        impactRoadSideFx.SetPose(pos, Quaternion.Look(forwd));
        impactRoadSideFx.SetActive(true);
    }

    public void hideFxCollisionRoadSide() => impactRoadSideFx?.SetActive(false);

    /// <summary>A car that crawls along a wall loses its nitro, and is put back on the road if it goes on.</summary>
    public void checkStayHitRoadSide(float relativeSqrMagnitude)
    {
        if (relativeSqrMagnitude >= StuckSpeedSquared)
        {
            stayHitRoadSideCount = 0;
            return;
        }

        if (carEngine.nitroAccelerating)
            carEngine.setNitroState(XCarController.NosState.None, false);
        if (++stayHitRoadSideCount < StuckContacts)
            return;

        stayHitRoadSideCount = 0;
        carEngine.resetCar();
    }

    protected static bool IsWall(in Contact contact) => contact.Other.Node.Tag == RaceLayers.RoadSideTag;

    protected static bool IsCar(in Contact contact) => contact.Other.Node.Layer == RaceLayers.Vehicle;

    /// <summary>One of the two level directions along a wall.</summary>
    protected static Vector3 WallDirection(in Contact contact) => Vector3.Cross(-contact.Normal, Vector3.Up).Normalized;

    protected override void OnCreate()
    {
        carEngine = Node.Require<XCarController>();
        carEngine.car = this;
    }

    protected void ForgetContacts() => hittedCar = hittedRoadSide = false;

    /// <summary>Drops all that a contact or a pending respawn has left behind, for a car that starts afresh.</summary>
    protected void ResetContacts()
    {
        StopAllRoutines();
        ForgetContacts();
        _isUntangling = false;
        stayHitCount = stayHitRoadSideCount = 0;
        rigid.Constraints = BodyConstraints.None;
    }

    protected void BeginCarContact()
    {
        hittedCar = true;
        rigid.Constraints = CarContactConstraints;
    }

    /// <summary>The velocity that takes this car sideways off another, and back from it when that one is ahead.</summary>
    /// <param name="contact">The touch with the other car.</param>
    /// <param name="frame">The node by whose axes the other car is ahead or to the right.</param>
    protected Vector3 PushApartVelocity(in Contact contact, Node frame)
    {
        Vector3 other = frame.DirectionToLocal(contact.Other.Node.Position - Node.Position);
        float lengthwise =
            other.Z <= 0 ? 0.5f
            : IsGainingOn(contact.Other) ? -2
            : 0;
        Vector3 push = Node.Right * (other.X > 0 ? -2 : 2) + Node.Forward * lengthwise;
        return carEngine.runningForward * carEngine.currentSpeed + push * HIT_CAR_FIX_FORCE;
    }

    /// <summary>A touch lasts some steps. Pushed back in each of them, a car would end far slower than the one it met.</summary>
    private bool IsGainingOn(Collider ahead) =>
        ahead.Body?.Node.Get<XCarController>() is not { } other
        || carEngine.currentSpeed > other.currentSpeed * Vector3.Dot(other.runningForward, carEngine.runningForward);

    /// <summary>Counts a step of contact with a car. Two that do not part blink through each other and respawn.</summary>
    protected bool IsEntangled()
    {
        hittedCar = true;
        if (++stayHitCount <= StuckContacts)
            return false;

        carEngine.flashCar(true);
        if (!_isUntangling)
            After(UntangleSeconds, Untangle);
        _isUntangling = true;
        return true;
    }

    protected void EndContact(in Contact contact)
    {
        // A car that has just begun to blink is on another layer by now, but it is still a car.
        if (!IsWall(contact) && contact.Other.Body?.Node.Get<XCarController>() is null)
            return;

        rigid.Constraints = BodyConstraints.None;
        if (carEngine.IsInCrash)
            return;

        if (!carEngine.IsDrifting)
            carEngine.SetState(CarState.Run);
        if (Time.RealClock - lastHitSideExitTime > ContactBreakRealSeconds)
            stayHitCount = stayHitRoadSideCount = 0;
        lastHitSideExitTime = Time.RealClock;
        rigid.Velocity = rigid.Velocity with { Y = SettlingSpeed };
        rigid.AngularVelocity = Vector3.Zero;
    }

    private void Untangle()
    {
        _isUntangling = false;
        stayHitCount = 0;
        if (!carEngine.IsInCrash)
            carEngine.resetCar();
    }
}
