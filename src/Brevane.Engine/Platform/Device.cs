using System.Globalization;
using System.Runtime.InteropServices;

namespace Brevane.Engine.Platform;

/// <summary>The machine as the game sees it: its folders, stores and services. The host, or a test, installs one.</summary>
public sealed class Device(string dataFolder, string contentFolder)
{
    private static Device? _current;

    public static Device Current
    {
        get => _current ?? throw new InvalidOperationException("The host or the test must install a device first.");
        set => _current = value;
    }

    public static string AppVersion { get; } = typeof(Device).Assembly.GetName().Version!.ToString(3);

    /// <summary>The operating system and processor, for reports.</summary>
    public static string Description => $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})";

    /// <summary>Where saves, preferences and reports are written.</summary>
    public string DataFolder { get; } = dataFolder;

    /// <summary>The shipped, read-only content.</summary>
    public string ContentFolder { get; } = contentFolder;

    public string BundlesFolder => Path.Combine(ContentFolder, "bundles");

    public PreferenceStore Preferences => field ??= new PreferenceStore(Path.Combine(DataFolder, "preferences.json"), CreateDataFile);

    public SettingsFile Settings => field ??= new SettingsFile(ContentFolder, DataFolder);

    /// <summary>A language tag such as "fr-FR"; empty when the system names none.</summary>
    public string SystemLanguage { get; init; } = CultureInfo.CurrentUICulture.Name;

    /// <summary>Set by tests, whose frames outrun real time: frames then wait for decoders, so runs repeat exactly.</summary>
    public bool HasSimulatedClock { get; init; }

    public LaunchChoices Launch { get; init; } = new();

    public IClipboard Clipboard { get; init; } = new InertServices();

    public ILinkOpener Links { private get; init; } = new InertServices();

    public DeepLinkSource DeepLinks { get; } = new();

    public IHaptics Haptics { get; init; } = new InertServices();

    public IKeepAwake KeepAwake { get; init; } = new InertServices();

    public IBattery Battery { get; init; } = new InertServices();

    public IReminders Reminders { get; init; } = new InertServices();

    public ITextEntry TextEntry { get; init; } = new InertServices();

    public IStoreReview StoreReview { get; init; } = new InertServices();

    public ISignIn SignIn { get; init; } = new InertServices();

    /// <summary>Creates a new file of the data folder for writing. A test gives a disk that has run out of space.</summary>
    public Func<string, FileStream> CreateDataFile { get; init; } = DataFile.CreateNew;

    internal Bundle? Resources => field ??= Bundle.Open(Path.Combine(ContentFolder, "resources"));

    /// <summary>The content folder beside the program or, when run from a checkout, above it; null when there is none.</summary>
    public static string? FindContentFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(content))
            {
                return content;
            }
        }

        return null;
    }

    // Some mail programs act on further fields of a mail link, such as a file to attach, so only these four pass.
    private static readonly string[] MailFields = ["subject", "body", "cc", "to"];

    private static Uri MailOnly(string url)
    {
        var query = url.IndexOf('?', StringComparison.Ordinal);
        if (query < 0)
        {
            return new(url);
        }

        var fields = url[(query + 1)..].Split('&').Where(field =>
            MailFields.Contains(field.Split('=')[0], StringComparer.OrdinalIgnoreCase));
        var kept = string.Join('&', fields);
        return new(kept.Length == 0 ? url[..query] : $"{url[..query]}?{kept}");
    }

    /// <summary>Opens a web or mail address. Anything else is refused, since stories supply links too.</summary>
    public bool OpenLink(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var link) && link.Scheme is "http" or "https")
        {
            return Links.Open(link);
        }

        if (link?.Scheme == "mailto")
        {
            return Links.Open(MailOnly(url!));
        }

        Log.Warning($"The link '{url}' was not opened: only http, https and mailto links are.");
        return false;
    }
}
