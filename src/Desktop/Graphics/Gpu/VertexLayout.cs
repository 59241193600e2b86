namespace Kerbline.Desktop.Graphics;

/// <summary>Tells OpenGL how a vertex made of floats is laid out in the bound buffer.</summary>
internal static unsafe class VertexLayout
{
    public static void Describe<TVertex>(int[] floatsPerMember)
        where TVertex : unmanaged
    {
        float* offset = null;
        for (uint i = 0; i < floatsPerMember.Length; offset += floatsPerMember[i++])
        {
            Gl.EnableVertexAttribArray(i);
            Gl.VertexAttribPointer(i, floatsPerMember[i], GLEnum.Float, false, (uint)sizeof(TVertex), offset);
        }
    }
}
