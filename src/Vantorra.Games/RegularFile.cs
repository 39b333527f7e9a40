using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vantorra.Games;

/// <summary>
/// Reads the files that the service keeps, which are only ever regular files. A pipe or a device under one of their names is
/// refused at once: opening a pipe waits for a writer that may never come, and every request behind it would wait too.
/// </summary>
internal static class RegularFile
{
    private const int LinuxNoWait = 0x800;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacNoWait = 0x4;
    private const int MacCloseOnExec = 0x1000000;

    /// <summary>The file's bytes; null when there is no file of the name.</summary>
    /// <exception cref="IOException">The name holds something other than a regular file, or it cannot be read.</exception>
    public static byte[]? ReadAllBytes(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        using var stream = Open(path);
        if (!stream.CanSeek)
        {
            throw new IOException($"{path} is not a regular file.");
        }

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    // The flag that keeps the open from waiting changes nothing for a regular file.
    private static FileStream Open(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        }

        var flags = OperatingSystem.IsMacOS() ? MacNoWait | MacCloseOnExec : LinuxNoWait | LinuxCloseOnExec;
        var descriptor = open(path, flags);
        if (descriptor < 0)
        {
            throw new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }

        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 1);
    }

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
