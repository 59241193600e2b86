/*
 * Solid touches and trigger entries are turned into effects on the car, the item and the game's
 * messages. Both paths find the car through CarOf, play the sound, and then stop if beHit says the
 * item is already used. After that a solid obstacle goes to Break and a trigger to Apply, which
 * picks the effect by kind. Kinds that are used up set beHit, and the shared reset, usually run by
 * a timer, clears it again.
 */
namespace Kerbline.Game.Vehicle;

// What a touch does, kind by kind.
public sealed partial class Item : IContactListener, ITriggerListener
{
    private const float PickUpReturnTime = 2;
    private const float ObstacleFlightTime = 2;
    private const float ObstacleReturnTime = 10;
    private const float GuidePostReturnTime = 0.2f;

    // Shares of the speed at which a car meets an obstacle.
    private const float CarSpeedLoss = 0.1f;
    /// <summary>
    /// With a relative velocity of 20, Break takes 2 off the car and sends the obstacle off at 4.
    /// </summary>
    private const float ObstacleSpeedGain = 0.2f;

    private bool IsLooseObstacle => iType == ItemType.Obstacle && rigid is { IsKinematic: false };

    public void OnContactStart(in Contact contact)
    {
        if (CarOf(contact.Other) is not { } car)
            return;
        PlayHitSound(car);
        car.PlayImpact();
        // The sound and the impact come before this test, so a used item still gives them, but it
        // breaks only once.
        if (beHit)
            return;
        beHit = true;
        if (iType == ItemType.Obstacle)
            Break(car, contact.RelativeVelocity);
    }

    public void OnContactEnd(in Contact contact)
    {
        if (CarOf(contact.Other) is not { } car)
            return;
        // The car is slowed a second time as it parts from the obstacle, by a tenth of the
        // relative velocity at that moment.
        if (IsLooseObstacle)
            Slow(car, contact.RelativeVelocity);
        else if (iType == ItemType.JumpBoard && !car.isAI)
            AudioPlayer.Instance.playSound(XGlobal.GameSound.jumpSound);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (CarOf(other) is not { } car)
            return;
        PlayHitSound(car);
        if (beHit)
            return;
        // These four kinds stay unused, so that every car that enters, and every later entry, is
        // acted on.
        beHit = iType is not (ItemType.EndFlag or ItemType.EndFlagPlus or ItemType.ResetCar or ItemType.SnowManGuide);
        Apply(car, ShareOfStep(other));
    }

    public void OnTriggerExit(Collider other)
    {
        if (CarOf(other) is not { } car)
            return;
        if (iType == ItemType.SpeedUP)
            SpeeUpbyItemExit(car);
        else if (iType == ItemType.GuidePost && beHit && IsPlayers(car))
        {
            MsgFacade.sendMsg(MsgType.HideGuidePost, guidePostType);
            // beHit stays set for this short time, so a re-entry within it does not show the sign
            // again.
            ResetAfter(GuidePostReturnTime);
        }
    }

    private static XCarController? CarOf(Collider collider) => collider.Body?.Node.Get<XCarController>();

    /// <summary>How far through the step just taken the car met this item; all the way where either is not a box.</summary>
    private float ShareOfStep(Collider car) =>
        iCollider is BoxCollider line && car is BoxCollider box && car.Body is { } body
            ? LineCrossing.ShareOfStep(line, box, body.Travel)
            : 1;

    private static bool IsPlayers(XCarController car) => !car.isAI && car == PlayerCar;

    private static void Slow(XCarController car, Vector3 relativeVelocity)
    {
        car.rigid.AngularVelocity = Vector3.Zero;
        car.rigid.Velocity -= CarSpeedLoss * relativeVelocity;
    }

    /// <param name="stepShare">How far through the physics step just taken the car met the item.</param>
    private void Apply(XCarController car, float stepShare)
    {
        switch (iType)
        {
            case ItemType.NitroBlue or ItemType.NitroYellow:
                car.addNitro(nitroVolume, iType, true);
                recycle();
                // The item is hidden by now, so its return needs the tween behind ResetAfter,
                // which runs on regardless.
                ResetAfter(PickUpReturnTime);
                break;
            case ItemType.EndFlag:
                car.updateLap(1, false, stepShare);
                // The lap is read only after updateLap has run, so the banner follows the state
                // this crossing leaves.
                if (!car.isAI)
                    ScheduleNextBanner(car.curLap);
                break;
            case ItemType.EndFlagPlus:
                car.updateLap(1, true, stepShare);
                break;
            case ItemType.SpeedUP:
                SpeeUpbyItemEnter(car);
                ResetAfter(PickUpReturnTime);
                break;
            case ItemType.ResetCar:
                car.resetCar();
                break;
            // No timer is started here: handleMsg clears beHit on StartNewLap, and until then
            // further entries score nothing.
            case ItemType.DriftPoint when !car.isAI && car.IsDrifting:
                GameUI.instance?.addDriftPoint(1);
                break;
            case ItemType.SnowMan when !car.isAI:
                recycle();
                XCarCamera.playSnowManEffect();
                MsgFacade.sendMsg(MsgType.CollideSnowMan);
                break;
            case ItemType.SnowManGuide when !car.isAI && RaceScene.IsSnowManEvent:
                MsgFacade.sendMsg(MsgType.CollideSnowManGuide);
                break;
            case ItemType.GuidePost:
                // Overrides the value set in OnTriggerEnter, so that another car passing does not
                // use up the sign before the player arrives.
                beHit = IsPlayers(car);
                if (beHit)
                    MsgFacade.sendMsg(MsgType.ShowGuidePost, guidePostType);
                break;
        }
    }

    private void Break(XCarController car, Vector3 relativeVelocity)
    {
        if (car == PlayerCar)
        {
            GameUI.instance?.resetTip(GameUI.TipType.CityBreak, true);
            GameUI.instance?.cityBreakCount += 1;
        }
        if (rigid is { IsKinematic: false })
        {
            // Lifts the rotation freeze that reset puts on obstacles, so that this one can tumble;
            // reset puts it back.
            rigid.Constraints = BodyConstraints.None;
            Slow(car, relativeVelocity);
            rigid.Velocity = ObstacleSpeedGain * relativeVelocity;
        }
        // A kinematic obstacle is not thrown but is cleared away as well. The item is hidden 2
        // seconds after the hit and returns 10 seconds later, 12 in all.
        After(ObstacleFlightTime, ClearAway);

        void ClearAway()
        {
            recycle();
            ResetAfter(ObstacleReturnTime);
        }
    }

    private void PlayHitSound(XCarController car)
    {
        if (!string.IsNullOrEmpty(hitCarSndName) && !car.isAI)
            AudioPlayer.Instance.playSound(hitCarSndName, false);
    }
}
