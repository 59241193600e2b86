/*
 * Builds a dimmed window with a bobbing snowball, a title, a text and a button to continue, and
 * has the coach stand in its corner. The caller attaches the returned node and decides in onClick
 * what the button does.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

/// <summary>The coach's explanation at the first snowman that a player ever meets in an event.</summary>
internal static class SnowManLesson
{
    /// <summary>
    /// The left padding of 312 is the coach's space; narrowing it would run the words into the
    /// figure. The button is assigned while the tree is built, so it is ready on return.
    /// </summary>
    public static Node Create(Action<Node> onClick, out Button button) =>
        Group(
            "SnowManGuideTip",
            Dimmer("MaskBg"),
            Column(
                    "Bg",
                    12,
                    Group(
                            "Picture",
                            Rays("Rays", Palette.Cyan.WithAlpha(0.5f), 220),
                            Icon("Ball", Icons.Snowball, 88).Playing(Motions.Bob)
                        )
                        .Height(112),
                    Title("Title", "race.snowMan.title").MaxWidth(440),
                    Body("Text", "race.snowMan.text").FontSize(22).Width(440),
                    Space(4),
                    PrimaryButton("SnowManGuide", "common.continue", onClick).As(out button),
                    Coach.Create().At(Anchor.BottomLeft, 16, 1)
                )
                .Pad(new Insets(312, 32, 40, 32))
                .Backed(Skins.Window)
                .Playing(Motions.PopIn)
        );
}
