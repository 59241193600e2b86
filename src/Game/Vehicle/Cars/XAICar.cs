/*
 * Steers a car along the road's path nodes through steerInput and brakeInput, which are handed to
 * the XCarController in place of a player's inputs. In a physics step updateTargetNode moves the
 * target on once it is near, autoSteering turns the angle to it into steering, braking, drift and
 * nitro, and UpdatePhysics then advances the car. OnFrame picks a rival's mood or wakes a sleeping
 * traffic car. Both wait until the race is on. The target index lives in the controller and needs
 * a first value from TargetNearestNode before steering starts.
 */
using CarState = Kerbline.Game.Vehicle.XCarController.CarState;

namespace Kerbline.Game.Vehicle;

/// <summary>
/// The computer's driver: it aims at one path node after another, a random way to the side of each. It drives the
/// rivals, the traffic, and the player's car once the race is over.
/// </summary>
public sealed partial class XAICar : XCar
{
    private const int WidestOffset = 10;
    /// <summary>
    /// A sine of 0.1 is an angle of just under 6 degrees.
    /// </summary>
    private const float SteerFromSine = 0.1f;
    private const float StraightWithin = 5;
    private const float CornerFrom = 20;
    private const float BehindFrom = 130;
    private const float LostSeconds = 2;
    private const float LeastDriftKph = 50;
    private const float LeastBrakingSpeed = 5;
    private const float LeastNitro = 0.1f;

    public XCarInput steerInput = null!;
    public XCarInput brakeInput = null!;

    /// <summary>Within this many metres the target node counts as reached.</summary>
    public float pathNodeDetectDistance = 35;

    /// <summary>How many metres to the right of the target node the car aims.</summary>
    public int curOffsetLocalX;

    private float lastSinA;
    private float reverseTime;

    /// <summary>The driving mood.</summary>
    public enum AIState
    {
        /// <summary>Brakes for corners.</summary>
        Fool,
        /// <summary>
        /// autoSteering has no branch for this mood: with the target ahead the car just steers, and
        /// the brake keeps its last value.
        /// </summary>
        Normal,

        /// <summary>Drifts through corners and fires nitro on the straights.</summary>
        Crazy,
    }

    public AIState curState { get; private set; } = AIState.Crazy;

    private XRoadSystem roadSystem => carEngine.roadSystem;

    /// <summary>Takes the car over from the player.</summary>
    public void activeAI()
    {
        carEngine.curTargetIdx = roadSystem.GetNextIndex(carEngine.curTargetIdx);
        TakeControls();
        carEngine.SetState(CarState.Run);
        Enabled = true;
    }

    /// <summary>
    /// If the target lies behind, a rival moves it on by one to four nodes and a traffic car by
    /// one.
    /// </summary>
    public override void resetPos()
    {
        // The turn comes first because IsBehind measures against Node.Forward.
        if (obstacleAI)
            FaceOwnDirection();

        if (IsBehind(carEngine.curTargetIdx))
        {
            carEngine.curTargetIdx = NodeAfter(carEngine.curTargetIdx);
            for (int skips = obstacleAI ? 0 : 3; skips > 0 && IsBehind(NodeAfter(carEngine.curTargetIdx)); skips--)
                carEngine.curTargetIdx = NodeAfter(carEngine.curTargetIdx);
        }
        ChooseOffset();
    }

    public void updateState(AIState st)
    {
        if (st == curState)
            return;

        LogManager.LogInfo($"{Node.Name}, AI to {st}");
        curState = st;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Writes to carEngine, which the base method has just fetched.
        TakeControls();
        actived = !obstacleAI;
    }

    protected override void OnStart()
    {
        // Saved before anything can move the car, since ReturnToSpawnPoint brings traffic back
        // here.
        originPos = Node.Position;
        TargetNearestNode();
        updateTargetNode();
        resetPos();
        loadFxExplosion();
        if (Node.Get<XPlayerCar>() is null)
            carEngine.setReflectionProbes(false);
        carEngine.bodyRenderer.Node.GetOrAdd<VisibleRigidBodyInterpolate>();
    }

    protected override void OnFrame()
    {
        if (!GameUI.IsRacing || RaceScene.instance?.playerCarEngine is not { } player)
            return;
        if (!actived)
        {
            checkActived();
            return;
        }

        if (obstacleAI)
            checkPassbySnd(player);
        else
            checkState(player);
        carEngine.rotateWheels();
        carEngine.UpdateFrame();
    }

    protected override void OnPhysicsStep()
    {
        if (!GameUI.IsRacing || !actived)
            return;
        // The clock runs on while the player pushes the car, although steering and UpdatePhysics
        // are skipped. A wreck differs: it is not steered, but UpdatePhysics still runs.
        carEngine.AdvanceRaceClock();
        if (hittingByPlayer)
            return;

        if (carEngine.state != CarState.AICrash)
        {
            updateTargetNode();
            autoSteering();
        }
        carEngine.UpdatePhysics();
    }

