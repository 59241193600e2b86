/*
 * Sets up and updates the car's materials, lamps, wheels and map marker. SetUpLooks, InitLights,
 * InitMapMarker and calcWheelData prepare them; rotateWheels, Lighting and flashFrontLight then
 * carry the driving state over to the nodes. Lamps come in pairs, of which either may be missing,
 * and are switched through Switch. The spin of the wheels rests on wheelPerimeter, which
 * calcWheelData measures from a rear wheel, so UseWheels has to come before it.
 */
namespace Kerbline.Game.Vehicle;

// Paint, lights, wheels and the dot on the map.
public sealed partial class XCarController
{
    private const float HeadlightFlashSeconds = 0.2f;
    private const float PlainGloss = 0.65f;
    private const float PlayerMarkerHeight = 150;
    private const float RivalMarkerHeight = 130;

    public MeshRenderer bodyRenderer = null!;
    public MeshRenderer? glassRenderer;

    /// <summary>The body parts that take the body's paint.</summary>
    public List<MeshRenderer> colorModRenderers = [];
    public List<MeshRenderer> decalModRenderers = [];

    public Flare? nightLightL;
    public Flare? nightLightR;
    public Flare? brakeLightL;
    public Flare? brakeLightR;
    public Flare? frontLightL;
    public Flare? frontLightR;
    public bool nightLightOn;

    private float wheelRadius;
    /// <summary>
    /// Starts at 1 so that rotateWheels does not divide by zero before calcWheelData has run.
    /// </summary>
    private float wheelPerimeter = 1;
    private float _wheelSpin;
    private bool flFlashing;
    private float flashFLInterval;

    public IEnumerable<MeshRenderer> PaintedSurfaces => colorModRenderers.Prepend(bodyRenderer);
    public IReadOnlyList<MeshRenderer> DecalSurfaces => decalModRenderers;

    /// <summary>Gives a car's dot on the map its colour, and the height that puts the player's over all others.</summary>
    public static void ShowOnMap(Node marker, bool isRival)
    {
        marker.Layer = RaceLayers.Map;
        marker.LocalPosition = Vector3.Up * (isRival ? RivalMarkerHeight : PlayerMarkerHeight);
        marker.Require<MeshRenderer>().OwnMaterial.Color = isRival
            ? XGlobal.XReadOnly.RACER_MAP_COLOR
            : XGlobal.XReadOnly.PLAYER_MAP_COLOR;
    }

    /// <summary>
    /// The set needs at least four children in the order front left, front right, rear left, rear
    /// right; another order would steer the wrong wheels.
    /// </summary>
    public void UseWheels(Node set) =>
        (wheelFL, wheelFR, wheelRL, wheelRR) = (set.Children[0], set.Children[1], set.Children[2], set.Children[3]);

    public void rotateWheels()
    {
        // Distance over perimeter gives turns: at speed 20, a frame of 0.02 s and a perimeter of
        // 2, the wheel makes 0.2 turns, or 72 degrees. The remainder keeps the angle from growing
        // without end.
        _wheelSpin = (_wheelSpin + currentSpeed * Time.Delta / wheelPerimeter * 360) % 360;
        // In a drift the front wheels point where the car is going.
        float yaw =
            IsDrifting ? Scalar.DeltaAngle(Node.EulerAngles.Y, Quaternion.Look(runningForward).EulerAngles.Y)
            : isSteering ? steerAngle
            : 0;
        // The yaw is local to the car, which is why a drift uses the difference between its
        // heading and its direction of travel.
        wheelFL.LocalRotation = wheelFR.LocalRotation = Quaternion.Euler(_wheelSpin, yaw, 0);
        wheelRL.LocalRotation = wheelRR.LocalRotation = Quaternion.Euler(_wheelSpin, 0, 0);
    }

    public void Lighting() => Switch(brakeLightL, brakeLightR, isBraking);

    /// <summary>Starts or ends the flashing of the headlights.</summary>
    public void resetFLFlashState(bool flash)
    {
        flFlashing = flash;
        flashFLInterval = 0;
        Switch(frontLightL, frontLightR, flash);
    }

    /// <summary>Whether paint and glass mirror the scene's own cube map, when it has one, instead of the sky.</summary>
    public void setReflectionProbes(bool st)
    {
        // Null, which leaves the sky, also results when there is no scene or its list is empty.
        CubeMap? reflection = st ? RaceScene.instance?.cubemaps.FirstOrDefault() : null;
        foreach (MeshRenderer? renderer in (ReadOnlySpan<MeshRenderer?>)[bodyRenderer, glassRenderer])
        {
            if (renderer is not null && renderer.Material.Reflection != reflection)
                renderer.OwnMaterial.Reflection = reflection;
        }
    }

    private static void Switch(Flare? left, Flare? right, bool on)
    {
        left?.Node.SetActive(on);
        right?.Node.SetActive(on);
    }

    private void calcWheelData()
    {
        wheelRadius = XWheelSuspension.RadiusOf(wheelRL);
        wheelPerimeter = MathF.Tau * wheelRadius;
    }

    private void SetUpLooks()
    {
        setReflectionProbes(!isAI);
        if (XGlobal.curDeviceType == XGlobal.DeviceType.Android)
            return;

        // Android has left by now with its gloss unchanged; elsewhere the player's car gets full
        // gloss and a reflection object, unless lowAppleDevice is set.
        bool isPolished = !isAI && !XGlobal.lowAppleDevice;
        bodyRenderer.OwnMaterial.Gloss = isPolished ? 1 : PlainGloss;
        if (isPolished)
            Templates.Spawn(XGamePrefabs.instance.carReflection, carBody);
    }

    private void InitLights()
    {
        Switch(nightLightL, nightLightR, nightLightOn);
        Switch(frontLightL, frontLightR, false);
    }

    private void InitMapMarker()
    {
        if (Node.Find("MapCarPoint") is not { } marker)
            return;

        marker.SetActive(!car.obstacleAI);
        ShowOnMap(marker, isAI);
    }

    private void flashFrontLight()
    {
        if (!flFlashing)
            return;

        flashFLInterval += Time.Delta;
        if (flashFLInterval <= HeadlightFlashSeconds)
            return;

        flashFLInterval = 0;
        // The left lamp decides for both, so that a pair stays in step.
        Switch(frontLightL, frontLightR, frontLightL is { Node.IsActive: false });
    }
}
