/*
 * Builds the nodes that Spotlight's frame code moves and switches: four shades, a callout with
 * ring, arrow, Enter key and bubble, and a touch area. They share one overlay that starts hidden
 * and is shown by OnLateFrame once Show has set a step. Positions given here do not matter, as
 * they are set again each frame.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

public sealed partial class Spotlight
{
    /// <summary>
    /// CutHole addresses these by index: below, above, left and right of the hole. With no target
    /// the hole is empty and the first two cover the whole screen.
    /// </summary>
    private readonly Node[] _shades = [Darkness(), Darkness(), Darkness(), Darkness()];
    private readonly Node _overlay;
    private readonly Node _callout;
    private readonly Node _ring;
    private readonly Node _arrow;
    /// <summary>
    /// Shown only while Enter is lent to the target button. A step that only explains lends nothing
    /// and shows the key in _continueHint instead, so the two are not seen together.
    /// </summary>
    private readonly Node _enterKey;
    private readonly Node _bubble;
    private readonly Node _continueHint;
    /// <summary>
    /// Switched on only for steps that explain; otherwise the click has to reach the control
    /// through the hole.
    /// </summary>
    private readonly Node _touchArea;
    private readonly Label _text;

    public Spotlight(Action<Node> onTouch)
    {
        _callout = Group(
            "Callout",
            _ring = SelectionFrame("Ring").Size(0).KeepsPlace().Playing(Motions.Blink),
            _arrow = Group("Arrow", Icon("Icon", Icons.Down, 44).Tint(Palette.Accent).Playing(Motions.Bob))
                .Size(44)
                .KeepsPlace(),
            _enterKey = KeyCap(Key.Enter).KeepsPlace(),
            _bubble = Row(
                    "Bubble",
                    16,
                    SmallCoach(),
                    Column(
                        "Words",
                        8,
                        Body("Text").FontSize(21).Tint(Palette.Text).Align(Anchor.Left).Width(360).As(out _text),
                        _continueHint = Row(
                                "Continue",
                                8,
                                Caption("Hint", "guide.continue").MaxWidth(320),
                                KeyCap(Key.Enter)
                            )
                            .Align(Anchor.Left)
                            .Width(360)
                    )
                )
                .Pad(new Insets(16, 12, 24, 12))
                .Backed(Skins.Window)
                .KeepsPlace()
                .Playing(Motions.PopIn)
        );
        _overlay = Group("Overlay", [.. _shades, _callout, _touchArea = ContinueAnywhere(onTouch)]).Hidden();
        Group(nameof(Spotlight), _overlay).Add(this);
    }

    /// <summary>
    /// The group takes the scaled size, so the bubble's row reserves room for the small figure and
    /// not for the full one.
    /// </summary>
    private static Node SmallCoach()
    {
        const float Scale = 0.36f;
        Node coach = Coach.Create();
        coach.LocalScale = new Vector3(Scale);
        coach.Require<StateMachine>().Entry = Coach.Explaining;
        return Group("Portrait", coach).Size(Coach.Width * Scale, Coach.Height * Scale);
    }

    /// <summary>A sentence that only explains goes on at a click anywhere, or at Enter as every screen does.</summary>
    private static Node ContinueAnywhere(Action<Node> onTouch) =>
        TouchArea("TouchArea", onTouch).Change<Button>(button => button.Keys = [Key.Enter]);

    private static Node Darkness() => Block("Shade", Palette.Ink.WithAlpha(0.62f)).Solid().KeepsPlace();
}
