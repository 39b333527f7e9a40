namespace Vantorra.Games;

/// <summary>The client's log, which goes wherever the host says. Never give it a token.</summary>
public static class VtLog
{
    public static void Log(string message) => PlatformProvider.Host.Log?.Invoke(message);

    internal static void LogInvariant(FormattableString message) => Log(FormattableString.Invariant(message));
}
