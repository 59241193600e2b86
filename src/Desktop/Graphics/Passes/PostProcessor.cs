namespace Kerbline.Desktop.Graphics;

/// <summary>Finishes a camera's picture: smooths its edges and applies the effects on the camera's node.</summary>
internal sealed class PostProcessor(GpuResources resources, Filters filters)
{
    /// <summary>How far the edge of the picture is streaked at full radial blur, as a share of its way to the middle.</summary>
    private const float RadialReach = 0.13f;

    /// <summary>Motion blur is that of a shutter open for this long, on things this many metres away.</summary>
    private const float Shutter = 1 / 60f,
        TypicalDistance = 22;

    /// <summary>A camera that moves faster than this, in metres a second, has cut to another place.</summary>
    private const float CutSpeed = 250;

    /// <summary>How many pixels along an edge its smoothing may reach.</summary>
    private const float LongEdgeReach = 3,
        ShortEdgeReach = 1.5f;

    /// <summary>From this much overall blur on, finish.frag shows only the blurred copy of the picture.</summary>
    private const float WhollyBlurred = 0.5f;

    /// <summary>The blurred copy behind a popup is this many times smaller than the picture it is made from.</summary>
    private const int OverallBlurDivisor = 4;

    private const float LongestPan = 0.02f;
    private const float NoticeableStreak = 0.004f;

    private readonly ShaderVariants<Finish> _shaders = new(FullScreen.VertexShader, "finish.frag");
    private readonly ShaderProgram _wetGround = FullScreen.Shader("wetground.frag");
    private readonly BloomPass _bloom = new(resources, filters);
    private readonly HashSet<Finish> _rehearsed = [];
    private (Vector3 Eye, Vector3 Forward, float Time) _lastPose;

    [Flags]
    private enum Finish
    {
        Plain = 0,
        Bloom = 1,
        Streaks = 2,
        Defocus = 4,
        SmoothEdges = 8,
        UpsideDown = 16,
    }

    /// <summary>
    /// How many times smaller than the window a camera's scene need be drawn: behind a popup the picture is wholly
    /// blurred, and then only its small blurred copy shows, so the scene is drawn at that copy's size.
    /// </summary>
    public static int HiddenSceneDivisor(Camera camera) =>
        Display.Blur >= WhollyBlurred && Effect<DepthBlur>(camera) is null ? OverallBlurDivisor : 1;

    /// <summary>Where the lights that a wet road mirrors are kept for the next frame.</summary>
    public static RenderTarget WetGroundFor(RenderTarget scene, GpuResources resources) =>
        resources.Working(Scratch.WetGround, scene.Width / 4, scene.Height / 4);

    public void Draw(RenderTarget scene, Camera camera, in View view, DrawList list, Destination to)
    {
        bool toWindow = to.Framebuffer == 0;
        Finish features = Lights(scene, camera, view, list);
        if (!Multisampler.IsInUse)
            features |= Finish.SmoothEdges;

        Vector4 streak = Streak(camera, view);
        // A camera that can streak does so, by nothing, in its first frame: compiling the shader later would be a stall.
        bool rehearse = camera.Node.Get<RadialBlur>() is not null && _rehearsed.Add(features);
        if (rehearse || streak.Length() > NoticeableStreak)
            features |= Finish.Streaks;

        Vector4 focus = default;
        if (Defocus(scene, camera, view, toWindow ? Display.Blur : 0) is var (blurred, range))
        {
            (features, focus) = (features | Finish.Defocus, range);
            blurred.Bind(2);
            scene.Depth.Bind(3);
        }

        ColorFilter? filter = Effect<ColorFilter>(camera);
        // A copy costs a pass of its own, so only a picture of another size goes through one.
        bool direct = (scene.Width, scene.Height) == (to.Width, to.Height);
        RenderTarget? finished = direct ? null : resources.Working(Scratch.Finished, scene.Width, scene.Height);
        if (direct && !toWindow)
            features |= Finish.UpsideDown;
        FullScreen.Draw(
            _shaders[features],
            scene.Picture,
            finished?.Destination ?? to,
            Filters.Texel(scene.Picture) with
            {
                Z = Display.AntiAliasing > 0 || Display.HighQuality ? LongEdgeReach : ShortEdgeReach,
                W = view.IsCutOut ? 0 : 1,
            },
            streak,
            new Vector4(Effect<Grayscale>(camera)?.Amount ?? 0, toWindow ? 1 : 0, Display.Blur * (toWindow ? 1 : 0), 0),
            filter is null ? default : filter.Color.WithAlpha(filter.Density).ToVector4(),
            focus
        );

        // Textures have their top row first, the window its bottom row.
        if (finished is not null)
            filters.Copy(finished.Picture, to, upsideDown: !toWindow);
    }

