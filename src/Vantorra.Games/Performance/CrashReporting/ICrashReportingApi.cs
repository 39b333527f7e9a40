namespace Vantorra.Games.Performance.CrashReporting;

/// <summary>What a game can add to the crash reports.</summary>
public interface ICrashReportingApi
{
    void LeaveBreadcrumb(string breadcrumb);

    void LogHandledException(Exception exception);

    void AddAttribute(string key, string value);
}
