/*
 * Paints the window's icon at whatever size is asked for, by scaling a drawing laid out on a
 * square of 100 by 100 units.
 */
using SkiaSharp;

namespace Kerbline.Desktop.Host;

/// <summary>The window's icon: a striped kerb sweeping round a corner.</summary>
internal static class AppIcon
{
    public static PixelTexture Draw(int size) =>
        Texture.Draw(
            size,
            size,
            canvas =>
            {
                const int Stripes = 7;
                canvas.Scale(size / 100f);
                using var tile = new SKRoundRect(new SKRect(2, 2, 98, 98), 20);
                canvas.ClipRoundRect(tile, antialias: true);
                canvas.Clear(new SKColor(0xFF141A26));

                using var pen = new SKPaint
                {
                    IsAntialias = true,
                    IsStroke = true,
                    StrokeWidth = 22,
                };
                for (int i = 0; i < Stripes; i++)
                {
                    pen.Color = i % 2 == 0 ? new SKColor(0xFFFF6A13) : SKColors.White;
                    // The circle's centre is the canvas corner at (100, 100), so only the quarter
                    // from 180 to 270 degrees is in view. Seven stripes share it at about 12.9
                    // degrees each, and an odd count gives both ends the same colour.
                    canvas.DrawArc(new SKRect(24, 24, 176, 176), 180 + i * 90f / Stripes, 90f / Stripes, false, pen);
                }

                (pen.Color, pen.StrokeWidth) = (new SKColor(0xFF2BD9FF), 5);
                canvas.DrawCircle(100, 100, 46, pen);
            }
        );
}
