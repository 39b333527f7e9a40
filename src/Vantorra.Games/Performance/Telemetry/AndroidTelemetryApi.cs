/*
 * Forwards telemetry to the service's library through its Java object: an event goes out as a name
 * and a JSON text, with no answer read back.
 */
namespace Vantorra.Games.Performance.Telemetry;

internal sealed class AndroidTelemetryApi(IJavaObject vtgSdk) : ITelemetryApi
{
    public void LogEvent(InGameEvent inGameEvent)
    {
        VtLog.Log("VantorraSdkAndroidImpl LogInGameEvent");
        vtgSdk.Call("sendClientEvent", inGameEvent.name, inGameEvent.ToJson());
    }

    public bool ShouldEnablePlayerAttribution()
    {
        VtLog.Log("VantorraSdkAndroidImpl ShouldEnablePlayerAttribution");
        return vtgSdk.Call<bool>("shouldEnablePlayerAttribution");
    }
}
