/*
 * Answers the physics contacts of the player's car by setting its heading, speed and state. A
 * first touch goes to HitWall, HitCar or HitRoad, a lasting one to ScrapeWall or LeanOnCar, and
 * OnContactEnd clears the flags and lets EndContact settle the car. The shared flags hittedCar and
 * hittedRoadSide decide on the impact effect, the driver's voice and how long the sparks stay.
 * While the car is in a crash or the component is disabled, new and lasting contacts do no more
 * than clear those flags.
 */
using CarState = Kerbline.Game.Vehicle.XCarController.CarState;

namespace Kerbline.Game.Vehicle;

// Walls turn the car along them, cars push it aside, and at speed either can end in a crash or a knock-down.
public sealed partial class XPlayerCar : IContactListener
{
    private const float WearPerHit = 0.1f;
    private const float VoicePauseSeconds = 5;
    private const float SparksLingerRealSeconds = 0.5f;
    private const float WallPushPerSpeed = 0.2f;
    private const float TurnPastWall = 10;
    private const float TurnOnHit = 0.6f;
    private const float TurnPerSecondOfScrape = 3;
    private const float SpinDamping = 10;
    private const float SteerIntoWall = 0.1f;
    private const float HeadOnWithin = 10;
    private const float CrashImpulse = 20_000;
    private const float OverturnedFrom = 75;
    private const int MostCrashEffects = 5;

    private static readonly string[] HitVoices = ["voice_no_good", "voice_uoh", "voice_oh_man"];

    private bool collisionSoundPlaying;

    private bool IgnoresContacts => !Enabled || carEngine.IsInCrash;

    public void OnContactStart(in Contact contact)
    {
        if (IgnoresContacts)
        {
            ForgetContacts();
            return;
        }

        if (IsWall(contact))
            HitWall(contact);
        else if (IsCar(contact))
            HitCar(contact);
        else if (contact.Other.Node.Layer == RaceLayers.Road)
            HitRoad();

        // A bump sets hittedCar. A knock-down does not, as it spawns effects of its own.
        if (hittedCar)
            SpawnEffect(XGamePrefabs.instance.fxImpactCar, contact);
        if (hittedCar || hittedRoadSide)
            Complain();
    }

    public void OnContactStay(in Contact contact)
    {
        if (IgnoresContacts)
            ForgetContacts();
        else if (IsWall(contact))
            ScrapeWall(contact);
        else if (IsCar(contact))
            LeanOnCar(contact);
    }

    public void OnContactEnd(in Contact contact)
    {
        // Clears both flags even if another touch goes on; the next OnContactStay of that touch
        // sets its flag again.
        ForgetContacts();
        // Delayed, so that a car bouncing along a wall keeps its sparks if it touches again in
        // time.
        AfterRealTime(SparksLingerRealSeconds, HideSparksUnlessScraping);
        if (IsWall(contact) || IsCar(contact))
            XCarController.playerHitLeftRoad = XCarController.playerHitRightRoad = false;
        if (Enabled)
            EndContact(contact);
    }

    /// <summary>Crashes the car if it has met a wall that runs along <paramref name="forward"/> head-on and fast.</summary>
    public bool checkCrash(Vector3 forward)
    {
        // Head-on means 80 to 100 degrees between wall and body. The two directions of a wall give
        // angles such as 85 and 95, both 5 away from 90, so it does not matter which one is
        // passed.
        bool isHeadOn = MathF.Abs(Vector3.Angle(forward, carBody.Forward) - 90) < HeadOnWithin;
        if (
            !isHeadOn
            || carEngine.currentSpeedKPH <= CrashKph
            || carEngine.state is CarState.PlayerCrash or CarState.PlayerCrashOver
        )
            return false;

        ForgetContacts();
        carEngine.SetState(CarState.PlayerCrash);
        rigid.AddExplosionImpulse(CrashImpulse, Node.Position + carBody.Forward + Vector3.Down, radius: 5, lift: 1);
        return true;
    }

    /// <summary>Turns the car a share of the way to the nearer direction along a wall, and a little past it.</summary>
    /// <param name="forwardAngle">The angle from the heading to one direction of the wall.</param>
    /// <param name="forwardAxis">The axis of that turn.</param>
    /// <param name="rotateRate">The share of the way.</param>
    public void hitRoadSideRotate(float forwardAngle, Vector3 forwardAxis, float rotateRate)
    {
        // At 30 degrees the turn is 40, and a rate of 0.6 makes it 24. At 150 the other direction
        // is nearer: 150 - 190 = -40, which makes -24. A downward axis flips the sign.
        float turn = forwardAngle < 90 ? forwardAngle + TurnPastWall : forwardAngle - 180 - TurnPastWall;
        carEngine.TurnAboutPivot(Vector3.Up, (forwardAxis.Y >= 0 ? turn : -turn) * rotateRate);
    }

