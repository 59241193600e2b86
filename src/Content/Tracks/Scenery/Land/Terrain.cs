/*
 * Answers what the ground is like at any place, from samples taken along the road once at
 * construction. At averages the road levels with weights that favour near samples, adds hills away
 * from the road, flattens the result far out and finally blends it into the river bed across the
 * shore. The Ground it returns also carries the distances, roadside zone and rise by which other
 * code chooses colours and sites.
 */
namespace Kerbline.Content.Tracks;

/// <summary>The lie of the land: it follows the road nearby, rises into the hills and sinks under the water.</summary>
internal sealed class Terrain
{
    public const float WaterLevel = -3.2f;

    /// <summary>
    /// Has to stay below WaterLevel, since land is hidden by sinking it to this height.
    /// </summary>
    public const float RiverBed = -7;
    private const float BelowRoad = 0.7f;
    private const float HillsideRise = 34;
    /// <summary>
    /// The division drops a remainder: 100 stations give 33 samples, the last at station 96. At
    /// needs at least one sample.
    /// </summary>
    private const int StationsPerSample = 3;

    // A beach runs down into the sea; a quay wall drops straight into the river, so there the land keeps its level
    // right to the water's edge.
    private const float BeachShore = 44;
    private const float QuayShore = 0.5f;

    private readonly Track _track;
    private readonly Sample[] _samples;
    private readonly float _shoreWidth;

    public Terrain(Track track, CityStyle style)
    {
        _track = track;
        // Half the width of the blend at the shore, which reaches equally far into the water and
        // inland.
        _shoreWidth = Quays.WallIn(style) ? QuayShore : BeachShore;
        var line = _track.Line;
        _samples =
        [
            .. Enumerable
                .Range(0, line.Count / StationsPerSample)
                .Select(i => SampleAt(i * StationsPerSample * line.Spacing)),
        ];
        Bounds = _samples.Aggregate(Bounds.Empty, (box, sample) => box.Including(sample.Position));
    }

    /// <summary>The box around the road.</summary>
    public Bounds Bounds { get; }

    public Ground At(Vector3 place)
    {
        place = place.Flat;
        var (nearest, least) = (0, float.MaxValue);
        var (weights, level, hillside) = (0f, 0f, 0f);
        for (var i = 0; i < _samples.Length; i++)
        {
            ref var sample = ref _samples[i];
            var offset = place - sample.Position;
            var squared = offset.LengthSquared();
            if (squared < least)
                (nearest, least) = (i, squared);
            // Cubing makes near samples dominate: the weight is 1000 at distance 0, 125 at 10 and
            // 1 at 30. The added 100 keeps it finite on the road itself.
            var closeness = 1000 / (squared + 100);
            var weight = closeness * closeness * closeness;
            weights += weight;
            level += weight * sample.Level;
            if (sample.Beside(offset) == Roadside.Hillside)
                hillside += weight;
        }

        var (road, shore) = (MathF.Sqrt(least), _track.ShoreDistance(place));
        // Both rises start only beyond the road's verge, so hills never lift the ground at the
        // road itself.
        var rise =
            Hills(place) * Scalar.SmoothStep(38, 150, road)
            + HillsideRise * hillside / weights * Scalar.SmoothStep(32, 125, road);
        // The level holds up to 250 from the road and is gone by 650. A level of 10 without hills
        // gives 9.3 nearby and 4.3 at 450.
        var land = (level / weights + rise) * Scalar.SmoothStep(650, 250, road) - BelowRoad;
        // On the shore line itself the height is halfway to the bed: land at -0.7 lies at -3.85
        // there, just under water.
        var height = float.Lerp(RiverBed, land, Scalar.SmoothStep(-_shoreWidth, _shoreWidth, shore));
        return new Ground(
            place with
            {
                Y = height,
            },
            road,
            shore,
            _samples[nearest].Beside(place - _samples[nearest].Position),
            rise
        );
    }

    private float Hills(Vector3 place)
    {
        var height = 0f;
        foreach (var hill in _track.Data.Hills)
            height += hill.Height * Scalar.SmoothStep(hill.Radius, 0, Vector2.Distance(hill.At, new(place.X, place.Z)));
        return height;
    }

    private Sample SampleAt(float distance)
    {
        var pose = _track.Line.At(distance);
        // Under a raised road the land stays at 0, or it would climb to the deck.
        var level = _track.RoadAt(distance) is RoadKind.Ground or RoadKind.Tunnel ? pose.Position.Y : 0;
        return new(
            pose.Position.Flat,
            pose.Right,
            level,
            _track.RoadsideAt(distance, -1),
            _track.RoadsideAt(distance, 1)
        );
    }

    private readonly record struct Sample(Vector3 Position, Vector3 Across, float Level, Roadside Left, Roadside Right)
    {
        public Roadside Beside(Vector3 offset) => Vector3.Dot(offset, Across) < 0 ? Left : Right;
    }
}

/// <summary>A spot of land.</summary>
/// <param name="Zone">What lines the nearest road on this side.</param>
/// <param name="Rise">How much of its height is hill.</param>
internal readonly record struct Ground(
    Vector3 Position,
    float RoadDistance,
    float ShoreDistance,
    Roadside Zone,
    float Rise
)
{
    private const float ParkDepth = 150;

    /// <summary>
    /// The depth limit applies to all three zones, while a rise above 6 is green at any distance.
    /// </summary>
    public bool IsGreen =>
        Rise > 6 || (Zone is Roadside.Park or Roadside.Hillside or Roadside.Square && RoadDistance < ParkDepth);
}
