using System.Runtime.InteropServices;

namespace Kerbline.Platform.Ui;

/// <param name="Position">In window pixels from the top left.</param>
/// <param name="Color">Premultiplied; no alpha at all adds light.</param>
/// <param name="Tone">Brightness and saturation.</param>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Vector4 Color, Vector2 Tone);

/// <summary>A run of triangles that share a picture (a page of the atlas, or a texture) and a clipping rectangle.</summary>
public record struct UiBatch(AtlasPage? Page, Texture? Texture, Rect Clip, int Start, int Count);

/// <summary>One frame of the interface, as triangles in drawing order.</summary>
public sealed class UiFrame
{
    private readonly List<UiVertex> _vertices = [];
    private readonly List<UiBatch> _batches = [];

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    internal void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
    }

    internal void Add(in Patch source, Rect clip, params ReadOnlySpan<UiVertex> triangles)
    {
        if (
            _batches is not [.., var last]
            || last.Page != source.Page
            || last.Texture != source.Texture
            || last.Clip != clip
        )
            _batches.Add(new UiBatch(source.Page, source.Texture, clip, _vertices.Count, 0));
        _vertices.AddRange(triangles);
        CollectionsMarshal.AsSpan(_batches)[^1].Count += triangles.Length;
    }
}
