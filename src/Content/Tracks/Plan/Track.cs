namespace Kerbline.Content.Tracks;

/// <summary>One circuit: its data file, checked, and the centre line that follows from it.</summary>
public sealed class Track
{
    /// <summary>The road suffix of the layout that is raced anticlockwise.</summary>
    public const string ReverseSuffix = "Reverse";

    private const string Folder = "Tracks";

    /// <exception cref="DataFileException">The data does not describe a road that can be raced.</exception>
    public Track(string name, TrackData data)
    {
        Name = name;
        Data = data;
        TrackRules.CheckPoints(this);
        Line = new CentreLine(data.Line);
        TrackRules.CheckLine(this);
    }

    public static IReadOnlyList<Track> All => field ??= [.. DataFile.List(Folder).Select(Read)];

    /// <summary>Also the name of its race scene.</summary>
    public string Name { get; }
    public TrackData Data { get; }
    public CentreLine Line { get; }

    public string File => $"{Folder}/{Name}.json";

    public static Track Named(string name) =>
        All.FirstOrDefault(track => track.Name == name)
        ?? throw new KeyNotFoundException($"No track is named \"{name}\".");

    public RoadKind RoadAt(float distance) => InForce(distance, point => point.Road) ?? RoadKind.Ground;

    /// <summary>What stands on the left (side -1) or the right (side 1), looking clockwise.</summary>
    public Roadside RoadsideAt(float distance, int side) =>
        InForce(distance, point => side < 0 ? point.Left : point.Right) ?? Roadside.Street;

    public float DistanceOf(RoadMark mark) => Line.Bends[mark.Point].Apex + mark.Along;

    /// <summary>How far a place lies from the nearest water, in metres: negative in the water.</summary>
    public float ShoreDistance(Vector3 place)
    {
        var (point, least) = (new Vector2(place.X, place.Z), float.MaxValue);
        foreach (var (width, line) in Data.Water)
            for (var i = 1; i < line.Length; i++)
            {
                var along = line[i] - line[i - 1];
                var nearest =
                    line[i - 1]
                    + along * Scalar.Clamp01(Vector2.Dot(point - line[i - 1], along) / along.LengthSquared());
                least = MathF.Min(least, Vector2.Distance(point, nearest) - width / 2);
            }
        return least;
    }

    /// <summary>The stretches of the lap that one kind of road covers.</summary>
    public IEnumerable<(RoadKind Kind, float Start, float End)> Stretches()
    {
        var changes = Enumerable.Range(0, Data.Line.Length).Where(i => i == 0 || Data.Line[i].Road is not null);
        float[] starts = [.. changes.Select(i => Line.Bends[i].Apex), Line.Length];
        return starts.Zip(starts.Skip(1), (start, end) => (RoadAt((start + end) / 2), start, end));
    }

    private static Track Read(string file) =>
        new(Path.GetFileNameWithoutExtension(file), DataFile.Read<TrackData>(file));

    private T? InForce<T>(float distance, Func<LinePoint, T?> setting)
        where T : struct
    {
        for (var i = Line.PointBefore(distance); i >= 0; i--)
            if (setting(Data.Line[i]) is { } value)
                return value;
        return null;
    }
}
