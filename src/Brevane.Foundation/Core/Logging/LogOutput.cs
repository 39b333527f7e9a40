using System.Globalization;
using System.Text;

namespace Brevane.Foundation.Core.Logging;

/// <summary>Writes the log to a file, and warnings and worse to the console too, for as long as it lives.</summary>
/// <remarks>A full file becomes the one older copy, so the log never takes much more than twice the limit.</remarks>
public sealed class LogOutput : IDisposable
{
    public const string FileName = "log.txt";

    private const string ClearTerminal = "\e[2J\e[H";

    private readonly Lock _gate = new();
    private readonly FileInfo _file;
    private readonly TextWriter _console;
    private readonly long _limitBytes;
    private bool _toldUnfit;

    public LogOutput(string dataFolder, TextWriter console, long limitBytes = 1 << 20)
    {
        (_file, _console, _limitBytes) = (new FileInfo(Path.Combine(dataFolder, FileName)), console, limitBytes);
        Log.Written += Write;
        Debug.sigConsoleCleared += ClearConsole;
    }

    /// <summary>Whether the console gets plain information too.</summary>
    public bool Verbose { get; init; }

    public void Dispose()
    {
        Log.Written -= Write;
        Debug.sigConsoleCleared -= ClearConsole;
    }

    private void ClearConsole() => _console.Write(ClearTerminal);

    private void Write(LogEntry entry)
    {
        var text = $"{entry.Level}: {entry.Message}\n{entry.StackTrace}".TrimEnd();
        lock (_gate)
        {
            if (Verbose || entry.Level != LogLevel.Info)
            {
                _console.WriteLine(text);
            }

            Append(string.Create(CultureInfo.InvariantCulture, $"{Clock.UtcNow:u} {text}\n"));
        }
    }

    // A line goes in whole or not at all, so that a full disk never leaves half of one.
    private void Append(string text)
    {
        try
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            _file.Refresh();
            if (!_file.Exists)
            {
                _file.Directory?.Create();
            }
            else if (DataFile.KindOf(_file.FullName) == FileKind.Regular && _file.Length + bytes.Length > _limitBytes)
            {
                File.Move(_file.FullName, _file.FullName + ".old", overwrite: true);
            }

            DataFile.Append(_file.FullName, bytes);
        }
        catch (UnfitFileException failure) when (!_toldUnfit)
        {
            // The log cannot report its own failure, but the console can, once.
            _toldUnfit = true;
            _console.WriteLine($"Error: {failure.Message}; the log is not kept");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk must not stop the game, and the log cannot report its own failure.
        }
    }
}
