using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Hb = HarfBuzzSharp;

namespace Kerbline.Platform.Text;

/// <summary>One installed typeface, ready for shaping and for drawing.</summary>
internal sealed class SystemFont
{
    /// <summary>Shaping happens once at this size; every drawn size is a multiple of the result.</summary>
    public const int UnitsPerEm = 1024;

    public SystemFont(SKTypeface typeface)
    {
        Typeface = typeface;
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Hb.Face(blob, index);
        Shaper = new Hb.Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();
    }

    public SKTypeface Typeface { get; }

    public Hb.Font Shaper { get; }

    public bool Covers(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out _);
}
