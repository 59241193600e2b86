namespace Kerbline.Game.Vehicle;

// Putting the car back on the road, and the blinking that protects it there.
public sealed partial class XCarController
{
    private const float BlinkSeconds = 2;
    private const float BlinkInterval = 0.15f;
    private const float RespawnHeight = 0.1f;

    /// <summary>The car blinks, and other cars pass through it.</summary>
    public bool flashing;
    public Node shadow = null!;

    private readonly List<Visual> carAllRenders = [];
    private float flashTime;
    private float flashInterval;
    private bool bodyCorrected = true;
    private bool bodyCorrecting;

    /// <summary>Raised when the car has been put back on the road.</summary>
    public event Action? Respawned;

    /// <summary>Puts the car back at the path node before its target, facing along the race.</summary>
    public void resetCar()
    {
        AbandonFlight();
        flashCar(true);
        SetState(CarState.Run);
        setNitroState(NosState.None, true);
        resetControl();
        if (!isAI)
            ClearWallLock();

        curTargetIdx = roadSystem.GetPrevIndex(curTargetIdx);
        Node.SetPose(TargetPosition + Vector3.Up * RespawnHeight, RaceDirectionAt(TargetPosition));
        if (car.IsRunning)
            car.resetPos();
        carBody.LocalRotation = Quaternion.Identity;

        // A rolling start at a good quarter of the top speed; the player, who has to find their bearings, gets half.
        float speed = originTopSpeed_ * KphToSpeed * (isAI ? 1 : 0.5f);
        rigid.Velocity = (runningForward * speed) with { Y = 0.1f };
        rigid.AngularVelocity = Vector3.Zero;
        _shove = Vector3.Zero;
        isBraking = false;
        Lighting();
        Respawned?.Invoke();
    }

    public void flashCar(bool flashState)
    {
        if (flashState && (GuideItem.forceGuiding || !GameUI.isReady))
            return;

        flashing = flashState;
        flashTime = BlinkSeconds;
        flashInterval = BlinkInterval;
        updateRenderState(!flashState);
        carBody.Child("Meshes").Layer = flashState ? RaceLayers.Flash : RaceLayers.Vehicle;
    }

    public void updateRenderState(bool st)
    {
        foreach (Visual visual in carAllRenders)
            visual.Enabled = st;
        shadow.SetActive(st);
    }

    /// <summary>Levels the visible body after a trick.</summary>
    public void correctCarBody()
    {
        if (isAI)
            carBody.LocalRotation = Quaternion.Identity;
        if (isAI || bodyCorrected || bodyCorrecting)
            return;

        bodyCorrecting = true;
        Tween.KillAll(carBody);
        carBody.RotateLocalTo(Quaternion.Identity, 1).Then(() => (bodyCorrected, bodyCorrecting) = (true, false));
    }

    private Quaternion RaceDirectionAt(Vector3 point) => Quaternion.Euler(0, roadSystem.RaceAnglesAt(point).Y, 0);

    private void checkRenders(Node node) => carAllRenders.AddRange(node.GetAllInChildren<Visual>());

    private void AdvanceBlinking()
    {
        if (!flashing)
            return;

        flashTime -= Step;
        if (flashTime < 0)
        {
            flashCar(false);
            return;
        }

        flashInterval -= Step;
        if (flashInterval >= 0)
            return;

        flashInterval = BlinkInterval;
        updateRenderState(!shadow.IsActive);
    }
}
