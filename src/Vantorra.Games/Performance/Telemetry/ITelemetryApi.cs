namespace Vantorra.Games.Performance.Telemetry;

/// <summary>Sends the milestones of play to the service.</summary>
public interface ITelemetryApi
{
    void LogEvent(InGameEvent inGameEvent);

    bool ShouldEnablePlayerAttribution();
}
