namespace Kerbline.Game.Garage;

// The garage's camera, and the blur that pushes the showroom into the background.
public sealed partial class GarageScene
{
    private const float CameraMoveTime = 0.2f;
    private const float BlurFadeTime = 0.2f;
    private const float BlurTapLock = 0.1f;

    public readonly GarageCameraSet normalCam = new(new(-0.4f, 1.3f, -4.3f), new(5.5f, 0, 0));
    public readonly GarageCameraSet upgradeCarCam = new(new(-0.75f, 1, -4.1f), new(9.5f, 0, 0));
    public readonly GarageCameraSet eventRacingCam = new(new(0, 1.6f, -5), new(7, 0, 0));
    public readonly GarageCameraSet eventBattleCam = new(new(0, 1.4f, -6.2f), new(3, 0, 0));
    public readonly GarageCameraSet eventCasinoCam = new(new(0, 1.4f, -5.6f), new(3.5f, 0, 0));
    private readonly UIEventBattle.PosAngleSet norCaSet = new(Vector3.Zero, Vector3.Zero);

    private readonly float _wideFieldOfView;
    private Routine? _tapLock;

    private bool TakesTaps => !_blurMask.IsActive;

    public void setCamera(GarageCameraSet? cameraSet) => cameraSet?.Move(Maincam.Node, CameraMoveTime);

    /// <summary>Blurs the showroom for a page or popup in front of it; clicks wait for the change to begin.</summary>
    public void setUIBlurBg(bool blur)
    {
        if (blur == BlurBG.IsActive)
            return;

        BlurBG.SetActive(blur);
        Tween.KillAll(BlurBG);
        Tween.Value(BlurBG, Display.Blur, blur ? 1 : 0, BlurFadeTime, amount => Display.Blur = amount);

        Stop(_tapLock);
        _blurMask.SetActive(blur);
        if (blur)
            _tapLock = After(BlurTapLock, () => _blurMask.SetActive(false));
    }

    /// <summary>A narrow window sees more floor and ceiling instead of less car, as the interface gains height too.</summary>
    protected override void OnLateFrame()
    {
        float halfHeight =
            MathF.Tan(float.DegreesToRadians(_wideFieldOfView) / 2) * Gui.Screen.Height / Gui.ReferenceSize.Y;
        Maincam.FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(halfHeight));
    }

    protected override void OnDisable()
    {
        Tween.KillAll(BlurBG);
        Display.Blur = 0;
    }

    /// <summary>A place for the garage's camera, in its rig.</summary>
    public record GarageCameraSet(Vector3 localPos, Vector3 localAngle)
    {
        public void Move(Node camera, float seconds)
        {
            Tween.KillAll(camera);
            camera.MoveLocalTo(localPos, seconds);
            camera.RotateLocalTo(Quaternion.Euler(localAngle), seconds);
        }
    }
}
