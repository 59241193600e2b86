using SkiaSharp;

namespace Kerbline.Platform.Ui;

/// <summary>Short ways to paint sprites from SVG path data. Where a path overlaps itself it leaves a hole.</summary>
public static class PathPainting
{
    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    extension(SKCanvas canvas)
    {
        public void Draw(string pathData, SKPaint paint)
        {
            if (pathData == "")
                return;

            using SKPath path = Parse(pathData);
            canvas.DrawPath(path, paint);
        }

        /// <summary>Fills a path with 0xRRGGBB, running into a second colour towards the bottom if one is given.</summary>
        public void Fill(string pathData, uint top, uint? bottom = null)
        {
            using SKPath path = Parse(pathData);
            using SKPaint paint = Gradient(path.TightBounds, Color.Hex(top), Color.Hex(bottom ?? top));
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>Paint that runs through evenly spaced colours from the top of an area to its bottom.</summary>
    public static SKPaint Gradient(SKRect area, params Color[] colors)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, area.Top),
            new SKPoint(0, area.Bottom),
            [.. colors.Select(ToSkia)],
            SKShaderTileMode.Clamp
        );
        return new SKPaint { IsAntialias = true, Shader = shader };
    }

    private static SKPath Parse(string pathData)
    {
        SKPath path = SKPath.ParseSvgPathData(pathData) ?? throw new FormatException($"Bad path data \"{pathData}\".");
        path.FillType = SKPathFillType.EvenOdd;
        return path;
    }
}
