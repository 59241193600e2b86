/*
 * Copies a mesh into graphics memory and draws ranges of its triangles. Draw calls Upload only
 * when the mesh's version differs from the last one uploaded. Both rely on the vertex array that
 * the constructor set up.
 */
namespace Kerbline.Desktop.Graphics;

/// <summary>The graphics card's copy of a mesh.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>The number of floats in each member of <see cref="Vertex"/>.</summary>
    private static readonly int[] AttributeSizes = [3, 3, 2, 4, 1];

    private readonly uint _array = Gl.GenVertexArray();
    private readonly uint _vertices = Gl.GenBuffer();
    private readonly uint _indices = Gl.GenBuffer();
    private int? _version;

    public GpuMesh()
    {
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(GLEnum.ArrayBuffer, _vertices);
        Gl.BindBuffer(GLEnum.ElementArrayBuffer, _indices);
        VertexLayout.Describe<Vertex>(AttributeSizes);
    }

    public void Draw(Mesh mesh, int firstTriangle, int triangles)
    {
        Gl.BindVertexArray(_array);
        if (_version != mesh.Version)
            Upload(mesh);
        // The pointer is a byte offset into the index buffer: firstTriangle 2 skips 6 indices, or
        // 24 bytes.
        Gl.DrawElements(GLEnum.Triangles, (uint)triangles * 3, GLEnum.UnsignedInt, (int*)null + firstTriangle * 3);
    }

    public void Dispose()
    {
        Gl.DeleteVertexArray(_array);
        Gl.DeleteBuffer(_vertices);
        Gl.DeleteBuffer(_indices);
    }

    private void Upload(Mesh mesh)
    {
        // Only the first upload counts as static; a mesh uploaded again has shown that it changes.
        GLEnum usage = _version is null ? GLEnum.StaticDraw : GLEnum.StreamDraw;
        Gl.BindBuffer(GLEnum.ArrayBuffer, _vertices);
        Gl.BufferData(GLEnum.ArrayBuffer, mesh.Vertices, usage);
        // This reaches _indices through the vertex array that Draw has just bound.
        Gl.BufferData(GLEnum.ElementArrayBuffer, mesh.Indices, usage);
        _version = mesh.Version;
    }
}
