namespace Kerbline.Game.Vehicle;

/// <summary>On a camera: blurs the picture by depth, through the renderer's <see cref="DepthBlur"/> pass.</summary>
public sealed class Defocus : Component
{
    /// <summary>The metres over which sharp turns to blurred at an edge spread of 1.</summary>
    private const float EdgeDepth = 48;

    public int Iterations = 4;
    public int Downsampling = 4;
    public float _EdgeSpread = 1;
    public float _Blur = 1;

    protected override void OnEnable()
    {
        Node.GetOrAdd<DepthBlur>().Enabled = true;
        OnLateFrame();
    }

    protected override void OnLateFrame()
    {
        DepthBlur pass = Node.Require<DepthBlur>();
        pass.Iterations = Iterations;
        pass.Downsampling = Downsampling;
        pass.Spread = _Blur;
        pass.BlurredFrom = pass.SharpUntil + EdgeDepth * _EdgeSpread;
    }

    protected override void OnDisable() => Node.Get<DepthBlur>()?.Enabled = false;
}
