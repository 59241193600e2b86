/*
 * Stages the opening of an event race as a chain of callbacks. BeginDrivePast starts a drive-past,
 * StepIntroduction moves it in the physics steps, the camera's flight ends it, and a white cut
 * leads on to the next stage. The chain runs through skipEventStartingShow to RollUpToLine and
 * eventStartCountDown, where eventReady stops the steps. Once eventReadyCountDownShowing is set it
 * stays set, and the drive-past stages check it so that none starts or finishes after a skip.
 */
using GameSound = Kerbline.Game.Core.XGlobal.GameSound;

namespace Kerbline.Game.Race;

// What opens an event race: the opponent drives past, then the player, who then rolls up to the line.
public sealed partial class RaceScene
{
    private const float EventStartSoundDelay = 0.3f;
    private const float ReadyDelay = 0.5f;
    private const float RollInMetres = 10;
    private const float RollInSeconds = 5;
    private const float RollInKph = 3.5f;
    private const float RollInPitch = 0.4f;
    private const float HighestPitch = 2;
    private const float PitchRise = 0.2f;
    private const float GhostFadeDelay = 2;
    private const float GhostFadeSeconds = 3;
    private const float GhostAlpha = 0.2f;

    public Spline? eventOpponentStartSpline;
    public Spline? eventMyselfStartSpline;
    public CameraPathEventCallBack? opponentCameraPath;
    public CameraPathEventCallBack? myselfCameraPath;
    public CameraPathEventCallBack? readyCameraPath;

    /// <summary>The km/h that the wheels show during a drive-past.</summary>
    public int eventShowRotateSpeed = 160;

    // Shares of a drive-past's spline a second.
    public float eventOpponentMoveSpeed = 0.1f;
    public float eventMyselfMoveSpeed = 0.1f;

    /// <summary>The event opponent's car: the recorded run's, or the one rival.</summary>
    public Node? eventOpponentCarTrans;
    public bool eventOpponentIsAI = true;

    private Vector3 eventMyselfPos;
    private Vector3 eventMyselfAngle;
    private Vector3 eventOpponentAIPos;
    private Vector3 eventOpponentAIAngle;
    private bool eventReadyCountDownShowing;
    private float engineSoundPitch = 1;
    /// <summary>
    /// Null while no car is being carried, and StepIntroduction and OnLateFrame then move nothing.
    /// </summary>
    private DrivePast? _drivePast;

    /// <summary>Ends the drive-pasts, wherever they are, and rolls the player up to the line.</summary>
    public void skipEventStartingShow()
    {
        Hud?.updateSkipEventStartingBtnState(false);
        // The show's natural end and a skip both come through here, and only the first call goes
        // on.
        if (eventReadyCountDownShowing)
            return;

        eventReadyCountDownShowing = true;
        // Dropped before the cars are placed, or the next step would carry one of them back onto
        // its spline.
        _drivePast = null;
        AudioPlayer.Instance.stopSound(GameSound.SportEngine);
        ReturnOpponentToGrid();
        // The body is let go because the roll-up leaves the car's height to the springs.
        playerCarEngine.rigid.IsKinematic = false;
        playerCarEngine.Node.SetPose(eventMyselfPos, Quaternion.Euler(eventMyselfAngle));
        if (eventOpponentIsAI)
            eventOpponentCarTrans?.Get<Body>()?.IsKinematic = false;
        else
            After(GhostFadeDelay, FadeOpponentToGhost);
        After(ReadyDelay, RollUpToLine);
        roadSystem.showRoadBlock();
    }

    public void eventStartCountDown()
    {
        XCarCamera.instance?.sceneCam.Enabled = true;
        CutTo(null, then: CountDown);

        void CountDown()
        {
            // From the next physics step on, OnPhysicsStep follows the race instead of calling
            // StepIntroduction. The kinematic body holds the car on the line through the
            // countdown.
            eventReady = true;
            playerCarEngine.rigid.IsKinematic = true;
            XCarCamera.instance?.resetCamera(Vector3.Zero, Vector3.Zero);
            PlayerRecord.Instance.updateStartState(true);
            startCountDown(EventStartSoundDelay);
        }
    }

    protected override void OnLateFrame() => _drivePast?.ShowBetweenSteps();

