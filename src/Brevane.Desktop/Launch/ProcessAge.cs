using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Brevane.Desktop.Launch;

/// <summary>
/// How long the process has run, read on one clock that only goes on. On Linux both ends come from the kernel's count since
/// boot, which also dates the process's own start, so the runtime's start-up is in it, and nothing that shifts the times that
/// the process itself reads (the date set on, a clock made to run from elsewhere) reaches either end. Where the kernel does
/// not tell, it counts from <see cref="MarkStart"/>, which the program calls first.
/// </summary>
internal static partial class ProcessAge
{
    private const int ClockTicksName = 2;

    private static long _markedAt = Stopwatch.GetTimestamp();

    /// <summary>Notes the moment from which the age is counted where the kernel gives none.</summary>
    public static void MarkStart() => _markedAt = Stopwatch.GetTimestamp();

    public static TimeSpan Elapsed => (OperatingSystem.IsLinux() ? FromKernel() : null) ?? Stopwatch.GetElapsedTime(_markedAt);

    /// <summary>The process's age from the seconds since boot and its start in clock ticks since boot; null when unreadable.</summary>
    internal static TimeSpan? Age(string uptime, string stat, long ticksPerSecond)
    {
        // The command's name, in brackets, may hold spaces and brackets of its own: the fields are counted after the last.
        var close = stat.LastIndexOf(')');
        var fields = close < 0 ? [] : stat[(close + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var sinceBoot = uptime.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        // After the name come the state, then the fields from the fourth on: the start is the twenty-second.
        const int StartField = 22 - 3;
        if (ticksPerSecond <= 0 || fields.Length <= StartField || sinceBoot.Length == 0
            || !long.TryParse(fields[StartField], NumberStyles.None, CultureInfo.InvariantCulture, out var started)
            || !double.TryParse(sinceBoot[0], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var now))
        {
            return null;
        }

        var seconds = now - (double)started / ticksPerSecond;
        return seconds >= 0 ? TimeSpan.FromSeconds(seconds) : null;
    }

    private static TimeSpan? FromKernel()
    {
        try
        {
            // The start first, so that the age read is never short of the truth.
            var stat = File.ReadAllText("/proc/self/stat");
            return Age(File.ReadAllText("/proc/uptime"), stat, sysconf(ClockTicksName));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or EntryPointNotFoundException
                                          or DllNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial long sysconf(int name);
}
