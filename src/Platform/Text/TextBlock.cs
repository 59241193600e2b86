using System.Runtime.InteropServices;

namespace Kerbline.Platform.Text;

/// <summary>A shaped text broken into lines. It reuses its lists, so changing the text allocates nothing.</summary>
internal sealed class TextBlock
{
    /// <summary>A stretch of glyphs; its lengths are in units of the font size, and its scale is its largest glyph's.</summary>
    public readonly record struct Line(int Start, int End, float Width, float Height, float Scale);

    private const float LineHeight = 1.25f;

    /// <summary>Arabic and Devanagari reach further above and below the line.</summary>
    private const float TallLineHeight = 1.45f;

    private const float SmallestSize = 7;
    private const float Tolerance = 0.01f;

    private readonly List<Glyph> _glyphs = [];
    private readonly List<Line> _lines = [];

    public bool RightToLeft { get; private set; }

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>The width and height of all lines, in units of the font size.</summary>
    public Vector2 Extent { get; private set; }

    public void Shape(ReadOnlySpan<char> text, TextFormat format) =>
        RightToLeft = TextShaper.Shape(text, format, _glyphs);

    /// <summary>Breaks the lines for the largest font size, up to <paramref name="size"/>, that fits, and returns it.</summary>
    public float Fit(float size, Vector2 room, bool wrap)
    {
        for (; ; size--)
        {
            var wholeWords = Break(wrap ? room.X / size : float.PositiveInfinity);
            // A single line may use up its leading; it is the letters that must fit.
            var height = _lines.Count == 1 ? Extent.Y / LineHeight : Extent.Y;
            var fits = Extent.X * size <= room.X + Tolerance && height * size <= room.Y + Tolerance;
            if ((fits && wholeWords) || size <= SmallestSize)
                return size;
        }
    }

    /// <summary>Breaks into lines of at most <paramref name="width"/>; false when a word had to be cut for it.</summary>
    public bool Break(float width)
    {
        _lines.Clear();
        Extent = Vector2.Zero;
        var wholeWords = true;
        var (start, lastBreak, used) = (0, 0, 0f);
        for (var i = 0; i < _glyphs.Count; i++)
        {
            if (_glyphs[i].Character == '\n')
            {
                AddLine(start, i);
                (start, used) = (i + 1, 0);
                continue;
            }
            if (i > start && LineBreaks.IsAllowedBefore(Glyphs, i))
                lastBreak = i;
            used += _glyphs[i].Advance;
            if (used <= width + Tolerance / 100 || i == start || _glyphs[i].Character == ' ')
                continue;
            wholeWords &= lastBreak > start;
            var end = lastBreak > start ? lastBreak : i;
            AddLine(start, end);
            (start, used, i) = (end, 0, end - 1);
        }
        AddLine(start, _glyphs.Count);
        return wholeWords;
    }

    /// <summary>Writes the indices of a line's glyphs from left to right.</summary>
    public void VisualOrder(Line line, Span<int> order)
    {
        for (var i = 0; i < order.Length; i++)
            order[i] = line.Start + i;
        for (var level = 2; level > 0; level--)
        for (var start = 0; start < order.Length; start++)
        {
            var end = start;
            while (end < order.Length && _glyphs[order[end]].Level >= level)
                end++;
            order[start..end].Reverse();
            start = end;
        }
    }

    private void AddLine(int start, int end)
    {
        while (end > start && _glyphs[end - 1].Character == ' ')
            end--;
        var (width, height, scale) = (0f, end == start ? LineHeight : 0f, 0f);
        foreach (var glyph in Glyphs[start..end])
        {
            width += glyph.Advance;
            scale = MathF.Max(scale, glyph.Scale);
            var tall = glyph.Character is >= '\u0600' and <= '\u097F';
            height = MathF.Max(height, glyph.Scale * (tall ? TallLineHeight : LineHeight));
        }
        _lines.Add(new Line(start, end, width, height, scale));
        Extent = new Vector2(MathF.Max(Extent.X, width), Extent.Y + height);
    }
}
