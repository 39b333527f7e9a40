namespace Brevane.Engine;

/// <summary>How serious a log entry is.</summary>
public enum LogLevel { Error, Assert, Warning, Info, Exception }

/// <summary>One line of the log.</summary>
public sealed record LogEntry(LogLevel Level, string Message, string StackTrace = "")
{
    public bool IsError => Level is LogLevel.Error or LogLevel.Assert or LogLevel.Exception;
}

/// <summary>The engine's log. It keeps nothing; listeners decide where entries go.</summary>
public static class Log
{
    private static readonly StaticSignal<Action<LogEntry>> _written = new();

    /// <summary>Raised on the thread that wrote the entry.</summary>
    public static event Action<LogEntry>? Written { add => _written.Handlers += value; remove => _written.Handlers -= value; }

    public static void Write(LogLevel level, string message, string stackTrace = "") =>
        _written.Handlers?.Invoke(new LogEntry(level, message, stackTrace));

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception error) =>
        Write(LogLevel.Exception, $"{error.GetType().Name}: {error.Message}", error.ToString());

    /// <summary>Makes a callback whose failure must end nothing but itself.</summary>
    public static void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    /// <inheritdoc cref="Guard{T}"/>
    public static void Guard(Action? callback) => Guard(callback, static call => call?.Invoke());
}
