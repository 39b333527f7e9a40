using System.Text;
using System.Text.Json;

namespace Brevane.Engine.Assets;

/// <summary>One file of a bundle, with the assets made from it so far.</summary>
internal sealed class AssetFile(Bundle bundle, string fullPath, string relativePath)
{
    private static readonly Kind Text =
        new(typeof(TextAsset), [], file => new TextAsset(file.Name, file.ReadText(), file.Place));

    // Garbage in a text file would otherwise pass for text and end up on screen or in a script.
    private static readonly Encoding StrictUtf8 =
        new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static readonly Kind[] Media =
    [
        new(typeof(Sprite), [".svg", ".png", ".jpg", ".jpeg"], file => Sprite.FromFile(file.FullPath)) { ReadsAnywhere = true },
        new(typeof(SoundClip), [".ogg", ".wav"], file => SoundClip.FromFile(file.FullPath, file.SourcePath)),
        new(typeof(VideoClip), [".mp4", ".webm"], file => VideoClip.FromFile(file.FullPath, file.SourcePath)),
    ];

    private readonly Dictionary<Type, object?> _loaded = [];
    private readonly Dictionary<Type, Task<object?>> _reading = [];
    private readonly string _extension = Path.GetExtension(fullPath).ToLowerInvariant();

    public string FullPath { get; } = fullPath;

    public string Name { get; } = Path.GetFileNameWithoutExtension(fullPath);

    /// <summary>The file as a report names it: its bundle's folder and its path there.</summary>
    public string Place => $"{bundle.Name}/{relativePath}";

    /// <summary>The path inside the bundle, without the extension.</summary>
    public string SourcePath { get; } = Path.ChangeExtension(relativePath, null);

    /// <summary>Every spelling under which the file is found.</summary>
    public IEnumerable<string> Keys => new[] { SourcePath, relativePath, Name, Path.GetFileName(FullPath) }.Distinct();

    /// <summary>The assets made from the file so far.</summary>
    public IEnumerable<object> Loaded => _loaded.Values.OfType<object>();

    public static bool IsAssetType(Type type) =>
        type == Text.Type || type.IsSubclassOf(typeof(ConfigAsset)) || Media.Any(kind => kind.Type == type);

    /// <summary>The file as a <paramref name="type"/>; null when it is something else or damaged.</summary>
    public object? Load(Type type)
    {
        if (type.IsSubclassOf(typeof(ConfigAsset)))
        {
            return _extension == ".json" ? Cached(type, () => ReadConfig(type)) : null;
        }

        var kind = KindFor(type);
        return kind is null ? null : Cached(kind.Type, () => Read(kind));
    }

    /// <summary>
    /// The file as a <paramref name="type"/> if it has been read. If not, null, and a picture starts being read on another
    /// thread, so that the <see cref="Load"/> that needs it waits less or not at all.
    /// </summary>
    public object? Prepare(Type type)
    {
        if (type.IsSubclassOf(typeof(ConfigAsset)) || KindFor(type) is not { ReadsAnywhere: true } kind)
        {
            return null;
        }
        if (_loaded.TryGetValue(kind.Type, out var known))
        {
            return known;
        }
        if (!_reading.TryGetValue(kind.Type, out var reading))
        {
            // The load rethrows a failure; marked as seen here, it is no fault of the pool's when no load comes.
            _reading[kind.Type] = reading = Task.Run(() => kind.Load(this));
            reading.ContinueWith(static done => _ = done.Exception, CancellationToken.None,
                TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            return null;
        }
        // A failure is left for the load to report, as it would have been without this.
        return reading.IsCompletedSuccessfully && reading.Result is not null ? Load(type) : null;
    }

    /// <summary>Whether a search for everything of a type should try this file. JSON must say what it is.</summary>
    public bool IsListedAs(Type type) => !type.IsSubclassOf(typeof(ConfigAsset))
        || (_extension == ".json" && File.ReadAllText(FullPath).Contains($"\"{type.Name}\"", StringComparison.Ordinal));

    // A failure is remembered too, so that a damaged file is reported once.
    private object? Cached(Type type, Func<object?> load)
    {
        if (_loaded.TryGetValue(type, out var known))
        {
            return known;
        }

        try
        {
            return _loaded[type] = load();
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or InvalidDataException or JsonException)
        {
            Report(error.Message);
            return _loaded[type] = null;
        }
    }

    private Kind? KindFor(Type type) => Media.Where(kind => kind.Extensions.Contains(_extension))
        .DefaultIfEmpty(Text)
        .FirstOrDefault(kind => type.IsAssignableFrom(kind.Type));

    // What was read ahead is taken as it came out, a failure included.
    private object? Read(Kind kind) =>
        _reading.Remove(kind.Type, out var reading) ? reading.GetAwaiter().GetResult() : kind.Load(this);

    private ConfigAsset? ReadConfig(Type type)
    {
        using var document = ConfigReader.Parse(ReadText());
        if (ConfigReader.DeclaredType(document.RootElement) is { } declared && declared != type.Name)
        {
            return null;
        }

        // Known before it is filled, so that configurations may refer to each other.
        var config = (ConfigAsset)(_loaded[type] = RecordReader.Create(type));
        config.AssetName = Name;
        var reader = new ConfigReader(bundle);
        reader.Fill(config, document.RootElement, "$");
        reader.Unresolved.ForEach(Report);
        config.OnLoaded();
        return config;
    }

    private string ReadText()
    {
        try
        {
            return File.ReadAllText(FullPath, StrictUtf8);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("The file is not UTF-8 text.");
        }
    }

    private void Report(string problem) => Log.Error($"{FullPath}: {problem}");

    /// <summary>A kind of file; <see cref="ReadsAnywhere"/> when it may be read on any thread.</summary>
    private sealed record Kind(Type Type, string[] Extensions, Func<AssetFile, object?> Load)
    {
        public bool ReadsAnywhere { get; init; }
    }
}
