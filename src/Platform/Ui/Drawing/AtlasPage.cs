using SkiaSharp;

namespace Kerbline.Platform.Ui;

/// <summary>A sheet that is filled shelf by shelf with sprites and glyphs. Only the graphics card holds all of it.</summary>
public sealed class AtlasPage
{
    public const int Side = 2048;

    /// <summary>Keeps neighbours from bleeding into each other when they are filtered.</summary>
    private const int Gutter = 2;

    private const int ShelfStep = 8;

    private readonly List<(int Top, int Height, int Used)> _shelves = [];
    private readonly Queue<(PixelTexture Picture, int Left, int Top)> _painted = [];

    internal AtlasPage() { }

    /// <summary>Whether the atlas has dropped this page, whose sheet on the graphics card can then be freed.</summary>
    public bool IsRetired { get; private set; }

    /// <summary>The next picture that the graphics card's sheet still lacks, and its place there.</summary>
    public (PixelTexture Picture, int Left, int Top)? TakePainted() => _painted.Count > 0 ? _painted.Dequeue() : null;

    internal void Retire()
    {
        Clear();
        IsRetired = true;
    }

    internal void Clear()
    {
        _shelves.Clear();
        _painted.Clear();
    }

    /// <summary>Paints a new picture, in pixels from its top left. Nothing if the page has no room for it.</summary>
    internal Patch? TryAdd(int width, int height, Action<SKCanvas> paint)
    {
        if (Reserve(width + 2 * Gutter, height + 2 * Gutter) is not { } cell)
            return null;

        var picture = new PixelTexture(cell.Width, cell.Height, make: _ => { });
        picture.Paint(canvas =>
        {
            canvas.Translate(Gutter, Gutter);
            canvas.ClipRect(SKRect.Create(width, height));
            paint(canvas);
        });
        _painted.Enqueue((picture, cell.Left, cell.Top));

        var bottomLeft = new Vector2(cell.Left + Gutter, cell.Bottom - Gutter);
        return new Patch(this, null, new Rect(bottomLeft / Side, (bottomLeft + new Vector2(width, -height)) / Side));
    }

    /// <summary>A shelf for every height would fill the page with shelves that are nearly empty.</summary>
    private static bool Suits(int shelfHeight, int height) => shelfHeight >= height && shelfHeight <= 2 * height;

    private SKRectI? Reserve(int width, int height)
    {
        int shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        int index = _shelves.FindIndex(shelf => Suits(shelf.Height, shelfHeight) && shelf.Used + width <= Side);
        if (index < 0)
        {
            int free = _shelves is [.., var last] ? last.Top + last.Height : 0;
            if (free + shelfHeight > Side)
                return null;

            index = _shelves.Count;
            _shelves.Add((free, shelfHeight, 0));
        }
        (int top, int room, int used) = _shelves[index];
        _shelves[index] = (top, room, used + width);
        return SKRectI.Create(used, top, width, height);
    }
}
