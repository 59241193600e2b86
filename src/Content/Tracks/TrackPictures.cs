namespace Kerbline.Content.Tracks;

/// <summary>What the menus show of the tracks. Nothing is drawn before it is first shown.</summary>
public static class TrackPictures
{
    private const int PostcardWidth = 768;
    private const int PostcardHeight = 432;
    private const float OutlineSize = 240;
    private const float OutlineMargin = 18;
    private const int StationsPerOutlinePoint = 4;

    private static readonly Dictionary<Track, Lazy<Node>> Stages = Track.All.ToDictionary(
        track => track,
        track => new Lazy<Node>(() => Stage(track))
    );

    /// <summary>A photograph of each track by its scene's name; a city's name gives that of its first track.</summary>
    public static Dictionary<string, Sprite> Photographs()
    {
        var pictures = new Dictionary<string, Sprite>();
        foreach (var track in Track.All)
        {
            pictures[track.Name] = new Snapshot(PostcardWidth, PostcardHeight, () => Stages[track].Value);
            pictures.TryAdd(track.Data.City.ToString(), pictures[track.Name]);
        }
        return pictures;
    }

    /// <summary>Builds what the photographs show away from the main loop, so that no menu has to wait for it.</summary>
    public static void Prepare()
    {
        if (!Display.HasWindow)
            return;
        // A stage that fails keeps its exception, and throws it again for whoever shows the picture.
        _ = Task.Run(() => Stages.Values.Select(stage => stage.Value).ToList());
    }

    /// <summary>The plan of each track in both directions, with an arrow at the finish line.</summary>
    public static XGlobal.SceneRoad[] Outlines() =>
        [
            .. Track.All.Select(track => new XGlobal.SceneRoad(
                track.Name,
                [new("", Outline(new(track, false))), new(Track.ReverseSuffix, Outline(new(track, true)))]
            )),
        ];

    /// <summary>Only what the camera sees is kept: the stages stay for the whole run.</summary>
    private static Node Stage(Track track)
    {
        var view = track.Data.Postcard;
        var eye = new Node("Camera").At(view.From).With(new Bloom());
        var camera = eye.Add(new Camera { FieldOfView = 46, Atmosphere = Climate.Of(track.Data.City).Dry });
        eye.LookAt(view.Towards);

        var frustum = new Frustum(camera.View * camera.Projection((float)PostcardWidth / PostcardHeight));
        var chunks = new Scenery(new Course(track, false), isRaining: false)
            .BuildAll()
            .GetAllInChildren<MeshRenderer>();
        return new Node("Postcard").With(eye).With(chunks.Where(IsSeen).Select(chunk => chunk.Node));

        bool IsSeen(MeshRenderer chunk) =>
            frustum.Intersects(chunk.Bounds)
            && Vector3.Distance(view.From, Vector3.Clamp(view.From, chunk.Bounds.Min, chunk.Bounds.Max))
                < chunk.DrawDistance;
    }

    private static Sprite Outline(Course course) =>
        Sprite.Scalable(
            new(OutlineSize),
            canvas =>
            {
                var line = course.Track.Line;
                var points = Enumerable
                    .Range(0, line.Count / StationsPerOutlinePoint)
                    .Select(i => line[i * StationsPerOutlinePoint].Position)
                    .ToArray();
                var box = points.Aggregate(Bounds.Empty, (bounds, point) => bounds.Including(point));
                var scale = (OutlineSize - 2 * OutlineMargin) / MathF.Max(box.Size.X, box.Size.Z);
                Vector2[] loop = [.. points.Select(OnPaper), OnPaper(points[0])];

                using var sketch = new Sketch(canvas);
                sketch.Line(Color.Black.WithAlpha(0.55f), 13, loop);
                sketch.Line(Color.White, 6, loop);
                var start = course.At(0);
                var (ahead, aside) = (start.Forward * 14 / scale, start.Right * 12 / scale);
                sketch.Shape(
                    Palette.Accent,
                    OnPaper(start.Position + ahead),
                    OnPaper(start.Position - ahead + aside),
                    OnPaper(start.Position - ahead / 2),
                    OnPaper(start.Position - ahead - aside)
                );

                Vector2 OnPaper(Vector3 point) =>
                    new Vector2(OutlineSize / 2) + new Vector2(point.X - box.Center.X, box.Center.Z - point.Z) * scale;
            }
        );
}
