namespace Brevane.Foundation.Data.Bundles;

/// <summary>Knows which bundles the game ships, loads and unloads them, and hands out their assets.</summary>
public sealed class BundleManager : SingletonSystem<BundleManager>
{
    public const string BundlesIncludedInBinaryFilepath = "BundlesIncludedInBinary";

    private const float PollSeconds = 0.1f;

    private readonly Dictionary<string, BundleState> _states = [];
    private readonly Dictionary<string, Bundle> _loaded = [];
    private string _dataFolder = "";

    /// <summary>How far one bundle has come towards being loaded.</summary>
    public enum BundleState
    {
        None,
        AttemptingLoadFromDisk,
        Loaded,
        Downloading,
        Downloaded,
        RequiresDownload,
    }

    /// <summary>Whether the bundles may be loaded yet.</summary>
    public enum State
    {
        NotReady,
        IncorrectVersionMapping,
        Ready,
    }

    /// <summary>Loads wait until the boot makes this <see cref="State.Ready"/>.</summary>
    public State BundleManagerState { get; set; }

    public bool OfflineMode { get; set; }

    public List<string> BundleOverrideVersionFolders { get; } = [""];

    public BundleVersion? BundleVersion { get; private set; }

    public override void Init(SystemManager systemManager)
    {
        base.Init(systemManager);
        var table = BuiltInResources.Load<TextAsset>(BundlesIncludedInBinaryFilepath);
        if (table is null)
        {
            Debug.LogError($"Couldn't load the list of bundles at {BundlesIncludedInBinaryFilepath}");
        }

        if (table is not null)
        {
            ContentTable.Read(table, ["bundleName"], row => _states[FolderName(row["bundleName"])] = BundleState.None);
        }

        BundleVersion = BuiltInResources.Load<BundleVersion>(BundleVersion.PATH);
        if (BundleVersion is null)
        {
            Debug.LogError($"Couldn't load bundle version asset at {BundleVersion.PATH}");
        }

        _dataFolder = Path.Combine(Device.Current.DataFolder, "AssetBundles");
        try
        {
            Directory.CreateDirectory(_dataFolder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Couldn't create {_dataFolder}: {error.Message}");
        }
    }

    /// <exception cref="KeyNotFoundException">The game does not ship a bundle of that name.</exception>
    public BundleState GetBundleState(string bundleName) => _states.TryGetValue(bundleName, out var state)
        ? state
        : throw new KeyNotFoundException($"The bundle '{bundleName}' is not listed in {BundlesIncludedInBinaryFilepath}");

    public bool IsBundleLoaded(string bundleName) => _loaded.ContainsKey(bundleName);

    /// <summary>Whether the list of shipped bundles names this one.</summary>
    public bool Ships(string bundleName) => _states.ContainsKey(bundleName);

    /// <summary>Whether waiting for the bundle is pointless: its load failed, or the game does not ship it.</summary>
    public bool HasBundleFailed(string bundleName) =>
        _states.GetValueOrDefault(bundleName, BundleState.RequiresDownload) == BundleState.RequiresDownload;

    /// <summary>
    /// Ends with the bundle loaded or requiring a download. A copy in the data folder wins over the shipped one.
    /// </summary>
    public async Task LoadBundleFromDiskInternalAsync(string bundleName)
    {
        while (BundleManagerState != State.Ready)
        {
            await Clock.Delay(PollSeconds);
        }

        if (GetBundleState(bundleName) == BundleState.Loaded)
        {
            return;
        }

        _states[bundleName] = BundleState.AttemptingLoadFromDisk;
        var bundle = Open(_dataFolder, bundleName) ?? Open(Device.Current.BundlesFolder, bundleName);
        if (bundle is not null)
        {
            _loaded[bundleName] = bundle;
        }

        _states[bundleName] = bundle is null ? BundleState.RequiresDownload : BundleState.Loaded;
    }

    /// <summary>Starts a load that nobody awaits, and logs its failure.</summary>
    public async void RetrieveBundleAsync(string bundleName, bool cancellable = false)
    {
        if (_states.ContainsKey(bundleName))
        {
            await LoadBundleFromDiskInternalAsync(bundleName);
        }

        if (!IsBundleLoaded(bundleName))
        {
            Debug.LogError($"Failed to load Bundle {bundleName}, ensure the bundle has been placed in binary");
        }
    }

    /// <summary>Assets that are still in use stay valid either way, and are freed with their last user.</summary>
    public void UnloadAssetBundle(string bundleName, bool unloadAssets = true)
    {
        if (!_loaded.Remove(bundleName, out var bundle))
        {
            return;
        }

        _states[bundleName] = BundleState.None;
        bundle.Unload();
    }

    public void UnloadAllAssetBundles()
    {
        foreach (var name in _loaded.Keys.ToArray())
        {
            UnloadAssetBundle(name);
        }
    }

    public bool HasAsset(string bundleName, string assetName) =>
        _loaded.GetValueOrDefault(bundleName)?.Contains(assetName) == true;

    public Bundle? GetLoadedBundle(string bundleName) =>
        _loaded.GetValueOrDefault(bundleName)
        ?? Fail<Bundle>($"Failed to retrieve asset bundle '{bundleName}' as it isn't loaded");

    public string[]? GetAllAssetNames(string bundleName) =>
        _loaded.GetValueOrDefault(bundleName)?.GetAllAssetNames()
        ?? Fail<string[]>($"Failed to get all asset names from bundle '{bundleName}' as the bundle isn't loaded");

    public T[]? LoadAllAssetsOfType<T>(string bundleName) where T : class =>
        _loaded.GetValueOrDefault(bundleName)?.LoadAllAssets<T>()
        ?? Fail<T[]>(
            $"Failed to load all assets with type '{typeof(T).Name}' from bundle '{bundleName}' because the bundle isn't loaded");

    public T? LoadAsset<T>(string bundleName, string assetName) where T : class
    {
        if (BundleToLoadFrom(bundleName, assetName) is not { } bundle)
        {
            return null;
        }

        if (!bundle.Contains(assetName))
        {
            return Fail<T>($"Failed to load asset '{assetName}', as bundle '{bundleName}' does not contain it");
        }

        return bundle.LoadAsset<T>(assetName) ?? Fail<T>(
            $"Failed to load asset '{assetName}' as '{typeof(T).Name}', requested bundle '{bundleName}' "
            + "claims to have asset but it could not be retrieved. Check asset type; "
            + $"bundled asset with this name is '{bundle.LoadAsset<object>(assetName)}'");
    }

    /// <summary>
    /// An asset of a bundle that the game ships, loaded or not: one that is not loaded is opened for this read alone, and
    /// let go again. Null, without a word, where the bundle is not on disk or has no such asset.
    /// </summary>
    public T? ReadAsset<T>(string bundleName, string assetName) where T : class
    {
        if (_loaded.TryGetValue(bundleName, out var loaded))
        {
            return loaded.Contains(assetName) ? loaded.LoadAsset<T>(assetName) : null;
        }

        if (!_states.ContainsKey(bundleName) || (Open(_dataFolder, bundleName) ?? Open(Device.Current.BundlesFolder, bundleName)) is not { } bundle)
        {
            return null;
        }

        try
        {
            return bundle.Contains(assetName) ? bundle.LoadAsset<T>(assetName) : null;
        }
        finally
        {
            bundle.Unload();
        }
    }

    /// <summary>The first asset of that name whose type is exactly T, or any kind of an abstract T such as a sprite.</summary>
    public T? LoadSubAsset<T>(string bundleName, string assetName) where T : class
    {
        if (BundleToLoadFrom(bundleName, assetName) is not { } bundle)
        {
            return null;
        }

        var assets = bundle.LoadAssetWithSubAssets<T>(assetName);
        return Array.Find(assets, asset => typeof(T).IsAbstract || asset.GetType() == typeof(T))
            ?? Fail<T>($"Failed to load sub asset '{assetName}' as bundle '{bundleName}' doesn't contain that asset");
    }

    /// <summary>
    /// The sub-asset that <see cref="LoadSubAsset{T}"/> finds, if it has been read; see <see cref="Bundle.Prepare{T}"/>.
    /// </summary>
    public T? PrepareSubAsset<T>(string bundleName, string assetName) where T : class =>
        _loaded.GetValueOrDefault(bundleName)?.Prepare<T>(assetName);

    // A bundle's name names one folder directly inside the bundles' root, and can lead nowhere else.
    private static string FolderName(string name) =>
        name.Length == 0 || name is "." or ".." || name.IndexOfAny(['/', '\\', ':', '\0']) >= 0
            ? throw new FormatException($"The bundle name '{name}' is not the name of a folder inside the bundles.")
            : name;

    private static Bundle? Open(string folder, string bundleName)
    {
        var path = Path.GetFullPath(Path.Combine(folder, bundleName));
        if (Path.GetDirectoryName(path) != Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar))
        {
            return Fail<Bundle>($"The bundle '{bundleName}' lies outside {folder}");
        }

        if (!Path.Exists(path))
        {
            return null;
        }

        return Bundle.Open(path) is { } bundle && bundle.GetAllAssetNames().Length > 0
            ? bundle
            : Fail<Bundle>($"Failed to load AssetBundle {bundleName} at uri {new Uri(path)}");
    }

    private static T? Fail<T>(string message) where T : class
    {
        Debug.LogError(message);
        return null;
    }

    private Bundle? BundleToLoadFrom(string bundleName, string assetName) =>
        _loaded.GetValueOrDefault(bundleName)
        ?? Fail<Bundle>($"Failed to load asset '{assetName}' from bundle '{bundleName}' as the bundle isn't loaded");
}
