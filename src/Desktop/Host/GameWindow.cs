using Raylib_cs;
using Texture = Kerbline.Platform.Rendering.Texture;

namespace Kerbline.Desktop.Host;

/// <summary>The game's window: it shows the frames and passes on what the player does. A process has one.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Kerbline";
    public const int LeastWidth = 640;
    public const int LeastHeight = 360;

    private const int IconSize = 128;

    private readonly FrameRenderer _renderer;
    private readonly UiRenderer _interface;
    private readonly WindowInput _input = new();
    private bool _paced;
    private uint _nothingSeen;

    private GameWindow()
    {
        _renderer = new FrameRenderer();
        _interface = new UiRenderer(_renderer.Resources);
        Display.HasWindow = true;
        Display.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    public bool CloseRequested => Raylib.WindowShouldClose();
    public bool IsMinimized => Raylib.IsWindowMinimized();

    /// <summary>Whether the last frame showed a picture that has not been taken yet.</summary>
    public bool HasPicturesToTake => _renderer.Resources.WantedSnapshots.Count > 0;

    /// <summary>How many triangles have been drawn in 3-D since the window opened.</summary>
    public long TrianglesDrawn => _renderer.Triangles;

    /// <summary>How many meshes and pictures the graphics card holds.</summary>
    public int GpuResourceCount => _renderer.Resources.Count;

    /// <summary>Opens the window. Where that cannot be done, the process ends with a sentence that says why.</summary>
    /// <param name="paced">Whether showing a frame waits for its turn; tools draw as fast as they can.</param>
    public static GameWindow Open(int width, int height, bool paced = true)
    {
        WindowFailures.Watch();
        MemoryUse.MapLargeBlocksApart();
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (paced ? ConfigFlags.VSyncHint : 0)
        );
        Raylib.InitWindow(width, height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(LeastWidth, LeastHeight);
        SetIcon(AppIcon.Draw(IconSize));
        return new GameWindow { _paced = paced };
    }

    /// <summary>Passes on the size, mouse and keys as they were when the last frame was shown.</summary>
    public void ReadInput()
    {
        if (Keyboard.WasPressed(Key.F11))
        {
            Raylib.ToggleBorderlessWindowed();
            // The library also pins a full screen above all others, which would hide what the player switches to.
            Raylib.ClearWindowState(ConfigFlags.TopmostWindow);
        }
        Display.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _input.Read();
    }

    /// <summary>Draws the game as it is now, without showing it yet.</summary>
    public void Draw()
    {
        Raylib.BeginDrawing();
        _renderer.Draw(Display.Width, Display.Height);
        _interface.Draw(Display.Width, Display.Height);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Does all the work of <see cref="Draw"/> but for the rasterising, to measure it. The picture is spoilt.</summary>
    public void DrawBlind()
    {
        Gl.BeginConditionalRender(NothingSeen(), GLEnum.QueryWait);
        Draw();
        Gl.EndConditionalRender();
    }

    /// <summary>A query that saw nothing, whose result is in: the driver drops whatever is drawn on its condition.</summary>
    /// <remarks>
    /// Made once, because a new query is answered only once the rasterising threads have all come round to it, which on
    /// a software renderer of a busy machine took up to 10 ms of a blind frame that draws nothing.
    /// </remarks>
    private uint NothingSeen()
    {
        if (_nothingSeen != 0)
            return _nothingSeen;

        _nothingSeen = Gl.GenQuery();
        Gl.BeginQuery(GLEnum.SamplesPassed, _nothingSeen);
        Gl.EndQuery(GLEnum.SamplesPassed);
        Gl.GetQueryObject(_nothingSeen, GLEnum.QueryResult, out uint _);
        return _nothingSeen;
    }

    /// <summary>Shows what was drawn, waits for the next frame's turn and takes in the system's events.</summary>
    public void Show()
    {
        Raylib.SetTargetFPS(_paced ? Math.Max(Display.TargetFrameRate, Display.LeastFrameRate) : 0);
        Raylib.EndDrawing();
    }

    /// <summary>Takes in the system's events while nothing is being drawn.</summary>
    public void Idle(TimeSpan time)
    {
        Thread.Sleep(time);
        Raylib.PollInputEvents();
    }

    /// <summary>Draws until every picture on show has been taken, and saves the frame as a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        // Twice at least: a wet road mirrors the frame before.
        Draw();
        do
        {
            Show();
            Draw();
        } while (HasPicturesToTake);

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        File.WriteAllBytes(path, ReadPixels().EncodePng());
        Show();
    }

    /// <summary>What <see cref="Draw"/> has just drawn.</summary>
    public PixelTexture ReadPixels()
    {
        (int width, int height) = (Display.Width, Display.Height);
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int row = (height - 1 - y) * width * 4;
            Gl.ReadPixels(0, y, (uint)width, 1, GLEnum.Rgba, GLEnum.UnsignedByte, out pixels[row]);
        }
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return Texture.FromPixels(width, height, pixels);
    }

    public void Dispose()
    {
        if (_nothingSeen != 0)
            Gl.DeleteQuery(_nothingSeen);
        Raylib.CloseWindow();
    }

    private static void SetIcon(PixelTexture icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            Raylib.SetWindowIcon(
                new Raylib_cs.Image
                {
                    Data = pixels,
                    Width = icon.Width,
                    Height = icon.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                }
            );
        }
    }
}
