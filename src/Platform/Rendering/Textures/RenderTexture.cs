namespace Kerbline.Platform.Rendering;

/// <summary>A texture that a camera draws into. It is transparent until one has, and keeps the last picture.</summary>
public class RenderTexture(int width, int height) : Texture(width, height)
{
    private const int MostSpares = 8;
    private static readonly List<RenderTexture> Spares = [];

    /// <summary>Lends a texture of this size, with any content, until it is given back by <see cref="Return"/>.</summary>
    public static RenderTexture Borrow(int width, int height)
    {
        for (int i = Spares.Count - 1; i >= 0; i--)
        {
            var spare = Spares[i];
            if (spare.Width != width || spare.Height != height)
                continue;
            Spares.RemoveAt(i);
            return spare;
        }
        return new(width, height);
    }

    public void Return()
    {
        if (Spares.Contains(this))
            return;
        if (Spares.Count == MostSpares)
            Spares.RemoveAt(0);
        Spares.Add(this);
    }
}
