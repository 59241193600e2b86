using SkiaSharp;

namespace Kerbline.Platform.Ui;

/// <summary>A sheet of premultiplied RGBA pixels that is filled shelf by shelf with sprites and glyphs.</summary>
public sealed class AtlasPage
{
    public const int Side = 2048;

    /// <summary>Keeps neighbours from bleeding into each other when they are filtered.</summary>
    private const int Gutter = 2;

    private const int ShelfStep = 8;

    private readonly SKBitmap _bitmap = new(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
    private readonly SKCanvas _canvas;
    private readonly List<(int Top, int Height, int Used)> _shelves = [];
    private (int First, int End) _changedRows = (Side, 0);

    internal AtlasPage() => _canvas = new SKCanvas(_bitmap);

    public ReadOnlySpan<byte> Pixels => _bitmap.GetPixelSpan();

    /// <summary>The rows that were painted since the last call.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        (var (first, end), _changedRows) = (_changedRows, (Side, 0));
        return (first, Math.Max(end - first, 0));
    }

    internal void Clear() => _shelves.Clear();

    /// <summary>Paints a new picture, in pixels from its top left. Nothing if the page has no room for it.</summary>
    internal Patch? TryAdd(int width, int height, Action<SKCanvas> paint)
    {
        if (Reserve(width + 2 * Gutter, height + 2 * Gutter) is not { } cell)
            return null;

        _canvas.Save();
        _canvas.ClipRect(cell);
        _canvas.Clear();
        _canvas.Translate(cell.Left + Gutter, cell.Top + Gutter);
        _canvas.ClipRect(SKRect.Create(width, height));
        paint(_canvas);
        _canvas.RestoreToCount(1);
        _changedRows = (Math.Min(_changedRows.First, cell.Top), Math.Max(_changedRows.End, cell.Bottom));

        var bottomLeft = new Vector2(cell.Left + Gutter, cell.Bottom - Gutter);
        return new Patch(this, null, new Rect(bottomLeft / Side, (bottomLeft + new Vector2(width, -height)) / Side));
    }

    private SKRectI? Reserve(int width, int height)
    {
        int shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        int index = _shelves.FindIndex(shelf => shelf.Height == shelfHeight && shelf.Used + width <= Side);
        if (index < 0)
        {
            int free = _shelves is [.., var last] ? last.Top + last.Height : 0;
            if (free + shelfHeight > Side)
                return null;

            index = _shelves.Count;
            _shelves.Add((free, shelfHeight, 0));
        }
        (int top, _, int used) = _shelves[index];
        _shelves[index] = (top, shelfHeight, used + width);
        return SKRectI.Create(used, top, width, height);
    }
}
