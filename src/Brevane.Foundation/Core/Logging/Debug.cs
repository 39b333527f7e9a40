using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Brevane.Foundation.Core.Logging;

/// <summary>The game's front to the log. Errors carry a record of where in the story the player was.</summary>
/// <remarks>A context is the object that a message concerns. Format arguments are written in the invariant culture.</remarks>
public static class Debug
{
    private const string DataKey = "qly_data";
    private const string PlayerId = "anonymous";

    private static readonly StaticSignal<Action> _sigConsoleCleared = new();

    /// <summary>Asks whatever shows the log to a developer to start afresh.</summary>
    public static Action? sigConsoleCleared { get => _sigConsoleCleared.Handlers; set => _sigConsoleCleared.Handlers = value; }

    public static void Log(object? message, object? context = null) => Write(LogLevel.Info, $"{message}", context);

    public static void LogFormat(string format, params object?[] args) => Log(Format(format, args));

    public static void LogFormat(Component context, string format, params object?[] args) => Log(Format(format, args), context);

    public static void LogWarning(object message, object? context = null) => Write(LogLevel.Warning, $"{message}", context);

    public static void LogWarningFormat(string format, params object?[] args) => LogWarning(Format(format, args));

    public static void LogWarningFormat(Component context, string format, params object?[] args) =>
        LogWarning(Format(format, args), context);

    public static void LogError(object? message, object? context = null) => WriteError(message, GetStructuredData(), context);

    public static void LogErrorFormat(string format, params object?[] args) => WriteError(Format(format, args), Record(), null);

    public static void LogErrorFormat(Component context, string format, params object?[] args) =>
        WriteError(Format(format, args), Record(), context);

    public static void LogException(Exception exception, object? context = null) =>
        Write(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", context, Stamp(exception).ToString());

    /// <summary>Throws in a state that should be impossible.</summary>
    public static void Assert([DoesNotReturnIf(false)] bool condition, string? message = null)
    {
        if (!condition)
        {
            throw Stamp(new InvalidOperationException(message ?? "An assertion failed."));
        }
    }

    /// <summary>Makes a call whose failure must end nothing but itself, and logs the failure. False when the call failed.</summary>
    public static bool Guard(Action? call) => Guard(call, static call => call?.Invoke());

    /// <inheritdoc cref="Guard{T}(T, Action{T}, Action{Exception})"/>
    public static bool Guard(Action? call, Action<Exception> failed) => Guard(call, static call => call?.Invoke(), failed);

    /// <inheritdoc cref="Guard(Action?)"/>
    public static bool Guard<T>(T state, Action<T> call) => Guard(state, call, static error => LogException(error));

    /// <summary>Makes a call whose failure must end nothing but itself, and hands the failure to <paramref name="failed"/>.</summary>
    public static bool Guard<T>(T state, Action<T> call, Action<Exception> failed)
    {
        try
        {
            call(state);
            return true;
        }
#pragma warning disable CA1031 // The one guard: whatever the call throws is handed on from here.
        catch (Exception error)
#pragma warning restore CA1031
        {
            failed(error);
            return false;
        }
    }

    public static void Break() => System.Diagnostics.Debugger.Break();

    public static void ClearDeveloperConsole() => sigConsoleCleared?.Invoke();

    public static void DrawLine(Vector2 start, Vector2 end, Colour colour, float duration = 0, bool depthTest = true) =>
        DebugLine.Draw(start, end, colour, duration, onTop: !depthTest);

    public static void DrawRay(Vector2 start, Vector2 direction, Colour colour, float duration = 0, bool depthTest = true) =>
        DrawLine(start, start + direction, colour, duration, depthTest);

    /// <summary>The context record with its braces doubled, ready to be appended to a format text.</summary>
    public static string GetStructuredData() =>
        Record().Replace("{", "{{", StringComparison.Ordinal).Replace("}", "}}", StringComparison.Ordinal);

    private static string Record()
    {
        var seasons = SeasonsManager.Instance;
        var phone = IRunningEpisode.Current?.ShowingPhoneName ?? "No Vidovevedar Showing";
        var info = string.Format(
            CultureInfo.CurrentCulture,
            "{{ time = {0}, timeFromStartup = {1}, platform = {2} }}",
            Clock.UtcNow, (float)Clock.RealTime, Device.Description);
        return Format(
            "{{ playerId = {0}, season = {1}, episode = {2}, vidovevedar = {3}, info = {4} }}",
            PlayerId, seasons?.ActiveSeasonId, seasons?.ActiveEpisodeId, phone, info);
    }

    private static Exception Stamp(Exception exception)
    {
        exception.Data[DataKey] = GetStructuredData();
        return exception;
    }

    private static void WriteError(object? message, string record, object? context) =>
        Write(LogLevel.Error, $"error: {message} {DataKey}: {record}", context);

    // The one place above the engine that writes to its log.
#pragma warning disable RS0030
    private static void Write(LogLevel level, string message, object? context, string trace = "") =>
        Engine.Log.Write(level, message, context is null ? trace : $"in {context}\n{trace}".TrimEnd());
#pragma warning restore RS0030

    private static string Format(string format, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
