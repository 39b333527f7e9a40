using System.Globalization;
using Form = System.Collections.Generic.List<System.Collections.Generic.KeyValuePair<string, string>>;

namespace Brevane.Foundation.Core.Logging;

/// <summary>Posts log messages of the chosen levels to a collector, but only when an address and a token are set.</summary>
/// <remarks>The address is a setting. The token comes through the value store, from the settings or the settings table.</remarks>
public sealed class LogManager : SingletonBehaviour<LogManager>
{
    public const string AddressSetting = "LogAddress";
    public const string TokenSetting = "LogToken";
    public const string TokenId = "GLOBAL_LOGGLY_TOKEN";

    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    private string _logToken = "";

    /// <summary>The levels to send.</summary>
    [Flags]
    public enum LogFilter
    {
        None = 0,
        Error = 1,
        Assert = 2,
        Warning = 4,
        Log = 8,
        Exception = 16,
    }

    public LogFilter LogVerbosity { get; set; }

    /// <summary>Whether messages are also sent from a developer's run.</summary>
    public bool LogInEditor { get; set; }

    /// <summary>Where messages go; null while they go nowhere.</summary>
    public Uri? Url { get; private set; }

    private static Vector2 Pixels => Stage.Size * Stage.PixelsPerUnit;

    public static void AddDeviceInfo(Form form) => form.AddRange(
        new("Version", Device.AppVersion),
        new("Build_Number", AppManager.BuildNumber.ToString(CultureInfo.InvariantCulture)),
        new("Platform", Environment.OSVersion.Platform.ToString()),
        new("Device_Type", "Desktop"),
        new("Device_Model", Device.Description),
        new("Shader_Level", "0"),
        new("Screen_Resolution", FormattableString.Invariant($"{Pixels.X:0}x{Pixels.Y:0}")),
        new("Time", Clock.Time.ToString("N1", CultureInfo.CurrentCulture)),
        new("Locale", CultureInfo.CurrentCulture.Name));

    /// <summary>Builds the form of a bug report. Nothing is sent.</summary>
    public static Form LogBugReport(IEnumerable<KeyValuePair<string, string>> fields)
    {
        Form form = [new("Level", "BugReport"), .. fields];
        AddDeviceInfo(form);
        return form;
    }

    public bool CheckIsLoggable(LogLevel level) => LogVerbosity.HasFlag(FlagOf(level));

    public void HandleLog(string text, string stackTrace, LogLevel level)
    {
        if (Url is { } url && (LogInEditor || !Device.Current.Launch.Dev) && CheckIsLoggable(level))
        {
            Form form = [new("Level", FlagOf(level).ToString()), new("Message", text), new("Stack_Trace", stackTrace)];
            AddDeviceInfo(form);
            _ = PostAsync(url, form);
        }
    }

    public void SetLogToken(string token)
    {
        if (token != _logToken)
        {
            _logToken = token;
            UpdateUrl();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsInstance)
        {
            Log.Written += OnWritten;
            TransientLink.sigCleared += WatchToken;
            WatchToken();
        }
    }

    protected override void OnDestroyed()
    {
        Log.Written -= OnWritten;
        TransientLink.sigCleared -= WatchToken;
        Transient.RemoveChangedCallback(TokenId, OnTokenChanged);
        base.OnDestroyed();
    }

    private static LogFilter FlagOf(LogLevel level) => level switch
    {
        LogLevel.Error => LogFilter.Error,
        LogLevel.Assert => LogFilter.Assert,
        LogLevel.Warning => LogFilter.Warning,
        LogLevel.Info => LogFilter.Log,
        LogLevel.Exception => LogFilter.Exception,
        _ => LogFilter.None,
    };

    private static async Task PostAsync(Uri url, Form form)
    {
        try
        {
            using var content = new FormUrlEncodedContent(form);
            using var answer = await Http.PostAsync(url, content).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or NotSupportedException)
        {
            // Logging this would post again, and so without end while the collector is down.
        }
    }

    private void WatchToken()
    {
        Transient.AddChangedCallback(TokenId, OnTokenChanged, callImmediately: true);
        if (Device.Current.Settings.Get(TokenSetting) is { } token)
        {
            Transient.SetString(TokenId, token);
        }
    }

    private void OnWritten(LogEntry entry) => HandleLog(entry.Message, entry.StackTrace, entry.Level);

    private void OnTokenChanged(string id)
    {
        if (Transient.GetType(id) == TransientType.String)
        {
            SetLogToken(Transient.GetString(id));
        }
    }

    private void UpdateUrl()
    {
        var address = Device.Current.Settings.Get(AddressSetting)?.TrimEnd('/');
        var path = $"/inputs/{Uri.EscapeDataString(_logToken)}/tag/http/";
        var isConfigured = address is not null && _logToken.Length > 0;
        Url = isConfigured && Uri.TryCreate(address + path, UriKind.Absolute, out var url) ? url : null;
        // The token travels in the address, so it goes out only encrypted, or to this machine.
        if (Url is not ({ Scheme: "https" } or { Scheme: "http", IsLoopback: true } or null))
        {
            Url = null;
            Debug.LogWarning($"The {AddressSetting} setting is not used: logs are sent only over https, or over http to this machine.");
        }
    }
}
