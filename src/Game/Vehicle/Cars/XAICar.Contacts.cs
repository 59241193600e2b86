namespace Kerbline.Game.Vehicle;

// The computer never crashes by itself: a wall turns it along the road, and another car pushes it aside.
public sealed partial class XAICar : IContactListener
{
    private const float PushedRealSeconds = 0.3f;

    /// <summary>The player is pushing this rival, whose driver lets it happen.</summary>
    public bool hittingByPlayer;

    private bool IsWreck => carEngine.state == XCarController.CarState.AICrash;

    public void OnContactStart(in Contact contact)
    {
        if (!Enabled)
            return;

        if (IsWreck)
            ForgetContacts();
        else if (IsWall(contact))
            HitWall(contact);
        else if (IsCar(contact))
            HitCar(contact);
    }

    public void OnContactStay(in Contact contact)
    {
        if (!Enabled)
            return;

        if (IsWreck)
            ForgetContacts();
        else if (IsWall(contact))
            FollowWall(contact, speedKept: 1);
        else if (IsCar(contact) && !IsEntangled())
        {
            PushOff(contact);
            if (!obstacleAI)
                rigid.AngularVelocity = Vector3.Zero;
        }
    }

    public void OnContactEnd(in Contact contact)
    {
        if (!Enabled)
            return;

        ForgetContacts();
        if (hittingByPlayer)
            After(PushedRealSeconds * Time.Scale, () => hittingByPlayer = false);
        EndContact(contact);
    }

    private void HitWall(in Contact contact)
    {
        rigid.Constraints = BodyConstraints.None;
        FollowWall(contact, HIT_ROAD_SIDE_REDUCE);
        carEngine.RecoverFromHit();
        hittingByPlayer = false;
    }

    private void FollowWall(in Contact contact, float speedKept)
    {
        hittedRoadSide = true;
        Vector3 wall = WallDirection(contact);
        TurnAboutBody(Quaternion.Look(Vector3.Dot(wall, Node.Forward) > 0 ? wall : -wall));
        carEngine.runningForward = Node.Forward;
        checkStayHitRoadSide(contact.RelativeVelocity.LengthSquared());
        rigid.Velocity = carEngine.runningForward * (speedKept * carEngine.currentSpeed);
        rigid.AngularVelocity = Vector3.Zero;
        carEngine.fixRigidVelocityY();
    }

    /// <summary>
    /// Turns the car about the middle of its body, and not about its wheels: a car that lies on its side against a
    /// wall has its wheels at the wall, and stood up about them its body would stand in the wall, whose far side
    /// would then hold it off the road.
    /// </summary>
    private void TurnAboutBody(Quaternion rotation)
    {
        var body = carBody.Child<BoxCollider>("Meshes");
        Vector3 middle = body.Node.ToWorld(body.Center);
        Node.Rotation = rotation;
        Node.Position += middle - body.Node.ToWorld(body.Center);
    }

    private void HitCar(in Contact contact)
    {
        if (!obstacleAI && contact.Other.Body?.Node.Get<XPlayerCar>() is { } player)
        {
            // A fast hit is a knock-down, which the player's body sees to.
            hittingByPlayer = player.carEngine.currentSpeedKPH <= CrashKph || carEngine.flashing;
            if (!hittingByPlayer)
                return;
        }

        BeginCarContact();
        PushOff(contact);
        if (obstacleAI)
            VanishSoon();
        carEngine.RecoverFromHit();
    }

    private void PushOff(in Contact contact)
    {
        carEngine.BounceOff(PushApartVelocity(contact, Node) with { Y = SettlingSpeed });
        carEngine.fixRigidVelocityY();
    }
}
