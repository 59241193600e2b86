namespace Kerbline.Game.Vehicle;

/// <summary>
/// The arcade driving model of one car. Physics keeps gravity, contacts and the wheel springs; each step this model
/// picks one signed speed and sends the car along <see cref="runningForward"/> with it. It never runs by itself: the
/// car's <see cref="XCar"/> steps it. Speeds are in m/s unless named KPH, and angles in degrees.
/// </summary>
public sealed partial class XCarController : Component, ICarModel
{
    public const float KphToSpeed = 0.2777778f;
    public const float SpeedToKph = 3.6f;

    private const float Step = Time.PhysicsStep;
    private const float FreezeDelay = 1;
    private const float TutorialDriftSteerRate = 2;

    // The car's parts, wired up by its template before it comes to life.
    public Node frontRotateCenter = null!;
    public Node backRotateCenter = null!;

    /// <summary>Marks the centre of mass at first, and from then on the pivot that the car turns about.</summary>
    public Node COM = null!;
    public Node speedBarPos = null!;
    public Node wheelFL = null!;
    public Node wheelFR = null!;
    public Node wheelRL = null!;
    public Node wheelRR = null!;
    public XWheelSuspension suspensionFL = null!;
    public XWheelSuspension suspensionFR = null!;
    public XWheelSuspension suspensionRL = null!;
    public XWheelSuspension suspensionRR = null!;

    // Set by the race before the car's first frame.
    public string carName = "";
    public XGameConfigs.CarRange carRange = XGameConfigs.CarRange.A;
    public string playerName = "You";
    public float topSpeedKPH = 300;
    public float maxAcceleration = 15;
    public float maxSteerAngle = 17;
    public bool isAI;
    public bool autoGas = true;

    public XCarInput? inputSteerL;
    public XCarInput? inputSteerR;
    public XCarInput? inputGas;
    public XCarInput? inputBrake;
    public XCarInput? inputNitro;

    /// <summary>Whoever drives: the player's body or the rival driver.</summary>
    public XCar car = null!;
    public Body rigid = null!;

    /// <summary>The visible body, which tricks turn without turning the car.</summary>
    public Node carBody = null!;

    private XWheelSuspension[] _suspensions = [];
    private Routine? _startFreeze;

    public Node trans => Node;

    public XRoadSystem roadSystem =>
        field ??= XRoadSystem.instance ?? throw new InvalidOperationException("A car needs a track.");

    public float topSpeed => originTopSpeed_ + currentNitroSpeed + extraSpeed;

    /// <summary>The display to report to: the race's for the player's car, none for any other.</summary>
    private GameUI? Hud => isAI ? null : GameUI.instance;

    protected override void OnCreate()
    {
        rigid = Node.Require<Body>();
        carBody = Node.Child("CarBody");
        shadow = carBody.Child("Shadow");
        _suspensions = [suspensionFL, suspensionFR, suspensionRL, suspensionRR];
        checkRenders(Node);
        CreatePickUpFlashes();
    }

    protected override void OnStart()
    {
        shadow.SetActive(true);
        rigid.CenterOfMass = COM.LocalPosition;
        wheelBase = Vector3.Distance(frontRotateCenter.Position, backRotateCenter.Position);
        steerAngleMaxLimit = maxSteerAngle;
        originTopSpeed_ = topSpeedKPH * KphToSpeed;
        runningForward = Node.Forward;
        calcWheelData();
        CreateSounds();
        CreateTyreSmoke();
        SetUpLooks();
        CreateExhausts();

        // Rivals drift with the rate of the player's car, which keeps the corners fair.
        driftSteerRate = LocalDB.hasInnerGameForceGuide
            ? TutorialDriftSteerRate
            : XGameConfigs.instance.cars[LocalDB.curCarIdx].driftSteerRate;
        init();
        Enabled = false;
    }

    public void init()
    {
        InitNitro();
        initState();
        _startFreeze = After(FreezeDelay, FreezeForStart);
        InitLights();
        InitMapMarker();

        ReadOnlySpan<Node> wheels = [wheelFL, wheelFR, wheelRL, wheelRR];
        for (int i = 0; i < wheels.Length; i++)
        {
            _suspensions[i].init(reduceMass: false, isAI);
            _suspensions[i].initSuspension(wheels[i]);
        }
    }

    public void initState()
    {
        curDriftDis = 0;
        _shove = Vector3.Zero;
        safeDriveTime = 0;
        eliminated = false;
        Fx();
        Lighting();
        flashCar(false);
    }

    /// <summary>Lets the car go: at the start of the race, and whenever a traffic car is put back.</summary>
    public void readyGo()
    {
        Stop(_startFreeze);
        rigid.IsKinematic = false;
        autoGas = true;
        car.Enabled = true;
        initState();
        SetState(CarState.Run);

        if (!isAI)
            After(showRankDelay, () => showRankDelay = 0);
        if (car.obstacleAI)
            return;

        if (isAI)
            After(Rng.Range(0.5f, 3f), () => setNitroState(NosState.Step1, false));
        showStartSmoke();
    }

    /// <summary>The work of one frame.</summary>
    public void UpdateFrame()
    {
        flashFrontLight();
        if (!isAI)
            UpdateSpeedStreaks();
    }

    /// <summary>The work of one physics step. The order matters: a drift starts on a brake that is not yet read.</summary>
    public void UpdatePhysics()
    {
        accExtend = 0;
        MeasureMotion();
        updateRotCenter();
        carAngle = calcCarAngle();
        steering();
        checkDrift();
        ReadBrake();
        driving();
        UpdateEngineSound();
        Fx();
        CheckException();
        CheckControl();
        AdvanceCatchUp();
    }

    public void resetProperty(float maxSpeedKPH, float maxAcc, float maxSteerAngle)
    {
        maxAcceleration = maxAcc;
        steerAngleMaxLimit = maxSteerAngle;
        originTopSpeed_ = maxSpeedKPH * KphToSpeed;
    }

    private void FreezeForStart()
    {
        rigid.Halt();
        rigid.IsKinematic = true;
        autoGas = false;
        car.Enabled = car.obstacleAI;
    }
}
