using SkiaSharp;

namespace Kerbline.Platform.Ui;

/// <summary>
/// A picture for an <see cref="Image"/>: a drawing, painted when first shown and at the size shown, or a texture.
/// Drawings are painted y down from their top left. Keep sprites in static fields: each one is cached by itself.
/// </summary>
public sealed class Sprite
{
    /// <summary>Plain white, for blocks of colour.</summary>
    public static readonly Sprite Solid = Sliced(new Vector2(6), 2, canvas => canvas.Fill("M0 0H6V6H0z", 0xFFFFFF));

    private readonly Action<SKCanvas, Vector2>? _paint;
    private readonly Lazy<Texture>? _texture;

    private Sprite(Action<SKCanvas, Vector2> paint) => _paint = paint;

    private Sprite(Func<Texture> texture) => _texture = new Lazy<Texture>(texture);

    /// <summary>For pictures that are looked up by name, such as flags.</summary>
    public string Name { get; set; } = "";

    /// <summary>The natural size; none for a drawing that takes any shape.</summary>
    public Vector2 Size
    {
        get => Texture is { } texture ? new Vector2(texture.Width, texture.Height) : field;
        private init;
    }

    public Texture? Texture => _texture?.Value;

    /// <summary>
    /// An arrow that points the way a line is read, such as back or next: an interface laid out from the right shows
    /// it back to front.
    /// </summary>
    public bool PointsAlongLines { get; private set; }

    /// <summary>Marks this as an arrow that points the way a line is read.</summary>
    public Sprite AlongLines()
    {
        PointsAlongLines = true;
        return this;
    }

    /// <summary>The width of the edges that keep their size when the middle stretches.</summary>
    internal float Border { get; private init; }

    private float Bleed { get; init; }

    public static implicit operator Sprite(Texture texture) => Of(() => texture);

    /// <summary>A texture, which is not made until it is shown. A camera's target shows its 3-D picture live.</summary>
    public static Sprite Of(Func<Texture> texture) => new(texture);

    /// <summary>A drawing on a grid of the given size, scaled as a whole.</summary>
    public static Sprite Scalable(Vector2 size, Action<SKCanvas> paint) => new(Scaled(size, paint)) { Size = size };

    /// <summary>A small drawing whose middle stretches to any size. It may paint <paramref name="bleed"/> units outside itself.</summary>
    public static Sprite Sliced(Vector2 size, float border, Action<SKCanvas> paint, float bleed = 0) =>
        new(Scaled(size, paint))
        {
            Size = size,
            Border = border,
            Bleed = bleed,
        };

    /// <summary>There is always a clear pixel around a drawing, which smooths its edges when it is slanted or turned.</summary>
    internal float BleedPixels(float scale) => MathF.Ceiling(Bleed * scale) + 1;

    internal void Paint(SKCanvas canvas, Vector2 pixels, float scale)
    {
        canvas.Scale(scale);
        _paint?.Invoke(canvas, pixels / scale);
    }

    private static Action<SKCanvas, Vector2> Scaled(Vector2 size, Action<SKCanvas> paint) =>
        (canvas, shown) =>
        {
            canvas.Scale(shown.X / size.X, shown.Y / size.Y);
            paint(canvas);
        };
}
