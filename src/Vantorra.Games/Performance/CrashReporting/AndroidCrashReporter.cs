/*
 * Feeds the base reporter from the library object and keeps it current. Setup lets the base class
 * create the client, which calls back into the two overridden getters here, and then registers a
 * proxy for changes. A change arrives at the proxy, is converted by ReadConfig, replaces the
 * cached configuration and is copied into the client's attributes.
 */
namespace Vantorra.Games.Performance.CrashReporting;

/// <summary>A crash reporter whose configuration comes from the service's library, and follows its changes.</summary>
public sealed class AndroidCrashReporter : CrashReporter
{
    private readonly IJavaObject _vtgSdk;
    private readonly AndroidConfigChangeListener _configChangeListener = new();
    /// <summary>
    /// Volatile because a change can arrive on another thread, such as the folder service's worker.
    /// Null means that nothing has been obtained yet.
    /// </summary>
    private volatile Config? config;

    public AndroidCrashReporter(IJavaObject vtgSdk, SdkHost host) : base(host)
    {
        VtLog.Log("Constructing AndroidCrashReporter");
        _vtgSdk = vtgSdk;
    }

    public override void Setup()
    {
        // The base class has the same guard, but returning from it would not stop the lines below
        // from subscribing and registering a second time.
        if (Client is not null)
        {
            return;
        }

        VtLog.Log("AndroidCrashReporter Setup");
        base.Setup();
        var symbolicationId = _vtgSdk.Call<string>("getVtgSymbolicationId");
        VtLog.Log("UseProguard with symbolicationId " + symbolicationId);
        // The client exists only once base.Setup has returned.
        Client!.SymbolicationId = symbolicationId;
        // Subscribed before the proxy is registered, so that a change sent straight away finds its
        // handler.
        _configChangeListener.OnConfigChanged += OnConfigChanged;
        _vtgSdk.Call("registerCrashReporterConfigChangeListener", _configChangeListener.Proxy);
    }

    public override Config? GetCrashReporterConfig()
    {
        VtLog.Log("AndroidCrashReporter GetCrashReporterConfig");
        // Cached once the library gives a configuration; a null answer is not remembered, so the
        // next call asks again.
        return config ??= ReadConfig(_vtgSdk.Call<IJavaObject?>("getCrashReporterConfig"));
    }

    public override string GetNativeSdkVersion() => _vtgSdk.Call<string>("getVtgSdkVersion");

    private static Config? ReadConfig(IJavaObject? source)
    {
        if (source is null)
        {
            return null;
        }

        var read = new Config
        {
            ID = source.Get<string?>("projectId"),
            playerID = source.Get<string?>("playerId"),
            applicationID = source.Get<string?>("applicationId"),
            applicationVersion = source.Get<string?>("applicationVersion"),
            applicationBuildVersion = source.Get<string?>("applicationBuildVersion"),
            deviceModel = source.Get<string?>("deviceModel"),
            deviceOSVersion = source.Get<string?>("deviceOSVersion"),
            applicationIsInForeground = source.Get<bool>("applicationIsInForeground"),
        };
        VtLog.Log($"AndroidCrashReporter playerID={read.playerID}, applicationIsInForeground={read.applicationIsInForeground}");
        return read;
    }

    private void OnConfigChanged(Config? changed)
    {
        // Must be stored first: the update below reads it back through GetCrashReporterConfig.
        config = changed;
        UpdateCrashReporterConfig();
    }

    private sealed class AndroidConfigChangeListener
    {
        /// <summary>
        /// The lambda looks the event up at each call, so handlers added after construction are
        /// reached too.
        /// </summary>
        public AndroidConfigChangeListener() =>
            Proxy = new JavaProxy("onConfigChanged", source => OnConfigChanged?.Invoke(ReadConfig((IJavaObject?)source)));

        public event Action<Config?>? OnConfigChanged;

        public JavaProxy Proxy { get; }
    }
}
