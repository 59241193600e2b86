namespace Kerbline.Content.Tracks;

/// <summary>
/// The photograph of a track. Its stage is a whole city: too slow to build when a menu first shows the picture, and too
/// large to keep. So the stage is built ahead of time on another thread, photographed, and let go.
/// </summary>
internal sealed class TrackPhotograph
{
    private const int Width = 768;
    private const int Height = 432;

    private Lazy<Node> _stage;
    private bool _isTaken;

    /// <param name="isWinter">Under snow, as a snowman event is raced.</param>
    public TrackPhotograph(Track track, bool isWinter = false)
    {
        (Track, IsWinter) = (track, isWinter);
        _stage = new(Stage);
        Picture = new Snapshot(Width, Height, HandOverStage) { Supersampling = 1 };
    }

    public Track Track { get; }
    public bool IsWinter { get; }
    public Snapshot Picture { get; }
    public bool IsTaken => _isTaken;

    /// <summary>The waits until the picture has been taken.</summary>
    public IEnumerable<Wait> TakeAhead()
    {
        if (_isTaken)
            yield break;

        // A stage that fails keeps its exception, and throws it again for whoever takes the picture.
        Lazy<Node> stage = _stage;
        Task building = BackgroundWork.RunAhead(() => stage.Value);
        while (!building.IsCompleted)
            yield return Wait.NextFrame;

        Picture.Request();
        while (!_isTaken)
            yield return Wait.NextFrame;
    }

    private Node HandOverStage()
    {
        (Lazy<Node> stage, _stage, _isTaken) = (_stage, new(Stage), true);
        return stage.Value;
    }

    /// <summary>Only what the camera sees is kept.</summary>
    private Node Stage()
    {
        var view = Track.Data.Postcard;
        var eye = new Node("Camera").At(view.From).With(new Bloom());
        var camera = eye.Add(new Camera { FieldOfView = 46, Atmosphere = Climate.Of(Track.Data.City, IsWinter).Dry });
        eye.LookAt(view.Towards);

        var frustum = new Frustum(camera.View * camera.Projection((float)Width / Height));
        var chunks = new Scenery(new Course(Track, false), isRaining: false, IsWinter)
            .BuildAll()
            .GetAllInChildren<MeshRenderer>();
        return new Node("Postcard").With(eye).With(chunks.Where(IsSeen).Select(chunk => chunk.Node));

        bool IsSeen(MeshRenderer chunk) =>
            frustum.Intersects(chunk.Bounds)
            && Vector3.Distance(view.From, Vector3.Clamp(view.From, chunk.Bounds.Min, chunk.Bounds.Max))
                < chunk.DrawDistance;
    }
}
