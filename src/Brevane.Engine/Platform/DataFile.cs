using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brevane.Engine.Platform;

/// <summary>
/// Reads the small files that the game keeps for itself, which are only ever regular files. Anything else that goes by
/// the name (a folder, a pipe, a device) is refused without being waited on, so that no read can hang the game.
/// </summary>
public static class DataFile
{
    /// <summary>Whether anything at all goes by the name, a regular file or not.</summary>
    public static bool IsTaken(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>Whether the name holds something that is not a regular file, and so can be neither read nor replaced.</summary>
    public static bool IsOddEntry(string path)
    {
        if (Directory.Exists(path))
            return true;
        if (!File.Exists(path))
            return false;

        try
        {
            using var stream = OpenWithoutWaiting(path);
            return !IsRegular(stream);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The file's bytes; null when nothing goes by the name.</summary>
    /// <exception cref="UnfitFileException">
    /// The name holds something other than a regular file, or a file of more than <paramref name="maxBytes"/>.
    /// </exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static byte[]? Read(string path, long maxBytes)
    {
        if (Directory.Exists(path))
            throw new UnfitFileException($"{path} is a folder, not a file");
        if (!File.Exists(path))
            return null;

        using var stream = OpenWithoutWaiting(path);
        if (!IsRegular(stream))
            throw new UnfitFileException($"{path} is not a regular file");

        var length = stream.Length;
        if (length > maxBytes)
            throw new UnfitFileException($"{path} holds {length} bytes, far more than it ever should");

        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    // A pipe cannot seek, and a folder says what it is; a regular file does neither.
    private static bool IsRegular(FileStream stream) =>
        stream.CanSeek && !File.GetAttributes(stream.SafeFileHandle).HasFlag(FileAttributes.Directory);

    // Opening a pipe for reading waits for a writer that may never come, so on these systems the name is opened without
    // waiting; the flag changes nothing for a regular file.
    private static FileStream OpenWithoutWaiting(string path)
    {
        if (OperatingSystem.IsWindows())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        var flags = OperatingSystem.IsMacOS() ? MacNoWait | MacCloseOnExec : LinuxNoWait | LinuxCloseOnExec;
        var descriptor = open(path, flags);
        if (descriptor < 0)
            throw new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");

        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 1);
    }

    private const int LinuxNoWait = 0x800;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacNoWait = 0x4;
    private const int MacCloseOnExec = 0x1000000;

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
