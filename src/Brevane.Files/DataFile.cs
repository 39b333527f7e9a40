using Microsoft.Win32.SafeHandles;

namespace Brevane.Files;

/// <summary>
/// The one way in to the files that a program keeps for itself, which are only ever regular files: reading, appending,
/// creating and replacing. A link is never followed, so nothing outside the folder is read or written through one, and
/// anything else that goes by the name (a folder, a pipe, a device) is refused at once with an
/// <see cref="UnfitFileException"/> that says what it is, without being waited on.
/// </summary>
public static class DataFile
{
    /// <summary>What goes by the name, without following a link.</summary>
    /// <exception cref="IOException">The name cannot be looked at.</exception>
    public static FileKind KindOf(string path) => OperatingSystem.IsWindows() ? Windows.KindOf(path) : Posix.KindOf(path);

    /// <summary>Whether anything at all goes by the name, a regular file or not.</summary>
    public static bool IsTaken(string path) => KindOrNone(path) != FileKind.None;

    /// <summary>Whether the name holds something that is not a regular file, and so can be neither read nor replaced.</summary>
    public static bool IsOddEntry(string path) => KindOrNone(path) is not (FileKind.None or FileKind.Regular);

    /// <summary>The file's bytes; null when nothing goes by the name.</summary>
    /// <exception cref="UnfitFileException">
    /// The name holds something other than a regular file, or a file of more than <paramref name="maxBytes"/>.
    /// </exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static byte[]? Read(string path, long maxBytes)
    {
        using var handle = OpenExisting(path, Posix.ReadOnly, FileAccess.Read);
        if (handle is null)
            return null;

        var length = RandomAccess.GetLength(handle);
        if (length > maxBytes)
            throw new UnfitFileException($"{path} holds {length} bytes, far more than it ever should");

        var bytes = new byte[length];
        var read = 0;
        while (read < bytes.Length && RandomAccess.Read(handle, bytes.AsSpan(read), read) is var count and > 0)
            read += count;
        return read == bytes.Length ? bytes : bytes[..read];
    }

    /// <summary>
    /// Adds the bytes at the end of the file, which is created when there is none. They go in whole or not at all: what a
    /// full disk let through of them is taken away again.
    /// </summary>
    /// <exception cref="IOException">The bytes could not be added; the file is as it was.</exception>
    public static void Append(string path, ReadOnlySpan<byte> bytes)
    {
        using var handle = OpenOrCreate(path, Posix.WriteOnly | Posix.Append, FileAccess.Write);
        var length = RandomAccess.GetLength(handle);
        try
        {
            RandomAccess.Write(handle, bytes, length);
        }
        catch (IOException)
        {
            RandomAccess.SetLength(handle, length);
            throw;
        }
    }

    /// <summary>Creates a file that did not exist, for writing. Whatever already goes by the name is left as it is.</summary>
    /// <exception cref="IOException">Something goes by the name already, or the file cannot be created.</exception>
    public static FileStream CreateNew(string path) => new(Create(path, Posix.WriteOnly, mayExist: false)!, FileAccess.Write, bufferSize: 1);

