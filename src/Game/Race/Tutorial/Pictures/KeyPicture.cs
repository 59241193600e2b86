using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

/// <summary>A large key of the keyboard, which a clip can press.</summary>
internal static class KeyPicture
{
    private const float Side = 60;
    private const float Travel = 6;
    private const float StrokeShare = 0.04f;

    private static readonly Sprite Face = Skins.Plate(Color.White, Color.Hex(0xC9D5EA), Color.White);
    private static readonly Sprite Flank = Skins.Plate(
        Color.Hex(0x7686A8),
        Color.Hex(0x55658A),
        Color.Clear,
        Palette.Shadow
    );

    public static Node Create(Key key)
    {
        Node legend = KeyLegend(key, 28).Tint(Palette.Ink);
        legend.Get<Label>()?.Face = FontFace.Display;
        Node lit = Group("Lit").Backed(Face).Tint(Palette.Cyan).Change<Box>(box => box.Alpha = 0);
        return Group(
                key.ToString(),
                Group("Flank").Fill(new Insets(0, Travel, 0, 0)).Backed(Flank),
                Group("Cap", lit, legend.MaxWidth(3 * Side - 16)).Fill(new Insets(0, 0, 0, Travel + 2)).Backed(Face)
            )
            .Size(key == Key.Space ? 3 * Side : Side, Side + Travel);
    }

    /// <summary>1 while the key is down, over the shares of a clip's length.</summary>
    public static Curve Presses(params (float Down, float Up)[] presses) =>
        Curve.Linear([
            .. presses.SelectMany(p =>
                new (float, float)[] { (p.Down - StrokeShare, 0), (p.Down, 1), (p.Up, 1), (p.Up + StrokeShare, 0) }
            ),
        ]);

    /// <summary>Presses the key at a path, or the node that plays the clip.</summary>
    public static Clip Pressing(this Clip clip, Curve presses, string? path = null)
    {
        string cap = path is null ? "Cap" : $"{path}/Cap";
        return clip.Animate(Channel.ShiftY, 0, -Travel, presses.Evaluate, cap)
            .Animate(Channel.Alpha, presses, $"{cap}/Lit");
    }
}
