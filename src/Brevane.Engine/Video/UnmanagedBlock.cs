using System.Buffers;
using System.Runtime.InteropServices;

namespace Brevane.Engine.Video;

/// <summary>
/// Memory for a decoder's large blocks, outside the collected heap and mapped from the system itself, so that a freed
/// picture of megabytes gives its pages back at once. A dead array would wait in the heap for a full collection, and
/// the allocator would keep what it frees for later; with a clip started every few seconds, either grows the game by
/// every picture that the clips left. Whoever holds a block last frees it.
/// </summary>
internal sealed unsafe partial class UnmanagedBlock : MemoryManager<byte>
{
    private const int ReadAndWrite = 0x1 | 0x2;
    private const int PrivateLinux = 0x02 | 0x20;
    private const int PrivateMac = 0x0002 | 0x1000;

    private static long _mappedBytes;
    private readonly int _length;
    private byte* _bytes;

    public UnmanagedBlock(int length)
    {
        _length = length;
        if (OperatingSystem.IsWindows())
        {
            // Blocks this large come straight from the system there anyway.
            _bytes = (byte*)NativeMemory.Alloc((nuint)length);
            Interlocked.Add(ref _mappedBytes, length);
            return;
        }

        var mapped = mmap(0, (nuint)length, ReadAndWrite, OperatingSystem.IsMacOS() ? PrivateMac : PrivateLinux, -1, 0);
        if (mapped == -1)
        {
            throw new OutOfMemoryException($"No memory for a block of {length} bytes: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }
        _bytes = (byte*)mapped;
        Interlocked.Add(ref _mappedBytes, length);
    }

    /// <summary>The bytes that all blocks not yet freed hold.</summary>
    public static long MappedBytes => Interlocked.Read(ref _mappedBytes);

    /// <summary>Frees the memory of a buffer that lives outside the heap; an array is left to the collector.</summary>
    public static void Free(Memory<byte> buffer)
    {
        if (MemoryMarshal.TryGetMemoryManager<byte, UnmanagedBlock>(buffer, out var block))
        {
            ((IDisposable)block).Dispose();
        }
    }

    public override Span<byte> GetSpan()
    {
        ObjectDisposedException.ThrowIf(_bytes is null, this);
        return new Span<byte>(_bytes, _length);
    }

    public override MemoryHandle Pin(int elementIndex = 0)
    {
        ObjectDisposedException.ThrowIf(_bytes is null, this);
        return new MemoryHandle(_bytes + elementIndex);
    }

    public override void Unpin()
    {
    }

    protected override void Dispose(bool disposing)
    {
        var bytes = _bytes;
        _bytes = null;
        if (bytes is null)
        {
            return;
        }
        Interlocked.Add(ref _mappedBytes, -_length);
        if (OperatingSystem.IsWindows())
        {
            NativeMemory.Free(bytes);
        }
        else
        {
            _ = munmap((nint)bytes, (nuint)_length);
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial nint mmap(nint address, nuint length, int protection, int flags, int descriptor, nint offset);

    [LibraryImport("libc")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int munmap(nint address, nuint length);
}
