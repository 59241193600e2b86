namespace Kerbline.Game.Vehicle;

/// <summary>Photographs a car, on a stage of its own, into an interface image.</summary>
public sealed class CarRenderHelper : Component
{
    public const string PreviewLayer = "CarPreview";

    private const float StageSpacing = 100;
    private const float ExposureSeconds = 0.2f;

    private static readonly Vector3 CarPosition = new(0, -0.5f, 2.5f);
    private static readonly Vector3 CarAngles = new(0, -90, 13);
    private static int curRenderTextureIdx;

    public Image? rawImage;
    public int carRenderMask = Layers.Mask(PreviewLayer);
    public int width = 100;
    public int height = 100;

    private Node? renderGo;
    private Node? renderCar;

    /// <param name="colorIdx">Not used: the car is shown in its factory paint.</param>
    public void renderingCar(int carIdx, int wheelIdx, int colorIdx)
    {
        renderGo = renderGo.OrNull() ?? CreateStage();
        renderCar?.Destroy();
        renderCar = Templates.Spawn(XGameConfigs.instance.cars[carIdx].standard, renderGo);
        renderCar.LocalPosition = CarPosition;
        renderCar.LocalEulerAngles = CarAngles;
        renderCar.SetLayerOfTree(Layers.Named(PreviewLayer));
        XGlobal.setCarMod(LocalDB.UpStateCar.WHEEL, wheelIdx, renderCar, isCarForShow: true);

        setState(true);
        Tween.KillAll(this);
        Tween.Timer(this, ExposureSeconds, () => setState(false));
    }

    /// <summary>Switched off, the camera leaves its last picture in the image.</summary>
    public void setState(bool rendering) => renderGo?.Get<Camera>()?.Enabled = rendering;

    protected override void OnDestroy() => renderGo?.Destroy();

    private Node CreateStage()
    {
        var picture = new RenderTexture(width, height);
        rawImage?.Sprite = picture;
        return Scene
            .Spawn("RenderGo")
            .At(Vector3.Right * StageSpacing * curRenderTextureIdx++)
            .With(new Camera { LayerMask = carRenderMask, Target = picture });
    }
}
