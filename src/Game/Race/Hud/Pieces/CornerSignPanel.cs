/*
 * Builds a hidden panel of warning signs, stacked in one place, one for each kind of corner
 * listed. Every sign is an arrow upright on a tilted plate, and its colour sets gentler bends
 * apart from sharper ones. Both the panel and its signs start hidden, so a sign is seen only once
 * the two are active.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

/// <summary>The signs that announce corners, each a child named after its <see cref="GuidePostType"/>.</summary>
public static class CornerSignPanel
{
    private const float SignSize = 92;

    /// <summary>
    /// The arrows are drawn for the right-hand case, each as a stroked shaft and a filled head.
    /// Left-hand signs reuse the same sprite, so a change here alters both sides.
    /// </summary>
    private static readonly Sprite Bend = Arrow("M9 21v-6.5q0-3.5 2.5-6L14.5 5.5", "M11 2.5h7.5V10z");
    private static readonly Sprite SharpBend = Arrow("M6.5 21v-8q0-4 4-4H16", "M14.5 3.5L21.5 9l-7 5.5z");
    private static readonly Sprite Hairpin = Arrow("M6 21V9a5 5 0 0 1 10 0v6", "M11 14h10l-5 7z");
    private static readonly Sprite Chicane = Arrow("M9 22v-2.5q0-2 3-4t3-4.5V8", "M10 8.5l5-7 5 7z");
    private static readonly Sprite Bends = Arrow("M6 22q0-4 4.5-5t1.5-5q-2.5-3.5 3.5-5.5", "M13.5 1.5L21 5l-5 6z");
    private static readonly Sprite Loop = Arrow("M12 22v-3.5a6.5 6.5 0 1 0-6.5-6.5", "M1 11h9l-4.5 6z");

    public static Node Create() =>
        Group(
                "GuidePostPanel",
                Sign(GuidePostType.Left, Bend, Skins.Gold, mirrored: true),
                Sign(GuidePostType.Right, Bend, Skins.Gold),
                Sign(GuidePostType.Left_Big, SharpBend, Skins.Orange, mirrored: true),
                Sign(GuidePostType.Right_Big, SharpBend, Skins.Orange),
                Sign(GuidePostType.U_Bend, Hairpin, Skins.Red),
                Sign(GuidePostType.S_Bend, Chicane, Skins.Gold),
                Sign(GuidePostType.Continuous_Bend_Left, Bends, Skins.Orange, mirrored: true),
                Sign(GuidePostType.Continuous_Bend_Right, Bends, Skins.Orange),
                Sign(GuidePostType.Ring, Loop, Skins.Red)
            )
            .Size(SignSize)
            .Hidden();

    private static Sprite Arrow(string shaft, string head) => Icons.Glyph(solid: head, line: shaft, weight: 3.4f);

    private static Node Sign(GuidePostType type, Sprite arrow, Sprite skin, bool mirrored = false)
    {
        // The size is 0.56 × 92, about 52, which leaves a margin of plate around the arrow.
        Node picture = Icon("Arrow", arrow, SignSize * 0.56f);
        // A horizontal scale of -1 flips the arrow alone; the plate is symmetrical and needs no
        // flip.
        picture.LocalScale = new Vector3(mirrored ? -1 : 1, 1, 1);
        // The enum's own name becomes the node's name, so renaming a GuidePostType value also
        // changes the name by which its sign is found. The square plate measures 0.74 × 92, about
        // 68, and turned by 45 degrees it spans about 96 from corner to corner.
        return Group(type.ToString(), new Node("Plate").Size(SignSize * 0.74f).Backed(skin).Turned(45), picture)
            .Playing(Motions.PopIn)
            .Hidden();
    }
}