    /// <summary>Hides a change of camera behind a short white flash.</summary>
    private static void CutTo(Action? change, float hold = 0.1f, Action? then = null) =>
        Hud?.showWhiteBgMask(0, 0.1f, change, hold, 0.2f, then);

    private static void ShowSkipButton() => Hud?.updateSkipEventStartingBtnState(true);

    private static void PlayEngine(float pitch)
    {
        AudioPlayer.Instance.setSoundPitch(nameof(GameSound.SportEngine), pitch);
        AudioPlayer.Instance.playSound(GameSound.SportEngine);
    }

    private static void SpinWheels(Node car, float kph)
    {
        XCarController? engine = car.Get<XCarController>();
        // The car is moved by position, so the wheels are given a speed of their own to turn by.
        engine?.currentSpeed = kph * XCarController.KphToSpeed;
        engine?.rotateWheels();
    }

    // The springs keep a car on the road, so only its place on the ground and its heading are set. A ghost has none.
    private static void MoveOverGround(Node car, Vector3 place) =>
        car.Position = car.Get<Body>() is null ? place : place with { Y = car.Position.Y };

    private static void Head(Node car, float yaw) => car.EulerAngles = car.EulerAngles with { Y = yaw };

    private static void Halt(Node car)
    {
        // A kinematic body is left alone, and a ghost has no body to stop.
        if (car.Get<Body>() is { IsKinematic: false } body)
            body.Halt();
    }

    private void eventOpponentShowingStart()
    {
        if (eventReadyCountDownShowing)
            return;

        // Stays off until eventStartCountDown, so that the fly-through cameras give the picture.
        XCarCamera.instance?.sceneCam.Enabled = false;
        AudioPlayer.Instance.playMusic(XGlobal.GameMusic.BGM_Event_Start);
        BeginDrivePast(
            eventOpponentCarTrans,
            eventOpponentStartSpline,
            eventOpponentMoveSpeed,
            opponentCameraPath,
            eventOpponentShowingEnd
        );
    }

    private void eventOpponentShowingEnd()
    {
        if (!EndDrivePast(opponentCameraPath))
            return;

        // Holds the opponent still during the cut; skipEventStartingShow lets its body go again.
        eventOpponentCarTrans?.Get<Body>()?.IsKinematic = true;
        CutTo(eventMyselfShowingStart, then: ShowSkipButton);
    }

    private void eventMyselfShowingStart()
    {
        opponentCameraPath?.PutAway();
        // The player may skip while the flash is still running. The opponent goes back to the grid
        // either way, but the flag then keeps a second drive-past from starting.
        ReturnOpponentToGrid();
        if (!eventReadyCountDownShowing)
            BeginDrivePast(
                playerCarEngine.Node,
                eventMyselfStartSpline,
                eventMyselfMoveSpeed,
                myselfCameraPath,
                eventMyselfShowingEnd
            );
    }

    private void eventMyselfShowingEnd()
    {
        if (EndDrivePast(myselfCameraPath))
            CutTo(skipEventStartingShow, hold: ReadyDelay);
    }

    private void BeginDrivePast(Node? car, Spline? way, float speed, CameraPathEventCallBack? camera, Action ended)
    {
        // Without a car or a spline the stage counts as finished at once, so the show moves on to
        // the next.
        if (car is null || way is null)
        {
            ended();
            return;
        }

        _drivePast = new DrivePast(car, way, speed);
        car.Get<Body>()?.IsKinematic = false;
        car.SetPose(way.PositionAt(0), way.RotationAt(0));
        // The end of the camera's flight ends the drive-past, not the car's arrival at the end of
        // its spline.
        camera?.startShowCameraPath(car, ended);
        PlayEngine(engineSoundPitch = 1);
    }

    /// <summary>Holds the camera's last picture until the cut. False if the player has skipped ahead meanwhile.</summary>
    private bool EndDrivePast(CameraPathEventCallBack? camera)
    {
        if (eventReadyCountDownShowing)
            return false;

        _drivePast = null;
        // cameraPathComplete switches the node off before it calls back, so it is switched on
        // again here.
        camera?.Node.SetActive(true);
        Hud?.updateSkipEventStartingBtnState(false);
        return true;
    }

