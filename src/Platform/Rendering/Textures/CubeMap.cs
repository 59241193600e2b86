namespace Kerbline.Platform.Rendering;

/// <summary>The view in all six directions from one point, for shiny materials to mirror. See <see cref="Camera.RenderInto(CubeMap)"/>.</summary>
public sealed class CubeMap(int size = 128)
{
    /// <summary>The side of each face, in pixels.</summary>
    public int Size { get; } = size;
}
