/*
 * Routes the service's features through one Java entry object, which is built, initialised and
 * given the event callback on first use. The feature wrappers made here share that entry. Events
 * from the library take the opposite path: the callback queues them, and the overlay raises them
 * once they are dispatched.
 */
namespace Vantorra.Games;

/// <summary>The platform that reaches the service's library through a Java bridge.</summary>
public sealed class AndroidSdk(IJavaBridge bridge, SdkHost host) : PlatformSdk, IDisposable
{
    private IJavaObject? vtgSdkImpl;
    private object? _entryLock;

    // Held so that the receiver lives as long as the library may call it.
    private JavaProxy? _gCallback;

    /// <summary>
    /// The factory runs under the lock, so threads that race for the first access get one entry. If
    /// it throws, nothing is stored and the next access tries again.
    /// </summary>
    private IJavaObject vtgSdk => LazyInitializer.EnsureInitialized(ref vtgSdkImpl, ref _entryLock, CreateEntry);

    public override void SetupCrashReporter()
    {
        VtLog.Log("AndroidSdk SetupCrashReporter");
        crashReporter = new AndroidCrashReporter(vtgSdk, host);
        crashReporter.Setup();
    }

    public override string GetNativeSdkVersion() => vtgSdk.Call<string>("getVtgSdkVersion");

    public override void PublishToEventSink(string name, string data)
    {
        VtLog.Log($"LogToEventSink({name}, {data})");
        vtgSdk.Call("logToEventSink", name, data);
    }

    public void Dispose() => crashReporter?.Dispose();

    /// <summary>
    /// Takes the reporter as it stands at this call; in this class, SetupCrashReporter is what
    /// assigns it.
    /// </summary>
    protected override ICrashReportingApi CreateCrashReportingApi() => new AndroidCrashReportingApi(crashReporter);
    protected override ITelemetryApi CreateTelemetryApi() => new AndroidTelemetryApi(vtgSdk);
    protected override IProfilesApi CreateProfilesApi() => new AndroidProfilesApi(vtgSdk);
    protected override IAchievementsApi CreateAchievementsApi() => new AndroidAchievements(vtgSdk);
    protected override ILeaderboardsApi CreateLeaderboardsApi() => new AndroidLeaderboardsApi(vtgSdk);
    protected override IStatsApi CreateStatsApi() => new AndroidStatsApi(vtgSdk);
    protected override IBlobStoreApi CreateBlobStoreApi() => new AndroidBlobStore(vtgSdk);
    protected override INotificationsApi CreateNotificationsApi() => new AndroidNotificationsApi(vtgSdk);
    protected override IDeepLinksApi CreateDeepLinksApi() => new AndroidDeepLinksApi(vtgSdk);
    protected override ServiceOverlay CreateOverlay() => new AndroidOverlay(vtgSdk);

    private IJavaObject CreateEntry()
    {
        var entry = bridge.Construct("VtJavaEntry");
        var context = bridge.CurrentActivity.Call<IJavaObject>("getApplicationContext");
        VtLog.Log("SdkBridge calling init");
        entry.Call("init", context);
        // The handler runs on a library thread, so it only queues. GetOverlay waits for dispatch
        // because creating the overlay needs vtgSdk, whose lock is still held here. A name that is
        // not a string arrives as null.
        _gCallback = new JavaProxy("onServiceEvent", name =>
            ResponseManager.AddNewResponseFromAnyThread(new ResponseDispatcher(() => GetOverlay().Raise(name as string))));
        entry.Call("registerVantorraCallback", _gCallback);
        VtLog.Log("SdkBridge init called");
        return entry;
    }
}
