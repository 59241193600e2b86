namespace Kerbline.Game.Vehicle;

// A traffic car sleeps at its spawn point until the leader comes near, and vanishes soon after it is bumped.
public sealed partial class XAICar
{
    private const float HornDistanceSquared = 1200;
    private const float BlinkAfterBumpSeconds = 1;
    private const float VanishAfterBumpSeconds = 2;

    // What a traffic car drives with each time it is put back.
    public float topSpeedKPH = 200;
    public float maxAcc = 5;
    public float maxSteerAngle = 30;

    /// <summary>The leader's distance at which a traffic car wakes, in metres.</summary>
    public float activeDis = 100;

    private Vector3 originPos;
    private bool passbySndPlayed;

    /// <summary>The car drives; false for a traffic car that sleeps.</summary>
    public bool actived { get; private set; }

    public override void resetObstacleCar(bool show)
    {
        actived = false;
        passbySndPlayed = false;
        ResetContacts();
        carEngine.resetFLFlashState(false);
        carEngine.flashCar(false);
        Enabled = show;
        if (show)
            ReturnToSpawnPoint();
        Node.SetActive(show);
    }

    private void ReturnToSpawnPoint()
    {
        Node.Position = originPos;
        carEngine.resetProperty(topSpeedKPH, maxAcc, maxSteerAngle);
        TargetNearestNode();
        resetPos();
        carEngine.readyGo();
        Node.Rotation = Quaternion.Euler(0, Node.EulerAngles.Y, 0);
        rigid.Halt();
    }

    private void FaceOwnDirection() =>
        Node.EulerAngles = Node.EulerAngles with { Y = roadSystem.TrafficYawAt(Node.Position, clockwise) };

    private void checkActived()
    {
        if (
            RaceScene.instance?.rankedCars is not [var leader, ..]
            || Vector3.Distance(leader.Node.Position, Node.Position) >= activeDis
        )
            return;

        resetObstacleCar(true);
        actived = true;
        carEngine.resetFLFlashState(true);
    }

    private void checkPassbySnd(XCarController player)
    {
        if (passbySndPlayed || Vector3.DistanceSquared(player.Node.Position, Node.Position) >= HornDistanceSquared)
            return;

        passbySndPlayed = true;
        CarVoices.Play("Passby_car_horn");
    }

    private void VanishSoon()
    {
        After(BlinkAfterBumpSeconds, () => carEngine.flashCar(true));
        After(VanishAfterBumpSeconds, () => resetObstacleCar(false));
    }
}
