/*
 * Draws one channel of samples as a PNG of 1200 by 672 pixels. Save fills one bitmap in two
 * passes: a canvas draws the wave into the top 160 rows, then the spectrum is set pixel by pixel
 * below it, from the magnitudes of Spectrum.At. Both halves stretch the whole input over the full
 * width, so the time that a column stands for depends on the input's length.
 */
using SkiaSharp;

namespace Kerbline.Dev.Sound;

/// <summary>
/// A picture of a sound: its wave over its spectrum, time running to the right. The wave's red lines are full scale;
/// the spectrum runs from 0 Hz at the bottom to half the sample rate at the top, with a faint line every 5 kHz.
/// </summary>
internal static class SoundPicture
{
    private const int Width = 1200;
    private const int WaveHeight = 160;
    /// <summary>
    /// Has to divide half of Spectrum.Size evenly: 1024 bins over 512 rows make 2 bins a row. A
    /// remainder would cut off the highest bins.
    /// </summary>
    private const int SpectrumHeight = 512;
    private const float QuietestDecibels = -100;
    private const float GridHertz = 5000;

    private static readonly SKColor Background = new(16, 16, 24);
    private static readonly SKColor Wave = new(120, 220, 255);
    private static readonly SKColor FullScale = new(255, 60, 60);
    private static readonly SKColor Grid = new(255, 255, 255, 40);

    public static void Save(string path, float[] mono)
    {
        using var bitmap = new SKBitmap(Width, WaveHeight + SpectrumHeight);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(Background);
            DrawWave(canvas, mono);
        }
        DrawSpectrum(bitmap, mono);
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    private static void DrawWave(SKCanvas canvas, float[] mono)
    {
        const float Middle = WaveHeight / 2f;
        const float Scale = WaveHeight / 2f - 4;
        using var line = new SKPaint { Color = FullScale, StrokeWidth = 1 };
        canvas.DrawLine(0, Middle - Scale, Width, Middle - Scale, line);
        canvas.DrawLine(0, Middle + Scale, Width, Middle + Scale, line);

        using var wave = new SKPaint { Color = Wave, StrokeWidth = 1 };
        for (int x = 0; x < Width; x++)
        {
            // Multiplied as long, since an int would overflow past about 1.79 million samples.
            int from = (int)((long)mono.Length * x / Width);
            // At least one sample a column, so a sound of fewer than 1200 samples repeats some
            // instead of leaving gaps.
            int to = Math.Max(from + 1, (int)((long)mono.Length * (x + 1) / Width));
            // Starting from 0 ties each column to the centre line, even where the samples all lie
            // on one side of it.
            float low = 0,
                high = 0;
            for (int i = from; i < to && i < mono.Length; i++)
                (low, high) = (MathF.Min(low, mono[i]), MathF.Max(high, mono[i]));
            canvas.DrawLine(x, Middle - high * Scale, x, Middle - low * Scale + 1, wave);
        }
    }

    private static void DrawSpectrum(SKBitmap bitmap, float[] mono)
    {
        int bins = Spectrum.Size / 2;
        int binsPerRow = bins / SpectrumHeight;
        int gridEvery = (int)(GridHertz / Spectrum.HertzPerBin / binsPerRow);
        for (int x = 0; x < Width; x++)
        {
            // The last column starts Spectrum.Size before the end, so its stretch closes on the
            // last sample. A shorter sound starts at 0 in every column and looks the same all the
            // way across.
            int start = (int)((long)Math.Max(mono.Length - Spectrum.Size, 0) * x / (Width - 1));
            float[] magnitudes = Spectrum.At(mono, start);
            for (int row = 0; row < SpectrumHeight; row++)
            {
                float loudest = 0;
                for (int bin = row * binsPerRow; bin < (row + 1) * binsPerRow; bin++)
                    loudest = MathF.Max(loudest, magnitudes[bin]);
                // Linear in decibels: 0 dB gives 1, -50 dB gives 0.5, and -100 dB or less gives 0.
                float share = Math.Clamp(1 - Levels.Decibels(loudest) / QuietestDecibels, 0, 1);
                SKColor colour = row % gridEvery == 0 && row > 0 ? Blend(Heat(share), Grid) : Heat(share);
                bitmap.SetPixel(x, WaveHeight + SpectrumHeight - 1 - row, colour);
            }
        }
    }

    /// <summary>Black through purple, red and yellow to white.</summary>
    private static SKColor Heat(float share)
    {
        // Red climbs from a share of 0.2, green from 0.5; blue peaks at 0.5, fades, and is lifted
        // again from about 0.73.
        float r = Math.Clamp(share * 3 - 0.6f, 0, 1),
            g = Math.Clamp(share * 3 - 1.5f, 0, 1),
            b = Math.Clamp(MathF.Sin(share * MathF.PI) * 0.9f + Math.Max(share * 3 - 2.2f, 0), 0, 1);
        return new SKColor((byte)(r * 255), (byte)(g * 255), (byte)(b * 255));
    }

    private static SKColor Blend(SKColor under, SKColor over)
    {
        // Mixed by hand because SetPixel replaces a pixel and would not blend Grid's alpha of 40
        // into the heat below.
        float a = over.Alpha / 255f;
        return new SKColor(
            (byte)(under.Red + (over.Red - under.Red) * a),
            (byte)(under.Green + (over.Green - under.Green) * a),
            (byte)(under.Blue + (over.Blue - under.Blue) * a)
        );
    }
}
