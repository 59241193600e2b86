using System.Runtime.InteropServices;

namespace Kerbline.Desktop.Graphics;

/// <summary>Draws the 3-D part of a frame: the pictures that were asked for, then every camera in its order.</summary>
internal sealed class FrameRenderer
{
    private readonly ViewRenderer _views;
    private readonly PostProcessor _post;
    private readonly CubeCapture _cubes;
    private readonly List<Camera> _cameras = [];
    private readonly List<MeshRenderer> _changed = [];
    private Destination _window;
    private bool _sceneIsNew;
    private bool _takingSnapshots;

    public FrameRenderer()
    {
        var filters = new Filters(Resources);
        _views = new ViewRenderer(Resources, filters);
        _post = new PostProcessor(Resources, filters);
        _cubes = new CubeCapture(Resources, _views);
        // Waiting for them to fall idle would keep several cities on the graphics card at once.
        Scene.Loaded += _ => _sceneIsNew = true;
    }

    public GpuResources Resources { get; } = new();

    /// <summary>How many triangles have been drawn, ever.</summary>
    public long Triangles => _views.Triangles;

    /// <summary>Leaves the window bound, and OpenGL as the window library expects it for the interface.</summary>
    public void Draw(int width, int height)
    {
        var window = new Destination(0, 0, 0, width, height);
        // Dragging the window's edge would otherwise leave a set of pictures behind for every size it went through.
        if (window != _window)
            Resources.FreeWorkingPictures();
        if (_sceneIsNew)
        {
            Resources.FreeCopies();
            FreeIdlePictures(idleFrames: 0);
            Host.MemoryUse.Trim();
        }
        (_window, _sceneIsNew) = (window, false);

        bool tookSnapshot = TakeOneSnapshot();
        while (Camera.TryTakeCapture(out CaptureRequest request))
            Capture(request);

        if (Camera.Main?.Viewport != Viewport.Full)
            window.Clear(Vector4.UnitW);
        foreach (Camera camera in CamerasInOrder())
        {
            camera.ReportDrawing(done: false);
            if (camera.Target is { } texture)
                DrawInto(texture, camera, Visual.Shown);
            else
                DrawInto(window, camera);
            camera.ReportDrawing(done: true);
        }

        ReportVisibility();
        // A run of snapshots leaves behind large pictures at its own sizes, and the skies of its stages.
        if (_takingSnapshots && !tookSnapshot)
            FreeIdlePictures(idleFrames: 1);
        _takingSnapshots = tookSnapshot;
        Resources.EndFrame();
        HandOver(window);
    }

    private void FreeIdlePictures(int idleFrames)
    {
        Resources.FreeWorkingPictures(idleFrames);
        _views.FreeIdleSkies(idleFrames);
    }

    private static void HandOver(Destination window)
    {
        window.Bind();
        Gl.Disable(GLEnum.DepthTest);
        Gl.Disable(GLEnum.CullFace);
        Gl.FrontFace(GLEnum.Ccw);
        Gl.Enable(GLEnum.Blend);
        Gl.BlendFunc(GLEnum.SrcAlpha, GLEnum.OneMinusSrcAlpha);
        Gl.BindVertexArray(0);
        Gl.ActiveTexture(GLEnum.Texture0);
    }

    private static IEnumerable<Node> ActiveTree(Node node) =>
        node.IsActive ? node.Children.SelectMany(ActiveTree).Prepend(node) : [];

    /// <summary>Those that draw into textures come first, since the others may show their pictures.</summary>
    private ReadOnlySpan<Camera> CamerasInOrder()
    {
        _cameras.Clear();
        _cameras.AddRange(Camera.Active);
        _cameras.Sort(static (a, b) => Rank(a).CompareTo(Rank(b)));
        return CollectionsMarshal.AsSpan(_cameras);

        static (bool, float, bool) Rank(Camera camera) =>
            (camera.Target is null, camera.Depth, camera.Background == Background.Keep);
    }

