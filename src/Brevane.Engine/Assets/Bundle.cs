namespace Brevane.Engine.Assets;

/// <summary>A folder of assets. It is indexed once, so a name from a script or a table never becomes a path.</summary>
public sealed class Bundle
{
    private readonly List<AssetFile> _files;
    private ILookup<string, AssetFile> _index;

    private Bundle(string folder)
    {
        Name = Path.GetFileName(Path.TrimEndingDirectorySeparator(folder));
        _files =
        [
            .. Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true })
                .Select(path => Path.GetRelativePath(folder, path).Replace(Path.DirectorySeparatorChar, '/'))
                .OrderBy(path => path.Count('/'))
                .ThenBy(path => path, StringComparer.Ordinal)
                .Select(path => new AssetFile(this, Path.GetFullPath(Path.Combine(folder, path)), path)),
        ];
        _index = Index(_files);
    }

    public string Name { get; }

    /// <summary>Indexes a folder; null when there is no such folder.</summary>
    public static Bundle? Open(string folder) => Directory.Exists(folder) ? new Bundle(folder) : null;

    /// <summary>Whether a file has this name or this path in the bundle, with or without its extension, in any case.</summary>
    public bool Contains(string name) => _index.Contains(name);

    public string[] GetAllAssetNames() => [.. _files.Select(file => file.Name).Distinct()];

    /// <summary>The asset of that name and type, or null. A damaged file is logged once and counts as missing.</summary>
    public T? LoadAsset<T>(string name)
        where T : class => (T?)LoadAsset(name, typeof(T));

    /// <summary>Every asset of the type that shares the name, such as a clip and its description.</summary>
    public T[] LoadAssetWithSubAssets<T>(string name)
        where T : class => [.. _index[name].Select(file => file.Load(typeof(T))).OfType<T>()];

    /// <summary>
    /// The first asset of that name and type that <see cref="LoadAssetWithSubAssets{T}"/> would give, if it has been
    /// read; otherwise null, and pictures of the name start being read on another thread. Nothing is logged.
    /// </summary>
    public T? Prepare<T>(string name)
        where T : class => _index[name].Select(file => file.Prepare(typeof(T))).OfType<T>().FirstOrDefault();

    public T[] LoadAllAssets<T>(string pathPrefix = "")
        where T : class => [.. FilesUnder(pathPrefix, typeof(T)).Select(file => file.Load(typeof(T))).OfType<T>()];

    /// <summary>
    /// Starts reading on other threads every picture that <see cref="LoadAllAssets{T}"/> would give, so that the load
    /// that needs them waits less or not at all. Files of other kinds are left until then.
    /// </summary>
    public void PrepareAllAssets<T>(string pathPrefix = "")
        where T : class
    {
        foreach (var file in FilesUnder(pathPrefix, typeof(T)))
        {
            file.Prepare(typeof(T));
        }
    }

    /// <summary>Forgets every file. Assets that are still in use stay valid and are freed with their last user.</summary>
    public void Unload()
    {
        // The rendered copies of its pictures are re-made on demand, so those not on screen now need not wait for the budget.
        RasterisedSprite.Release(_files.SelectMany(file => file.Loaded).OfType<RasterisedSprite>());
        _files.Clear();
        _index = Index(_files);
    }

    internal object? LoadAsset(string name, Type type) =>
        _index[name].Select(file => file.Load(type)).FirstOrDefault(asset => asset is not null);

    private IEnumerable<AssetFile> FilesUnder(string pathPrefix, Type type) =>
        _files.Where(file => file.SourcePath.StartsWith(pathPrefix, StringComparison.OrdinalIgnoreCase))
            .Where(file => file.IsListedAs(type));

    private static ILookup<string, AssetFile> Index(List<AssetFile> files) =>
        files.SelectMany(file => file.Keys, (file, key) => (file, key))
            .ToLookup(entry => entry.key, entry => entry.file, StringComparer.OrdinalIgnoreCase);
}
