/*
 * Draws a frame of the interface in batches: Gui fills _frame, all its vertices go up at once, and
 * each batch is drawn inside its own clip rectangle. Atlas pages get a texture when a batch first
 * needs them and lose it once retired, while other textures come from the shared GpuResources.
 */
namespace Kerbline.Desktop.Ui;

/// <summary>Draws the interface over the finished 3-D picture, with one upload of vertices a frame.</summary>
internal sealed unsafe class UiRenderer
{
    /// <summary>The number of floats in each member of <see cref="UiVertex"/>.</summary>
    private static readonly int[] AttributeSizes = [2, 2, 4, 2];

    private readonly GpuResources _resources;
    private readonly ShaderProgram _textured = new("ui.vert", "ui.frag");
    private readonly ShaderProgram _plain = new("ui.vert", "ui.frag", "PLAIN");
    private readonly UiFrame _frame = new();
    private readonly Dictionary<AtlasPage, GpuTexture> _pages = [];
    private readonly uint _array = Gl.GenVertexArray();
    private readonly uint _vertices = Gl.GenBuffer();

    public UiRenderer(GpuResources resources)
    {
        _resources = resources;
        // The vertex array records the layout together with the buffer bound at that moment, so
        // both are bound before the layout is described.
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(GLEnum.ArrayBuffer, _vertices);
        VertexLayout.Describe<UiVertex>(AttributeSizes);
    }

    /// <summary>Expects the window to be bound, with blending on and no depth test.</summary>
    public void Draw(int width, int height)
    {
        Log.Guard(_frame, Gui.Draw);
        FreeRetiredPages();
        foreach (ShaderProgram shader in (ReadOnlySpan<ShaderProgram>)[_plain, _textured])
        {
            shader.Use();
            // Taken as scale and offset, this maps pixels from the top left to clip space: at a
            // width of 800, x runs from -1 at 0 to 1 at 800, and y is flipped.
            shader.SetArgs(new Vector4(2f / width, -2f / height, -1, 1));
        }
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(GLEnum.ArrayBuffer, _vertices);
        Gl.BufferData(GLEnum.ArrayBuffer, _frame.Vertices, GLEnum.StreamDraw);
        // Suits colours already multiplied by their alpha.
        Gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
        Gl.Enable(GLEnum.ScissorTest);
        foreach (UiBatch batch in _frame.Batches)
            Draw(batch, height);

        // Left on, the last batch's rectangle would clip whatever is drawn next.
        Gl.Disable(GLEnum.ScissorTest);
        Gl.BindVertexArray(0);
    }

    private void Draw(UiBatch batch, int windowHeight)
    {
        var min = Vector2.Round(batch.Clip.Min);
        // An inverted clip becomes empty here; a negative size would not survive the cast to uint.
        var size = Vector2.Max(Vector2.Round(batch.Clip.Max) - min, Vector2.Zero);
        // OpenGL counts from the bottom: in a window 600 high, a clip from 100 to 150 starts at
        // 450.
        Gl.Scissor((int)min.X, windowHeight - (int)(min.Y + size.Y), (uint)size.X, (uint)size.Y);
        (batch is { Page: null, Texture: null } ? _plain : _textured).Use();
        if (batch.Page is { } page)
            Uploaded(page).Bind(0);
        else if (batch.Texture is { } texture)
            _resources.Of(texture).Bind(0);
        Gl.DrawArrays(GLEnum.Triangles, batch.Start, (uint)batch.Count);
    }

    private void FreeRetiredPages()
    {
        // Dictionary allows removal while it is being enumerated.
        foreach (var (page, texture) in _pages)
        {
            if (page.IsRetired && _pages.Remove(page))
                texture.Dispose();
        }
    }

    private GpuTexture Uploaded(AtlasPage page)
    {
        if (!_pages.TryGetValue(page, out GpuTexture? texture))
            _pages[page] = texture = new GpuTexture(AtlasPage.Side, AtlasPage.Side);

        // Uploads only what was painted since the last call, and stops when TakePainted returns
        // null.
        while (page.TakePainted() is var (picture, left, top))
            texture.Upload(picture, left, top);
        return texture;
    }
}
