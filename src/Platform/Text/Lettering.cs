using SkiaSharp;

namespace Kerbline.Platform.Text;

/// <summary>
/// Words that are painted into a picture rather than laid out as text. They are shaped as a label's are, so Arabic
/// joins and runs right to left and Devanagari forms its clusters. Safe to use away from the main loop.
/// </summary>
public static class Lettering
{
    /// <summary>
    /// One line of text as a single outline, its baseline on y = 0 and y growing downwards, running from x = 0 to
    /// <paramref name="width"/>. Tags are not read.
    /// </summary>
    public static SKPath Outline(string text, FontFace face, float size, out float width)
    {
        var block = new TextBlock();
        block.Shape(text, new TextFormat(face, size, Capitals: false, Tags: false));
        block.Break(float.PositiveInfinity);
        using var outline = new SKPathBuilder();
        var pen = 0f;
        foreach (var line in block.Lines)
        {
            Span<int> order = new int[line.End - line.Start];
            block.VisualOrder(line, order);
            foreach (var i in order)
            {
                var glyph = block.Glyphs[i];
                using var font = new SKFont(glyph.Font.Typeface, size * glyph.Scale) { Hinting = SKFontHinting.None };
                using var shape = font.GetGlyphPath(glyph.Id);
                if (shape is not null)
                    outline.AddPath(shape, (pen + glyph.Offset.X) * size, -glyph.Offset.Y * size);
                pen += glyph.Advance;
            }
        }
        width = pen * size;
        return outline.Detach();
    }
}
