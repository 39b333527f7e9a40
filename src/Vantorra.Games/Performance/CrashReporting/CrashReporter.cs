/*
 * Wraps the crash-report client so that callers can report at any time, before Setup as well as
 * after. Setup asks the virtual getters for the configuration and SDK version, turns them into
 * attributes, works out the submission URL and creates the client. A subclass supplies other
 * values by overriding the getters, and calls UpdateCrashReporterConfig when they change.
 * Disposing it waits for the client's queued posts.
 */
namespace Vantorra.Games.Performance.CrashReporting;

/// <summary>Sets the crash-report client up from the service's configuration. Until then it reports nothing.</summary>
public class CrashReporter(SdkHost host) : IDisposable
{
    /// <summary>The folder, inside the data folder, where reports wait to be posted.</summary>
    public const string FolderName = "crash-reports";

    /// <summary>
    /// Null until Setup has finished; the methods below then do no more than log.
    /// </summary>
    private protected CrashReportClient? Client { get; private set; }

    public virtual void LeaveBreadcrumb(string breadcrumb)
    {
        Client?.AddBreadcrumb(breadcrumb);
        VtLog.Log("Crash Reporter LeaveBreadcrumb:" + breadcrumb);
    }

    public virtual void LogHandledException(Exception exception)
    {
        Client?.Send(exception, handled: true);
        VtLog.Log("Crash Reporter LogHandledException: " + exception);
    }

    public virtual void AddAttribute(string key, string value)
    {
        Client?.SetAttributes([new(key, value)]);
        VtLog.Log($"Crash Reporter AddAttribute: {{ \"{key}\" : \"{value}\" }}");
    }

    public virtual void Setup()
    {
        // A second client would hook the unhandled-exception event again, and each crash would be
        // reported twice.
        if (Client is not null)
        {
            return;
        }

        VtLog.Log("CrashReporter setup");
        var config = GetCrashReporterConfig();
        var attributes = AttributesOf(config);
        // The SDK version is not part of the Config, so it is added separately.
        attributes.Add(new(AttributeKeys.NativeSdkVersion, GetNativeSdkVersion()));
        VtLog.Log("{ " + string.Concat(attributes.Select(pair => $"[ \"{pair.Key}\" : \"{pair.Value}\" ],")) + " }");

        // A trailing slash is trimmed and the id escaped, so the id "my game" ends the URL in
        // /vantorra/my%20game/json. Without a collector address the URL is null, and reports are
        // written but not posted.
        var submissionUrl = host.CrashCollectorAddress is { Length: > 0 } address
            ? $"{address.TrimEnd('/')}/vantorra/{Uri.EscapeDataString(config?.ID ?? "")}/json"
            : null;
        // A report carries the player's id and the project's id in its address: it goes out encrypted, or to this machine.
        if (submissionUrl is not null && !(Uri.TryCreate(submissionUrl, UriKind.Absolute, out var url)
            && url is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }))
        {
            // An address that does not parse as an absolute URL also ends up here.
            VtLog.Log("Crash reports stay on this machine: the collector's address is neither https nor on this machine");
            submissionUrl = null;
        }
        // Creating the client hooks unhandled exceptions and, with a URL, starts posting the
        // reports that are waiting.
        Client = new CrashReportClient(submissionUrl, Path.Combine(host.DataFolder, FolderName), attributes);
    }

    public virtual Config? GetCrashReporterConfig() => new() { ID = "projectId", playerID = "playerId" };

    public virtual string GetNativeSdkVersion() => "unknown";

    public void Dispose() => Client?.Dispose();

    /// <summary>
    /// Refreshes the attributes only. The submission URL keeps the project id it was built with in
    /// Setup, even if the new configuration has another.
    /// </summary>
    protected void UpdateCrashReporterConfig()
    {
        var config = GetCrashReporterConfig();
        Client?.SetAttributes(AttributesOf(config));
    }

    /// <summary>
    /// Returns a new list each time, even for a null config, because Setup appends to it. An empty
    /// list leaves the client's attributes as they were. The foreground flag becomes "True" or
    /// "False".
    /// </summary>
    private static List<KeyValuePair<string, string?>> AttributesOf(Config? config) => config is null ? [] :
    [
        new(AttributeKeys.ApplicationForeground, config.applicationIsInForeground.ToString()),
        new(AttributeKeys.ApplicationVersion, config.applicationVersion),
        new(AttributeKeys.ApplicationBuildVersion, config.applicationBuildVersion),
        new(AttributeKeys.ApplicationId, config.applicationID),
        new(AttributeKeys.DeviceModel, config.deviceModel),
        new(AttributeKeys.DeviceOSVersion, config.deviceOSVersion),
        new(AttributeKeys.PlayerID, config.playerID),
    ];

    /// <summary>Where reports go, and whom and what they are about.</summary>
    public sealed class Config
    {
        /// <summary>
        /// Goes into the submission URL and is not among the attributes.
        /// </summary>
        public string? ID;
        public string? playerID;
        public string? applicationID;
        public string? applicationVersion;
        public string? applicationBuildVersion;
        public string? deviceModel;
        public string? deviceOSVersion;
        public bool applicationIsInForeground;
    }
}
