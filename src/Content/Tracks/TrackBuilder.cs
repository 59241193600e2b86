namespace Kerbline.Content.Tracks;

/// <summary>
/// Builds a track into a race scene, a step at a time, and holds the pieces that the race controller is wired to.
/// </summary>
public sealed class TrackBuilder
{
    private readonly Course _course;
    private readonly bool _isRaining;
    private readonly bool _isWinter;

    /// <param name="roadSuffix">The race's: <see cref="Track.ReverseSuffix"/> for anticlockwise.</param>
    /// <param name="isWinter">Dresses the city for winter, in its sky and light as well as in its scenery.</param>
    public TrackBuilder(Track track, string? roadSuffix = "", bool isRaining = false, bool isWinter = false)
    {
        _course = new Course(track, roadSuffix == Track.ReverseSuffix);
        (_isRaining, _isWinter) = (isRaining, isWinter);
        Climate = Climate.Of(track.Data.City, isWinter);
        Road = RoadLayout.Build(_course, string.IsNullOrEmpty(roadSuffix) ? "Road" : $"Road@{roadSuffix}");
        (NosItem, SpeedUpItem) = PickUps.Build(_course);
        Introduction = new EventIntroduction(_course);
        NormalLight = new Node("NormalLight").With(new Weather { Atmosphere = Climate.Dry });
        RainLight = new Node("RainLight").With(new Weather { Atmosphere = Climate.Rain });
        (isRaining ? NormalLight : RainLight).SetActive(false);
    }

    public XRoadSystem Road { get; }
    public Node NosItem { get; }
    public Node SpeedUpItem { get; }
    public EventIntroduction Introduction { get; }
    public Climate Climate { get; }

    /// <summary>Whichever of the two light rigs is active sets the scene's atmosphere.</summary>
    public Node NormalLight { get; }
    public Node RainLight { get; }

    /// <summary>The tutorial's trigger volumes, each named after the step it starts. Other tracks have none.</summary>
    public Node Lessons { get; } = new("Lessons");

    /// <summary>The tutorial's placing and aiming points, by the names of the race controller's fields.</summary>
    public Node Marks { get; } = new("Marks");

    /// <summary>Adds everything under a scene's root, yielding the share that is done.</summary>
    public IEnumerable<float> Into(Node root)
    {
        const float CourseShare = 0.1f;
        foreach (var (step, mark) in _course.Track.Data.Lessons)
            Lessons.AddChild(RoadColliders.Gate(step, _course.Track.Line.At(_course.Track.DistanceOf(mark))));
        foreach (var (name, mark) in _course.Track.Data.Marks)
            Marks.AddChild(_course.Track.Line.At(_course.Track.DistanceOf(mark)).Place(name, mark.Across));

        root.With(Road.Node, NosItem, SpeedUpItem, Introduction.Node, NormalLight, RainLight, Lessons, Marks);
        root.With(RoadColliders.Build(_course.Track.Line), Obstacles.Build(_course), CornerSigns.Build(_course));
        root.With(FinishLine.Build(_course), SnowMen.Build(_course), MiniMap.Build(_course.Track.Line));
        yield return Display.HasWindow ? CourseShare : 1;
        if (!Display.HasWindow)
            yield break;

        var scenery = new Scenery(_course, _isRaining, _isWinter);
        foreach (var share in scenery.Build())
            yield return float.Lerp(CourseShare, 1, share);
        root.AddChild(scenery.Node);
        Road.roadRenderList = [.. scenery.RoadSurfaces];
    }
}
