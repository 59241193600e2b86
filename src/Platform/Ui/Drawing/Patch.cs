namespace Kerbline.Platform.Ui;

/// <summary>A part of an atlas page or of a texture; with neither, plain white.</summary>
/// <param name="Uv">From the bottom left of the picture to its top right, so v runs backwards.</param>
internal readonly record struct Patch(AtlasPage? Page, Texture? Texture, Rect Uv)
{
    /// <summary>The part between two shares of this one.</summary>
    public Patch Part(Rect share) => this with { Uv = new Rect(Uv.At(share.Min), Uv.At(share.Max)) };

    /// <summary>The same part, shown back to front.</summary>
    public Patch Flipped() => this with { Uv = new Rect(Uv.Max with { Y = Uv.Min.Y }, Uv.Min with { Y = Uv.Max.Y }) };
}