    private void StepIntroduction()
    {
        if (eventReadyCountDownShowing)
            SpinWheels(playerCarEngine.Node, RollInKph);
        if (_drivePast is not { } pass)
            return;

        pass.Advance();
        SpinWheels(pass.Car, eventShowRotateSpeed);
        // Each step closes a small part of the gap to the highest pitch, about 18 percent of it in
        // a second: from 1 the sound reaches roughly 1.18 after one second and 1.63 after five.
        engineSoundPitch = float.Lerp(engineSoundPitch, HighestPitch, Time.PhysicsStep * PitchRise);
        AudioPlayer.Instance.setSoundPitch(nameof(GameSound.SportEngine), engineSoundPitch);
    }

    private void ReturnOpponentToGrid()
    {
        if (eventOpponentIsAI)
            eventOpponentCarTrans?.SetPose(eventOpponentAIPos, Quaternion.Euler(eventOpponentAIAngle));
        else
            PlayerRecord.Instance.setOpponentCarToStartPos();
    }

    private void RollUpToLine()
    {
        // The opponent's body was released half a second ago, so its heading is set again and its
        // speed taken away. A recorded opponent is left to PlayerRecord.
        if (eventOpponentIsAI && eventOpponentCarTrans is { } opponent)
        {
            Head(opponent, eventOpponentAIAngle.Y);
            Halt(opponent);
        }
        opponentCameraPath?.PutAway();
        myselfCameraPath?.PutAway();

        Node car = playerCarEngine.Node;
        // No callback is passed, since Arrive puts this camera away. Without an opponent it
        // circles the player's car.
        readyCameraPath?.startShowCameraPath(eventOpponentCarTrans ?? car, null);
        // The heading comes before the step back, because Forward depends on it. The assignment
        // below then gives from the point ten metres further back, and the tween covers the way to
        // the grid place in five seconds.
        Head(car, eventMyselfAngle.Y);
        Vector3 from = car.Position -= car.Forward * RollInMetres;
        Halt(car);
        AudioPlayer.Instance.playSound(GameSound.LoadingComplete);
        After(ReadyDelay, () => PlayEngine(RollInPitch));
        Tween
            .Run(this, RollInSeconds, share => MoveOverGround(car, Vector3.Lerp(from, eventMyselfPos, share)))
            .Then(Arrive);

        void Arrive()
        {
            Halt(car);
            readyCameraPath?.PutAway();
            AudioPlayer.Instance.stopSound(GameSound.SportEngine);
            eventStartCountDown();
        }
    }

    private void FadeOpponentToGhost()
    {
        PlayerRecord recorder = PlayerRecord.Instance;
        // Without a ghost there is nothing to fade. Otherwise its own paint goes from alpha 1 to
        // 0.2 over three seconds.
        if (recorder.Ghost is not { Paint: var paint })
            return;

        recorder.setOpponentCarShader(paint);
        Tween.Value(
            this,
            1,
            GhostAlpha,
            GhostFadeSeconds,
            alpha => recorder.updateOpponentCarColor(paint.WithAlpha(alpha))
        );
    }

    /// <summary>A car being carried along a spline.</summary>
    private sealed class DrivePast(Node car, Spline way, float speed)
    {
        /// <summary>
        /// The share of the spline covered so far. At a speed of 0.1 a step of 0.02 s adds 0.002,
        /// so the whole spline takes ten seconds.
        /// </summary>
        private float _passed;

        public Node Car => car;

        public void Advance()
        {
            _passed += Time.PhysicsStep * speed;
            Carry(_passed);
        }

        /// <summary>Physics shows a car between its steps, but it knows nothing of a ghost.</summary>
        public void ShowBetweenSteps()
        {
            // Only the shown place runs ahead: with 0.3 passed, a speed of 0.1, a step of 0.02 s
            // and a blend of 0.5 the ghost appears at 0.301, while _passed stays unchanged.
            if (car.Get<Body>() is null)
                Carry(_passed + Time.StepBlend * Time.PhysicsStep * speed);
        }

        private void Carry(float share)
        {
            MoveOverGround(car, way.PositionAt(share));
            Head(car, way.RotationAt(share).EulerAngles.Y);
        }
    }
}
