namespace Kerbline.Content.Tracks;

/// <summary>A short piece of the lap between two stations.</summary>
/// <param name="Turn">1 in a right-hand corner, -1 in a left-hand one, otherwise 0.</param>
internal readonly record struct RoadSlice(
    int Station,
    int EndStation,
    RoadPose From,
    RoadPose To,
    float Distance,
    RoadKind Kind,
    int Turn
)
{
    public static readonly int[] Sides = [-1, 1];

    /// <summary>Only so many metres from its start.</summary>
    public RoadSlice First(float length) =>
        this with
        {
            To = From with { Position = From.Position + From.Forward * length },
        };

    /// <summary>
    /// Sweeps a profile of (outward, up) points along the slice on one side. A part of it that runs outward faces up,
    /// and one that runs upward faces the road. Each face shows the whole texture.
    /// </summary>
    public MeshBuilder Sweep(MeshBuilder pen, int side, params ReadOnlySpan<Vector2> profile) =>
        Sweep(pen, side, repeat: null, profile);

    /// <summary>
    /// A <see cref="Sweep"/> whose texture repeats every <paramref name="repeat"/> metres, up the profile in U and
    /// along the road in V, measured from the start of the lap so that it runs on unbroken from slice to slice.
    /// </summary>
    public MeshBuilder SweepTiled(MeshBuilder pen, int side, float repeat, params ReadOnlySpan<Vector2> profile) =>
        Sweep(pen, side, repeat, profile);

    private MeshBuilder Sweep(MeshBuilder pen, int side, float? repeat, ReadOnlySpan<Vector2> profile)
    {
        var (near, far) = side > 0 ? (From, To) : (To, From);
        var (nearV, farV) = (1f, 0f);
        if (repeat is { } metres)
        {
            var length = Vector3.Distance(From.Position, To.Position);
            var (start, end) = ((Distance - length / 2) / metres, (Distance + length / 2) / metres);
            (nearV, farV) = side > 0 ? (start, end) : (end, start);
        }
        var across = 0f;
        for (var i = 1; i < profile.Length; i++)
        {
            var (a, b) = (profile[i - 1], profile[i]);
            var step = repeat is { } tile ? Vector2.Distance(a, b) / tile : 1;
            pen.Quad(
                near.At(side * a.X, a.Y),
                far.At(side * a.X, a.Y),
                far.At(side * b.X, b.Y),
                near.At(side * b.X, b.Y),
                new(across, farV),
                new(across + step, nearV)
            );
            across = repeat is null ? 0 : across + step;
        }
        return pen;
    }
}
