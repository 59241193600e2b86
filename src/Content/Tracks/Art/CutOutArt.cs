/*
 * Paints a 1024 by 512 picture of cut-outs and hands out the texture corners at which each one
 * lies. The crown fills the left half, the frond the next quarter, and a grid of four by four
 * spectators the last. Crown, Frond and AnySpectator repeat in fractions the layout that Picture's
 * callback states in pixels, so the two must change together. Boughs is a separate picture, grown
 * by recursion. Y runs downwards throughout.
 */
namespace Kerbline.Content.Tracks;

/// <summary>The cut-outs in one picture: a leafy crown and a palm frond, both pale to be tinted, and spectators.</summary>
internal static class CutOutArt
{
    /// <summary>In rows and in columns.</summary>
    private const int Spectators = 4;

    /// <summary>
    /// The lengths 7, 5 and 3 share no factor, so shirt and skin repeat as a pair only after 35
    /// figures and the 16 drawn all differ. Static initialisers run in textual order, so keep these
    /// tables above Picture, whose callback reads them.
    /// </summary>
    private static readonly uint[] Shirts = [0xE8402E, 0xF6F2EA, 0x2A6CE8, 0xFFC21F, 0x1FA866, 0x3A4050, 0xFF7A1F];
    private static readonly uint[] Skins = [0xF2C9A4, 0xD9A070, 0xE8B88C, 0x9A6440, 0x6A442C];
    private static readonly uint[] Hair = [0x2A201C, 0x5A3A22, 0xC89A4A];

    public static readonly (Vector2 Min, Vector2 Max) Crown = (Vector2.Zero, new(0.5f, 1));

    /// <summary>The tip is at the top.</summary>
    public static readonly (Vector2 Min, Vector2 Max) Frond = (new(0.5f, 0), new(0.75f, 1));

    public static Texture Picture { get; } =
        Sketch.Picture(
            1024,
            512,
            sketch =>
            {
                // The crown is drawn without Within, straight at the origin. Its leaves reach at
                // most 256 + 180 + 58 + 11 = 505 across, which keeps them out of the frond's cell
                // at 512.
                DrawCrown(sketch);
                sketch.Within(512, 0, 256, 512, () => DrawFrond(sketch));
                // The lambda captures the loop's single i, so this relies on Within running it at
                // once. Index 6 lands in column 2, row 1, at pixel (896, 128).
                for (var i = 0; i < Spectators * Spectators; i++)
                    sketch.Within(
                        768 + i % Spectators * 64,
                        i / Spectators * 128,
                        64,
                        128,
                        () => DrawSpectator(sketch, i)
                    );
            }
        );

    /// <summary>A tree in winter: its trunk from the middle of the bottom edge, its boughs with snow along their tops.</summary>
    public static Texture Boughs { get; } = Sketch.Picture(512, 512, DrawBoughs);

    /// <summary>Twice as high as wide.</summary>
    public static (Vector2 Min, Vector2 Max) AnySpectator(Dice dice)
    {
        // One cell is 0.0625 by 0.25 of the picture, or 64 by 128 pixels. Column 2 and row 1 give
        // the corner (0.875, 0.25), the same pixel (896, 128) at which Picture draws index 6.
        var size = new Vector2(0.25f, 1) / Spectators;
        var corner =
            new Vector2(0.75f, 0) + size * new Vector2(dice.Roll(0, Spectators - 1), dice.Roll(0, Spectators - 1));
        return (corner, corner + size);
    }

    private static void DrawSpectator(Sketch sketch, int index)
    {
        var (shirt, skin) = (Color.Hex(Shirts[index % Shirts.Length]), Color.Hex(Skins[index % Skins.Length]));
        foreach (var side in RoadSlice.Sides)
        {
            // With sides of -1 and 1, the figures cycle through three poses: index 0 raises only
            // the arm on side 1, index 1 only the other, and index 2 both.
            var isCheering = (index + side + 1) % 3 != 0;
            var (elbow, hand) = (
                new Vector2(32 + side * 19, isCheering ? 33 : 62),
                new Vector2(32 + side * 20, isCheering ? 13 : 79)
            );
            sketch.Line(
                Color.Hex(index % 2 == 0 ? 0x33466Eu : 0x3A3632u),
                11,
                new(32 + side * 6, 82),
                new(32 + side * 8, 119)
            );
            sketch.Line(skin, 7, elbow, hand);
            sketch.Line(shirt * 0.88f, 9, new(32 + side * 10, 46), elbow);
        }
        // The torso comes after the limbs to cover the shoulders and the tops of the legs: it ends
        // at 83 and the legs start at 82.
        sketch.Fade(20, 41, 24, 42, shirt, shirt * 0.8f);
        // The face goes over the hair 4 lower and slightly smaller, which leaves about 5 pixels of
        // hair showing on top.
        sketch.Oval(32, 28, 9, 9.5f, Color.Hex(Hair[index % Hair.Length]));
        sketch.Oval(32, 32, 7.5f, 8.5f, skin);
    }