    private static T? Effect<T>(Camera camera)
        where T : Component => camera.Node.Get<T>() is { Enabled: true } effect ? effect : null;

    /// <summary>Works out all that comes of the picture's glowing parts, and binds the bloom if there is any.</summary>
    private Finish Lights(RenderTarget scene, Camera camera, in View view, DrawList list)
    {
        Bloom? bloom = Effect<Bloom>(camera);
        Flare? sun = list.LensFlares is [var first, ..] ? first : null;
        if (view.IsCutOut || (bloom is null && sun is null && !list.HasWetGround))
            return Finish.Plain;

        GpuTexture glow = filters.Glow(scene.Picture);
        if (list.HasWetGround)
            MirrorInWetGround(scene, glow, view);
        if (bloom is null && sun is null)
            return Finish.Plain;

        _bloom.Draw(scene, glow, view, bloom, sun).Bind(1);
        return Finish.Bloom;
    }

    private void MirrorInWetGround(RenderTarget scene, GpuTexture glow, in View view)
    {
        RenderTarget grainy = resources.Working(Scratch.BlurAcross, glow.Width, glow.Height);
        float horizon = view.VanishingPoint(view.Forward.Flat)?.Y ?? 1;
        scene.Picture.Bind(1);
        FullScreen.Draw(_wetGround, glow, grainy.Destination, new Vector4(horizon));
        filters.Smear(grainy.Picture, WetGroundFor(scene, resources).Destination, new(0, 1.1f));
    }

    /// <summary>How far the picture is smeared sideways and upwards (X, Y) and outwards (Z).</summary>
    private Vector4 Streak(Camera camera, in View view)
    {
        var streak = new Vector4(0, 0, (Effect<RadialBlur>(camera)?.Amount ?? 0) * RadialReach, 0);
        if (Effect<MotionBlur>(camera) is not { } motion)
            return streak;

        (Vector3 eye, Vector3 forward, float time) = _lastPose;
        _lastPose = (view.Eye, view.Forward, Time.RealNow);
        float seconds = Time.RealNow - time;
        if (seconds <= 0 || Vector3.Distance(eye, view.Eye) > CutSpeed * seconds)
            return streak;

        float exposure = motion.Amount * Shutter / seconds;
        Vector2 pan = (view.VanishingPoint(forward) - view.VanishingPoint(view.Forward) ?? default) * exposure;
        float approach = MathF.Abs(Vector3.Dot(view.Eye - eye, view.Forward)) / TypicalDistance * exposure;
        return streak + new Vector4(Vector2.Clamp(pan, new(-LongestPan), new(LongestPan)), approach, 0);
    }

    /// <summary>The blurred picture, and the depths between which it takes over from the sharp one.</summary>
    private (GpuTexture Blurred, Vector4 Range)? Defocus(RenderTarget scene, Camera camera, in View view, float overall)
    {
        DepthBlur? blur = Effect<DepthBlur>(camera);
        if (blur is null && overall <= 0)
            return null;

        // A scene drawn small for being hidden is already the copy's size.
        int divisor = blur?.Downsampling ?? OverallBlurDivisor / HiddenSceneDivisor(camera);
        GpuTexture small = filters.Shrink(scene.Picture, Scratch.BlurDown, Math.Max(1, divisor));
        return (
            filters.Blur(small, blur?.Iterations ?? 2, blur?.Spread ?? 0.4f + overall),
            new(
                view.Projection.M33,
                view.Projection.M43,
                blur?.SharpUntil ?? camera.Far * 2,
                blur?.BlurredFrom ?? camera.Far * 3
            )
        );
    }
}
