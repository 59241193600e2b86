using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kerbline.Platform.Rendering;

/// <summary>A texture whose pixels the game makes itself.</summary>
public sealed class PixelTexture : Texture
{
    private const int BytesPerPixel = 4;

    private readonly Action<PixelTexture>? _make;
    private readonly Lock _making = new();
    private byte[]? _pixels;
    private int _madeVersion = -1;

    internal PixelTexture(int width, int height, Action<PixelTexture> make)
        : base(width, height) => _make = make;

    internal PixelTexture(int width, int height, byte[] rgba)
        : base(width, height)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(rgba.Length, Width * Height * BytesPerPixel);
        _pixels = rgba;
    }

    /// <summary>Red, green, blue and alpha bytes, top row first, alpha premultiplied.</summary>
    public ReadOnlySpan<byte> Pixels => Storage();

    /// <summary>Draws on top of what is there.</summary>
    public void Paint(Action<SKCanvas> draw)
    {
        var pin = GCHandle.Alloc(Storage(), GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(Format(Width, Height), pin.AddrOfPinnedObject());
            draw(surface.Canvas);
        }
        finally
        {
            pin.Free();
        }
        Version++;
    }

    /// <summary>
    /// Frees the pixels, once the graphics card has its copy, if making the picture again gives them back: that is,
    /// if it is made by the game and nothing has painted on it since.
    /// </summary>
    public void LetGoOfPixels()
    {
        lock (_making)
        {
            if (_make is not null && Version == _madeVersion)
                _pixels = null;
        }
    }

    /// <summary>The picture as a PNG file's bytes.</summary>
    public byte[] EncodePng()
    {
        using var image = SKImage.FromPixelCopy(Format(Width, Height), Pixels);
        using var file = image.Encode();
        return file.ToArray();
    }

    internal static SKImageInfo Format(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    internal void Fill(Func<Vector2, Color> colorAt)
    {
        byte[] bytes = Storage();
        int at = 0;
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            var color = colorAt(new((x + 0.5f) / Width, (y + 0.5f) / Height));
            var clamped = Vector4.Clamp(new(color.R, color.G, color.B, color.A), Vector4.Zero, Vector4.One);
            var scaled = clamped with { W = 1 } * clamped.W * byte.MaxValue;
            for (int channel = 0; channel < BytesPerPixel; channel++)
                bytes[at++] = (byte)(scaled[channel] + 0.5f);
        }
    }

    /// <summary>A large picture may be asked for ahead of time on another thread; whoever else needs it then waits.</summary>
    private byte[] Storage()
    {
        lock (_making)
        {
            if (_pixels is not null)
                return _pixels;
            _pixels = new byte[Width * Height * BytesPerPixel];
            _make?.Invoke(this);
            _madeVersion = Version;
            return _pixels;
        }
    }
}
