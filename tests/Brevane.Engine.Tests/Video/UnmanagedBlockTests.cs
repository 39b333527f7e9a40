/*
 * Checks through the shared MappedBytes counter that a block's pages are returned by its finalizer
 * when nobody frees it, and that a pin delays an explicit Free.
 */
using System.Runtime.CompilerServices;

namespace Brevane.Engine.Tests.Video;

public sealed class UnmanagedBlockTests
{
    private const int Length = 1 << 20;

    [Fact]
    public void ABlockThatNobodyFreedGivesItsPagesBackWhenItIsCollected()
    {
        var before = UnmanagedBlock.MappedBytes;
        Abandon();
        Assert.Equal(before + Length, UnmanagedBlock.MappedBytes);

        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Equal(before, UnmanagedBlock.MappedBytes);
    }

    [Fact]
    public void APinnedBlockKeepsItsPagesUntilItIsUnpinned()
    {
        var before = UnmanagedBlock.MappedBytes;
        var memory = new UnmanagedBlock(Length).Memory;
        var pin = memory.Pin();

        // Free shuts off access to the span at once, but the pages stay mapped until the pin goes.
        UnmanagedBlock.Free(memory);
        Assert.Throws<ObjectDisposedException>(() => memory.Span.Length);
        Assert.Equal(before + Length, UnmanagedBlock.MappedBytes);

        pin.Dispose();
        Assert.Equal(before, UnmanagedBlock.MappedBytes);
    }

    /// <summary>
    /// Without inlining, no reference to the block lingers in the test's frame, which could keep it
    /// from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Abandon() => new UnmanagedBlock(Length).Memory.Span[^1] = 1;
}
