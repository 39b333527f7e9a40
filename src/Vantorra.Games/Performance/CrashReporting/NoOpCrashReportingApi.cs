/*
 * Accepts breadcrumbs, handled exceptions and attributes and discards them, so callers need no
 * check for support.
 */
namespace Vantorra.Games.Performance.CrashReporting;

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
