using SkiaSharp;

namespace Kerbline.Content.Tracks;

/// <summary>
/// Flat shapes on a canvas. The same drawing, made again with <paramref name="lightsOnly"/>, gives its emission map:
/// each shape then shows only as much of its colour as it glows.
/// </summary>
internal sealed class Sketch(SKCanvas canvas, bool lightsOnly = false) : IDisposable
{
    private readonly SKPaint _paint = new() { IsAntialias = true };

    /// <param name="width">The drawing's width, in the units that it is drawn in.</param>
    /// <param name="detail">Pixels to a unit: the picture is this much smaller than the drawing, or larger.</param>
    public static PixelTexture Picture(
        int width,
        int height,
        Action<Sketch> draw,
        bool repeats = false,
        bool lightsOnly = false,
        float detail = 1
    ) =>
        Texture.Draw(
            (int)MathF.Round(width * detail),
            (int)MathF.Round(height * detail),
            canvas =>
            {
                canvas.Scale(detail);
                using var sketch = new Sketch(canvas, lightsOnly);
                draw(sketch);
            },
            repeats
        );

    /// <summary>Draws inside a rectangle, with the origin at its top left corner.</summary>
    public void Within(float x, float y, float width, float height, Action draw)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.ClipRect(SKRect.Create(width, height));
        draw();
    }

    public void Rect(float x, float y, float width, float height, Color color, float glow = 0) =>
        canvas.DrawRect(x, y, width, height, Ink(color, glow));

    /// <summary>A rectangle that fades from top to bottom.</summary>
    public void Fade(float x, float y, float width, float height, Color top, Color bottom, float glow = 0)
    {
        using var shader = SKShader.CreateLinearGradient(
            new(x, y),
            new(x, y + height),
            [Shade(top, glow), Shade(bottom, glow)],
            SKShaderTileMode.Clamp
        );
        var ink = Ink(Color.White, 1);
        ink.Shader = shader;
        canvas.DrawRect(x, y, width, height, ink);
        ink.Shader = null;
    }

    public void Oval(float x, float y, float radiusX, float radiusY, Color color, float glow = 0) =>
        canvas.DrawOval(x, y, radiusX, radiusY, Ink(color, glow));

    public void Shape(Color color, params ReadOnlySpan<Vector2> corners)
    {
        using var path = PathThrough(corners, close: true);
        canvas.DrawPath(path, Ink(color, 0));
    }

    public void Line(Color color, float width, params ReadOnlySpan<Vector2> points)
    {
        using var path = PathThrough(points, close: false);
        var ink = Ink(color, 0);
        (ink.IsStroke, ink.StrokeWidth, ink.StrokeCap, ink.StrokeJoin) = (
            true,
            width,
            SKStrokeCap.Round,
            SKStrokeJoin.Round
        );
        canvas.DrawPath(path, ink);
        ink.IsStroke = false;
    }

    /// <summary>One line of lettering, centred on a point and shrunk to fit a width.</summary>
    public void Letters(
        string text,
        float x,
        float y,
        float size,
        float width,
        Color color,
        FontFace face = FontFace.Display,
        float glow = 0
    )
    {
        using var outline = Lettering.Outline(text, face, size, out float written);
        float scale = written > width ? width / written : 1;
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x - written * scale / 2, y + size * scale * 0.36f);
        canvas.Scale(scale);
        canvas.DrawPath(outline, Ink(color, glow));
    }

    public void Dispose() => _paint.Dispose();

    private static SKPath PathThrough(ReadOnlySpan<Vector2> points, bool close)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(points[0].X, points[0].Y);
        foreach (var point in points[1..])
            path.LineTo(point.X, point.Y);
        if (close)
            path.Close();
        return path.Detach();
    }

    private SKPaint Ink(Color color, float glow)
    {
        _paint.Color = Shade(color, glow);
        return _paint;
    }

    private SKColor Shade(Color color, float glow) => (lightsOnly ? color * glow : color).ToSkia();
}
