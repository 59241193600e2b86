namespace Kerbline.Platform.Ui;

/// <summary>How a picture with a shape of its own goes into a box of another.</summary>
public enum ImageFit
{
    /// <summary>Whole and undistorted.</summary>
    Contain,

    /// <summary>Undistorted and filling the box, with the excess cut off.</summary>
    Cover,
    Stretch,
}

/// <summary>Where a partly filled image starts from.</summary>
public enum FillFrom
{
    Left,
    Right,
    Bottom,
    Top,

    /// <summary>From twelve o'clock.</summary>
    Clockwise,
}

/// <summary>Shows a sprite, tinted by <see cref="Graphic.Color"/>. Without a sprite it shows nothing.</summary>
public sealed class Image : Graphic
{
    private const int RoundSegments = 64;

    /// <summary>From this area on, plain colour is worth a batch of its own that reads no picture.</summary>
    private const float LargeArea = 40_000;

    public Sprite? Sprite { get; set; }
    public ImageFit Fit { get; set; }

    /// <summary>Leans the picture to the right by this much per unit of height.</summary>
    public float Slant { get; set; }

    /// <summary>The top edge never stands further than this beside the bottom one, however tall the picture.</summary>
    public float SlantLimit { get; set; } = 16;

    /// <summary>The share of the picture that is shown; a sliced sprite shrinks to it instead.</summary>
    public float Fill
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 1;

    /// <summary>Left and right change places in a mirrored box.</summary>
    public FillFrom FillFrom { get; set; }

    /// <summary>Cuts the picture to the ellipse that fits it. A round picture fills clockwise only.</summary>
    public bool Round { get; set; }

    internal override void Draw(Rect rect, Brush brush)
    {
        if (Sprite is not { } sprite || rect.IsEmpty || Fill == 0 || (Color.A <= 0 && EndColor is null))
            return;

        Rect whole = sprite.Border > 0 ? FilledPart(rect).Intersect(rect) : Fitted(rect, sprite.Size);
        whole = new Rect(brush.Snap(whole.Min), brush.Snap(whole.Max));
        if (whole.IsEmpty)
            return;

        brush.Lean(Math.Clamp(Slant, -SlantLimit / rect.Height, SlantLimit / rect.Height), rect.Center.Y);
        Dip(ref brush, rect);
        if (sprite == Sprite.Solid && brush.IsOnGrid && Slant == 0 && whole.Width * whole.Height > LargeArea)
        {
            brush.Quad(whole, default);
            return;
        }
        if (sprite.Border > 0)
        {
            DrawSliced(sprite, whole, brush);
            return;
        }

        Rect window = FilledPart(Fit == ImageFit.Cover ? rect : whole);
        Patch patch = PatchOf(sprite, ref whole, brush.Scale);
        if (sprite.PointsAlongLines && Mirrored)
            patch = patch.Flipped();
        if (Round || (FillFrom == FillFrom.Clockwise && Fill < 1))
            DrawFan(whole, Fit == ImageFit.Cover ? rect : whole, patch, brush);
        else
            DrawWithin(whole, window, patch, brush);
    }

    /// <summary>The picture for a rectangle, which is grown by the picture's bleed.</summary>
    private static Patch PatchOf(Sprite sprite, ref Rect rect, float scale)
    {
        if (sprite.Texture is { } texture)
            return new Patch(null, texture, new Rect(Vector2.UnitY, Vector2.UnitX));

        var pixels = Vector2.Max(Vector2.Round(rect.Size * scale), Vector2.One);
        rect = rect.Grown(sprite.BleedPixels(scale) / scale);
        return Atlas.Of(sprite, pixels, scale);
    }

    private static void DrawWithin(Rect rect, Rect window, in Patch patch, in Brush brush)
    {
        Rect seen = rect.Intersect(window);
        if (!seen.IsEmpty)
            brush.Quad(seen, patch.Part(new Rect(rect.ShareOf(seen.Min), rect.ShareOf(seen.Max))));
    }

