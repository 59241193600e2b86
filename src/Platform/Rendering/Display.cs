namespace Kerbline.Platform.Rendering;

/// <summary>The window's picture: how large it is and how finely it is drawn.</summary>
public static class Display
{
    /// <summary>The least rate at which frames are paced, whatever <see cref="TargetFrameRate"/> asks.</summary>
    public const int LeastFrameRate = 60;

    /// <summary>Whether anything is ever drawn. Without a window, what is only for the eye need not be built.</summary>
    public static bool HasWindow { get; set; }

    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;
    public static Vector2 Size => new(Width, Height);

    /// <summary>The size of the 3-D picture as a fraction of the window's. The interface is always drawn sharp.</summary>
    public static float RenderScale
    {
        get;
        set => field = Math.Clamp(value, 0.1f, 1);
    } = 1;

    /// <summary>Cars cast true shadows, shadows are softer, mirrors are finer and edges smoother.</summary>
    public static bool HighQuality { get; set; } = true;

    /// <summary>Leaves out the fine shadow map even at high quality, for a device that is short of memory.</summary>
    public static bool CoarseShadows { get; set; }

    /// <summary>Above 0, edges are smoothed as well as at high quality. They are never left wholly jagged.</summary>
    public static int AntiAliasing { get; set; }

    public static int TargetFrameRate { get; set; } = LeastFrameRate;

    /// <summary>How much the whole 3-D picture is blurred, from 0 to 1: for behind a popup.</summary>
    public static float Blur { get; set; }

    public static event Action? Resized;

    /// <summary>Called by the host when the window's size changes.</summary>
    public static void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width, height) == (Width, Height))
            return;
        (Width, Height) = (width, height);
        Resized?.Invoke();
    }
}
