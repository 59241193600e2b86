using SkiaSharp;

namespace Kerbline.Platform.Rendering;

/// <summary>A picture for materials and the interface. Coordinates (0, 0) are its top left corner.</summary>
public abstract class Texture(int width, int height)
{
    public string Name { get; set; } = "";
    public int Width { get; } = Math.Max(1, width);
    public int Height { get; } = Math.Max(1, height);

    /// <summary>Whether the picture tiles; otherwise its edges stretch on.</summary>
    public bool Repeats { get; set; }

    /// <summary>Whether smaller copies are kept, so that it does not shimmer from afar.</summary>
    public bool Mipmapped { get; set; }

    /// <summary>Changes whenever the graphics card's copy has to be made again.</summary>
    public int Version { get; protected set; }

    /// <summary>A mipmapped picture that is drawn, on a transparent canvas, when it is first needed.</summary>
    public static PixelTexture Draw(int width, int height, Action<SKCanvas> draw, bool repeats = false) =>
        new(width, height, texture => texture.Paint(draw)) { Repeats = repeats, Mipmapped = true };

    /// <summary>A mipmapped picture from the colour at each pixel's coordinates (0 to 1), made when it is first needed.</summary>
    public static PixelTexture Generate(int width, int height, Func<Vector2, Color> colorAt, bool repeats = false) =>
        new(width, height, texture => texture.Fill(colorAt)) { Repeats = repeats, Mipmapped = true };

    /// <summary>A picture from rows of red, green, blue and alpha bytes, top row first, alpha premultiplied.</summary>
    public static PixelTexture FromPixels(int width, int height, byte[] rgba) => new(width, height, rgba);

    /// <summary>The picture in a PNG, JPEG or WebP file's bytes; null if they hold none, or one too large to show.</summary>
    public static PixelTexture? Decode(ReadOnlySpan<byte> file)
    {
        const int LongestSide = 8192;
        if (file.IsEmpty)
            return null;

        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: <= LongestSide, Height: <= LongestSide } size })
            return null;

        var format = PixelTexture.Format(size.Width, size.Height);
        if (codec.GetPixels(format, out byte[]? pixels) != SKCodecResult.Success)
            return null;
        return new(size.Width, size.Height, pixels) { Mipmapped = true };
    }
}
