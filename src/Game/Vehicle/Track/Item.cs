namespace Kerbline.Game.Vehicle;

/// <summary>Something on the track that reacts to cars. Most kinds are used up on contact and return by themselves.</summary>
public sealed partial class Item : Component, MsgMediator
{
    public ItemType iType;

    /// <summary>The node's own collider unless set.</summary>
    public Collider? iCollider;
    public float nitroVolume = 20;

    /// <summary>Played when the player's car touches the item.</summary>
    public string? hitCarSndName;

    /// <summary>For how many seconds after a speed pad nitro stays free.</summary>
    public float SpeedUpItemDelayTime = 2;
    public GuidePostType guidePostType;

    /// <summary>Used, and waiting for its reset.</summary>
    public bool beHit;

    private Vector3 originPos;
    private Vector3 originAngle;
    private Vector3 originScale = Vector3.One;
    private Body? rigid;
    private bool useGravity = true;

    public enum ItemType
    {
        NitroBlue,
        Obstacle,
        EndFlag,
        NitroYellow,
        SpeedUP,
        None,
        JumpBoard,
        ResetCar,
        DriftPoint,
        SnowMan,
        SnowManGuide,
        GuidePost,
        EndFlagPlus,
    }

    private static XCarController? PlayerCar => RaceScene.instance?.playerCarEngine.OrNull();

    /// <summary>Puts the item back as it was at the start.</summary>
    public void reset()
    {
        beHit = false;
        (Node.LocalScale, Node.EulerAngles, Node.Position) = (originScale, originAngle, originPos);
        if (rigid is not null)
        {
            rigid.UseGravity = useGravity;
            if (!rigid.IsKinematic)
                rigid.Velocity = rigid.AngularVelocity = Vector3.Zero;
            if (iType == ItemType.Obstacle)
                rigid.Constraints = BodyConstraints.FreezeRotation;
        }
        iCollider?.Enabled = true;
        Node.SetActive(true);
    }

    public void recycle() => Node.SetActive(false);

    public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2)
    {
        if (msgId != MsgType.StartNewLap || iType != ItemType.DriftPoint)
            return;
        beHit = false;
        iCollider?.Enabled = true;
    }

    public void carStartSkill()
    {
        if (PlayerCar is { } car)
            Log.Info($"carStartSkill, deltaY: {car.Node.Position.Y - Node.Position.Y}");
    }

    protected override void OnStart()
    {
        (originScale, originAngle, originPos) = (Node.LocalScale, Node.EulerAngles, Node.Position);
        rigid = Node.Get<Body>();
        useGravity = rigid?.UseGravity ?? true;
        iCollider ??= Node.Get<Collider>();
        if (iType == ItemType.DriftPoint)
            MsgFacade.registorMediator(this);
        reset();
        if (iType == ItemType.EndFlag)
            ScheduleFirstBanner();
    }

    protected override void OnDestroy() => MsgFacade.removeMediator(this);

    /// <summary>A tween, because unlike a wait it goes on while the item is hidden.</summary>
    private void ResetAfter(float seconds) => Tween.Timer(this, seconds, reset);
}
