namespace Kerbline.Content.Tracks;

/// <summary>What the menus show of the tracks.</summary>
public static class TrackPictures
{
    private const float OutlineSize = 240;
    private const float OutlineMargin = 18;
    private const int StationsPerOutlinePoint = 4;

    /// <summary>Every track as it usually is.</summary>
    internal static TrackPhotograph[] Usual { get; } = [.. Track.All.Select(track => new TrackPhotograph(track))];

    /// <summary>Each city's first track under snow, which only the loading screen of a snowman event shows.</summary>
    internal static TrackPhotograph[] UnderSnow { get; } =
    [.. Track.All.DistinctBy(track => track.Data.City).Select(track => new TrackPhotograph(track, isWinter: true))];

    /// <summary>
    /// A photograph of each track by its scene's name; a city's name gives that of its first track. A city's first track
    /// is also seen under snow, by the names that <see cref="XGlobal.InWinter"/> gives.
    /// </summary>
    public static Dictionary<string, Sprite> Photographs()
    {
        var pictures = new Dictionary<string, Sprite>();
        foreach (TrackPhotograph photograph in Usual.Concat(UnderSnow))
        {
            Track track = photograph.Track;
            (string scene, string city) = (track.Name, track.Data.City.ToString());
            if (photograph.IsWinter)
                (scene, city) = (XGlobal.InWinter(scene), XGlobal.InWinter(city));
            pictures[scene] = photograph.Picture;
            pictures.TryAdd(city, pictures[scene]);
        }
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
