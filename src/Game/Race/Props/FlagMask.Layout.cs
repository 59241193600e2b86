using SkiaSharp;
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

public sealed partial class FlagMask
{
    private const float ScreensWide = 2.8f;
    private const int Columns = 30;
    private const int Rows = 6;
    private const int Square = 80;
    private const int StripsPerSquare = 8;

    /// <summary>
    /// Over this many columns at the trailing end the squares dwindle to nothing. The leading end stays whole: squares
    /// that ran loose ahead of it would cross the loading screen's title one by one, as specks over the letters.
    /// </summary>
    private const float FrayedColumns = 4;

    private static readonly Sprite Cloth = Sprite.Of(() => Texture.Draw(Columns * Square, Rows * Square, PaintCloth));

    /// <summary>Where the flag's left edge is, in screen widths.</summary>
    private static readonly Channel Edge = new(
        (node, left) => node.Box.Anchors = new Rect(new Vector2(left, 0), new Vector2(left + ScreensWide, 1)),
        Rest: -ScreensWide
    );

    // It covers the whole screen from before the loading screen goes until just after.
    private static readonly Clip Sweep = new Clip(1.5f).Animate(
        Edge,
        Curve.Smooth((0, -ScreensWide), (0.32f, -1.3f), (0.7f, -0.45f), (1, 1))
    );

    public FlagMask()
    {
        Node flag = Group("Flag").With(new Image { Sprite = Cloth, Fit = ImageFit.Stretch });
        flag.Add(new StateMachine { Entry = "Sweep", InGameTime = true }).State("Sweep", Sweep);
        Canvas.Create(nameof(FlagMask), CanvasOrder.Loading + 1, flag).Add(this);
    }

    private static void PaintCloth(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (int column = 0; column < Columns; column++)
        for (int row = -1; row <= Rows; row++)
        {
            float fromEnd = column + row * 0.3f - 1;
            float size = Scalar.Clamp01(fromEnd / FrayedColumns * 1.6f);
            Color color = (column + row) % 2 == 0 ? Color.Hex(0xF2F5FA) : Color.Hex(0x121A2E);
            if (size > 0)
                PaintSquare(canvas, paint, new Vector2(column + 0.5f, row + 0.5f), size, color);
        }
    }

    /// <summary>In upright strips, each lifted and lit by the wave that runs through the cloth.</summary>
    private static void PaintSquare(SKCanvas canvas, SKPaint paint, Vector2 centre, float size, Color color)
    {
        float strip = size / StripsPerSquare;
        for (int i = 0; i < StripsPerSquare; i++)
        {
            float left = centre.X - size / 2 + i * strip;
            float top = centre.Y - size / 2 + Lift(left);
            float slope = (Lift(left + strip) - Lift(left)) / strip;
            paint.Color = Color.Lerp(color, Palette.Ink, 0.2f + slope * 0.7f).ToSkia();
            canvas.Save();
            canvas.Translate(left * Square, top * Square);
            canvas.Skew(0, slope);
            canvas.DrawRect(-0.7f, -0.7f, strip * Square + 1.4f, size * Square + 1.4f, paint);
            canvas.Restore();
        }

        static float Lift(float x) => 0.3f * MathF.Sin(x * 0.9f);
    }
}
