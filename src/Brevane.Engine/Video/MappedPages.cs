using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brevane.Engine.Video;

/// <summary>Pages mapped from the system for one block, given back once, by a dispose or else by the finaliser.</summary>
internal sealed partial class MappedPages : SafeHandleZeroOrMinusOneIsInvalid
{
    private const int ReadAndWrite = 0x1 | 0x2;
    private const int PrivateLinux = 0x02 | 0x20;
    private const int PrivateMac = 0x0002 | 0x1000;

    private static long _total;

    public MappedPages()
        : base(ownsHandle: true)
    {
    }

    /// <summary>The bytes that all pages not yet given back hold.</summary>
    public static long Total => Interlocked.Read(ref _total);

    public int Length { get; private set; }

    /// <exception cref="OutOfMemoryException">The system has no pages to spare.</exception>
    public static unsafe MappedPages Map(int length)
    {
        MappedPages pages;
        if (OperatingSystem.IsWindows())
        {
            // Blocks this large come straight from the system there anyway.
            pages = new MappedPages();
            pages.SetHandle((nint)NativeMemory.Alloc((nuint)length));
        }
        else
        {
            pages = mmap(0, (nuint)length, ReadAndWrite, OperatingSystem.IsMacOS() ? PrivateMac : PrivateLinux, -1, 0);
            if (pages.IsInvalid)
            {
                var error = Marshal.GetLastPInvokeError();
                pages.SetHandleAsInvalid();
                throw new OutOfMemoryException($"No memory for a block of {length} bytes: {Marshal.GetPInvokeErrorMessage(error)}");
            }
        }

        pages.Length = length;
        Interlocked.Add(ref _total, length);
        return pages;
    }

    protected override unsafe bool ReleaseHandle()
    {
        Interlocked.Add(ref _total, -Length);
        if (OperatingSystem.IsWindows())
        {
            NativeMemory.Free((void*)handle);
            return true;
        }

        return munmap(handle, (nuint)Length) == 0;
    }

    [LibraryImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial MappedPages mmap(nint address, nuint length, int protection, int flags, int descriptor, nint offset);

    [LibraryImport("libc")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int munmap(nint address, nuint length);
}
