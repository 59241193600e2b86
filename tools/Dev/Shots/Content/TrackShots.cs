using Kerbline.Content.Tracks;
using Kerbline.Game.Core;
using Kerbline.Game.Race;
using Kerbline.Game.Vehicle;

namespace Kerbline.Dev.Shots;

/// <summary>Every track from a chase position at three places, the other way round in the rain, and its pictures for the menus.</summary>
public sealed class TrackShots : ShotSet
{
    private static readonly (string Name, float Share)[] Places = [("a", 0.045f), ("b", 0.25f), ("c", 0.54f)];

    protected override IEnumerable<Shot> Shots()
    {
        foreach (Track track in Track.All)
        {
            foreach (var (place, share) in Places)
                yield return new(
                    $"{track.Name}-{place}",
                    () => Chase(new Course(track, false), share, isRaining: false)
                );
            yield return new($"{track.Name}-rain", () => Chase(new Course(track, true), 0.2f, isRaining: true));
            foreach (var (place, share) in Places)
                yield return new(
                    $"{track.Name}-winter-{place}",
                    () => Chase(new Course(track, false), share, isRaining: false, isWinter: true)
                );
        }
        foreach (Track track in Track.All.DistinctBy(track => track.Data.City))
            yield return new($"{track.Name}-grid", () => OverGrid(new Course(track, false)));
        foreach (Track track in Track.All)
        foreach (var (kind, start, end) in track.Stretches().Where(stretch => stretch.Kind != RoadKind.Ground))
        {
            var course = new Course(track, false);
            var name = $"{track.Name}-{kind}-{start:0}";
            yield return new($"{name}-inside", () => Chase(course, (start + end) / 2 / course.Length, false));
            yield return new($"{name}-start", () => FromAside(course, start, inwards: 1));
            yield return new($"{name}-end", () => FromAside(course, end, inwards: -1));
        }
        foreach (Track track in Track.All)
        foreach (bool isReversed in (bool[])[false, true])
        {
            var course = new Course(track, isReversed);
            var squared = track.Line.Bends.Where((_, point) => track.Data.Line[point].Square);
            foreach (
                Bend corner in course.Corners.Where(corner => squared.Any(bend => IsRacedAs(course, bend, corner)))
            )
            {
                var name = $"{track.Name}{(isReversed ? "-reverse" : "")}-square-{corner.Entry:0}";
                foreach (int metres in SquareCornerApproaches)
                    yield return new($"{name}-{metres}", () => Approach(course, corner.Entry - metres));
                yield return new($"{name}-above", () => FromAbove(course, corner));
            }
        }
        yield return new("menu-pictures", Album);
        yield return new("menu-pictures-winter", WinterAlbum);
    }

    /// <summary>How far ahead of a squared-off corner it is looked at: where a driver must read it, and where it bites.</summary>
    private static readonly int[] SquareCornerApproaches = [150, 60];

    private static bool IsRacedAs(Course course, Bend bend, Bend corner) =>
        MathF.Abs((course.IsReversed ? course.Length - bend.Exit : bend.Entry) - corner.Entry) < 1;

    /// <summary>High over the way in, to see the whole corner.</summary>
    private static void FromAbove(Course course, Bend corner)
    {
        Stage(course, isRaining: false);
        RoadPose apex = course.At(corner.Apex);
        ChaseEye().At(course.At(corner.Entry - 90).At(0, 90)).LookAt(apex.Position);
    }

    /// <summary>From the driver's seat of a car in the middle of the road.</summary>
    private static void Approach(Course course, float distance)
    {
        Stage(course, isRaining: false);
        Node eye = ChaseEye();
        eye.Position = course.At(distance).At(0, 1.2f);
        eye.LookAt(course.At(distance + 40).At(0, 1));
    }

    /// <summary>Puts a track into the scene without a race.</summary>
    public static void Stage(Course course, bool isRaining, bool isWinter = false)
    {
        var root = new Node("Track");
        var builder = new TrackBuilder(course.Track, course.IsReversed ? Track.ReverseSuffix : "", isRaining, isWinter);
        _ = builder.Into(root).Count();
        builder.Road.Node.Name = "Road";
        Scene.Add(root);
    }

    public static void Aim(Node eye, Course course, float distance)
    {
        eye.Position = course.At(distance - 6).At(2, 2.2f);
        eye.LookAt(course.At(distance + 20).At(2, 0));
    }

    public static Node ChaseEye() =>
        Scene
            .Spawn("Camera")
            .With(new Camera { FieldOfView = 56, LayerMask = ~(1 << RaceLayers.Map) })
            .With(new Bloom());

    /// <summary>From the first point of the countdown's flights, with a snowman on the pole.</summary>
    private static void OverGrid(Course course)
    {
        Stage(course, isRaining: false);
        RaceScene.CameraPath flights = Scene.FindAll<XRoadSystem>()[0].startCamPath;
        flights.pathSet[0].initPath();
        ChaseEye().At(flights.pathSet[0].path[0]).LookAt(flights.lookAtTarget[0].Position);
        Templates.Spawn("SnowMan").At(course.At(-5).At(-4), 180);
    }

    private static void Album()
    {
        var (photographs, outlines) = (TrackPictures.Photographs(), TrackPictures.Outlines());
        var cells = outlines.Select(road =>
            Theme
                .Picture("Photograph", photographs[road.sceneName], 400, 225)
                .Holding(Theme.Picture("Outline", road.roadSprite[0].sprite, 96, 96).At(Anchor.BottomRight))
        );
        Scene.Add(Canvas.Create("Pictures", 0, Theme.Backdrop(), Theme.Grid("Album", 3, new(400, 225), 8, [.. cells])));
    }

    /// <summary>Each city's photograph as it usually is beside the one under snow, which a snowman event loads with.</summary>
    private static void WinterAlbum()
    {
        var photographs = TrackPictures.Photographs();
        var cells = Enum.GetValues<City>()
            .SelectMany(city => (string[])[$"{city}", XGlobal.InWinter($"{city}")])
            .Select(name => Theme.Picture("Photograph", photographs[name], 300, 169));
        Scene.Add(Canvas.Create("Pictures", 0, Theme.Backdrop(), Theme.Grid("Album", 2, new(300, 169), 8, [.. cells])));
    }

    /// <summary>From high up and to one side of where a stretch starts or ends, to see how it meets the land and water.</summary>
    private static void FromAside(Course course, float distance, int inwards)
    {
        Stage(course, isRaining: false);
        RoadPose pose = course.At(distance);
        ChaseEye()
            .At(pose.At(-110, 70) - pose.Forward * (inwards * 50))
            .LookAt(pose.Position + pose.Forward * (inwards * 40));
    }

    private static void Chase(Course course, float share, bool isRaining, bool isWinter = false)
    {
        Stage(course, isRaining, isWinter);
        Aim(ChaseEye(), course, share * course.Length);
    }
}