    /// <summary>
    /// Replaces the file with the bytes, so that a crash or a power cut leaves either the old file or the new one, never a
    /// part. The bytes go first to a temporary file of their own, created afresh; a stale one is removed, and a link there
    /// is taken away, not written through. Anything else in its place (a folder, a pipe, a device) is moved aside as a
    /// damaged copy, so that neither this write nor a later one is refused for it. A link in the file's place is replaced
    /// by the file, and its target left alone.
    /// </summary>
    /// <param name="create">Creates the temporary file afresh, as <see cref="CreateNew"/> does unless another is given.</param>
    /// <returns>What was moved aside or taken away from the temporary file's place; null when nothing was.</returns>
    /// <exception cref="IOException">The file is as it was, and no temporary file is left.</exception>
    public static KeptCopies? Replace(string path, ReadOnlySpan<byte> bytes, string? temporary = null, Func<string, FileStream>? create = null)
    {
        temporary ??= path + ".temp";
        var movedAside = RemoveStale(temporary);
        FileStream? stream = null;
        try
        {
            using (stream = (create ?? CreateNew)(temporary))
            {
                stream.Write(bytes);
                // Otherwise the rename can reach the disk before the bytes do, and a power cut leaves an empty file.
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (stream is not null && error is IOException or UnauthorizedAccessException)
        {
            Forget(temporary);
            throw;
        }

        return movedAside;
    }

    /// <summary>Copies a file to a name that nothing goes by yet.</summary>
    /// <exception cref="IOException">There is no file to copy, it is unfit, or the copy cannot be written.</exception>
    public static void Copy(string source, string destination, long maxBytes)
    {
        var bytes = Read(source, maxBytes) ?? throw new FileNotFoundException($"{source} is not there to be copied", source);
        FileStream? stream = null;
        try
        {
            using (stream = CreateNew(destination))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
        }
        catch (Exception error) when (stream is not null && error is IOException or UnauthorizedAccessException)
        {
            Forget(destination);
            throw;
        }
    }

    /// <summary>Opens the file, created when there is none, and holds it against every other process until disposed.</summary>
    /// <exception cref="IOException">Another process holds it, or it cannot be opened.</exception>
    public static FileStream OpenHeld(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Admit(path, Windows.KindOf(path));
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }

        var handle = OpenOrCreate(path, Posix.ReadWrite, FileAccess.ReadWrite);
        if (!Posix.TryLock(handle, out var error))
        {
            handle.Dispose();
            throw new IOException(error == Posix.WouldWait
                ? $"{path} is held by another process"
                : $"{path} cannot be held: {Posix.Describe(error)}");
        }

        return new FileStream(handle, FileAccess.ReadWrite, bufferSize: 1);
    }

    private static FileKind KindOrNone(string path)
    {
        try
        {
            return KindOf(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return FileKind.None;
        }
    }

    // True for a regular file, false when nothing goes by the name; anything else is refused.
    private static bool Admit(string path, FileKind kind) => kind switch
    {
        FileKind.None => false,
        FileKind.Regular => true,
        FileKind.Folder => throw new UnfitFileException($"{path} is a folder, not a file"),
        FileKind.Link => throw new UnfitFileException($"{path} is a link, which is never followed"),
        _ => throw new UnfitFileException($"{path} is not a regular file but a pipe, a socket or a device"),
    };

    // Null when nothing goes by the name. The kind is asked before the open, so that a device is never opened at all, and
    // again of what was opened, in case the name changed hands in between.
    private static SafeFileHandle? OpenExisting(string path, int flags, FileAccess access)
    {
        if (OperatingSystem.IsWindows())
        {
            try
            {
                return Admit(path, Windows.KindOf(path))
                    ? File.OpenHandle(path, FileMode.Open, access, FileShare.ReadWrite | FileShare.Delete)
                    : null;
            }
            catch (FileNotFoundException)
            {
                return null;
            }
        }

        if (!Admit(path, Posix.KindOf(path)))
            return null;

        var handle = Posix.Open(path, flags | Posix.NoWait | Posix.NoFollow, out var error);
        if (handle.IsInvalid)
        {
            handle.Dispose();
            return error == Posix.NoSuchEntry ? null : throw Refusal(path, error);
        }

        try
        {
            Admit(path, Posix.KindOf(handle, path));
            return handle;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static SafeFileHandle OpenOrCreate(string path, int flags, FileAccess access)
    {
        if (OperatingSystem.IsWindows())
        {
            Admit(path, Windows.KindOf(path));
            return File.OpenHandle(path, FileMode.OpenOrCreate, access, FileShare.ReadWrite | FileShare.Delete);
        }

        return OpenExisting(path, flags, access) ?? Create(path, flags, mayExist: true) ?? OpenExisting(path, flags, access)
            ?? throw new IOException($"{path} went away as it was opened");
    }

    // Null when something already goes by the name and that may be so.
    private static SafeFileHandle? Create(string path, int flags, bool mayExist)
    {
        if (OperatingSystem.IsWindows())
        {
            if (Windows.KindOf(path) is FileKind.Link)
                throw new UnfitFileException($"{path} is a link, which is never followed");
            try
            {
                return File.OpenHandle(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.Read);
            }
            catch (IOException) when (mayExist && File.Exists(path))
            {
                return null;
            }
        }

        var handle = Posix.Open(path, flags | Posix.Create | Posix.Exclusive | Posix.NoWait | Posix.NoFollow, out var error);
        if (!handle.IsInvalid)
        {
            // The Mac passes the mode of a new file where the call cannot find it, so it is set again there.
            if (OperatingSystem.IsMacOS())
                File.SetUnixFileMode(handle, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            return handle;
        }

        handle.Dispose();
        if (error != Posix.AlreadyExists)
            throw Refusal(path, error);
        if (mayExist)
            return null;
        Admit(path, KindOrNone(path));
        throw new IOException($"{path} already exists");
    }

    // A stale temporary file of an earlier write is removed quietly. A link is removed too, since nothing may be written
    // through one, but it was not this program's, so it is told of. What else stands there is nothing this program wrote,
    // and is kept aside; only when it cannot be moved is the write refused.
    private static KeptCopies? RemoveStale(string temporary)
    {
        var kind = KindOf(temporary);
        if (kind is FileKind.Regular or FileKind.Link)
            File.Delete(temporary);
        if (kind is FileKind.Link)
            return new KeptCopies([], []) { RemovedLinks = [temporary] };
        if (kind is FileKind.None or FileKind.Regular)
            return null;

        // Only a move that happened is told of: what could not be moved stays, and the write is refused with the reason.
        var copies = DamagedCopies.Keep(copy: false, temporary);
        if (copies.Failed.Count > 0)
            throw new UnfitFileException($"{temporary} is in the way, not a regular file, and stays where it was: {copies.Describe()}");
        if (IsTaken(temporary))
        {
            throw new UnfitFileException(
                $"{temporary} is in the way, not a regular file, and took its place again as it was moved: {copies.Describe()}");
        }
        return copies.Kept.Count > 0 ? copies : null;
    }

    private static void Forget(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The file was ours, and stays as a stale one, which the next write removes.
        }
    }

    private static IOException Refusal(string path, int error) =>
        error == Posix.IsALink ? new UnfitFileException($"{path} is a link, which is never followed")
        : error == Posix.NoReader ? new UnfitFileException($"{path} is not a regular file but a pipe, a socket or a device")
        : new IOException($"{path} cannot be opened: {Posix.Describe(error)}");

    // There, a link or a junction is a reparse point, and no pipe or device can take a name in a folder.
    private static class Windows
    {
        public static FileKind KindOf(string path)
        {
            try
            {
                var attributes = File.GetAttributes(path);
                return attributes.HasFlag(FileAttributes.ReparsePoint) ? FileKind.Link
                    : attributes.HasFlag(FileAttributes.Directory) ? FileKind.Folder
                    : FileKind.Regular;
            }
            catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
            {
                return FileKind.None;
            }
        }
    }
}
