namespace Brevane.Game.DevTools.Cheats;

/// <summary>Fails on purpose, so that error reporting can be tried out.</summary>
public static class ErrorAndExceptionsCommands
{
    public static IEnumerable<ConsoleCommand> Commands =>
    [
        new(nameof(LogError), ["message"], words => LogError(words[0])),
        new(nameof(ThrowException), ["message"], words => ThrowException(words[0])),
    ];

    public static void LogError(string message) => Debug.LogError(message);

    public static void ThrowException(string message) => throw new InvalidOperationException(message);
}
