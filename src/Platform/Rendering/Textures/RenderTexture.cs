namespace Kerbline.Platform.Rendering;

/// <summary>A texture that a camera draws into. It is transparent until one has, and keeps the last picture.</summary>
public class RenderTexture(int width, int height) : Texture(width, height)
{
    const int MostSpares = 8;
    static readonly List<RenderTexture> spares = [];

    /// <summary>Lends a texture of this size, with any content, until it is given back by <see cref="Return"/>.</summary>
    public static RenderTexture Borrow(int width, int height)
    {
        for (var i = spares.Count - 1; i >= 0; i--)
        {
            var spare = spares[i];
            if (spare.Width != width || spare.Height != height)
                continue;
            spares.RemoveAt(i);
            return spare;
        }
        return new(width, height);
    }

    public void Return()
    {
        if (spares.Contains(this))
            return;
        if (spares.Count == MostSpares)
            spares.RemoveAt(0);
        spares.Add(this);
    }
}
