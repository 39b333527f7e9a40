using System.Buffers;
using System.Runtime.InteropServices;

namespace Brevane.Engine.Video;

/// <summary>
/// Memory for a decoder's large blocks, outside the collected heap and mapped from the system itself, so that a freed
/// picture of megabytes gives its pages back at once. A dead array would wait in the heap for a full collection, and
/// the allocator would keep what it frees for later; with a clip started every few seconds, either grows the game by
/// every picture that the clips left. Whoever holds a block last frees it; a block that nobody freed gives its pages back
/// when it is collected, and a pinned one only once it is unpinned.
/// </summary>
internal sealed class UnmanagedBlock(int length) : MemoryManager<byte>
{
    private readonly MappedPages _pages = MappedPages.Map(length);
    private volatile bool _freed;

    /// <summary>The bytes that all blocks not yet freed hold.</summary>
    public static long MappedBytes => MappedPages.Total;

    /// <summary>Frees the memory of a buffer that lives outside the heap; an array is left to the collector.</summary>
    public static void Free(Memory<byte> buffer)
    {
        if (MemoryMarshal.TryGetMemoryManager<byte, UnmanagedBlock>(buffer, out var block))
        {
            ((IDisposable)block).Dispose();
        }
    }

    public override unsafe Span<byte> GetSpan()
    {
        ObjectDisposedException.ThrowIf(_freed, this);
        return new Span<byte>((void*)_pages.DangerousGetHandle(), _pages.Length);
    }

    public override unsafe MemoryHandle Pin(int elementIndex = 0)
    {
        ObjectDisposedException.ThrowIf(_freed, this);
        var added = false;
        _pages.DangerousAddRef(ref added);
        return new MemoryHandle((byte*)_pages.DangerousGetHandle() + elementIndex, pinnable: this);
    }

    public override void Unpin() => _pages.DangerousRelease();

    protected override void Dispose(bool disposing)
    {
        _freed = true;
        _pages.Dispose();
    }
}
