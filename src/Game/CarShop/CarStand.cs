namespace Kerbline.Game.CarShop;

/// <summary>
/// A live picture of a car as the player has styled it, for screens that have no showroom behind them. The car stands
/// on a stage of its own, which exists only while the picture is on the screen.
/// </summary>
public sealed class CarStand : Component
{
    /// <summary>Stages lie side by side, deep under the scene and out of each other's sight.</summary>
    private const float StageSpacing = 100;
    private const float StageDepth = 400;

    private const float RestAngle = 228;
    private const float SwayDegrees = 14;
    private const float SwaySeconds = 14;

    private static readonly Vector3 Eye = new(0, 2.1f, -9);
    private static readonly Vector3 LookingAt = new(0, 0.62f, 0);
    private static readonly Vector3 EngineBay = new(0, 0.6f, 1.4f);
    private static int _stagesBuilt;

    private readonly Image _picture;
    private Node? sceneRoot;
    private Node? carGo;
    private Node? smoke;
    private RenderTexture? _film;

    /// <summary>The picture is half as high as it is wide.</summary>
    public CarStand(string name, float width) =>
        Theme
            .Group(
                name,
                Theme.Glow("Glow", Palette.Cyan.WithAlpha(0.3f), width * 1.2f).Height(width * 0.6f),
                Theme
                    .Glow("Floor", Palette.SoftText.WithAlpha(0.45f), width * 1.1f)
                    .Height(width * 0.24f)
                    .At(Anchor.Center, 0, -width * 0.12f),
                Theme.Picture("Picture", null, width, width / 2).As(out _picture)
            )
            .Size(width, width / 2)
            .With(this);

    /// <summary>Whether the engine smokes, as that of a worn car does.</summary>
    public bool Smokes
    {
        set => smoke?.SetActive(value);
    }

    /// <summary>Call it once the stand's screen is showing.</summary>
    public void Show(int carIdx)
    {
        if (!Node.IsLive)
            return;

        sceneRoot ??= BuildStage();
        carGo?.DestroyNow();
        CarLook look = CarLook.Fitted(carIdx);
        carGo = Templates.Spawn(look.Car.standard, sceneRoot).At(Vector3.Zero, RestAngle);
        CarInGarage model = carGo.Require<CarInGarage>();
        look.PutOn(model);
        model.updateProjectorState(true);
        smoke = Templates.Spawn(XGamePrefabs.instance.maintainSmoke, carGo).At(EngineBay).Hidden();
    }

    protected override void OnFrame() =>
        carGo?.LocalEulerAngles = Vector3.Up * (RestAngle + SwayDegrees * float.SinPi(2 * Time.RealNow / SwaySeconds));

    protected override void OnDisable()
    {
        sceneRoot.OrNull()?.Destroy();
        _film?.Return();
        (sceneRoot, carGo, smoke, _film, _picture.Sprite) = (null, null, null, null, null);
    }

    private Node BuildStage()
    {
        Vector2 pixels = _picture.Node.Box.Size * Gui.Scale;
        _picture.Sprite = _film = RenderTexture.Borrow(Scalar.Round(pixels.X), Scalar.Round(pixels.Y));

        Node lens = new Node("Camera").At(Eye);
        lens.LookAt(LookingAt);
        lens.Add(
            new Camera
            {
                FieldOfView = 17.5f,
                Far = StageSpacing / 4,
                Target = _film,
                Atmosphere = Atmosphere.Studio() with { SunDirection = new(-0.3f, 1, -0.8f), Exposure = 1.2f },
                Background = Background.Color,
                BackgroundColor = Color.Clear,
            }
        );
        var place = new Vector3(StageSpacing * (_stagesBuilt++ % 2), -StageDepth, 0);
        return Scene.Add(new Node("CarStage").At(place).With(lens));
    }
}
