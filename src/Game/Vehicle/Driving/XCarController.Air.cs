/*
 * Follows the car through the air and runs its two tricks. CheckException sorts out a step: it
 * puts back a car that has fallen below the road, hands a touchdown to Land, and otherwise calls
 * TakeOff on the first airborne step and Fly on later ones, with floating as the memory between
 * steps. checkFlySkill picks a trick, readyFlySkill lines up the car and sets the state, and
 * AdvanceTrick then turns the visible body and pays nitro for full turns.
 */
namespace Kerbline.Game.Vehicle;

// Jumps, falls and the two trick spins.
public sealed partial class XCarController
{
    private const float ExtraFallAcceleration = 25;
    private const float FallenBelowRoad = 0.5f;
    private const float FallenAfterSeconds = 3;
    private const float LongJumpSeconds = 0.5f;
    private const float AirNitroPerSecond = 10;
    private const float TrickNitro = 50;
    private const int LeastTrickSteps = 10;
    private const float RollClearance = 8;

    /// <summary>A drift outlasts a hop of this many seconds.</summary>
    public const float HopSeconds = 0.3f;

    private static readonly string[] LandingSounds = ["landingSound", "landingSound_1", "landingSound_2"];

    public float maxFloatTime = 10;

    /// <summary>No wheel touches the ground.</summary>
    public bool floating;
    public float curFlyTime;

    private double floatStartTime;
    private float flatSpinForce;
    private float barrelRollForce;
    private int spinAddNitroDelay;
    private int barrelAddNitroDelay;

    /// <summary>
    /// A rival's wheels cast their rays only every third physics step, so its take-off or landing
    /// can be noticed up to two steps late.
    /// </summary>
    private bool AnyWheelIsDown =>
        suspensionFL.isTouchGround
        || suspensionFR.isTouchGround
        || suspensionRL.isTouchGround
        || suspensionRR.isTouchGround;

    /// <summary>Starts the trick that suits the way the player's car passes over an item.</summary>
    public void checkFlySkill(Item item)
    {
        float height = Node.Position.Y - item.Node.Position.Y;
        if (!isAI && IsDrifting && height > 0.2f)
            checkFlatSpinSkill(item);
        else if (!isAI && state == CarState.Run && height > 0.5f)
            checkBarrelRollSkill(item);
        // Comes after the choice of trick, because checkBarrelRollSkill reads the spin that this
        // line wipes out.
        rigid.AngularVelocity = Vector3.Zero;
    }

    public void checkFlatSpinSkill(Item item)
    {
        item.carStartSkill();
        readyFlySkill(CarState.FlatSpin);
        XGlobal global = XGlobal.instance;
        float angle = Scalar.DeltaAngle(carBody.LocalEulerAngles.Y, 0);
        // The further the body is turned from straight, the faster it spins; even at 0 it gets the
        // minimum rate.
        float rate = Math.Clamp(
            MathF.Abs(angle) * global.flatSpinForceCoefficient,
            global.minFlatSpinForce,
            global.maxFlatSpinForce
        );
        flatSpinForce = angle > 0 ? -rate : rate;
    }

    public void checkBarrelRollSkill(Item item)
    {
        // Both are read before the rotation is cleared: the total spin sets the rate, while the
        // part about the car's own Z axis sets the direction and must exceed 1 for a trick to
        // start.
        float spin = rigid.AngularVelocity.Length();
        float roll = Node.DirectionToLocal(rigid.AngularVelocity).Z;
        rigid.AngularVelocity = Vector3.Zero;
        if (MathF.Abs(roll) <= 1)
            return;

        item.carStartSkill();
        readyFlySkill(CarState.BarrelRool);
        XGlobal global = XGlobal.instance;
        float rate = Math.Clamp(
            spin * global.barrelRollForceCoefficient,
            global.minBarrelRollForce,
            global.maxBarrelRollForce
        );
        barrelRollForce = MathF.CopySign(rate, roll);
    }

    /// <summary>Lines the car up with the road while the visible body keeps its attitude.</summary>
    public void readyFlySkill(CarState skillState)
    {
        bodyCorrected = bodyCorrecting = false;
        // A tween still running on the body would fight the attitude restored below and the
        // trick's own rotation.
        Tween.KillAll(carBody);
        Quaternion attitude = carBody.Rotation;
        Node.Rotation = RaceDirectionAt(Node.Position with { Y = TargetPosition.Y });
        carBody.Rotation = attitude;
        SetState(skillState);
    }

