/*
 * Gives out one object per feature, created on first request and kept as long as the platform
 * object. Each getter passes its field and a virtual Create method to Once; a derived platform can
 * override the Create methods to supply real features, and those it leaves alone stay no-op. The
 * support checks go through the same getters and look at the type that came back, so asking
 * whether a feature is supported also creates it. PlatformProvider calls SetupCrashReporter
 * straight after construction.
 */
namespace Vantorra.Games;

/// <summary>The base of the platforms, and by itself the no-op one: every feature answers, and nothing is kept.</summary>
public class PlatformSdk : IPlatformSdk
{
    /// <summary>
    /// Static, so all platform objects share this one lock. It is nullable because
    /// EnsureInitialized takes it by reference and would create a lock if it found null.
    /// </summary>
    private static object? ApiInitializationLock = new();

    private IAchievementsApi? _achievementsApi;
    private IBlobStoreApi? _blobStoreApi;
    private ICrashReportingApi? _crashReportingApi;
    private IDeepLinksApi? _deepLinksApi;
    private ILeaderboardsApi? _leaderboardsApi;
    private INotificationsApi? _notificationsApi;
    private IProfilesApi? _profilesApi;
    private IStatsApi? _statsApi;
    private ITelemetryApi? _telemetryApi;
    private ServiceOverlay? _overlay;

    public event Action? OnUpdate;

    protected CrashReporter? crashReporter { get; set; }

    /// <summary>
    /// Runs the subscribers one after another on the calling thread; an exception from one keeps
    /// the later ones from running.
    /// </summary>
    public void NotifyUpdate() => OnUpdate?.Invoke();

    /// <summary>
    /// Reads the host at the time of the call, so it must be set before the platform is
    /// initialized.
    /// </summary>
    public virtual void SetupCrashReporter() => crashReporter = new CrashReporter(PlatformProvider.Host);

    public virtual string GetNativeSdkVersion() => "unversioned";

    public virtual void PublishToEventSink(string name, string data) => VtLog.Log("PublishToEventSink");

    public ILeaderboardsApi GetLeaderboardsApi() => Once(ref _leaderboardsApi, CreateLeaderboardsApi);
    public IStatsApi GetStatsApi() => Once(ref _statsApi, CreateStatsApi);
    public IAchievementsApi GetAchievementsApi() => Once(ref _achievementsApi, CreateAchievementsApi);
    public IProfilesApi GetProfilesApi() => Once(ref _profilesApi, CreateProfilesApi);
    public IBlobStoreApi GetBlobStoreApi() => Once(ref _blobStoreApi, CreateBlobStoreApi);
    public INotificationsApi GetNotificationsApi() => Once(ref _notificationsApi, CreateNotificationsApi);
    public IDeepLinksApi GetDeepLinksApi() => Once(ref _deepLinksApi, CreateDeepLinksApi);
    public ICrashReportingApi GetCrashReportingApi() => Once(ref _crashReportingApi, CreateCrashReportingApi);
    public ITelemetryApi GetTelemetryApi() => Once(ref _telemetryApi, CreateTelemetryApi);
    public ServiceOverlay GetOverlay() => Once(ref _overlay, CreateOverlay);

    public bool IsDeepLinksFeatureSupported() => GetDeepLinksApi() is not NoOpDeepLinksApi;
    public bool IsNotificationsFeatureSupported() => GetNotificationsApi() is not NoOpNotificationsApi;
    public bool IsCrashReportingFeatureSupported() => GetCrashReportingApi() is not NoOpCrashReportingApi;
    public bool IsTelemetryFeatureSupported() => GetTelemetryApi() is not NoOpTelemetryApi;
    public bool IsProfilesFeatureSupported() => GetProfilesApi() is not NoOpProfilesApi;
    public bool IsAchievementsFeatureSupported() => GetAchievementsApi() is not NoOpAchievementsApi;
    public bool IsLeaderboardsFeatureSupported() => GetLeaderboardsApi() is not NoOpLeaderboardsApi;
    public bool IsStatsFeatureSupported() => GetStatsApi() is not NoOpStatsApi;
    public bool IsBlobStoreFeatureSupported() => GetBlobStoreApi() is not NoOpBlobStoreApi;

    protected virtual ICrashReportingApi CreateCrashReportingApi() => new NoOpCrashReportingApi();
    protected virtual ITelemetryApi CreateTelemetryApi() => new NoOpTelemetryApi();
    protected virtual IProfilesApi CreateProfilesApi() => new NoOpProfilesApi();
    protected virtual IAchievementsApi CreateAchievementsApi() => new NoOpAchievementsApi();
    protected virtual ILeaderboardsApi CreateLeaderboardsApi() => new NoOpLeaderboardsApi();
    protected virtual IStatsApi CreateStatsApi() => new NoOpStatsApi();
    protected virtual IBlobStoreApi CreateBlobStoreApi() => new NoOpBlobStoreApi();
    protected virtual INotificationsApi CreateNotificationsApi() => new NoOpNotificationsApi();
    protected virtual IDeepLinksApi CreateDeepLinksApi() => new NoOpDeepLinksApi();
    protected virtual ServiceOverlay CreateOverlay() => new();

    /// <summary>
    /// Returns the field at once when it is set; otherwise takes the lock, checks again and runs
    /// create, so that racing threads get the same object. If create throws, the field stays null
    /// and the next call tries again; if it returns null, EnsureInitialized throws.
    /// </summary>
    private static T Once<T>(ref T? api, Func<T> create) where T : class =>
        LazyInitializer.EnsureInitialized(ref api, ref ApiInitializationLock, create);
}
