/*
 * Builds the start sequence as four hidden steps in one hidden group, each with a row of three
 * lamps over a large number or word. Nothing here advances the count: the caller activates the
 * group and then the steps in turn, and each step carries its own motion.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

/// <summary>The start lights with their numbers: the hidden children "3", "2", "1" and "GO".</summary>
public static class Countdown
{
    private const int Lamps = 3;

    /// <summary>
    /// The clips find their target by the name "Number", so the label in each step must keep it.
    /// </summary>
    private static readonly Clip Slam = new Clip(1.3f)
        .Animate(Channel.Scale, Curve.Smooth((0, 2.4f), (0.12f, 1), (1, 0.86f)), "Number")
        .Animate(Channel.Alpha, Curve.Linear((0, 0), (0.08f, 1)), "Number");

    /// <summary>
    /// The scale moves the word alone, but the alpha names no child and so fades the whole step,
    /// lamps included.
    /// </summary>
    private static readonly Clip Burst = new Clip(1.1f)
        .Animate(Channel.Scale, Curve.Smooth((0, 0.4f), (0.12f, 1.1f), (0.6f, 1.2f), (1, 2.2f)), "Number")
        .Animate(Channel.Alpha, Curve.Linear((0.6f, 1), (1, 0)));

    public static Node Create() =>
        Group(
                "Countdown",
                Step("3", Figure("Number", 260).Literal("3"), lit: 1, Palette.Bad, Slam),
                Step("2", Figure("Number", 260).Literal("2"), lit: 2, Palette.Bad, Slam),
                Step("1", Figure("Number", 260).Literal("1"), lit: 3, Palette.Bad, Slam),
                Step("GO", Title("Number", "race.go").FontSize(200), lit: 3, Palette.Good, Burst)
            )
            .Hidden();

    /// <summary>
    /// Lamps with an index below lit get the colour, the rest get null. With lit: 2, lamps 0 and 1
    /// shine and lamp 2 stays dark; "GO" lights all three, in green rather than red.
    /// </summary>
    private static Node Step(string name, Node number, int lit, Color light, Clip motion) =>
        Group(
                name,
                Row("Lights", 14, Enumerable.Range(0, Lamps).Select(lamp => Lamp(lamp < lit ? light : null)))
                    .Pad(28, 12)
                    .Backed(Skins.Panel, Skins.Slant)
                    .At(Anchor.Top, 0, -40),
                number.Gradient(Color.White, Color.Lerp(light, Color.White, 0.55f)).Outlined().At(Anchor.Center, 0, 110)
            )
            .Playing(motion)
            .Hidden();

    private static Node Lamp(Color? light)
    {
        Node lamp = Icon("Lamp", HudArt.Lamp, 56).Tint(light ?? Color.Hex(0x2A3350));
        return light is { } color ? lamp.With(Glow("Glow", color, 150)) : lamp;
    }
}
