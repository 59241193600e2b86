using System.Runtime.InteropServices;

namespace Kerbline.Platform.Rendering;

/// <summary>What a camera draws behind the things it sees.</summary>
public enum Background
{
    Sky,
    Color,

    /// <summary>The picture of the cameras before it, after their effects. Such a camera has no effects of its own.</summary>
    Keep,
}

/// <summary>A part of the window in fractions of its size, from its bottom left corner.</summary>
public readonly record struct Viewport(float X, float Y, float Width, float Height)
{
    public static Viewport Full => new(0, 0, 1, 1);
}

/// <summary>A picture that was asked for outside the regular frame: into a texture or into a cube map.</summary>
public readonly record struct CaptureRequest(Camera Camera, RenderTexture? Texture, CubeMap? Cube);

/// <summary>Looks along its node's forward direction. Effects such as <see cref="Bloom"/> go on the same node.</summary>
public sealed class Camera : Component
{
    private const int MostWaitingCaptures = 16;
    private static readonly List<Camera> Running = [];
    private static readonly List<CaptureRequest> Captures = [];

    /// <summary>Raised before (false) and after (true) each camera draws its part of a frame.</summary>
    public static event Action<Camera, bool>? Drawing;

    /// <summary>Every camera that is enabled on an active node of the scene.</summary>
    public static ReadOnlySpan<Camera> Active => CollectionsMarshal.AsSpan(Running);

    /// <summary>The camera whose picture fills the window: of those that draw a background there, the last drawn.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Running)
                if (camera is { Target: null, Background: not Background.Keep } && !(camera.Depth < main?.Depth))
                    main = camera;
            return main;
        }
    }

    /// <summary>Cameras draw from low depth to high.</summary>
    public float Depth { get; set; }

    /// <summary>The layers it sees, a bit each.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 3000;
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Slides the picture sideways and up, in half widths and half heights, without turning the camera.</summary>
    public Vector2 LensShift { get; set; }

    public Background Background { get; set; }
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Where in the window it draws. A <see cref="Target"/> is always filled.</summary>
    public Viewport Viewport { get; set; } = Viewport.Full;

    /// <summary>Where it draws; null for the window.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Its own sky and light, in place of <see cref="Atmosphere.Current"/>.</summary>
    public Atmosphere? Atmosphere { get; set; }

    public Vector2 PixelSize =>
        Target is null ? Display.Size * new Vector2(Viewport.Width, Viewport.Height) : new(Target.Width, Target.Height);

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>From the world to the camera's own space.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Node.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));

    public Frustum Frustum => new(View * Projection(Aspect));

    private Vector2 PixelOrigin => Target is null ? Display.Size * new Vector2(Viewport.X, Viewport.Y) : Vector2.Zero;

    /// <summary>From the camera's own space to the cube from -1 to 1.</summary>
    public Matrix4x4 Projection(float aspect) =>
        (
            Orthographic
                ? Lens.Orthographic(OrthographicSize, aspect, Near, Far)
                : Lens.Perspective(FieldOfView, aspect, Near, Far)
        ) * Matrix4x4.CreateTranslation(LensShift.X, LensShift.Y, 0);

    /// <summary>Where a point shows, from (0, 0) at the bottom left to (1, 1); Z is its distance ahead, negative behind.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point, View);
        var clip = Vector4.Transform(local, Projection(Aspect));
        var place = clip.W == 0 ? Vector2.Zero : new Vector2(clip.X, clip.Y) / clip.W;
        return new((place + Vector2.One) / 2, local.Z);
    }

    /// <summary>Where a point shows, in pixels from the bottom left; Z is its distance ahead, negative behind.</summary>
    public Vector3 WorldToScreen(Vector3 point) =>
        WorldToViewport(point) * new Vector3(PixelSize, 1) + new Vector3(PixelOrigin, 0);

    /// <summary>The point that shows at pixel X, Y and lies Z metres ahead.</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var place = (screen.AsVector2() - PixelOrigin) / PixelSize * 2 - Vector2.One - LensShift;
        float halfHeight = Orthographic
            ? OrthographicSize
            : screen.Z * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        var local = new Vector3(place.X * halfHeight * Aspect, place.Y * halfHeight, screen.Z);
        return Node.Position + Vector3.Transform(local, Node.Rotation);
    }

    /// <summary>Has one picture drawn into the texture with the next frame, also while the camera is disabled.</summary>
    public void RenderInto(RenderTexture texture) => Request(new(this, texture, null));

    /// <summary>Has the six views from the camera's position drawn with the next frame, also while it is disabled.</summary>
    public void RenderInto(CubeMap cube) => Request(new(this, null, cube));

    /// <summary>Called by whoever draws the frame.</summary>
    public void ReportDrawing(bool done) => Drawing?.Invoke(this, done);

    /// <summary>Hands the oldest waiting request to whoever draws the frame.</summary>
    public static bool TryTakeCapture(out CaptureRequest request)
    {
        request = Captures.Count > 0 ? Captures[0] : default;
        return Captures.Remove(request);
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    private static void Request(CaptureRequest request)
    {
        if (Captures.Contains(request))
            return;
        // Without a window nobody takes them.
        if (Captures.Count == MostWaitingCaptures)
            Captures.RemoveAt(0);
        Captures.Add(request);
    }
}