    private static void DrawCrown(Sketch sketch)
    {
        const int Clumps = 46,
            Leaves = 70;
        var dice = new Dice(11);
        // From the rim inwards and from the bottom up, each clump lit from above, so that the crown looks round.
        for (var clump = 0; clump < Clumps; clump++)
        {
            // Steps of 2.4 radians, close to the golden angle, keep successive clumps from lining
            // up in spokes. The square root spaces them evenly by area, as the radius shrinks from
            // 180 to about 27.
            var (sin, cos) = MathF.SinCos(clump * 2.4f);
            var centre =
                new Vector2(256, 262)
                + new Vector2(cos, sin * 0.95f) * 180 * MathF.Sqrt(1 - (float)clump / Clumps) * dice.Between(0.85f, 1);
            var light = 0.95f - 0.36f * centre.Y / 512;
            // A darker oval under the leaves shows through their gaps as shade.
            sketch.Oval(centre.X, centre.Y + 6, 42, 38, Color.Gray(light * 0.66f));
            for (var leaf = 0; leaf < Leaves; leaf++)
            {
                (sin, cos) = MathF.SinCos(dice.Between(0, MathF.Tau));
                var offset = new Vector2(cos, sin * 0.85f) * 58 * MathF.Sqrt(dice.Between(0, 1));
                sketch.Oval(
                    centre.X + offset.X,
                    centre.Y + offset.Y,
                    dice.Between(6, 11),
                    dice.Between(4, 8),
                    Color.Gray(light * dice.Between(0.92f, 1.08f) - offset.Y * 0.0036f)
                );
            }
        }
    }

    private static void DrawBoughs(Sketch sketch)
    {
        var (bark, snow) = (Color.Hex(0x4A3C32), Color.Hex(0xF4F7FB));
        var dice = new Dice(13);
        var limbs = new List<(Vector2 From, Vector2 To, float Width)>();
        // The trunk heads straight up, since y grows downwards. Grow only records limbs, so that
        // all the bark is painted before any snow and no later branch crosses it.
        Grow(new Vector2(256, 512), -MathF.PI / 2, 150, 22, 0);
        foreach (var (from, to, width) in limbs)
            sketch.Line(bark, width, from, to);
        // Snow settles on the upper side of the limbs that are thick enough to hold it.
        foreach (var (from, to, width) in limbs.Where(limb => limb.Width > 3.5f))
            sketch.Line(snow, width * 0.45f, from + new Vector2(0, -width * 0.35f), to + new Vector2(0, -width * 0.3f));

        void Grow(Vector2 from, float heading, float length, float width, int depth)
        {
            var (sin, cos) = MathF.SinCos(heading);
            var to = from + new Vector2(cos, sin) * length;
            limbs.Add((from, to, width));
            // The limb is recorded before this test, so depth 6 holds the twigs. Widths shrink by
            // 0.66 a level, from 22 to 4.2 at depth 4 and 2.8 at depth 5, so the snow limit of 3.5
            // takes in depths 0 to 4.
            if (depth == 6)
                return;
            var forks = depth == 0 ? 3 : 2;
            for (var fork = 0; fork < forks; fork++)
            {
                // Centres the fan on the heading: three forks get factors of -1, 0 and 1, two get
                // -0.5 and 0.5.
                var spread = (fork - (forks - 1) / 2f) * dice.Between(0.45f, 0.7f);
                Grow(to, heading + spread, length * dice.Between(0.62f, 0.78f), width * 0.66f, depth + 1);
            }
        }
    }

    private static void DrawFrond(Sketch sketch)
    {
        var dice = new Dice(12);
        // Leaflets go from the base to the tip, so each pair overlaps the one below it.
        for (var y = 500f; y > 40; y -= 17)
        {
            // Widest at the middle, y = 256, where the sine is 1 and the reach 122 of the 128
            // available. The sine's argument stays between about 0.13 and 0.92, so the power never
            // gets a negative base.
            var reach = 122 * MathF.Pow(float.SinPi(0.06f + 0.88f * y / 512), 0.6f);
            foreach (var side in (int[])[-1, 1])
                sketch.Shape(
                    Color.Gray(dice.Between(0.72f, 1)),
                    new(128, y + 12),
                    new(128 + side * reach * 0.6f, y - 14),
                    new(128 + side * reach, y - 52),
                    new(128, y - 12)
                );
        }
        // The rib is last, to hide where the leaflets meet.
        sketch.Line(Color.White, 6, new(128, 512), new(128, 10));
    }
}
