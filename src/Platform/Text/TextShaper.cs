using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Hb = HarfBuzzSharp;

namespace Kerbline.Platform.Text;

/// <summary>One shaped glyph. Lengths are in units of its label's font size.</summary>
/// <param name="Character">The first character of the cluster that the glyph draws.</param>
/// <param name="Index">Where that character is in the text.</param>
/// <param name="Scale">The glyph's own size: 1 unless a tag changed it.</param>
internal readonly record struct Glyph(
    SystemFont Font,
    ushort Id,
    char Character,
    int Index,
    float Advance,
    Vector2 Offset,
    float Scale,
    byte Level,
    Color? Color
);

/// <summary>Turns text into glyphs in reading order, a run of one font, direction and style at a time.</summary>
internal static class TextShaper
{
    // Lettering is also shaped away from the main loop, so each thread has lists of its own.
    [ThreadStatic]
    private static (List<char> Characters, List<TagStyle> Styles, List<byte> Levels, Hb.Buffer Buffer)? _scratch;

    private static List<char> Characters => Scratch.Characters;
    private static List<TagStyle> Styles => Scratch.Styles;
    private static List<byte> Levels => Scratch.Levels;
    private static Hb.Buffer Buffer => Scratch.Buffer;

    private static (List<char> Characters, List<TagStyle> Styles, List<byte> Levels, Hb.Buffer Buffer) Scratch =>
        _scratch ??= ([], [], [], new Hb.Buffer());

    /// <returns>Whether the text runs right to left.</returns>
    public static bool Shape(ReadOnlySpan<char> source, TextFormat format, List<Glyph> glyphs)
    {
        Markup.Parse(source, format.Tags, Characters, Styles);
        if (format.Capitals)
            Capitals.Apply(Characters, Styles);
        var text = CollectionsMarshal.AsSpan(Characters);
        var mirrored = Bidi.Resolve(text, Levels);

        glyphs.Clear();
        for (var start = 0; start < text.Length; )
        {
            var face = Styles[start].Bold && format.Face == FontFace.Regular ? FontFace.Bold : format.Face;
            var font = Fonts.For(CodePointAt(text, start), face);
            var end = start + 1;
            while (end < text.Length && ContinuesRun(text, start, end, font, face))
                end++;
            ShapeRun(text, start, end, font, Styles[start].Size / format.Size ?? 1, glyphs);
            start = end;
        }
        return mirrored;
    }

    private static bool ContinuesRun(ReadOnlySpan<char> text, int start, int index, SystemFont font, FontFace face)
    {
        var attached =
            char.IsLowSurrogate(text[index])
            || char.GetUnicodeCategory(text[index]) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;
        return attached
            || (
                Levels[index] == Levels[start]
                && Styles[index] == Styles[start]
                && Fonts.For(CodePointAt(text, index), face) == font
            );
    }

    private static int CodePointAt(ReadOnlySpan<char> text, int index)
    {
        Rune.DecodeFromUtf16(text[index..], out var rune, out _);
        return Rune.IsControl(rune) ? ' ' : rune.Value;
    }

    private static void ShapeRun(
        ReadOnlySpan<char> text,
        int start,
        int end,
        SystemFont font,
        float scale,
        List<Glyph> glyphs
    )
    {
        var level = Levels[start];
        var backwards = level % 2 == 1;
        Buffer.ClearContents();
        Buffer.AddUtf16(text, start, end - start);
        Buffer.Direction = backwards ? Hb.Direction.RightToLeft : Hb.Direction.LeftToRight;
        Buffer.GuessSegmentProperties();
        font.Shaper.Shape(Buffer);

        var infos = Buffer.GetGlyphInfoSpan();
        var places = Buffer.GetGlyphPositionSpan();
        var unit = scale / SystemFont.UnitsPerEm;
        for (var n = 0; n < infos.Length; n++)
        {
            var i = backwards ? infos.Length - 1 - n : n;
            var index = (int)infos[i].Cluster;
            var advance = text[index] == '\n' ? 0 : places[i].XAdvance * unit;
            var offset = new Vector2(places[i].XOffset, places[i].YOffset) * unit;
            var id = (ushort)infos[i].Codepoint;
            glyphs.Add(new Glyph(font, id, text[index], index, advance, offset, scale, level, Styles[start].Color));
        }
    }
}