    private static void SpawnEffect(string template, in Contact contact)
    {
        Node effect = Templates.Build(template);
        effect.SetPose(contact.Point, Quaternion.Look(contact.RelativeVelocity));
        Scene.Add(effect);
    }

    private static void SpawnCrashEffects(in Contact contact)
    {
        for (int i = 0; i < Math.Min(contact.PointCount, MostCrashEffects); i++)
            SpawnEffect(XGamePrefabs.instance.fxCrashAI, contact);
    }

    private void HitWall(in Contact contact)
    {
        rigid.Constraints = BodyConstraints.None;
        hittedRoadSide = true;
        PushOffWall(contact);
        // Comes after hittedRoadSide is set, because a crash clears that flag again and so keeps
        // the voice silent.
        if (checkCrash(WallDirection(contact)))
            return;

        TurnAlongWall(contact, TurnOnHit);
        rigid.Velocity = carEngine.runningForward * (HIT_ROAD_SIDE_REDUCE * carEngine.currentSpeed);
        TakeDamage();
        carEngine.RecoverFromHit();
        checkStayHitRoadSide(contact.RelativeVelocity.LengthSquared());
        rigid.AngularVelocity = Vector3.Zero;
        carEngine.fixRigidVelocityY();
        showFxCollisionRoadSide(contact.Point, contact.RelativeVelocity);
    }

    private void ScrapeWall(in Contact contact)
    {
        // Within half a metre of the middle line the touch is at the nose or tail, and neither
        // side is steered. The left input can be null, as XAICar empties it on taking over.
        float side = Node.ToLocal(contact.Point).X;
        if (MathF.Abs(side) > 0.5f)
            (side > 0 ? carEngine.inputSteerR : carEngine.inputSteerL)?.inputValue = SteerIntoWall;

        hittedRoadSide = true;
        carEngine.safeDriveTime = 0;
        // A share per step: with steps of 0.02 s, 6 percent of the way.
        TurnAlongWall(contact, Time.PhysicsStep * TurnPerSecondOfScrape);
        PushOffWall(contact);
        carEngine.RecoverFromHit();
        checkStayHitRoadSide(contact.RelativeVelocity.LengthSquared());
        // Keeps the body's actual speed, not currentSpeed as in HitWall, and points it along the
        // road.
        rigid.Velocity = carEngine.runningForward * rigid.Velocity.Length();
        rigid.AngularVelocity *= 1 - Time.PhysicsStep * SpinDamping;
        carEngine.fixRigidVelocityY();
        showFxCollisionRoadSide(contact.Point, contact.RelativeVelocity);
    }

    private void PushOffWall(in Contact contact)
    {
        rigid.AddAcceleration(contact.Normal * (WallPushPerSpeed * carEngine.currentSpeed));
        bool isOnLeft = Vector3.Dot(contact.Point - Node.Position, Node.Right) < 0;
        (XCarController.playerHitLeftRoad, XCarController.playerHitRightRoad) = (isOnLeft, !isOnLeft);
    }

    private void TurnAlongWall(in Contact contact, float share)
    {
        Vector3 wall = WallDirection(contact);
        hitRoadSideRotate(Vector3.Angle(Node.Forward, wall), Vector3.Cross(Node.Forward, wall), share);
    }

    /// <summary>
    /// Up to CrashKph the cars just bump. Above it a rival is knocked down, traffic going the same
    /// way costs half the speed, and oncoming traffic wrecks the player. XAICar.HitCar tests the
    /// same limit to leave fast hits to this method, so the two must agree.
    /// </summary>
    private void HitCar(in Contact contact)
    {
        XAICar? other = contact.Other.Body?.Node.Get<XAICar>();
        if (
            carEngine.currentSpeedKPH <= CrashKph
            || carEngine.flashing
            || other is null
            || other.carEngine.state == CarState.AICrash
        )
            Bump(contact, 1);
        else if (!other.obstacleAI)
            KnockDown(other.carEngine, contact);
        else if (Vector3.Angle(carBody.Forward, other.carBody.Forward) < 90)
            Bump(contact, 0.5f);
        else
        {
            carEngine.SetState(CarState.PlayerCrash);
            SpawnCrashEffects(contact);
        }
    }

