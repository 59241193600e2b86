/*
 * Names the materials of car parts and gives each a coat, a colour and a glow. LookOf describes
 * every finish once, when the static table is filled, and the extension properties then read that
 * table by the finish's number. FacetMesher multiplies the colour by a point's light and writes
 * the result, with the glow, into each vertex.
 */
namespace Kerbline.Content.Cars;

/// <summary>What a piece of a car is made of.</summary>
public enum Finish
{
    Paint,
    Glass,
    Void,

    /// <summary>The floor pan: dark, but lit, so that a car on its roof is not a hole in the picture.</summary>
    Underbody,

    /// <summary>The rails and the tunnel under the floor.</summary>
    Chassis,
    Plastic,
    Carbon,
    Black,
    Rubber,
    Sidewall,
    Steel,
    Gunmetal,
    Chrome,
    Gold,
    Bronze,
    Titanium,
    White,
    Red,
    Yellow,
    Lens,
    HeadLamp,
    IceLamp,
    AmberLamp,
    TailLamp,
    TailGlow,
}

/// <summary>The finishes that are drawn together, with one material.</summary>
internal enum Coat
{
    Paint,
    Glass,
    Trim,
}

/// <summary>How each finish looks. The alpha of a trim colour is its gloss.</summary>
internal static class Finishes
{
    /// <summary>
    /// Indexed by the enum's numeric value. This works because Finish gives no explicit values, so
    /// its members run from 0 without gaps, and Enum.GetValues returns them in that order. An
    /// explicit value that left a gap or a duplicate would shift the looks.
    /// </summary>
    private static readonly Look[] Looks = [.. Enum.GetValues<Finish>().Select(LookOf)];

    extension(Finish finish)
    {
        public Coat Coat => Looks[(int)finish].Coat;

        public Color Color => Looks[(int)finish].Color;

        // Anything above 0 also makes FacetMesher ignore the point's light, so a lamp set in a
        // dimmed recess keeps its full colour.
        public float Glow => Looks[(int)finish].Glow;
    }

    /// <summary>
    /// A new finish needs an arm here. Without one the throw happens while Looks is being filled,
    /// so reading any finish fails, not just the new one. Paint and Glass are white so that the
    /// multiplication in FacetMesher leaves only the light in their vertex colour. For trim the
    /// light scales the alpha too: Black's gloss of 0.8 at a light of 0.45 becomes 0.36.
    /// </summary>
    private static Look LookOf(Finish finish) =>
        finish switch
        {
            Finish.Paint => new(Coat.Paint, Color.White),
            Finish.Glass => new(Coat.Glass, Color.White),
            Finish.Void => new(Coat.Trim, new(0.025f, 0.025f, 0.03f, 0)),
            Finish.Underbody => new(Coat.Trim, new(0.15f, 0.16f, 0.185f, 0.2f)),
            Finish.Chassis => new(Coat.Trim, new(0.27f, 0.28f, 0.31f, 0.35f)),
            Finish.Plastic => new(Coat.Trim, new(0.15f, 0.155f, 0.165f, 0.3f)),
            Finish.Carbon => new(Coat.Trim, new(0.17f, 0.175f, 0.195f, 0.7f)),
            Finish.Black => new(Coat.Trim, new(0.045f, 0.045f, 0.055f, 0.8f)),
            Finish.Rubber => new(Coat.Trim, new(0.13f, 0.13f, 0.135f, 0.1f)),
            Finish.Sidewall => new(Coat.Trim, new(0.16f, 0.16f, 0.17f, 0.3f)),
            Finish.Steel => new(Coat.Trim, new(0.46f, 0.47f, 0.5f, 0.6f)),
            Finish.Gunmetal => new(Coat.Trim, new(0.36f, 0.38f, 0.43f, 1)),
            Finish.Chrome => new(Coat.Trim, new(0.7f, 0.73f, 0.79f, 1)),
            Finish.Gold => new(Coat.Trim, new(0.92f, 0.7f, 0.24f, 1)),
            Finish.Bronze => new(Coat.Trim, new(0.62f, 0.42f, 0.22f, 1)),
            Finish.Titanium => new(Coat.Trim, new(0.28f, 0.36f, 0.8f, 1)),
            Finish.White => new(Coat.Trim, new(0.92f, 0.92f, 0.9f, 0.6f)),
            Finish.Red => new(Coat.Trim, new(0.82f, 0.07f, 0.06f, 0.7f)),
            Finish.Yellow => new(Coat.Trim, new(0.98f, 0.78f, 0.08f, 0.7f)),
            Finish.Lens => new(Coat.Trim, new(0.3f, 0.015f, 0.03f, 0.9f)),
            Finish.HeadLamp => new(Coat.Trim, new(1, 0.97f, 0.9f, 0.2f), Glow: 2.2f),
            Finish.IceLamp => new(Coat.Trim, new(0.5f, 0.78f, 1, 0.2f), Glow: 1.9f),
            Finish.AmberLamp => new(Coat.Trim, new(0.95f, 0.48f, 0.04f, 0.2f), Glow: 0.7f),
            Finish.TailLamp => new(Coat.Trim, new(0.9f, 0.03f, 0.03f, 0), Glow: 2.3f),
            Finish.TailGlow => new(Coat.Trim, new(0.55f, 0.02f, 0.03f, 0.2f), Glow: 1.1f),
            _ => throw new ArgumentOutOfRangeException(nameof(finish)),
        };

    private readonly record struct Look(Coat Coat, Color Color, float Glow = 0);
}
