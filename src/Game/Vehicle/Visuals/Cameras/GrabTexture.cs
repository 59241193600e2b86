namespace Kerbline.Game.Vehicle;

/// <summary>Beside a renderer: keeps a copy of the main camera's view in its material's texture.</summary>
public sealed class GrabTexture : Component
{
    private const string CameraName = "Secondary Camera";
    private const float LargestPreview = 0.5f;

    /// <summary>The size of the debug preview, as a share of the screen.</summary>
    public float RTTSliderValue = 0.3f;
    public bool ShowRTT;

    /// <summary>The mask of the layers that are copied.</summary>
    public int Layer = Layers.Everything;
    public int Downsampling = 1;

    private Camera? MainCamera;
    private Camera? secondaryCamera;

    [NotCloned]
    private Node? _preview;

    [field: NotCloned]
    public RenderTexture? _SceneColor { get; private set; }

    protected override void OnEnable()
    {
        MainCamera = Camera.Main;
        secondaryCamera = (Scene.Find(CameraName) ?? Scene.Spawn(CameraName)).GetOrAdd<Camera>();
        secondaryCamera.Enabled = false;
    }

    protected override void OnLateFrame()
    {
        if (Node.Get<MeshRenderer>() is { IsVisible: true } renderer)
            Grab(renderer.Material);
        UpdatePreview();
    }

    protected override void OnDisable()
    {
        secondaryCamera?.Node.Destroy();
        _preview?.Destroy();
        (_preview, _SceneColor) = (null, null);
    }

    private void Grab(Material material)
    {
        (int width, int height) = (Display.Width / Downsampling, Display.Height / Downsampling);
        if (_SceneColor is null || (_SceneColor.Width, _SceneColor.Height) != (width, height))
            _SceneColor = new RenderTexture(width, height) { Name = "SceneColor" };
        if (MainCamera.OrNull() is not { } main || secondaryCamera.OrNull() is not { } copy)
            return;

        copy.Node.SetPose(main.Node.Position, main.Node.Rotation);
        (copy.Background, copy.FieldOfView, copy.LayerMask) = (main.Background, main.FieldOfView, Layer);
        copy.RenderInto(_SceneColor);
        material.Texture = _SceneColor;
    }

    private void UpdatePreview()
    {
        if (!ShowRTT || _SceneColor is null)
        {
            _preview?.SetActive(false);
            return;
        }

        _preview ??= Scene.Add(PreviewLayout());
        _preview.SetActive(true);
        Image picture = _preview.Child<Image>("Picture");
        picture.Node.Box.Size = Gui.Screen.Size * RTTSliderValue;
        if (picture.Sprite?.Texture != _SceneColor)
            picture.Sprite = _SceneColor;
    }

    private Node PreviewLayout()
    {
        var track = new Image { Sprite = Sprite.Solid };
        var size = new Slider
        {
            Max = LargestPreview,
            Value = RTTSliderValue,
            Filling = track,
        };
        size.Changed += value => RTTSliderValue = value;
        return Canvas.Create(
            "GrabTexturePreview",
            order: int.MaxValue,
            new Node("Size").Size(100, 16).At(Anchor.TopLeft, 10, -80).With(track).With(size),
            new Node("Picture").At(Anchor.TopLeft, 10, -100).With(new Image())
        );
    }
}
