using SkiaSharp;

namespace Kerbline.Platform.Ui;

/// <summary>Paints each sprite and glyph once, at the size in pixels that it is shown at.</summary>
internal static class Atlas
{
    public const int LargestPicture = AtlasPage.Side - 16;

    /// <summary>
    /// With more pages in use than this, all is painted afresh on the first page, which drops what is no longer shown.
    /// </summary>
    private const int PageBudget = 3;

    private static readonly List<AtlasPage> Pages = [];
    private static readonly Dictionary<(Sprite, Vector2 Pixels, float Scale), Patch> Sprites = [];
    private static readonly Dictionary<GlyphKey, (Patch Patch, Rect Pixels)> Glyphs = [];
    private static int _pagesInUse;
    private static float _scale;
    private static bool _sceneIsNew;

    static Atlas() =>
        // A new scene shows little of what the last one did, and the pages it filled would stay on the graphics card.
        Scene.Loaded += _ => _sceneIsNew = true;

    public static void BeginFrame(float scale)
    {
        if (scale == _scale && _pagesInUse <= PageBudget && !_sceneIsNew)
            return;

        (_scale, _pagesInUse, _sceneIsNew) = (scale, 0, false);
        Sprites.Clear();
        Glyphs.Clear();
        if (Pages is [var first, .. var rest])
        {
            first.Clear();
            rest.ForEach(page => page.Retire());
            Pages.RemoveRange(1, rest.Count);
        }
    }

    /// <summary>The sprite painted to cover so many pixels, with its bleed around them.</summary>
    public static Patch Of(Sprite sprite, Vector2 pixels, float scale)
    {
        if (!Sprites.TryGetValue((sprite, pixels, scale), out Patch patch))
            Sprites[(sprite, pixels, scale)] = patch = Paint(sprite, pixels, scale);
        return patch;
    }

    /// <summary>The glyph and the pixels that it covers, y up from its origin on the baseline.</summary>
    public static (Patch Patch, Rect Pixels) Of(GlyphKey key)
    {
        if (!Glyphs.TryGetValue(key, out var glyph))
            Glyphs[key] = glyph = Paint(key);
        return glyph;
    }

    private static Patch Paint(Sprite sprite, Vector2 pixels, float scale)
    {
        float bleed = sprite.BleedPixels(scale);
        Vector2 whole = pixels + new Vector2(2 * bleed);
        float reduction = MathF.Min(1, LargestPicture / MathF.Max(whole.X, whole.Y));
        Vector2 stored = Vector2.Max(Vector2.Round(whole * reduction), Vector2.One);
        return Add(
            (int)stored.X,
            (int)stored.Y,
            canvas =>
            {
                canvas.Scale(stored.X / whole.X, stored.Y / whole.Y);
                canvas.Translate(bleed, bleed);
                sprite.Paint(canvas, pixels, scale);
            }
        );
    }

    private static (Patch, Rect) Paint(GlyphKey key)
    {
        using var font = new SKFont(key.Font.Typeface, key.Size) { Hinting = SKFontHinting.None };
        using SKPath? outline = font.GetGlyphPath(key.Id);
        if (outline is null || outline.IsEmpty)
            return default;

        using var blur = key.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, key.Blur) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White,
            Style = key.Spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * key.Spread,
            StrokeJoin = SKStrokeJoin.Round,
            MaskFilter = blur,
        };
        float margin = 1 + key.Spread + 3 * key.Blur;
        SKRect bounds = SKRect.Inflate(outline.Bounds, margin, margin);
        bounds.Offset(key.Nudge, 0);
        SKRectI cell = SKRectI.Ceiling(bounds, outwards: true);
        Patch patch = Add(
            cell.Width,
            cell.Height,
            canvas =>
            {
                canvas.Translate(key.Nudge - cell.Left, -cell.Top);
                canvas.DrawPath(outline, paint);
            }
        );
        return (patch, new Rect(cell.Left, -cell.Bottom, cell.Width, cell.Height));
    }

    private static Patch Add(int width, int height, Action<SKCanvas> paint)
    {
        for (int page = 0; ; page++)
        {
            if (page == Pages.Count)
                Pages.Add(new AtlasPage());
            _pagesInUse = Math.Max(_pagesInUse, page + 1);
            if (
                Pages[page].TryAdd(Math.Min(width, LargestPicture), Math.Min(height, LargestPicture), paint) is
                { } patch
            )
                return patch;
        }
    }
}

/// <summary>One way of painting a glyph. All lengths are pixels.</summary>
/// <param name="Nudge">The part of a pixel by which the glyph stands to the right of the grid.</param>
/// <param name="Spread">How far the shape is thickened, for outlines.</param>
internal readonly record struct GlyphKey(SystemFont Font, ushort Id, float Size, float Nudge, float Spread, float Blur);
