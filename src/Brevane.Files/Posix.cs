/*
 * Asks the C library of Linux or macOS what a name holds, opens it and locks it, with flag and
 * error numbers chosen for the running system. DataFile asks KindOf about the name, calls Open,
 * then asks KindOf about the handle, since the name can change hands in between. Open and TryLock
 * hand the error number back for the caller to judge, while KindOf throws.
 */
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brevane.Files;

/// <summary>The calls into the C library that the gate makes, and the numbers of the systems that it runs on.</summary>
/// <remarks>Every descriptor comes back as a <see cref="SafeFileHandle"/>, so none is left open by a failure.</remarks>
internal static unsafe partial class Posix
{
    private const string Library = "libc";

    /// <summary>
    /// Static fields are set in the order they are written, so these two must stay above the
    /// numbers that read them. Below them, IsMac would still be false, and a Mac would get Linux's
    /// 0x40 for Create.
    /// </summary>
    private static readonly bool IsMac = OperatingSystem.IsMacOS();
    private static readonly bool IsArm = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm;

    public const int ReadOnly = 0;
    public const int WriteOnly = 1;
    public const int ReadWrite = 2;
    public static readonly int Create = IsMac ? 0x200 : 0x40;
    public static readonly int Exclusive = IsMac ? 0x800 : 0x80;
    public static readonly int Append = IsMac ? 0x8 : 0x400;
    /// <summary>
    /// Keeps an open from hanging on a pipe with nobody at the other end; for writing, it fails at
    /// once with NoReader.
    /// </summary>
    public static readonly int NoWait = IsMac ? 0x4 : 0x800;
    /// <summary>
    /// Linux gives this flag another bit on Arm than on x86; with the wrong one, a link would be
    /// followed without an error.
    /// </summary>
    public static readonly int NoFollow = IsMac ? 0x100 : IsArm ? 0x8000 : 0x20000;
    public static readonly int CloseOnExec = IsMac ? 0x1000000 : 0x80000;

    public const int NoSuchEntry = 2;
    public const int NoReader = 6;
    public const int AlreadyExists = 17;
    public const int NotAFolder = 20;
    public static readonly int IsALink = IsMac ? 62 : 40;
    public static readonly int WouldWait = IsMac ? 35 : 11;

    /// <summary>
    /// 0666 in octal. It counts only when the open creates a file, and the process's umask takes
    /// bits away: 022 leaves 0644.
    /// </summary>
    private const int ReadAndWriteForAll = 0x1B6;
    private const int LockExclusive = 2;
    private const int LockWithoutWaiting = 4;

    /// <summary>Opens the name; an invalid handle and the error when it cannot.</summary>
    public static SafeFileHandle Open(string path, int flags, out int error)
    {
        var handle = open(path, flags | CloseOnExec, ReadAndWriteForAll);
        error = handle.IsInvalid ? Marshal.GetLastPInvokeError() : 0;
        return handle;
    }

    /// <summary>Takes the file for this process alone; false when another holds it.</summary>
    public static bool TryLock(SafeFileHandle handle, out int error)
    {
        // The lock lasts until the open file is closed. Without LockWithoutWaiting the call would
        // block until another holder let go; with it, the call fails at once with WouldWait.
        error = flock(handle, LockExclusive | LockWithoutWaiting) == 0 ? 0 : Marshal.GetLastPInvokeError();
        return error == 0;
    }

    public static string Describe(int error) => Marshal.GetPInvokeErrorMessage(error);

    /// <summary>What the name holds, without following a link.</summary>
    public static FileKind KindOf(string path)
    {
        var status = stackalloc byte[StatusSize];
        var result = IsMac ? MacLinkStatus(path, status) : statx(CurrentFolder, path, NoFollowingLink, TypeOnly, status);
        if (result == 0)
            return KindOf(status);

        var error = Marshal.GetLastPInvokeError();
        // NotAFolder means that an earlier part of the path is no folder, as in a/b where a is a
        // regular file. Nothing can go by such a name, so it counts as None.
        return error is NoSuchEntry or NotAFolder ? FileKind.None : throw new IOException($"{path}: {Describe(error)}");
    }

    /// <summary>What the open file is.</summary>
    public static FileKind KindOf(SafeFileHandle handle, string path)
    {
        var status = stackalloc byte[StatusSize];
        // The descriptor is asked, not the name, so the answer holds for what was opened even if
        // the name was replaced since. The path only serves the error message.
        var result = IsMac ? MacStatus(handle, status) : statx(handle, "", EmptyPath, TypeOnly, status);
        return result == 0 ? KindOf(status) : throw new IOException($"{path}: {Describe(Marshal.GetLastPInvokeError())}");
    }

    // Linux's extended status has one layout on every processor, with the mode at byte 28; the Mac's own status has its
    // mode at byte 4.
    private const int StatusSize = 256;
    private const int CurrentFolder = -100;
    private const int NoFollowingLink = 0x100;
    private const int EmptyPath = 0x1000;
    private const uint TypeOnly = 1;

    /// <summary>
    /// The top four bits of the mode give the kind, the rest are permissions: 0x81A4 &amp; 0xF000
    /// is 0x8000, Regular. A pipe's 0x1000 ends as Other.
    /// </summary>
    private static FileKind KindOf(byte* status) => (*(ushort*)(status + (IsMac ? 4 : 28)) & 0xF000) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Folder,
        0xA000 => FileKind.Link,
        _ => FileKind.Other,
    };

    /// <summary>
    /// On an Intel Mac the plain lstat fills an older layout, with the mode elsewhere than byte 4,
    /// so the $INODE64 name is needed. On Arm64 the plain name already gives the newer layout.
    /// </summary>
    private static int MacLinkStatus(string path, byte* status) =>
        RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? lstat(path, status) : lstat64(path, status);

    private static int MacStatus(SafeFileHandle handle, byte* status) =>
        RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? fstat(handle, status) : fstat64(handle, status);

    [LibraryImport(Library, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial SafeFileHandle open(string path, int flags, int mode);

    [LibraryImport(Library, SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int flock(SafeFileHandle descriptor, int operation);

    [LibraryImport(Library, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int statx(int folder, string path, int flags, uint mask, byte* status);

    [LibraryImport(Library, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int statx(SafeFileHandle folder, string path, int flags, uint mask, byte* status);

    [LibraryImport(Library, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int lstat(string path, byte* status);

    [LibraryImport(Library, EntryPoint = "lstat$INODE64", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int lstat64(string path, byte* status);

    [LibraryImport(Library, SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int fstat(SafeFileHandle descriptor, byte* status);

    [LibraryImport(Library, EntryPoint = "fstat$INODE64", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int fstat64(SafeFileHandle descriptor, byte* status);
}
