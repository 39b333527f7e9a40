using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brevane.Engine;

/// <summary>
/// Hands the memory that native code has freed (pictures rendered and let go, drawing scratch, decoded frames) back to
/// the system while the game draws, where the C library's allocator would otherwise keep it.
/// </summary>
internal static partial class NativeHeap
{
    // Often enough that what a scroll or a scene change frees goes before the next burst of rendering piles more on it,
    // and seldom enough that the pages handed back are not faulted in again every frame, as a video's would be.
    private static readonly long Interval = Stopwatch.Frequency;

    private static readonly bool CanTrim = FindTrimmer();

    private static long _lastTrim;
    private static int _trimming;

    static NativeHeap() => StaticState.OnReset(() => _lastTrim = 0);

    /// <summary>
    /// Called after a frame is drawn: gives back what was freed since the last time, on another thread, at most once an
    /// interval. A still screen draws nothing and so costs nothing here.
    /// </summary>
    internal static void AfterDraw()
    {
        if (!CanTrim)
            return;
        var now = Stopwatch.GetTimestamp();
        if (now - _lastTrim < Interval || Interlocked.CompareExchange(ref _trimming, 1, 0) != 0)
            return;
        _lastTrim = now;
        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            try
            {
                _ = malloc_trim(0);
            }
            finally
            {
                Volatile.Write(ref _trimming, 0);
            }
        }, null);
    }

    // Only the GNU C library's allocator both keeps freed pages in the middle of its heaps and offers to give them back;
    // elsewhere, or where another allocator has been put in its place, this does nothing.
    private static bool FindTrimmer() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad(GnuLibrary, out var libc)
        && NativeLibrary.TryGetExport(libc, "gnu_get_libc_version", out _)
        && NativeLibrary.TryGetExport(libc, "malloc_trim", out _);

    private const string GnuLibrary = "libc.so.6";

    [LibraryImport(GnuLibrary)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int malloc_trim(nuint pad);
}