    private void CheckException()
    {
        if (Node.Position.Y < roadSystem.lowestPosY - FallenBelowRoad && curFlyTime > FallenAfterSeconds)
        {
            resetCar();
            return;
        }
        if (AnyWheelIsDown)
        {
            if (floating)
                Land();
            return;
        }

        rigid.AddAcceleration(Vector3.Down * ExtraFallAcceleration);
        if (!isAI)
            LockSteeringAgainstWall();
        if (floating)
            Fly();
        else
            TakeOff();
    }

    private void TakeOff()
    {
        floating = true;
        floatStartTime = Time.GameClock;
        Hud?.resetTip(GameUI.TipType.FlyTime, true);
    }

    private void Fly()
    {
        curFlyTime = (float)(Time.GameClock - floatStartTime);
        addNitro(Step * AirNitroPerSecond, Item.ItemType.None, false);
        if (curFlyTime > maxFloatTime)
        {
            resetCar();
            return;
        }

        Hud?.updateFlyTime(curFlyTime);
        // A crashing car keeps its tumble and its state.
        if (IsInCrash)
            return;

        rigid.AngularVelocity = Vector3.Zero;
        // Run and Reverse end on the first call and a drift after 0.3 seconds of air. The trick
        // states are left alone so that AdvanceTrick can go on.
        if (state is CarState.Run or CarState.Reverse || IsDrifting && curFlyTime > HopSeconds)
            SetState(CarState.Empty);
    }

    private void Land()
    {
        floating = false;
        if (state is CarState.Empty or CarState.Reverse || IsDrifting)
            SetState(CarState.Run);
        if (!isAI)
        {
            Play(touchGroundSound);
            Hud?.totalFlyTime += curFlyTime;
            Hud?.resetTip(GameUI.TipType.FlyTime, false);
            if (GameUI.isReady && curFlyTime > LongJumpSeconds)
                CarVoices.PlayOneOf(LandingSounds);
        }
        // Cleared last, since the total and the long jump test above need the time of the finished
        // jump.
        curFlyTime = 0;
    }

    /// <summary>A car that is put back is no longer falling; the old air time would put it back again at every step.</summary>
    private void AbandonFlight()
    {
        if (floating)
            Hud?.resetTip(GameUI.TipType.FlyTime, false);
        floating = false;
        curFlyTime = 0;
    }

    private void AdvanceTrick()
    {
        if (state == CarState.FlatSpin)
        {
            carBody.Rotate(0, flatSpinForce * Step, 0);
            if (!CompletesTurn(carBody.LocalRotation.Y, ref spinAddNitroDelay))
                return;

            Hud?.flatSpinCount += 1;
            Hud?.resetTip(GameUI.TipType.FlatSpin, true);
        }
        else if (state == CarState.BarrelRool && !IsLevelForLanding())
        {
            carBody.Rotate(0, 0, barrelRollForce * Step);
            if (!CompletesTurn(carBody.LocalRotation.Z, ref barrelAddNitroDelay))
                return;

            Hud?.barrelRollCount += 1;
            Hud?.resetTip(GameUI.TipType.BarrelRoll, true);
        }
    }

    /// <summary>
    /// Holds back the roll once the body is level and ground lies within 8 below, so that it comes
    /// down upright; the state is not changed here.
    /// </summary>
    private bool IsLevelForLanding() =>
        MathF.Abs(carBody.LocalEulerAngles.Z) <= 5
        && PhysicsWorld.Raycast(Node.Position, Vector3.Down, RollClearance, RaceLayers.Ground, out _);

    /// <summary>Pays for a spin when the rotation's component about its axis is back at zero.</summary>
    private bool CompletesTurn(float component, ref int steps)
    {
        // For a rotation about one axis the component is the sine of half the angle: 1 at half a
        // turn and near 0 only around a full one, where 0.02 allows about 2.3 degrees either side.
        // The step count keeps the start, which can also be near 0, from paying; the 11th step is
        // the first that can.
        if (++steps <= LeastTrickSteps || MathF.Abs(component) >= 0.02f)
            return false;

        steps = 0;
        addNitro(TrickNitro, Item.ItemType.None, true);
        return true;
    }
}
