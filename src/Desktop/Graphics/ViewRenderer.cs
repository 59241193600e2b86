namespace Kerbline.Desktop.Graphics;

/// <summary>Draws what one view sees: shadows and the mirror first, then solid things, the sky, and blended things.</summary>
internal sealed class ViewRenderer(GpuResources resources, Filters filters)
{
    /// <summary>By night and in rain the key light is too weak for its shadows to be worth drawing.</summary>
    private const float FaintestShadow = 0.26f;

    /// <summary>A camera whose right hand rises less than this is upright, so that the horizon runs straight across.</summary>
    private const float LevelCamera = 1e-3f;

    /// <summary>The blur and the floor's filtering read a few rows of the mirror past the horizon.</summary>
    private const int RowsBeyondHorizon = 8;

    /// <summary>How far the mirror's picture is blurred, in pixels of the whole picture.</summary>
    private const float MirrorBlur = 1.4f;

    private static readonly Texture Noise = TilingNoise.Texture(128, cells: 8, octaves: 4);

    private readonly ViewBlock _block = new();
    private readonly SurfacePainter _surfaces = new(resources);
    private readonly SkyPainter _sky = new(resources);
    private readonly ShadowMap _sceneryShadow = new(resources, forScenery: true);
    private readonly ShadowMap _propShadow = new(resources, forScenery: false);
    private readonly DrawList _list = new();
    private readonly DrawList _mirrored = new();

    /// <summary>The renderers that any view has seen since this was last cleared.</summary>
    public HashSet<MeshRenderer> Seen { get; } = [];

    /// <summary>How many triangles have been drawn, ever.</summary>
    public long Triangles => _surfaces.Triangles + _sceneryShadow.Triangles + _propShadow.Triangles;

    /// <inheritdoc cref="SkyPainter.FreeIdle"/>
    public void FreeIdleSkies(int idleFrames) => _sky.FreeIdle(idleFrames);

    /// <summary>Draws a whole picture and returns what is in it.</summary>
    public DrawList Draw(in View view, ReadOnlySpan<Visual> visuals, RenderTarget scene, bool withShadows)
    {
        Collect(view, visuals);
        SurfaceFeatures shadows = withShadows && !_list.IsEmpty ? UpdateShadows(view, visuals) : 0;
        if (_list.MirrorHeight is { } height)
            DrawMirror(view, height, visuals, scene);
        if (_list.HasWetGround)
        {
            PostProcessor.WetGroundFor(scene, resources).Picture.Bind(Unit.WetGround);
            resources.Of(Noise).Bind(Unit.Noise);
        }

        Multisampler? samples = Multisampler.IsInUse ? scene.Multisampled() : null;
        Paint(view, _list, samples?.Destination ?? scene.Destination, shadows);
        samples?.Resolve();
        return _list;
    }

    /// <summary>Draws straight over a finished picture.</summary>
    public void DrawOver(in View view, ReadOnlySpan<Visual> visuals, Destination to)
    {
        Collect(view, visuals);
        if (!_list.IsEmpty)
            Paint(view, _list, to, shadows: 0);
    }

    private void Collect(in View view, ReadOnlySpan<Visual> visuals)
    {
        _list.Collect(view, visuals);
        NoteSeen(_list.Solid);
        NoteSeen(_list.Blended);
    }

    private void NoteSeen(ReadOnlySpan<DrawItem> items)
    {
        foreach (ref readonly DrawItem item in items)
        {
            if (item.Renderer is { } renderer)
                Seen.Add(renderer);
        }
    }

    private SurfaceFeatures UpdateShadows(in View view, ReadOnlySpan<Visual> visuals)
    {
        Atmosphere air = view.Atmosphere;
        if (view.IsOrthographic || air.ShadowDistance <= 0 || air.ShadowStrength * air.SunIntensity < FaintestShadow)
            return 0;

        SurfaceFeatures maps = _sceneryShadow.Update(view, visuals) ? SurfaceFeatures.SceneryShadow : 0;
        if (!Display.HighQuality || Display.CoarseShadows)
            return maps;

        return maps | (_propShadow.Update(view, visuals) ? SurfaceFeatures.PropShadow : 0);
    }

    /// <summary>
    /// The mirror is seen blurred and faint, so it is drawn small and without shadows, which would not show in it.
    /// </summary>
    private void DrawMirror(in View view, float height, ReadOnlySpan<Visual> visuals, RenderTarget scene)
    {
        int divisor = Display.HighQuality ? 3 : 4;
        RenderTarget mirror = resources.Working(Scratch.Mirror, scene.Width / divisor, scene.Height / divisor);
        View mirrored = view.MirroredAt(height);
        _mirrored.Collect(mirrored, visuals);

        // The floor only ever shows below the horizon, so the mirror's picture above it would never be seen.
        Gl.Enable(GLEnum.ScissorTest);
        Gl.Scissor(0, 0, (uint)mirror.Width, (uint)RowsBelowHorizon(view, height, mirror.Height));
        Paint(mirrored, _mirrored, mirror.Destination, shadows: 0);
        filters.Blur(mirror.Picture, rounds: 1, spread: MirrorBlur / divisor).Bind(Unit.Mirror);
        Gl.Disable(GLEnum.ScissorTest);
    }

    /// <summary>How many rows of a picture, from the bottom, may show a level floor at this height; all if unsure.</summary>
    private static int RowsBelowHorizon(in View view, float floorHeight, int rows)
    {
        bool isLevel = MathF.Abs(view.Right.Y) < LevelCamera;
        if (!isLevel || view.Eye.Y <= floorHeight || view.VanishingPoint(view.Forward.Flat) is not { } horizon)
            return rows;
        return Math.Clamp((int)MathF.Ceiling(horizon.Y * rows) + RowsBeyondHorizon, 0, rows);
    }

    private void Paint(in View view, DrawList list, Destination to, SurfaceFeatures shadows)
    {
        _block.Set(view, to, _sceneryShadow.FromWorld, _propShadow.FromWorld);
        GpuTexture surroundings = _sky.SurroundingsOf(view.Atmosphere);
        GpuTexture? dome = view.Background == Background.Sky ? _sky.Dome(view.Atmosphere) : null;

        Color background = view.BackgroundColor;
        Vector4 fill = new(ViewBlock.Rgb(background) * background.A, view.IsCutOut ? background.A : 0);
        to.Clear(view.Background == Background.Color ? fill : null);
        Gl.DepthFunc(GLEnum.Lequal);

        DrawItems(list.Solid, view, shadows, surroundings);
        if (dome is not null)
            _sky.Draw(dome, view.Atmosphere);
        DrawItems(list.Blended, view, shadows, surroundings);
    }

    private void DrawItems(ReadOnlySpan<DrawItem> items, in View view, SurfaceFeatures shadows, GpuTexture surroundings)
    {
        Switch(GLEnum.ClipDistance0, view.MirrorHeight is not null);
        _surfaces.Draw(items, view, shadows, _propShadow, surroundings);
        Gl.Disable(GLEnum.ClipDistance0);
    }
}