    private static void DrawSliced(Sprite sprite, Rect rect, in Brush brush)
    {
        var pixels = Vector2.Round(sprite.Size * brush.Scale);
        Patch patch = Atlas.Of(sprite, pixels, brush.Scale);
        float bleed = sprite.BleedPixels(brush.Scale);
        float border = MathF.Round(sprite.Border * brush.Scale);
        Vector2 uvEdge = new Vector2(bleed + border) / (pixels + new Vector2(2 * bleed));
        var edge = Vector2.Min(new Vector2(border / brush.Scale), rect.Size / 2);
        Rect outer = rect.Grown(bleed / brush.Scale);

        ReadOnlySpan<Vector2> cuts = [outer.Min, rect.Min + edge, rect.Max - edge, outer.Max];
        ReadOnlySpan<Vector2> uvCuts = [Vector2.Zero, uvEdge, Vector2.One - uvEdge, Vector2.One];
        for (int y = 0; y < 3; y++)
        for (int x = 0; x < 3; x++)
            brush.Quad(Cell(cuts, x, y), patch.Part(Cell(uvCuts, x, y)));

        static Rect Cell(ReadOnlySpan<Vector2> cuts, int x, int y) =>
            new(new Vector2(cuts[x].X, cuts[y].Y), new Vector2(cuts[x + 1].X, cuts[y + 1].Y));
    }

    private void DrawFan(Rect whole, Rect shown, in Patch patch, in Brush brush)
    {
        float turns = FillFrom == FillFrom.Clockwise ? Fill : 1;
        Patch part = patch.Part(new Rect(whole.ShareOf(shown.Min), whole.ShareOf(shown.Max)));
        for (int i = 0; i < turns * RoundSegments; i++)
        {
            Vector2 from = Rim((float)i / RoundSegments);
            Vector2 to = Rim(MathF.Min((i + 1f) / RoundSegments, turns));
            brush.Triangle(shown, part, Anchor.Center, to, from);
            if (Round)
                brush.Fringe(shown, part, from, to);
        }
    }

    private Vector2 Rim(float turn)
    {
        (float x, float y) = float.SinCosPi(2 * turn);
        return Anchor.Center + new Vector2(x, y) / (Round ? 2 : 2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
    }

    private Rect Fitted(Rect rect, Vector2 natural)
    {
        if (Fit == ImageFit.Stretch || natural.X <= 0 || natural.Y <= 0)
            return rect;

        Vector2 ratio = rect.Size / natural;
        float scale = Fit == ImageFit.Cover ? MathF.Max(ratio.X, ratio.Y) : MathF.Min(ratio.X, ratio.Y);
        return Rect.Around(rect.Center, natural * scale);
    }

    /// <summary>A bar fills from where a line of the interface starts.</summary>
    private FillFrom Sided(FillFrom from) =>
        !Mirrored ? from
        : from == FillFrom.Left ? FillFrom.Right
        : from == FillFrom.Right ? FillFrom.Left
        : from;

    /// <summary>What may be drawn: only the moving edge of a fill cuts into the bleed.</summary>
    private Rect FilledPart(Rect rect)
    {
        Rect all = Fit == ImageFit.Cover ? rect : rect.Grown(Gui.ReferenceSize.X);
        Vector2 rising = rect.At(new Vector2(Fill));
        Vector2 falling = rect.At(new Vector2(1 - Fill));
        return Sided(FillFrom) switch
        {
            _ when Fill == 1 => all,
            FillFrom.Left => all with { Max = all.Max with { X = rising.X } },
            FillFrom.Right => all with { Min = all.Min with { X = falling.X } },
            FillFrom.Bottom => all with { Max = all.Max with { Y = rising.Y } },
            FillFrom.Top => all with { Min = all.Min with { Y = falling.Y } },
            _ => all,
        };
    }
}
