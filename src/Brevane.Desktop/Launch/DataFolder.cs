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
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"cannot write to the data folder {folder}; choose another with --data-dir");
        }

        try
        {
            return File.Open(claim, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"the data folder {folder} is in use; is the game already running?");
        }
    }
}
