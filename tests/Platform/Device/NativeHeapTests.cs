/*
 * Checks that GiveOwnPagesFrom returns true for thresholds of 131072 and 262144 bytes.
 */
namespace Kerbline.Tests.Platform;

public sealed class NativeHeapTests
{
    [Theory]
    [InlineData(128 << 10)] // the server's bar
    [InlineData(256 << 10)] // the window's
    public void The_C_library_takes_the_bar_for_blocks_with_pages_of_their_own(int bytes) =>
        Assert.True(NativeHeap.GiveOwnPagesFrom(bytes));
}
