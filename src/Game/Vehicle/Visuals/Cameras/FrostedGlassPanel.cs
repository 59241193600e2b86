namespace Kerbline.Game.Vehicle;

/// <summary>Gives its image a tiny snapshot of a camera, taken once, which reads as frosted glass when stretched.</summary>
public sealed class FrostedGlassPanel : Component
{
    public Camera? cam;

    /// <summary>How many times smaller than the window the snapshot is.</summary>
    public int textureRate = 32;

    private int mScreenx;
    private int mScreeny;

    public bool hasInit { get; private set; }

    protected override void OnCreate() => (mScreenx, mScreeny) = (Display.Width, Display.Height);

    protected override void OnEnable()
    {
        if (hasInit || mScreenx <= 0 || cam.OrNull() is not { } camera)
            return;

        hasInit = true;
        var snapshot = new RenderTexture(mScreenx / textureRate, mScreeny / textureRate);
        camera.RenderInto(snapshot);
        Image panel = Node.Require<Image>();
        panel.Sprite = snapshot;
        panel.Fit = ImageFit.Stretch;
    }
}
