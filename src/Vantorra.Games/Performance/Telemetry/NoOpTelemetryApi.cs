/*
 * Drops events unsent and answers that player attribution stays off.
 */
namespace Vantorra.Games.Performance.Telemetry;

internal sealed class NoOpTelemetryApi : ITelemetryApi
{
    public void LogEvent(InGameEvent inGameEvent)
    {
    }

    public bool ShouldEnablePlayerAttribution() => false;
}
