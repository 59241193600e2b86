namespace Kerbline.Desktop.Graphics;

/// <summary>Runs a fragment shader over a whole destination.</summary>
internal static class FullScreen
{
    public const string VertexShader = "fullscreen.vert";

    // The shader makes up its three corners, but OpenGL draws nothing without an array.
    private static readonly uint NoVertices = Gl.GenVertexArray();

    public static ShaderProgram Shader(string fragmentFile) => new(VertexShader, fragmentFile);

    /// <summary>Replaces what the destination holds. <paramref name="source"/> is read from unit 0.</summary>
    public static void Draw(ShaderProgram shader, GpuTexture? source, Destination to, params ReadOnlySpan<Vector4> args)
    {
        to.Bind();
        Gl.Disable(GLEnum.DepthTest);
        source?.Bind(0);
        Cover(shader, args);
    }

    /// <summary>Draws at the far end of the bound destination, under the depth test as it stands.</summary>
    public static void Cover(ShaderProgram shader, params ReadOnlySpan<Vector4> args)
    {
        Gl.Disable(GLEnum.Blend);
        Gl.Disable(GLEnum.CullFace);
        shader.Use();
        shader.SetArgs(args);
        Gl.BindVertexArray(NoVertices);
        Gl.DrawArrays(GLEnum.Triangles, 0, 3);
    }
}
