/*
 * Listens to the log's event from construction until Dispose and writes each entry under a lock,
 * so that entries from several threads do not mix. The file is optional: without it, entries can
 * still reach the terminal.
 */
namespace Brevane.Desktop.Launch;

/// <summary>Writes this run's log to the data folder, and its errors to the terminal too.</summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>
    /// Entries beyond this count reach neither the file nor the terminal.
    /// </summary>
    private const int MostEntries = 10_000;

    private readonly Lock _lock = new();
    private readonly bool _verbose;
    private StreamWriter? _file;
    private int _entries;

    public LogFile(string dataFolder, bool verbose)
    {
        _verbose = verbose;
        var path = Path.Combine(dataFolder, "log.txt");
        try
        {
            if (File.Exists(path))
            {
                // The last run's log is kept under another name, replacing the one from the run
                // before it.
                File.Move(path, Path.Combine(dataFolder, "log.previous.txt"), overwrite: true);
            }

            _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"brevane: playing without a log: {error.Message}");
        }

        // Subscribes even when the file could not be opened, so that errors are still printed.
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (_lock)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void Write(LogEntry entry)
    {
        lock (_lock)
        {
            // An error that repeats in every frame must not fill the disk that the saves need.
            if (++_entries > MostEntries)
            {
                return;
            }

            var line = $"{entry.Level}: {entry.Message}";
            if (_verbose || entry.IsError)
            {
                Console.Error.WriteLine(line);
            }

            try
            {
                _file?.WriteLine($"{line}{Environment.NewLine}{entry.StackTrace}".TrimEnd());
                // Flushed after each entry, so that a crash does not take the latest ones with it.
                _file?.Flush();
            }
            catch (IOException)
            {
                // After a failed write the file is given up, and later entries go to the terminal
                // alone.
                _file = null;
            }
        }
    }
}
