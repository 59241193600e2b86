/*
 * Checks LZMA packing by round trip, with the caller's size limit as the exact bound, and checks
 * that damaged input gives null instead of an exception.
 */
using System.Text;

namespace Kerbline.Tests.Platform;

public class LzmaTests
{
    private static readonly byte[] Run = Encoding.UTF8.GetBytes(
        string.Join(';', Enumerable.Range(0, 4000).Select(i => $"{i},{i * i % 977}"))
    );

    [Fact]
    public void What_is_packed_unpacks_within_its_bound_only()
    {
        byte[] file = Lzma.Compress(Run);

        Assert.True(file.Length < Run.Length / 2);
        Assert.Equal(Run, Lzma.Decompress(file, Run.Length));
        Assert.Null(Lzma.Decompress(file, Run.Length - 1));
        Assert.Equal([], Lzma.Decompress(Lzma.Compress([]), 0)!);
    }

    [Fact]
    public void A_damaged_file_unpacks_to_nothing()
    {
        byte[] file = Lzma.Compress(Run);
        // In turn: nothing at all, only the first 13 bytes, half a file, a spoilt first byte, and
        // a sound start followed by unrelated data.
        byte[][] damaged =
        [
            [],
            file[..13],
            file[..(file.Length / 2)],
            [0xFF, .. file[1..]],
            [.. file[..13], .. new byte[4], .. Run],
        ];

        Assert.All(damaged, bytes => Assert.Null(Lzma.Decompress(bytes, 1 << 20)));
    }
}
