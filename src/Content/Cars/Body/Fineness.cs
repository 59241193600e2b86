/*
 * Lists, for each of three levels of detail, where the body's surfaces are sampled and how many
 * steps round shapes get. Bodywork and Cabin loft with these grid lines, and the arches, discs and
 * rounded corners take their step counts from here. The instances are shared between cars, so
 * their arrays must not be changed.
 */
namespace Kerbline.Content.Cars;

/// <summary>The grid lines and step counts of one level of detail.</summary>
/// <param name="Clearance">How far marks float above the body: a coarse facet is not quite flat, so it needs more.</param>
internal sealed record Fineness(
    CarDetail Detail,
    float[] Around,
    float[] WallUp,
    float[] DeckIn,
    float[] CabinAround,
    float[] CabinUp,
    int CornerSteps,
    int DiscSides,
    int WheelSides,
    float Clearance
)
{
    /// <summary>
    /// The cabin lines must include 1, where its surface passes from wall to roof, and end at 2,
    /// the centre line.
    /// </summary>
    private static readonly Fineness Light = new(
        CarDetail.Light,
        Around: Sheet.Lines(1, 2, 7, 2, 1),
        WallUp: [0, 0.34f, 0.66f, 1],
        DeckIn: [0, 0.16f, 1],
        CabinAround: Sheet.Lines(1, 2, 2, 2, 1),
        CabinUp: [0, 0.49f, 1, 2],
        CornerSteps: 0,
        DiscSides: 8,
        WheelSides: 12,
        Clearance: 0.014f
    );

    /// <summary>
    /// Wheel sides are halved for the arches, so an even number keeps both in step.
    /// </summary>
    private static readonly Fineness Race = new(
        CarDetail.Race,
        Around: Sheet.Lines(2, 4, 14, 5, 3),
        WallUp: [0, 0.34f, 0.52f, 0.72f, 1],
        DeckIn: [0, 0.05f, 0.14f, 0.3f, 0.6f, 1],
        CabinAround: Sheet.Lines(2, 2, 3, 3, 2),
        CabinUp: [0, 0.25f, 0.49f, 0.72f, 1, 2],
        CornerSteps: 1,
        DiscSides: 12,
        WheelSides: 20,
        Clearance: 0.005f
    );

    /// <summary>
    /// Deck lines crowd towards 0 because the surface curves down to the crease there and is
    /// flatter further in.
    /// </summary>
    private static readonly Fineness Showroom = new(
        CarDetail.Showroom,
        Around: Sheet.Lines(6, 10, 48, 8, 6),
        WallUp: Sheet.Lines(12),
        DeckIn: [0, 0.03f, 0.08f, 0.15f, 0.24f, 0.35f, 0.48f, 0.63f, 0.8f, 1],
        CabinAround: Sheet.Lines(4, 6, 8, 6, 4),
        CabinUp: [0, 0.12f, 0.25f, 0.37f, 0.49f, 0.62f, 0.74f, 0.87f, 1, 1.5f, 2],
        CornerSteps: 3,
        DiscSides: 20,
        WheelSides: 48,
        Clearance: 0.001f
    );

    /// <summary>
    /// A value other than the first two gets the finest model.
    /// </summary>
    public static Fineness Of(CarDetail detail) =>
        detail switch
        {
            CarDetail.Light => Light,
            CarDetail.Race => Race,
            _ => Showroom,
        };
}
