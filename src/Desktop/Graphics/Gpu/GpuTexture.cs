namespace Kerbline.Desktop.Graphics;

/// <summary>What each pixel of a picture on the graphics card holds.</summary>
internal enum TexelKind
{
    Color,
    Depth,

    /// <summary>A depth in 16 bits, which is plenty where depths span a short way, as they do from a light.</summary>
    ShortDepth,
}

/// <summary>A picture in the graphics card's memory: colours, or depths.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const float Anisotropy = 8;

    /// <summary>Making a texture must not disturb those that a shader is about to read.</summary>
    private const int WorkUnit = 15;

    // Slanted filtering costs a software renderer many times the rest of the frame.
    private static readonly bool FiltersSlanted =
        !IsSoftware && Gl.IsExtensionPresent("EXT_texture_filter_anisotropic");

    private static readonly GLEnum MipmapFilter = IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;

    public GpuTexture(int width, int height, TexelKind texel = TexelKind.Color)
    {
        (Width, Height) = (width, height);
        Select();
        (GLEnum storage, GLEnum format, GLEnum type) = texel switch
        {
            TexelKind.Depth => (GLEnum.DepthComponent32f, GLEnum.DepthComponent, GLEnum.Float),
            TexelKind.ShortDepth => (GLEnum.DepthComponent16, GLEnum.DepthComponent, GLEnum.UnsignedShort),
            _ => (GLEnum.Rgba8, GLEnum.Rgba, GLEnum.UnsignedByte),
        };
        Gl.TexImage2D(GLEnum.Texture2D, 0, (int)storage, (uint)width, (uint)height, 0, format, type, null);
        SetSampling(repeats: false, mipmapped: false);
    }

    public uint Id { get; } = Gl.GenTexture();
    public int Width { get; }
    public int Height { get; }

    public void Bind(int unit)
    {
        Gl.ActiveTexture(GLEnum.Texture0 + unit);
        Gl.BindTexture(GLEnum.Texture2D, Id);
    }

    /// <summary>Replaces the whole picture, or the part of it that a smaller one covers.</summary>
    public void Upload(PixelTexture picture, int left = 0, int top = 0)
    {
        ReadOnlySpan<byte> rgba = picture.Pixels;
        (uint width, uint height) = ((uint)picture.Width, (uint)picture.Height);
        Select();
        Gl.TexSubImage2D(GLEnum.Texture2D, 0, left, top, width, height, GLEnum.Rgba, GLEnum.UnsignedByte, in rgba[0]);
    }

    /// <summary>Call this after each change of a mipmapped picture: it also makes the smaller copies.</summary>
    public void SetSampling(bool repeats, bool mipmapped)
    {
        Select();
        Set(GLEnum.TextureWrapS, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Set(GLEnum.TextureWrapT, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Set(GLEnum.TextureMagFilter, GLEnum.Linear);
        Set(GLEnum.TextureMinFilter, mipmapped ? MipmapFilter : GLEnum.Linear);
        if (!mipmapped)
            return;

        Gl.GenerateMipmap(GLEnum.Texture2D);
        if (FiltersSlanted)
            Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxAnisotropy, Anisotropy);
    }

    /// <summary>Makes a depth picture answer "is this point lit?" instead of giving its depth.</summary>
    public void CompareDepths()
    {
        Select();
        Set(GLEnum.TextureCompareMode, GLEnum.CompareRefToTexture);
        Set(GLEnum.TextureCompareFunc, GLEnum.Lequal);
    }

    public void Dispose() => Gl.DeleteTexture(Id);

    private static void Set(GLEnum name, GLEnum value) => Gl.TexParameter(GLEnum.Texture2D, name, (int)value);

    private void Select() => Bind(WorkUnit);
}
