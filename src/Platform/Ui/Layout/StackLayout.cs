namespace Kerbline.Platform.Ui;

/// <summary>A row from left to right, or from right to left when mirrored, or a column from top to bottom.</summary>
public sealed class StackLayout : Arranger
{
    public bool Vertical
    {
        get;
        set => Change(ref field, value);
    }

    public float Gap
    {
        get;
        set => Change(ref field, value);
    }

    private int Along => Vertical ? 1 : 0;
    private int Across => 1 - Along;

    private protected override Vector2 Measure(List<Box> items, float widthLimit)
    {
        Span<Vector2> sizes = stackalloc Vector2[items.Count];
        Vector2 total = MeasureItems(items, widthLimit, sizes);
        if (!Vertical && float.IsFinite(widthLimit))
        {
            // Wrapped text grows taller once it knows how little of the row is left for it.
            ShareOut(items, sizes, widthLimit - total.X);
            total.Y = 0;
            foreach (Vector2 size in sizes)
                total.Y = MathF.Max(total.Y, size.Y);
        }
        return total;
    }

    private protected override void Arrange(List<Box> items, Rect frame)
    {
        Span<Vector2> sizes = stackalloc Vector2[items.Count];
        float spare = frame.Size[Along] - MeasureItems(items, frame.Width, sizes)[Along];
        spare = ShareOut(items, sizes, spare);

        float cursor = Vertical ? frame.Max.Y - spare * (1 - Gravity.Y) : frame.Min.X + spare * Gravity.X;
        for (int i = 0; i < items.Count; i++)
        {
            if (!Vertical && items[i].HugsHeight)
                sizes[i].Y = MathF.Min(sizes[i].Y, frame.Height);
            Vector2 slot = sizes[i];
            if (items[i].Stretches(Across))
                slot[Across] = frame.Size[Across];
            Vector2 corner = frame.Min + (frame.Size - slot) * Gravity;
            corner[Along] = Vertical ? cursor - slot.Y : cursor;
            Put(items[i], new Rect(corner, corner + slot), sizes[i]);
            cursor += Vertical ? -slot.Y - Gap : slot.X + Gap;
        }
    }

    private bool CanShrink(Box item) =>
        Vertical ? item.HugsHeight && item.Node.Get<Label>() is { Wraps: true } : item.HugsWidth;

    private Vector2 MeasureItems(List<Box> items, float widthLimit, Span<Vector2> sizes)
    {
        Vector2 total = default;
        for (int i = 0; i < items.Count; i++)
        {
            sizes[i] = items[i].Measure(Vertical ? widthLimit : float.PositiveInfinity);
            total[Along] += sizes[i][Along] + (i > 0 ? Gap : 0);
            total[Across] = MathF.Max(total[Across], sizes[i][Across]);
        }
        return total;
    }

    /// <summary>Hands spare room to the items that grow, or takes what is lacking from those that can give. Returns the rest.</summary>
    private float ShareOut(List<Box> items, Span<Vector2> sizes, float spare)
    {
        Span<float> weights = stackalloc float[items.Count];
        float growing = 0;
        for (int i = 0; i < items.Count; i++)
            growing += items[i].Grow > 0 ? sizes[i][Along] : 0;

        // What grows also gives way first; after that, long texts give more than short ones.
        bool onlyGrowers = growing >= -spare;
        float total = 0;
        for (int i = 0; i < items.Count; i++)
        {
            bool gives = items[i].Grow > 0 || (!onlyGrowers && CanShrink(items[i]));
            weights[i] =
                spare >= 0 ? items[i].Grow
                : gives ? sizes[i][Along]
                : 0;
            total += weights[i];
        }
        if (total == 0)
            return spare;

        float shared = spare >= 0 ? spare : MathF.Max(spare, -total);
        for (int i = 0; i < items.Count; i++)
        {
            sizes[i][Along] += shared * weights[i] / total;
            if (!Vertical && weights[i] > 0 && items[i].HugsHeight)
                sizes[i].Y = items[i].Measure(sizes[i].X).Y;
        }
        return spare - shared;
    }
}
