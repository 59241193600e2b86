namespace Kerbline.Content.Tracks;

/// <summary>What the menus show of the tracks. Nothing is drawn before it is first shown.</summary>
public static class TrackPictures
{
    const int PostcardWidth = 768;
    const int PostcardHeight = 432;
    const float OutlineSize = 240;
    const float OutlineMargin = 18;
    const int StationsPerOutlinePoint = 4;

    /// <summary>A photograph of each city, by the city's name.</summary>
    public static Dictionary<string, Sprite> Cities()
    {
        var pictures = new Dictionary<string, Sprite>();
        foreach (var track in Track.All)
            if (track.Data.Postcard is { } view)
                pictures[track.Data.City.ToString()] = Sprite.Of(() => Photograph(track, view));
        return pictures;
    }

    /// <summary>The plan of each track in both directions, with an arrow at the finish line.</summary>
    public static XGlobal.SceneRoad[] Outlines() =>
        [
            .. Track.All.Select(track => new XGlobal.SceneRoad(
                track.Name,
                [new("", Outline(new(track, false))), new(Track.ReverseSuffix, Outline(new(track, true)))]
            )),
        ];

    /// <summary>Shows the city's sky at first; the streets follow when they have been built, away from the main loop.</summary>
    static Snapshot Photograph(Track track, Postcard view)
    {
        Node? streets = null;
        var photograph = new Snapshot(PostcardWidth, PostcardHeight, Stage);
        var scenery = new Scenery(new Course(track, false), isRaining: false);
        Task.Run(scenery.BuildAll)
            .ContinueWith(built =>
                GameLoop.Post(() =>
                {
                    streets = built.GetAwaiter().GetResult();
                    photograph.Retake();
                })
            );
        return photograph;

        Node Stage()
        {
            var eye = new Node("Camera")
                .At(view.From)
                .With(new Camera { FieldOfView = 46, Atmosphere = Climate.Of(track.Data.City).Dry })
                .With(new Bloom());
            eye.LookAt(view.Towards);
            return new Node("Postcard").With(streets is null ? [eye] : [eye, streets]);
        }
    }

    static Sprite Outline(Course course) =>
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
