/*
 * Paints the overlay texture of a car and gives the texture coordinates that match it. Picture
 * stacks three bands, and InView sets up each so that the drawing methods can work in the drawn
 * car's centimetres with y up. Uv maps points of the body into the same bands through Across and
 * Up, so a change to the shares, the drawn sizes or the order of the flanks must keep both in
 * step. Plain pictures are cached by the car's name.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Kerbline.Content.Cars;

/// <summary>
/// The picture that lies over a car's paint: its panel gaps, and a sticker if it wears one. It holds three views of
/// the car, nose to the left: from above, then the left flank, then the right.
/// </summary>
internal static class Livery
{
    private const int Width = 1024;
    private const int Height = 768;
    private const float TopShare = 0.44f;
    private const float FlankShare = (1 - TopShare) / 2;

    // Patterns are drawn for a car of this size, in centimetres, and stretched to the real one.
    private const float DrawnLength = 450;
    private const float DrawnWidth = 210;
    private const float DrawnHeight = 110;
    private const float DrawnCrease = 80;

    private static readonly SKColor Gap = new(0, 0, 0, 190);

    // Cars may be built on other threads, ahead of being shown.
    private static readonly ConcurrentDictionary<string, Texture> PlainPictures = [];

    /// <summary>Where a point of the body lies in the picture.</summary>
    public static Vector2 Uv(Hull hull, Vector3 point, bool isFlank)
    {
        float along = (hull.Nose - point.Z) / hull.Shape.Length;
        if (!isFlank)
            return new(along, TopShare * (0.5f + Across(hull, point.X) / DrawnWidth));
        // The clamp keeps points 2% inside the band, so that filtering does not pick up the band
        // beside it. At the crease Up gives 80, so down is 1 - 80/110 = 0.27, which lands at 0.52
        // on the left flank and 0.80 on the right.
        float down = 1 - Math.Clamp(Up(hull, point.Y) / DrawnHeight, 0.02f, 0.98f);
        return new(along, TopShare + FlankShare * (point.X < 0 ? down : 1 + down));
    }

    /// <summary>The panel gaps alone.</summary>
    public static Texture Plain(CarDesign design) =>
        PlainPictures.GetOrAdd(design.Name, static (_, design) => Picture(design, null), design);

    public static Texture Picture(CarDesign design, Sticker? sticker) =>
        Texture.Draw(
            Width,
            Height,
            canvas =>
            {
                var hull = new Hull(design.Body);
                var art = sticker is null ? null : Artwork.Liveries[sticker.Pattern];
                InView(
                    canvas,
                    0,
                    TopShare,
                    DrawnWidth / 2,
                    DrawnWidth,
                    () =>
                    {
                        DrawTop(canvas, art, sticker);
                        DrawLids(canvas, hull);
                    }
                );
                foreach (int side in (int[])[0, 1])
                    InView(
                        canvas,
                        TopShare + side * FlankShare,
                        FlankShare,
                        DrawnHeight,
                        DrawnHeight,
                        () =>
                        {
                            Artwork.Fill(canvas, art?.Side, sticker);
                            DrawBadge(canvas, art, sticker, mirrored: side == 1);
                            DrawDoors(canvas, hull);
                        }
                    );
            }
        );

    /// <summary>A swatch of a sticker for the paint shop: the middle of the flank.</summary>
    public static Texture Swatch(Sticker sticker) =>
        Texture.Draw(
            128,
            128,
            canvas =>
            {
                var art = Artwork.Liveries[sticker.Pattern];
                canvas.Clear(SKColor.Parse(sticker.Paint));
                canvas.Save();
                canvas.Scale(128 / 170f, -128 / 170f);
                // With the scale above, this frames x from 130 to 300 and y from 0 to 170, with
                // 170 at the top edge.
                canvas.Translate(-130, -170);
                Artwork.Fill(canvas, art.Side, sticker);
                DrawBadge(canvas, art, sticker, mirrored: false);
                canvas.Translate(0, 128);
                DrawTop(canvas, art, sticker);
                canvas.Restore();
            }
        );

    private static float Across(Hull hull, float x) => x / hull.HalfWidth * 95;

    /// <summary>
    /// The crest of the wing amidships, less the roll, is the height that must land on 80. With a
    /// wing of 0.87 and a roll of 0.07, a y of 0.4 gives 40.
    /// </summary>
    private static float Up(Hull hull, float y) => y / (hull.Shape.Wings[2] - hull.Shape.Roll) * DrawnCrease;

    private static float Along(Hull hull, float station) => station / hull.Shape.Length * DrawnLength;

    private static void InView(SKCanvas canvas, float top, float share, float origin, float drawn, Action draw)
    {
        canvas.Save();
        // Clipping in pixels, before any scaling, keeps art that overshoots out of the next band.
        // The origin is how far below the band's top y 0 lies: 105 centres it for the top view,
        // 110 puts it at the foot of a flank.
        canvas.ClipRect(SKRect.Create(0, top * Height, Width, share * Height));
        canvas.Translate(0, top * Height);
        canvas.Scale(Width / DrawnLength, share * Height / drawn);
        canvas.Translate(0, origin);
        canvas.Scale(1, -1);
        draw();
        canvas.Restore();
    }

    private static void DrawTop(SKCanvas canvas, LiveryArt? art, Sticker? sticker)
    {
        Artwork.Fill(canvas, art?.Top, sticker);
        // The canvas stays flipped afterwards. DrawLids can follow because its outlines are the
        // same on both sides of y 0; anything lopsided would come out mirrored.
        canvas.Scale(1, -1);
        Artwork.Fill(canvas, art?.Top, sticker);
    }

    /// <summary>A racing number must read forwards on both doors.</summary>
    private static void DrawBadge(SKCanvas canvas, LiveryArt? art, Sticker? sticker, bool mirrored)
    {
        canvas.Save();
        canvas.Translate(DrawnLength * 0.47f, 50);
        // Both flanks have the nose at the left of the picture, so the right one appears reversed
        // on the car. Mirroring the badge about its own centre cancels that.
        canvas.Scale(mirrored ? -1 : 1, 1);
        Artwork.Fill(canvas, art?.Badge, sticker);
        canvas.Restore();
    }

    private static void DrawLids(SKCanvas canvas, Hull hull)
    {
        var shape = hull.Shape;
        float cowl = Along(hull, shape.Cabin[0]);
        float boot = Along(hull, shape.Cabin[3]);
        Stroke(canvas, $"M{cowl + 14} 66L48 55Q30 52 27 34Q22 0 27 -34Q30 -52 48 -55L{cowl + 14} -66");
        // The lid is drawn only when the foot of the rear window lies ahead of 410; further back
        // there is hardly any length left before the fixed corner at 426.
        if (DrawnLength - boot > 40)
            Stroke(canvas, $"M{boot - 8} 58L426 56Q436 55 437 44Q440 0 437 -44Q436 -55 426 -56L{boot - 8} -58");
    }

    private static void DrawDoors(SKCanvas canvas, Hull hull)
    {
        var shape = hull.Shape;
        float front = Along(hull, MathF.Max(shape.Axles[0] + hull.ArchRadius + 0.13f, shape.Cabin[0] + 0.05f));
        float arch = Along(hull, shape.Axles[1] - hull.ArchRadius);
        bool fourDoors = shape.Glazing == Glazing.Saloon;
        // With front at 150 and arch at 300, a saloon's first door ends at 234. Other cars get a
        // door 122 long, here to 272, cut short if it would end less than 22 before the arch.
        float rear = fourDoors ? float.Lerp(front, arch, 0.56f) : MathF.Min(front + 122, arch - 22);
        Stroke(
            canvas,
            $"M{front + 4} 110Q{front - 4} 60 {front} 32Q{front + 1} 24 {front + 9} 24L{rear - 22} 24Q{rear} 26 {rear + 3} 110"
        );
        Stroke(canvas, $"M{rear - 24} 70h14", 2.6f);
        Stroke(canvas, $"M{Along(hull, shape.Axles[0]) - 22} 60L20 66M{Along(hull, shape.Axles[1]) + 26} 54L450 60");
        if (!fourDoors)
            return;
        Stroke(canvas, $"M{rear - 22} 24L{arch - 10} 24Q{arch - 6} 62 {arch + 22} 78L{arch + 24} 110");
        Stroke(canvas, $"M{arch - 10} 73h14", 2.6f);
    }

    private static void Stroke(SKCanvas canvas, FormattableString outline, float width = 0.75f)
    {
        // The outline arrives unformatted so that its numbers get a decimal point here. Under a
        // culture with decimal commas, 12.5 would become 12,5, which path data reads as two
        // numbers.
        using var path = SKPath.ParseSvgPathData(FormattableString.Invariant(outline));
        using var pen = new SKPaint
        {
            Color = Gap,
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPath(path, pen);
    }
}
