namespace Brevane.Desktop.Launch;

/// <summary>Guards the folder that holds the player's progress.</summary>
internal static class DataFolder
{
    /// <summary>Proves the folder writable and holds it, so that a second copy of the game cannot overwrite the saves.</summary>
    /// <exception cref="LaunchException">The folder cannot be written or is in use.</exception>
    public static IDisposable Claim(string folder)
    {
        var claim = Path.Combine(folder, "running.lock");
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, Path.GetRandomFileName());
            DataFile.CreateNew(probe).Dispose();
            File.Delete(probe);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"cannot write to the data folder {folder}; choose another with --data-dir");
        }

        if (DataFile.KindOf(claim) is not (FileKind.None or FileKind.Regular) and var kind)
        {
            throw new LaunchException(
                $"the data folder {folder} holds {Named(kind)} named running.lock, where the game keeps a file while it runs; "
                + $"move that {Named(kind)[2..]} away");
        }

        try
        {
            return new Claimed(DataFile.OpenHeld(claim), claim);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"the data folder {folder} is in use; is the game already running?");
        }
    }

    private static string Named(FileKind kind) => kind switch
    {
        FileKind.Folder => "a folder",
        FileKind.Link => "a link",
        _ => "a pipe or device",
    };

    /// <summary>
    /// The held lock file, removed on a clean exit. Where the system allows it the file goes while it is still held, so
    /// that no other copy can take it in between; a crash leaves it behind, which only the held lock, not the file, guards.
    /// </summary>
    private sealed class Claimed(FileStream held, string path) : IDisposable
    {
        public void Dispose()
        {
            // Once released, the name may already be another copy's lock, so it is removed while still held, or, where
            // the system refuses that, straight after.
            if (OperatingSystem.IsWindows())
            {
                held.Dispose();
                TryDelete();
            }
            else
            {
                TryDelete();
                held.Dispose();
            }
        }

        private void TryDelete()
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Another copy has it now, or the folder has gone; either way the lock is no longer ours.
            }
        }
    }
}
