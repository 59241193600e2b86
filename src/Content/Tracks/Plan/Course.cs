namespace Kerbline.Content.Tracks;

/// <summary>A track as it is raced in one direction: distances count from the finish line the way the cars go.</summary>
public sealed record Course(Track Track, bool IsReversed)
{
    public float Length => Track.Line.Length;

    /// <summary>The corners in the order they are met.</summary>
    public IEnumerable<Bend> Corners =>
        Track.Line.Bends.Where(bend => bend.IsCorner).Select(AsRaced).OrderBy(bend => bend.Entry);

    public RoadPose At(float distance) => IsReversed ? Track.Line.At(-distance).Reversed : Track.Line.At(distance);

    /// <summary>Every item of the data file with its distance, spread over its straight.</summary>
    public IEnumerable<(StraightItem Kind, float Distance)> Items() =>
        Track.Data.Line.SelectMany(
            (point, index) =>
            {
                var (start, length) = Track.Line.StraightAfter(index);
                if (IsReversed)
                    start = Length - start - length;
                // A jump comes first, whichever way the straight is driven, so that there is room to land.
                var items = point.Items.OrderBy(item => item != StraightItem.Jump);
                return items.Select((item, slot) => (item, start + length * Share(item, slot, point.Items.Length)));
            }
        );

    private static float Share(StraightItem item, int slot, int count) =>
        item == StraightItem.Jump ? 0.22f : 0.15f + 0.7f * (slot + 0.75f) / (count + 0.25f);

    private Bend AsRaced(Bend bend) =>
        IsReversed ? new Bend(Length - bend.Exit, Length - bend.Entry, -bend.Degrees, bend.Radius) : bend;
}
