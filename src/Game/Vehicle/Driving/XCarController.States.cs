/*
 * Moves one car between its driving, trick and crash states. Changes go through SetState, which
 * raises the event, stores the state, does the shared steps and then calls the entry method, if
 * there is one. A player's crash is a chain: PlayerCrash slows time, its timer sets
 * PlayerCrashOver, and that state's timer calls EndCrash. A knock-down also slows time but ends in
 * Run, while AICrash leaves the time scale alone. Time.Scale is not kept per car, so EndCrash and
 * EndKnockDown must set it back to 1.
 */
namespace Kerbline.Game.Vehicle;

// The state machine, with the two slow-motion crashes. Their timers are keyed by the body, so each cancels the last.
public sealed partial class XCarController
{
    private const float CrashTimeScale = 0.1f;
    private const float CrashOverTimeScale = 0.5f;
    private const float CrashRealSeconds = 2;
    private const float CrashOverRealSeconds = 1;
    /// <summary>
    /// Also the wait before a wrecked rival explodes, so a change here moves both.
    /// </summary>
    private const float KnockDownRealSeconds = 1.5f;
    private const float WreckRealSeconds = 30;
    private const float KnockDownReaim = 0.7f;
    private const string WrongWayAlarm = "sfx_countdown_warning_loop";

    private static readonly string[] KnockDownSounds = ["zhuang1", "zhuang2", "zhuang3"];
    private static readonly string[] ExplosionSounds = ["bomb1", "bomb2", "bomb3"];

    public delegate void StateChangeDelegate(CarState state);

    /// <summary>Raised before a different state is stored.</summary>
    public event StateChangeDelegate? OnStateChanged;

    /// <summary>
    /// Empty comes first and is thus the starting state, in which SetState(Empty) does nothing.
    /// </summary>
    public enum CarState
    {
        /// <summary>No throttle, or in the air.</summary>
        Empty,
        Run,
        Reverse,
        Drift,

        /// <summary>Swinging back out of a drift.</summary>
        DriftOver,
        BarrelRool,
        FlatSpin,
        PlayerCrash,
        PlayerCrashOver,

        /// <summary>The player has knocked a rival down.</summary>
        PlayerDestroyAI,

        /// <summary>A rival that the player has knocked down.</summary>
        AICrash,
    }

    public CarState state { get; private set; }

    /// <summary>The car's motion is left to the physics.</summary>
    public bool IsInCrash => IsWrecked || state == CarState.PlayerDestroyAI;

    /// <summary>
    /// Leaves out PlayerDestroyAI, so steering still reads the input during a knock-down but stops
    /// in a real crash.
    /// </summary>
    private bool IsWrecked => state is CarState.PlayerCrash or CarState.PlayerCrashOver or CarState.AICrash;

    public void SetState(CarState st)
    {
        // Entry work runs once per stay: a second knock-down during the first adds no nitro, no
        // count and no new timer.
        if (st == state)
            return;

        // Listeners get the new state as the argument, while the state property still holds the
        // old one.
        OnStateChanged?.Invoke(st);
        (CarState left, state) = (state, st);
        if (!IsDrifting)
            skidSound?.Stop();
        if (IsInCrash)
        {
            // Must come before the switch, whose entry methods start new timers on the same body;
            // killing later would cancel those too.
            Tween.KillAll(rigid);
            rigid.Constraints = BodyConstraints.None;
        }

        // DriftOver, BarrelRool and FlatSpin have no case, so they get only the shared steps
        // above.
        switch (st)
        {
            case CarState.Empty:
                correctCarBody();
                break;
            case CarState.Run:
                EnterRun(left);
                break;
            case CarState.Reverse:
                setNitroState(NosState.None, false);
                break;
            case CarState.Drift:
                InitialDrift(left);
                break;
            case CarState.PlayerCrash:
                EnterCrash();
                break;
            case CarState.PlayerCrashOver:
                EnterCrashOver();
                break;
            case CarState.PlayerDestroyAI:
                EnterKnockDown();
                break;
            case CarState.AICrash:
                EnterWreck();
                break;
        }
    }

