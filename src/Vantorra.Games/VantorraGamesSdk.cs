/*
 * Gives the process one client, built on demand, that forwards to the platform's SDK. The first
 * read of Instance gets that SDK from PlatformProvider, wraps it and stores the wrapper in
 * SdkInstance; later reads return the same wrapper until Forget clears it. The wrapper keeps no
 * API objects of its own, so each property read asks the platform SDK again.
 */
namespace Vantorra.Games;

/// <summary>The process's one client of the subscription service.</summary>
public static class VantorraGamesSdk
{
    /// <summary>
    /// Null means not built yet. It is assigned only once the factory has returned, so a factory
    /// that throws leaves it null.
    /// </summary>
    private static IVantorraGamesSdk? SdkInstance;
    /// <summary>
    /// EnsureInitialized creates this lock object on first use, and threads that find no instance
    /// then build it one at a time.
    /// </summary>
    private static object? _creationLock;

    // Not a Lazy, which would keep a failure for good: a later read has to try again.
    public static IVantorraGamesSdk Instance => LazyInitializer.EnsureInitialized(
        ref SdkInstance, ref _creationLock, static () => new VantorraGamesSdkInternal(PlatformProvider.GetSdk()));

    /// <summary>
    /// Code that already holds the old client can go on using it, since only the shared reference
    /// is cleared.
    /// </summary>
    internal static void Forget() => SdkInstance = null;

    /// <summary>
    /// The platform SDK is captured for the wrapper's whole life, so a different one is picked up
    /// only after Forget.
    /// </summary>
    private sealed class VantorraGamesSdkInternal(IPlatformSdk platformSdk) : IVantorraGamesSdk
    {
        public IBlobStoreApi BlobStoreApi => platformSdk.GetBlobStoreApi();
        public ILeaderboardsApi LeaderboardsApi => platformSdk.GetLeaderboardsApi();
        public IStatsApi StatsApi => platformSdk.GetStatsApi();
        public INotificationsApi NotificationsApi => platformSdk.GetNotificationsApi();
        public IDeepLinksApi DeepLinksApi => platformSdk.GetDeepLinksApi();
        public IProfilesApi ProfilesApi => platformSdk.GetProfilesApi();
        public IAchievementsApi AchievementsApi => platformSdk.GetAchievementsApi();
        public string SdkVersion => platformSdk.GetNativeSdkVersion();
        public ICrashReportingApi CrashReportingApi => platformSdk.GetCrashReportingApi();
        public ITelemetryApi TelemetryApi => platformSdk.GetTelemetryApi();
        public bool IsDeepLinksFeatureSupported => platformSdk.IsDeepLinksFeatureSupported();
        public bool IsNotificationsFeatureSupported => platformSdk.IsNotificationsFeatureSupported();
        public bool IsCrashReportingFeatureSupported => platformSdk.IsCrashReportingFeatureSupported();
        public bool IsTelemetryFeatureSupported => platformSdk.IsTelemetryFeatureSupported();
        public bool IsProfilesFeatureSupported => platformSdk.IsProfilesFeatureSupported();
        public bool IsAchievementsFeatureSupported => platformSdk.IsAchievementsFeatureSupported();
        public bool IsLeaderboardsFeatureSupported => platformSdk.IsLeaderboardsFeatureSupported();
        public bool IsStatsFeatureSupported => platformSdk.IsStatsFeatureSupported();
        public bool IsBlobStoreFeatureSupported => platformSdk.IsBlobStoreFeatureSupported();
        public ServiceOverlay Overlay => platformSdk.GetOverlay();
    }
}
