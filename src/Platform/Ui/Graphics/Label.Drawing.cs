namespace Kerbline.Platform.Ui;

public sealed partial class Label
{
    /// <summary>Lines are centred on their capitals, which are this tall for their size.</summary>
    private const float CapHeight = 0.71f;

    /// <summary>Small glyphs are painted at this many places within a pixel, which keeps their spacing even.</summary>
    private const int Nudges = 3;

    private const float LargestNudged = 40;

    /// <summary>One coat of paint over all the glyphs. Its lengths are shares of the font size.</summary>
    private readonly record struct Coat(Color? Color, float Drop = 0, float Spread = 0, float Blur = 0);

    /// <summary>Where the caret stands before a character of a single line, in the node's own space.</summary>
    internal float CaretX(int index)
    {
        Rect rect = Node.Box.Rect;
        float size = Fit(rect.Size);
        TextBlock.Line line = _block.Lines[0];
        Span<int> order = stackalloc int[line.End - line.Start];
        _block.VisualOrder(line, order);

        // The caret follows the last character before it, on whichever side that one's script goes on.
        float x = LineStart(line, rect, size);
        (int nearest, float caret) = (-1, _block.RightToLeft ? x + line.Width * size : x);
        foreach (int i in order)
        {
            Glyph glyph = _block.Glyphs[i];
            if (glyph.Index < index && glyph.Index >= nearest)
                (nearest, caret) = (glyph.Index, glyph.Level % 2 == 1 ? x : x + glyph.Advance * size);
            x += glyph.Advance * size;
        }
        foreach (Glyph blank in _block.Glyphs[line.End..])
            caret += blank.Index < index ? blank.Advance * size * (_block.RightToLeft ? -1 : 1) : 0;
        return caret;
    }

    internal override void Draw(Rect rect, Brush brush)
    {
        float size = Fit(rect.Size);
        if (_block.Glyphs.IsEmpty || Alpha <= 0)
            return;

        if (Glow is { } glow)
            Paint(new Coat(glow, Spread: 0.03f, Blur: 0.16f), rect, size, brush);
        if (Shadow is { } shadow)
            Paint(new Coat(shadow, Drop: 0.06f, Blur: 0.045f), rect, size, brush);
        if (Outline is { } outline)
            Paint(new Coat(outline, Spread: 0.06f), rect, size, brush);
        Paint(new Coat(null), rect, size, brush);
    }

    private float LineStart(TextBlock.Line line, Rect rect, float size)
    {
        // A paragraph that runs from the right starts there, even in a box that is not mirrored.
        float side =
            Mirrored ? 1 - Alignment.X
            : Wraps && _block.RightToLeft && Alignment.X == 0 ? 1
            : Alignment.X;
        return rect.Min.X + (rect.Width - line.Width * size) * side;
    }

    private void Paint(Coat coat, Rect rect, float size, Brush brush)
    {
        float top = rect.Max.Y - (rect.Height - _block.Extent.Y * size) * (1 - Alignment.Y);
        foreach (TextBlock.Line line in _block.Lines)
        {
            float baseline = top - (line.Height + CapHeight * line.Scale) * size / 2;
            Vector2 start = brush.Snap(new Vector2(LineStart(line, rect, size), baseline - coat.Drop * size));
            PaintLine(line, start, coat, new Rect(rect.Min.X, baseline, rect.Width, CapHeight * size), size, brush);
            top -= line.Height * size;
        }
    }

    private void PaintLine(TextBlock.Line line, Vector2 start, Coat coat, Rect letters, float size, Brush brush)
    {
        Span<int> order = stackalloc int[line.End - line.Start];
        _block.VisualOrder(line, order);
        float em = size * brush.Scale;
        float pen = 0;
        foreach (int i in order)
        {
            Glyph glyph = _block.Glyphs[i];
            if ((coat.Color ?? glyph.Color) is { } color)
                brush.Dip(color.WithAlpha(color.A * Alpha));
            else
                Dip(ref brush, letters);

            Vector2 pixel = (new Vector2(pen, 0) + glyph.Offset) * em;
            float x = em > LargestNudged ? MathF.Round(pixel.X) : MathF.Round(pixel.X * Nudges) / Nudges;
            float nudge = MathF.Round((x - MathF.Floor(x)) * Nudges) / Nudges;
            var key = new GlyphKey(glyph.Font, glyph.Id, em * glyph.Scale, nudge, coat.Spread * em, coat.Blur * em);
            (Patch patch, Rect cell) = Atlas.Of(key);
            Vector2 origin = start + new Vector2(MathF.Floor(x), MathF.Round(pixel.Y)) / brush.Scale;
            if (!cell.IsEmpty)
                brush.Quad(new Rect(origin + cell.Min / brush.Scale, origin + cell.Max / brush.Scale), patch);
            pen += glyph.Advance;
        }
    }
}