    private static void ShowRaceDisplays(bool show)
    {
        GameUI.instance?.setUICamState(show);
        RaceScene.instance?.setMapCamState(show);
    }

    /// <summary>Runs an action after what will be some real seconds at the present time scale.</summary>
    private void CrashTimer(float realSeconds, Action done) => // A crash begins in a frame that was timed at full speed, and would use up much of so short a timer.
        Tween.Timer(rigid, realSeconds * Time.Scale, done).Delayed(Time.InPhysicsStep ? Time.RealDelta : 0);

    private void EnterRun(CarState left)
    {
        Hud?.resetTip(GameUI.TipType.DriftDis, false);
        drawRunFire(true, false, NosState.None);
        rigid.AngularVelocity = Vector3.Zero;
        correctCarBody();
        // Only tricks and player crashes drop the held controls; a return from a drift or a
        // knock-down keeps them, so the player can steer on without a new press.
        if (left is CarState.BarrelRool or CarState.FlatSpin or CarState.PlayerCrash or CarState.PlayerCrashOver)
            resetControl();
    }

    private void EnterCrash()
    {
        DropControls();
        CarVoices.Play("sfx_crash_impact_big_3");
        flashCar(false);
        setNitroState(NosState.None, true);
        XCarCamera.instance?.playerCrashStart();
        ShowRaceDisplays(false);
        // Set before the timer, which multiplies by the present scale: 2 real seconds at 0.1 make
        // a timer of 0.2. At full scale it would be 2, and last some 20 real seconds.
        Time.Scale = CrashTimeScale;
        CrashTimer(CrashRealSeconds, () => SetState(CarState.PlayerCrashOver));
    }

    private void EnterCrashOver()
    {
        DropControls();
        XCarCamera.instance?.playerCrashOver();
        Time.Scale = CrashOverTimeScale;
        CrashTimer(CrashOverRealSeconds, EndCrash);
    }

    /// <summary>
    /// Runs at both crash stages, since the player may press a control again during the first. Gas
    /// and nitro inputs are not released here.
    /// </summary>
    private void DropControls()
    {
        resetControl();
        AudioPlayer.instance?.stopSound(WrongWayAlarm);
        GameUI.instance?.updateReverseState(false);
    }

    private void EndCrash()
    {
        Time.Scale = 1;
        resetCar();
        // Once the level is complete the displays stay hidden, as EnterCrash left them.
        if (!GameUI.levelComplete)
            ShowRaceDisplays(true);
        correctCarBody();
    }

    private void EnterKnockDown()
    {
        CarVoices.PlayOneOf(KnockDownSounds);
        addNitro(XGlobal.instance.crashAIAddNitro, Item.ItemType.None, true);
        Time.Scale = CrashTimeScale;
        CrashTimer(KnockDownRealSeconds, EndKnockDown);
        Hud?.knockDownCount += 1;
        Hud?.resetTip(GameUI.TipType.KnockDown, true);
    }

    private void EndKnockDown()
    {
        Time.Scale = 1;
        // Reached from PlayerDestroyAI, so EnterRun stops the spin but keeps the controls. The
        // body is aimed only afterwards.
        SetState(CarState.Run);
        XCarCamera.instance?.destroyAIOver();
        correctCarBody();
        // Turns about 70% of the way to the target: a car 20 degrees off is left roughly 6 degrees
        // off.
        Node.Rotation = Quaternion.Lerp(Node.Rotation, Quaternion.Look(TargetPosition - Node.Position), KnockDownReaim);
        XGlobal.instance.CountMission(XGameConfigs.MissionType.TotalKnockDownCar);
    }

    private void EnterWreck()
    {
        // Both timers start after SetState has cleared the old ones, and neither cancels the
        // other. Their lengths are fixed at the scale of this moment, so a later change of scale
        // alters the real wait.
        CrashTimer(KnockDownRealSeconds, Explode);
        CrashTimer(WreckRealSeconds, resetCar);
    }

    private void Explode()
    {
        car.showFxExplosion();
        CarVoices.PlayOneOf(ExplosionSounds);
        XCarCamera.instance?.shakeCam(Vector3.One, 0.2f);
    }
}
