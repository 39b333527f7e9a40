/*
 * Gives a game its single view of the service, as read-only properties. Each feature API has a
 * matching support flag, to be read before relying on that feature; the overlay and the version
 * have none. The members largely mirror the getters of IPlatformSdk.
 */
namespace Vantorra.Games;

/// <summary>Everything that a game can ask of the subscription service.</summary>
public interface IVantorraGamesSdk
{
    IBlobStoreApi BlobStoreApi { get; }
    ILeaderboardsApi LeaderboardsApi { get; }
    IStatsApi StatsApi { get; }
    INotificationsApi NotificationsApi { get; }
    IDeepLinksApi DeepLinksApi { get; }
    IProfilesApi ProfilesApi { get; }
    IAchievementsApi AchievementsApi { get; }
    string SdkVersion { get; }
    ICrashReportingApi CrashReportingApi { get; }
    ITelemetryApi TelemetryApi { get; }
    bool IsDeepLinksFeatureSupported { get; }
    bool IsNotificationsFeatureSupported { get; }
    bool IsCrashReportingFeatureSupported { get; }
    bool IsTelemetryFeatureSupported { get; }
    bool IsProfilesFeatureSupported { get; }
    bool IsAchievementsFeatureSupported { get; }
    bool IsLeaderboardsFeatureSupported { get; }
    bool IsStatsFeatureSupported { get; }
    bool IsBlobStoreFeatureSupported { get; }
    ServiceOverlay Overlay { get; }
}
