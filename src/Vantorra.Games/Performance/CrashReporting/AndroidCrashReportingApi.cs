namespace Vantorra.Games.Performance.CrashReporting;

// There is no reporter when the library failed to start; reporting a failure must not cause another.
internal sealed class AndroidCrashReportingApi(CrashReporter? reporter) : ICrashReportingApi
{
    public void LeaveBreadcrumb(string breadcrumb) => reporter?.LeaveBreadcrumb(breadcrumb);

    public void LogHandledException(Exception exception) => reporter?.LogHandledException(exception);

    public void AddAttribute(string key, string value) => reporter?.AddAttribute(key, value);
}
