using CarState = Kerbline.Game.Vehicle.XCarController.CarState;
using NosState = Kerbline.Game.Vehicle.XCarController.NosState;

namespace Kerbline.Game.Vehicle;

/// <summary>The chase camera: a rig that follows the player's car, with the scene's camera and the gauge's below it.</summary>
public sealed partial class XCarCamera : Component
{
    private const float WidestViewSpeed = 50;
    private const float FovLagSeconds = 0.3f;
    private const float FollowsMotionFromSpeed = 2;
    private const float DriftFollowsMotion = 0.3f;
    private const float FixedPitch = 9.5f;
    private const float WallClearance = 0.6f;

    /// <summary>The followed car; the player's unless another is given.</summary>
    public XCarController? carEngine;

    /// <summary>The views that the player chooses from, by <see cref="CameraMode"/>.</summary>
    public CameraSet[] cameraModeSet = [];
    public CameraSet[] playerCrashSet = [];
    public CameraSet[] leftAICrashSet = [];
    public CameraSet[] rightAICrashSet = [];
    public CameraSet[] frontAICrashSet = [];
    public CameraSet[] backAICrashSet = [];

    private Camera speedBarCam = null!;
    private XCarController? _heardCar;
    private CameraSet curSet = new();
    private float curDis;
    private float curFovVelocity;

    /// <summary>How far the rig has turned to look at the car from beside it; taken for yaw, it would send it orbiting.</summary>
    private float _sideAngle;

    public enum CameraMode
    {
        Mode1,
        Mode2,

        /// <summary>Keeps a fixed pitch instead of looking at the car.</summary>
        Mode3,
    }

    public static XCarCamera? instance
    {
        get => field.OrNull();
        private set;
    }

    public Node trans => Node;
    public Camera sceneCam { get; private set; } = null!;
    public CameraMode curMode { get; private set; }

    public static CameraMode intToMode(int mode) => mode == 1 ? CameraMode.Mode2 : CameraMode.Mode1;

    public Camera getMainCamera() => sceneCam;

    public void updateModeSet(int mode) => updateModeSet(intToMode(mode));

    public void updateModeSet(CameraMode mode) => Use(mode, cameraModeSet[(int)mode]);

    /// <summary>Switches to the other view and saves the choice.</summary>
    public void changeCamMode()
    {
        updateModeSet(curMode == CameraMode.Mode1 ? CameraMode.Mode2 : CameraMode.Mode1);
        LocalDB.updateCamMode((int)curMode);
    }

    public void destroyAIStart(CameraSet[] camSets) => UseOneOf(camSets);

    public void destroyAIOver() => updateModeSet(LocalDB.camMode);

    public void resetCamera(Vector3 localPos, Vector3 localAngle) =>
        (sceneCam.Node.LocalPosition, sceneCam.Node.LocalEulerAngles) = (localPos, localAngle);

    public void updateSpeedBarCam(bool show) => speedBarCam.Node.SetActive(show);

    protected override void OnCreate()
    {
        instance = this;
        sceneCam = Node.Child<Camera>("SceneCamera");
        speedBarCam = Node.Child<Camera>("SpeedBarCamera");
        if (cameraModeSet.Length == 0)
            cameraModeSet = [new(), new(), new()];
        Templates.Spawn(XGamePrefabs.instance.gameAudio, Node);
    }

    protected override void OnStart()
    {
        updateModeSet(LocalDB.camMode);
        SetUpEffects();
        FindCar();
    }

    protected override void OnFrame()
    {
        if (FindCar() is not { } car || !GameUI.isReady)
            return;

        float fov = Scalar.Lerp(curSet.minimumFOV, curSet.maximumFOV, car.rigid.Velocity.Length() / WidestViewSpeed);
        fov += curSet.nitroFOV * (int)car.nitroState;
        sceneCam.FieldOfView = Scalar.SmoothDamp(
            sceneCam.FieldOfView,
            fov,
            ref curFovVelocity,
            FovLagSeconds,
            Time.Delta
        );
        speedBarCam.FieldOfView = sceneCam.FieldOfView;
        UpdateLensDirt();
    }

