/*
 * Lets callers use the service without knowing the platform behind it; AndroidSdk implements it
 * over a Java bridge. Each feature API pairs with a flag that tells whether the platform supports
 * it, while the overlay has none.
 */
namespace Vantorra.Games;

/// <summary>One platform's implementation of the service's features.</summary>
public interface IPlatformSdk
{
    event Action? OnUpdate;

    void NotifyUpdate();
    void SetupCrashReporter();
    string GetNativeSdkVersion();
    ILeaderboardsApi GetLeaderboardsApi();
    IStatsApi GetStatsApi();
    IAchievementsApi GetAchievementsApi();
    IProfilesApi GetProfilesApi();
    IBlobStoreApi GetBlobStoreApi();
    INotificationsApi GetNotificationsApi();
    IDeepLinksApi GetDeepLinksApi();
    ICrashReportingApi GetCrashReportingApi();
    ITelemetryApi GetTelemetryApi();
    void PublishToEventSink(string name, string data);
    bool IsDeepLinksFeatureSupported();
    bool IsNotificationsFeatureSupported();
    bool IsCrashReportingFeatureSupported();
    bool IsTelemetryFeatureSupported();
    bool IsProfilesFeatureSupported();
    bool IsAchievementsFeatureSupported();
    bool IsLeaderboardsFeatureSupported();
    bool IsStatsFeatureSupported();
    bool IsBlobStoreFeatureSupported();
    /// <summary>
    /// On Android this overlay also raises the events that the library reports.
    /// </summary>
    ServiceOverlay GetOverlay();
}
