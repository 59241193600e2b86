/*
 * Builds a texture by blending one random lattice at several scales, each wrapping at its own
 * period so that opposite edges meet.
 */
namespace Kerbline.Desktop.Graphics;

/// <summary>Smooth noise that tiles, for puddles and ripples.</summary>
internal static class TilingNoise
{
    /// <summary>Red holds the sum of the octaves, green the finest of them alone.</summary>
    public static Texture Texture(int size, int cells, int octaves)
    {
        var random = new Random(3);
        float[] lattice = [.. Enumerable.Range(0, size * size).Select(_ => random.NextSingle())];
        return Platform.Rendering.Texture.Generate(size, size, ColorAt, repeats: true);

        Color ColorAt(Vector2 uv)
        {
            (float sum, float weights, float finest) = (0, 0, 0);
            // Each octave doubles the period and halves the weight. Three octaves weigh 1 + 0.5 +
            // 0.25 = 1.75, and dividing by that keeps red within 0 to 1.
            for (int octave = 0; octave < octaves; octave++)
            {
                finest = ValueAt(uv, cells << octave);
                sum += finest / (1 << octave);
                weights += 1f / (1 << octave);
            }
            return new Color(sum / weights, finest, 0);
        }

        // With a period of 8, column 7 blends into column 0. The period must not exceed size, or x
        // runs past its lattice row.
        float ValueAt(Vector2 uv, int period)
        {
            (int x, int y) = ((int)(uv.X * period), (int)(uv.Y * period));
            float across = Scalar.SmoothStep(0, 1, uv.X * period - x);
            float Row(int row) =>
                float.Lerp(lattice[row % period * size + x], lattice[row % period * size + (x + 1) % period], across);
            return float.Lerp(Row(y), Row(y + 1), Scalar.SmoothStep(0, 1, uv.Y * period - y));
        }
    }
}