    private void TakeControls()
    {
        // One signed input steers both ways, -1 for left and 1 for right, so the left slot stays
        // empty.
        carEngine.inputSteerL = null;
        carEngine.inputSteerR = steerInput;
        carEngine.inputBrake = brakeInput;
        carEngine.isAI = true;
    }

    /// <summary>
    /// A negative search result becomes node 0, so that it cannot be used as an index.
    /// </summary>
    private void TargetNearestNode() =>
        carEngine.curTargetIdx = Math.Max(roadSystem.GetNearestPathNode(Node.Position, XRoadSystem.findPointDisY), 0);

    /// <summary>The next node in this car's own direction, which for traffic need not be the race's.</summary>
    private int NodeAfter(int index) =>
        obstacleAI && clockwise == roadSystem.antiClockwise
            ? roadSystem.GetPrevIndex(index)
            : roadSystem.GetNextIndex(index);

    private bool IsBehind(int index) =>
        Vector3.Dot(roadSystem.pathNodes[index].Position - Node.Position, Node.Forward) < 0;

    private void ChooseOffset() =>
        curOffsetLocalX = GuideItem.forceGuiding ? 0 : Rng.Range(-WidestOffset, WidestOffset);

    /// <summary>Only a rival that is very far ahead of the player eases off.</summary>
    private void checkState(XCarController player)
    {
        // With the player at rankIdx 30, a rival at 5 eases off (25 > 20) and one at 12 does not
        // (18). Once the player is past 40, a rival's own place no longer matters.
        bool isFarAhead = player.rankIdx > 40 || player.rankIdx - carEngine.rankIdx > 20;
        updateState(isFarAhead && !GameUI.levelComplete ? AIState.Fool : AIState.Crazy);
    }

    private void updateTargetNode()
    {
        if (Vector3.Distance(Node.Position, carEngine.TargetPosition) >= pathNodeDetectDistance)
            return;

        carEngine.addDetectedPoint(carEngine.curTargetIdx);
        carEngine.curTargetIdx = NodeAfter(carEngine.curTargetIdx);
        ChooseOffset();
    }

    private void autoSteering()
    {
        Vector3 target = Node.DirectionToLocal(carEngine.TargetPosition - Node.Position);
        // The offset runs along the car's own right and affects the steering alone; the error
        // below is measured to the node itself.
        SteerTowards(target + Vector3.Right * curOffsetLocalX);

        float error = Vector3.Angle(Vector3.Forward, target);
        if (error > BehindFrom)
        {
            TurnRoundOrGiveUp();
            return;
        }
        if (obstacleAI)
            return;

        reverseTime = 0;
        if (curState == AIState.Crazy)
            DriveHard(error);
        else if (curState == AIState.Fool)
            Brake(error > CornerFrom && carEngine.currentSpeed >= LeastBrakingSpeed);
    }

    private void SteerTowards(Vector3 localTarget)
    {
        float sine = localTarget.Normalized.X;
        // In a drift, steering is let go for the step in which the target changes sides. lastSinA
        // then takes the new sign, so the next step may steer that way.
        bool wouldCounterSteer = carEngine.state == CarState.Drift && sine * lastSinA <= 0;
        steerInput.inputValue = MathF.Abs(sine) > SteerFromSine && !wouldCounterSteer ? MathF.Sign(sine) : 0;
        lastSinA = sine;
    }

    private void TurnRoundOrGiveUp()
    {
        Brake(false);
        // Counts towards LostSeconds while the target stays more than 130 degrees off the heading;
        // a rival that gets it ahead again starts from 0.
        reverseTime += Time.PhysicsStep;
        if (reverseTime > LostSeconds)
        {
            reverseTime = 0;
            carEngine.resetCar();
        }
        carEngine.RecoverFromHit();
    }

    private void DriveHard(float headingError)
    {
        Brake(false);
        // Between 5 and 20 degrees neither branch runs, so a drift begun in a corner is kept until
        // the car points almost straight at the node.
        if (headingError > CornerFrom)
            TakeCorner();
        else if (headingError < StraightWithin)
        {
            carEngine.SetState(CarState.Run);
            if (!hittedRoadSide && carEngine.totalNitro > LeastNitro)
                carEngine.setNitroState(XCarController.NosState.Step2, false);
        }
    }

    private void TakeCorner()
    {
        bool hasGrip = !carEngine.floating || carEngine.curFlyTime < XCarController.HopSeconds;
        // A wall ends a drift at once. Without one, a running drift goes on, and a new one needs
        // more than 50 km/h and wheels on the road, or a flight still shorter than HopSeconds.
        if (hittedRoadSide || !carEngine.IsDrifting && !(hasGrip && carEngine.currentSpeedKPH > LeastDriftKph))
            carEngine.SetState(CarState.Run);
        else if (!carEngine.IsDrifting)
        {
            carEngine.SetState(CarState.Drift);
            carEngine.setNitroState(XCarController.NosState.None, false);
        }
    }

    private void Brake(bool pressed) => (brakeInput.pressed, brakeInput.inputValue) = (pressed, pressed ? -1 : 0);
}