    private void Bump(in Contact contact, float speedKept)
    {
        BeginCarContact();
        rigid.AngularVelocity = Vector3.Zero;
        carEngine.BounceOff(PushApartVelocity(contact, carBody) * speedKept);
        StraightenUp();
        TakeDamage();
        carEngine.fixRigidVelocityY();
    }

    private void LeanOnCar(in Contact contact)
    {
        // For the first 30 counted steps the cars are pushed apart; after that they blink, and the
        // push stops until Untangle resets the car.
        if (!IsEntangled())
        {
            carEngine.safeDriveTime = 0;
            rigid.AngularVelocity = Vector3.Zero;
            carEngine.BounceOff(PushApartVelocity(contact, carBody));
        }
        carEngine.fixRigidVelocityY();
    }

    private void KnockDown(XCarController rival, in Contact contact)
    {
        if (XCarCamera.instance is { } camera)
            camera.destroyAIStart(KnockDownViews(camera, contact.Other.Node.Position - Node.Position));
        carEngine.SetState(CarState.PlayerDestroyAI);
        // In this state the rival neither steers nor answers contacts, so its driver does not work
        // against the blast.
        rival.SetState(CarState.AICrash);

        // The speed's share stays at 10,000 up to 280 km/h and at 30,000 from 480. At 300 it is
        // 12,000, which makes 32,000 in total.
        float impulse = CrashImpulse + Math.Clamp((carEngine.currentSpeedKPH - CrashKph) * 100, 10_000, 30_000);
        // After a glancing blow the rival may already be further from the touch than the blast reaches.
        Vector3 point = (contact.Other as BoxCollider)?.ClosestPoint(contact.Point) ?? contact.Point;
        rival.rigid.AddExplosionImpulse(impulse, point + Vector3.Down * 0.3f, radius: 1, lift: 1);
        if (GuideItem.curGuideType is GuideItem.GuideType.AutoCrashAI or GuideItem.GuideType.CrashAI)
        {
            GameUI.instance?.innerGuideManager.playHideGuideSound(GuideItem.GuideType.CrashAI);
            GameUI.instance?.hideGuide();
        }
        SpawnCrashEffects(contact);
    }

    /// <summary>
    /// The side sets are crossed: a rival on the right gets leftAICrashSet.
    /// </summary>
    private XCarCamera.CameraSet[] KnockDownViews(XCarCamera camera, Vector3 toRival) =>
        Vector3.Angle(carBody.Forward, toRival) switch
        {
            < 45 => camera.frontAICrashSet,
            > 135 => camera.backAICrashSet,
            _ => Vector3.Dot(carBody.Right, toRival) > 0 ? camera.leftAICrashSet : camera.rightAICrashSet,
        };

    private void HitRoad()
    {
        Vector3 tilt = Vector3.Abs(carBody.LocalEulerAngles);
        // Roll counts between 75 and 105 degrees, which is a car on its side.
        bool isOverturned = tilt.X > OverturnedFrom || tilt.Z is > OverturnedFrom and < 180 - OverturnedFrom;
        if (carEngine.IsDrifting || !isOverturned)
        {
            StraightenUp();
            return;
        }
        ForgetContacts();
        carEngine.SetState(CarState.PlayerCrash);
    }

    private void StraightenUp()
    {
        if (carEngine.IsDrifting)
            Node.Rotation = Quaternion.Look(carEngine.runningForward);
        carEngine.RecoverFromHit();
    }

    private void TakeDamage()
    {
        carEngine.safeDriveTime = 0;
        carEngine.PlayImpact();
        // Ten hits add up to 1. Scraping and leaning add no wear; they just restart safeDriveTime.
        if (!GameUI.levelComplete)
            GameUI.instance?.reduceMaintainNum += WearPerHit;
    }

    private void Complain()
    {
        if (collisionSoundPlaying)
            return;

        // Blocks further voices for five seconds, so that a row of hits does not pile them up.
        collisionSoundPlaying = true;
        After(VoicePauseSeconds, () => collisionSoundPlaying = false);
        CarVoices.PlayOneOf(HitVoices);
    }

    private void HideSparksUnlessScraping()
    {
        if (!hittedRoadSide)
            hideFxCollisionRoadSide();
    }
}
