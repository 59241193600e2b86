using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

/// <summary>Laid over a button: an arrow at it, under a few words that stay on the screen even if the button is in a corner.</summary>
public sealed class TapTip : Component
{
    private const float EdgeRoom = 16;

    public readonly Label Text;

    private readonly Box _plate;

    public TapTip() =>
        Group(
                nameof(TapTip),
                Icon("Arrow", Icons.Down, 36).Tint(Palette.Accent).At(Anchor.Top, 0, 44).Playing(Motions.Bob),
                Row("Plate", 0, Subheading("Text").MaxWidth(400).As(out Text))
                    .Pad(20, 0)
                    .Height(40)
                    .Backed(Skins.Cyan, Skins.Slant)
                    .At(Anchor.Top, 0, 96)
                    .KeepsPlace()
                    .As(out _plate)
            )
            .Hidden()
            .Add(this);

    protected override void OnLateFrame()
    {
        float reach = (Gui.Screen.Width - _plate.Width) / 2 - EdgeRoom;
        float middle = Node.Box.Center.X;
        _plate.Position = _plate.Position with { X = Math.Clamp(middle, -reach, reach) - middle };
    }
}
