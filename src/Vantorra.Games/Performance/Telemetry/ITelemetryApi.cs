namespace Vantorra.Games.Performance.Telemetry;

/// <summary>Sends the milestones of play to the service.</summary>
public interface ITelemetryApi
{
    void LogEvent(InGameEvent inGameEvent);

    bool ShouldEnablePlayerAttribution();
}

internal sealed class NoOpTelemetryApi : ITelemetryApi
{
    public void LogEvent(InGameEvent inGameEvent)
    {
    }

    public bool ShouldEnablePlayerAttribution() => false;
}