    /// <summary>One a frame, so that a list full of pictures fills in without a stall. Says whether it took one.</summary>
    private bool TakeOneSnapshot()
    {
        // Asking for its picture is what puts a snapshot on the list, unless it has been taken since.
        if (Snapshot.TakeRequest() is { } requested)
            Resources.Of(requested);
        if (Resources.WantedSnapshots is not [var snapshot, ..])
            return false;

        Resources.WantedSnapshots.RemoveAt(0);
        // Even a stage that fails counts as taken, or it would fail again every frame.
        Resources.TargetOf(snapshot);
        var before = Resources.Copies;
        Log.Guard(snapshot, Take);
        Resources.FreeCopies(since: before);
        return true;
    }

    private void Take(Snapshot snapshot)
    {
        Node stage = snapshot.BuildStage();
        Camera camera =
            stage.GetInChildren<Camera>()
            ?? throw new InvalidOperationException($"The stage \"{stage.Name}\" has no camera.");
        Visual[] visuals =
        [
            .. ActiveTree(stage).SelectMany(node => node.Components).OfType<Visual>().Where(v => v.Enabled),
        ];
        DrawInto(snapshot, camera, visuals);
    }

    private void Capture(CaptureRequest request)
    {
        if (!request.Camera.IsAlive)
            return;
        if (request.Texture is { } texture)
            DrawInto(texture, request.Camera, Visual.Shown);
        if (request.Cube is { } cube)
            _cubes.Draw(request.Camera, cube);
    }

    private void DrawInto(Texture texture, Camera camera, ReadOnlySpan<Visual> visuals)
    {
        RenderTarget target = Resources.TargetOf(texture);
        bool still = texture is Snapshot;
        View view = View.Of(camera, (float)texture.Width / texture.Height);
        if (view.Background == Background.Keep)
            view = view with { Background = Background.Color, BackgroundColor = Color.Clear };

        int scale = texture is Snapshot { Supersampling: var times } ? times : 1;
        RenderTarget scene = Resources.Working(Scratch.Scene, texture.Width * scale, texture.Height * scale);
        DrawList list = _views.Draw(view, visuals, scene, withShadows: still);
        _post.Draw(scene, camera, view, list, target.Destination);

        // A wet road mirrors the picture before this one, which a still has yet to get.
        if (still && list.HasWetGround)
            _post.Draw(scene, camera, view, _views.Draw(view, visuals, scene, withShadows: true), target.Destination);
        target.Picture.SetSampling(texture.Repeats, texture.Mipmapped || still);
    }

    private void DrawInto(Destination window, Camera camera)
    {
        Viewport part = camera.Viewport;
        Destination to = window with
        {
            X = Scalar.Round(part.X * window.Width),
            Y = Scalar.Round(part.Y * window.Height),
            Width = Math.Max(1, Scalar.Round(part.Width * window.Width)),
            Height = Math.Max(1, Scalar.Round(part.Height * window.Height)),
        };
        View view = View.Of(camera, (float)to.Width / to.Height);
        if (camera.Background == Background.Keep)
        {
            _views.DrawOver(view, Visual.Shown, to);
            return;
        }

        float scale = Display.RenderScale / PostProcessor.HiddenSceneDivisor(camera);
        RenderTarget scene = Resources.Working(Scratch.Scene, (int)(to.Width * scale), (int)(to.Height * scale));
        DrawList list = _views.Draw(view, Visual.Shown, scene, withShadows: camera == Camera.Main);
        _post.Draw(scene, camera, view, list, to);
    }

    private void ReportVisibility()
    {
        // Listed first, because a handler may show or hide things.
        foreach (Visual visual in Visual.Shown)
        {
            if (visual is MeshRenderer renderer && renderer.IsVisible != _views.Seen.Contains(renderer))
                _changed.Add(renderer);
        }
        foreach (MeshRenderer renderer in _changed)
            Log.Guard(renderer, static r => r.ReportVisibility(r.IsRunning && !r.IsVisible));
        _changed.Clear();
        _views.Seen.Clear();
    }
}
