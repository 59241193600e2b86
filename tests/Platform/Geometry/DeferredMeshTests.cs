/*
 * Checks that a mesh with deferred filling is safe to read first from many threads. A barrier
 * releases the readers together, each asks for the triangle count, and the deliberately slow fill
 * keeps the race open.
 */
namespace Kerbline.Tests.Platform;

public sealed class DeferredMeshTests
{
    private const int Readers = 8;

    [Fact]
    public void A_deferred_mesh_read_on_many_threads_at_once_is_filled_once_and_whole()
    {
        int fills = 0;
        using var start = new Barrier(Readers);
        Mesh mesh = Mesh.Deferred(
            "Quads",
            empty =>
            {
                // Interlocked, since a faulty mesh would run this on several threads at once and a
                // plain increment could lose a count.
                Interlocked.Increment(ref fills);
                for (int quad = 0; quad < 100; quad++)
                {
                    // Long enough for the other readers to arrive while this one is still filling.
                    Thread.Sleep(1);
                    int first = empty.VertexCount;
                    for (int corner = 0; corner < 4; corner++)
                        empty.AddVertex(new Vertex(new Vector3(quad, corner, 0), Vector3.Up, default, Color.White));
                    empty.AddQuad(first, first + 1, first + 2, first + 3);
                }
            }
        );

        // Each thread writes only its own slot, and the joins come before the reads, so no lock is
        // needed.
        int[] seen = new int[Readers];
        Thread[] readers =
        [
            .. Enumerable
                .Range(0, Readers)
                .Select(reader => new Thread(() =>
                {
                    start.SignalAndWait();
                    seen[reader] = mesh.TriangleCount;
                })),
        ];
        foreach (Thread reader in readers)
            reader.Start();
        foreach (Thread reader in readers)
            reader.Join();

        Assert.Equal(1, fills);
        // 100 quads of two triangles make 200; a smaller number means a reader saw a half-filled
        // mesh.
        Assert.All(seen, triangles => Assert.Equal(200, triangles));
    }
}
