namespace Vantorra.Games.Performance.CrashReporting;

/// <summary>What a game can add to the crash reports.</summary>
public interface ICrashReportingApi
{
    void LeaveBreadcrumb(string breadcrumb);

    void LogHandledException(Exception exception);

    void AddAttribute(string key, string value);
}

internal sealed class NoOpCrashReportingApi : ICrashReportingApi
{
    public void LeaveBreadcrumb(string breadcrumb)
    {
    }

    public void LogHandledException(Exception exception)
    {
    }

    public void AddAttribute(string key, string value)
    {
    }
}