    protected override void OnLateFrame()
    {
        if (carEngine.OrNull() is not { } car || !GameUI.isReady)
            return;

        // The tutorial slows time almost to a stop, and the camera still has to get where it is going.
        float seconds = GuideItem.forceGuiding && Time.Delta < 0.01f ? 0.03f : Time.Delta;
        Vector3 target = car.Node.Position;
        float yaw = Scalar.LerpAngle(
            Node.EulerAngles.Y - _sideAngle,
            YawToFollow(car),
            curSet.rotationFollowSpeed * seconds
        );
        float height = Scalar.Lerp(Node.Position.Y, target.Y + curSet.height, curSet.heightFollowSpeed * seconds);
        (float distance, float rate) = curSet.DistanceFor(car.nitroState);
        curDis = Scalar.Lerp(curDis, distance, rate * seconds);

        float sideways = car.state == CarState.PlayerDestroyAI ? curSet.xDis : 0;
        Vector3 offset = Quaternion.Euler(0, yaw, 0) * new Vector3(sideways, 0, curDis);
        Node.Position = InsideWalls((target - offset) with { Y = height }, car);
        if (curMode == CameraMode.Mode3)
            Node.Rotation = Quaternion.Euler(FixedPitch, yaw, 0);
        else
            Node.LookAt(target + Vector3.Up * curSet.heightOffset);
        _sideAngle = Scalar.DeltaAngle(yaw, Node.EulerAngles.Y);
    }

    /// <summary>Slides a viewpoint back onto the road, since a barrier or a tunnel's side would hide the car.</summary>
    private static Vector3 InsideWalls(Vector3 eye, XCarController car)
    {
        Vector3 from = car.Node.Position with { Y = eye.Y };
        Vector3 across = Vector3.Cross(Vector3.Up, car.runningForward).Normalized;
        Vector3 reach = eye - from + across * MathF.CopySign(WallClearance, Vector3.Dot(eye - from, across));
        return PhysicsWorld.Raycast(from, reach.Normalized, reach.Length(), 1 << RaceLayers.Wall, out RayHit wall)
            ? eye + wall.Normal * Vector3.Dot(wall.Point - (from + reach), wall.Normal)
            : eye;
    }

    private static float YawToFollow(XCarController car)
    {
        Quaternion heading = car.Node.Rotation;
        Vector3 motion = car.rigid.Velocity.Flat;
        if (car.state == CarState.Reverse || motion.Length() <= FollowsMotionFromSpeed)
            return heading.EulerAngles.Y;

        return Quaternion.Mix(heading, Quaternion.Look(motion), car.IsDrifting ? DriftFollowsMotion : 1).EulerAngles.Y;
    }

    /// <summary>The race may place the player's car before or after the camera's first frame.</summary>
    private XCarController? FindCar()
    {
        carEngine ??= RaceScene.instance?.playerCarEngine;
        if (carEngine != _heardCar)
        {
            _heardCar?.OnNosStateChanged -= OnNosStateChanged;
            carEngine?.OnNosStateChanged += OnNosStateChanged;
            _heardCar = carEngine;
        }
        return carEngine.OrNull();
    }

    private void UseOneOf(CameraSet[] views)
    {
        if (views.Length > 0)
            Use(CameraMode.Mode1, Rng.Pick(views));
    }

    private void Use(CameraMode mode, CameraSet view) => (curMode, curSet, curDis) = (mode, view, view.distance);

    /// <summary>One view of the car. Lengths are in metres, fields of view in degrees, speeds in shares a second.</summary>
    public sealed record CameraSet
    {
        public float distance = 6;
        public float height = 2.5f;

        /// <summary>How far above the car the camera looks.</summary>
        public float heightOffset = 1.5f;
        public float heightFollowSpeed = 10;
        public float rotationFollowSpeed = 2.5f;
        public float minimumFOV = 50;
        public float maximumFOV = 55;

        /// <summary>What each nitro stage adds to the field of view.</summary>
        public float nitroFOV;
        public float nitro1Distance = 6.5f;
        public float nitro1DisSpeed = 4;
        public float nitro2Distance = 7;
        public float nitro2DisSpeed = 5;

        /// <summary>How far to the left the camera stands during a knock-down.</summary>
        public float xDis = 5;

        internal (float Distance, float Rate) DistanceFor(NosState stage) =>
            stage switch
            {
                NosState.Step1 => (nitro1Distance, nitro1DisSpeed),
                NosState.Step2 => (nitro2Distance, nitro2DisSpeed),
                _ => (distance, nitro1DisSpeed),
            };
    }
}
