namespace Brevane.Foundation.Data.Bundles;

/// <summary>Finds assets by where they belong in the story: the seasons list, the season's phone or the episode.</summary>
public sealed class ResourceManager : SingletonSystem<ResourceManager>
{
    private static readonly ResourceLocation[] SearchOrder =
        [ResourceLocation.SeasonPhoneBundle, ResourceLocation.EpisodeBundle, ResourceLocation.SeasonsBundle];

    private BundleManager _bundles = null!;
    private SeasonsManager _seasons = null!;

    /// <summary>The bundle in which an asset is looked up.</summary>
    public enum ResourceLocation
    {
        SeasonsBundle,
        SeasonPhoneBundle,
        EpisodeBundle,

        /// <summary>The phone bundle, then the episode's, then the seasons bundle. A miss is not logged.</summary>
        Any,
    }

    public override void SetupDependencies(SystemList systems)
    {
        _bundles = systems.GetDependency<BundleManager>();
        _seasons = systems.GetDependency<SeasonsManager>();
    }

    public T? GetAsset<T>(ResourceLocation location, string name) where T : class => Find(location, name, _bundles.LoadAsset<T>);

    public T? GetAsset<T>(ResourceLocation location, string episodeId, string name) where T : class =>
        InBundle(GetBundleNameFromResourceLocation(location, episodeId), name, _bundles.LoadAsset<T>);

    /// <summary>An asset of an episode's bundle, which need not be loaded; see <see cref="BundleManager.ReadAsset{T}"/>.</summary>
    public T? ReadAsset<T>(ResourceLocation location, string episodeId, string name) where T : class =>
        _bundles.ReadAsset<T>(GetBundleNameFromResourceLocation(location, episodeId), name);

    public T? GetSubAsset<T>(ResourceLocation location, string name) where T : class =>
        Find(location, name, _bundles.LoadSubAsset<T>);

    public T? GetSubAsset<T>(ResourceLocation location, string episodeId, string name) where T : class =>
        InBundle(GetBundleNameFromResourceLocation(location, episodeId), name, _bundles.LoadSubAsset<T>);

    /// <summary>
    /// The sub-asset that <see cref="GetSubAsset{T}(ResourceLocation, string)"/> would give, if it has been read;
    /// otherwise null, and it starts being read ahead where it can be. Nothing is logged.
    /// </summary>
    public T? PrepareSubAsset<T>(ResourceLocation location, string name) where T : class
    {
        // Only the bundle that a load would take it from, or another that has read the name would answer instead.
        name = location != ResourceLocation.Any
            ? InLanguage<T>(name, translated => _bundles.HasAsset(GetBundleNameFromResourceLocation(location), translated))
            : InLanguage<T>(name, translated => BundlesHolding(translated).Any());
        var bundle = location != ResourceLocation.Any
            ? GetBundleNameFromResourceLocation(location)
            : BundlesHolding(name).FirstOrDefault();
        return bundle is null ? null : _bundles.PrepareSubAsset<T>(bundle, name);
    }

    /// <summary>
    /// The copy of a picture or a video in the player's language, where the story has one, looked for anywhere; otherwise
    /// the asset itself. For an asset that a configuration named, as the gallery's photos and a recording's clip.
    /// </summary>
    public T? InPlayersLanguage<T>(T? asset) where T : class => asset switch
    {
        Sprite sprite => GetOptionalAsset<T>(sprite.Name) ?? asset,
        VideoClip clip => GetOptionalAsset<T>(clip.Name) ?? asset,
        _ => asset,
    };

    /// <summary>
    /// The name that a copy in the player's language stands in for: "photo_survey" for "photo_survey_fr" to a player in
    /// French. Any other name is given as it is. What the story and its records know a clip by is the plain name.
    /// </summary>
    public static string PlainName(string name) =>
        LocalizationManager.Instance?.SelectedLocaleData is { } language && language.Language != Languages.English
        && name.EndsWith($"_{language.Code}", StringComparison.Ordinal)
            ? name[..^(language.Code.Length + 1)]
            : name;

    /// <summary>Searches anywhere, and is silent also when the name is only another type's, as a clip's may be.</summary>
    public T? GetOptionalAsset<T>(string name) where T : class =>
        Find(ResourceLocation.Any, name, (bundle, asset) => _bundles.GetLoadedBundle(bundle)?.LoadAsset<T>(asset));

    public T[] GetAllAssetsOfType<T>(ResourceLocation location) where T : class => location == ResourceLocation.Any
        ? [.. SearchOrder.SelectMany(GetAllAssetsOfType<T>)]
        : GetAllAssetsOfType<T>(location, _seasons.ActiveEpisodeId);

    public T[] GetAllAssetsOfType<T>(ResourceLocation location, string episodeId) where T : class =>
        _bundles.LoadAllAssetsOfType<T>(GetBundleNameFromResourceLocation(location, episodeId)) ?? [];

    /// <summary>The names in the active phone bundle and then the active episode's, whatever the location.</summary>
    public string[] GetAllAssetNames(ResourceLocation location) =>
    [
        .. GetAllAssetNames(ResourceLocation.SeasonPhoneBundle, _seasons.ActiveEpisodeId),
        .. GetAllAssetNames(ResourceLocation.EpisodeBundle, _seasons.ActiveEpisodeId),
    ];

    public string[] GetAllAssetNames(ResourceLocation location, string episodeId) =>
        _bundles.GetAllAssetNames(GetBundleNameFromResourceLocation(location, episodeId)) ?? [];

    public string GetBundleNameFromResourceLocation(ResourceLocation location) =>
        GetBundleNameFromResourceLocation(location, _seasons.ActiveEpisodeId);

    public string GetBundleNameFromResourceLocation(ResourceLocation location, string episodeId) => location switch
    {
        ResourceLocation.SeasonsBundle => _seasons.GetSeasonBundleName(),
        ResourceLocation.SeasonPhoneBundle => _seasons.GetSeasonPhoneBundleName(episodeId),
        ResourceLocation.EpisodeBundle => _seasons.GetEpisodeBundleName(episodeId),
        _ => throw new ArgumentOutOfRangeException(nameof(location)),
    };

    public bool ResourceLocationExists(ResourceLocation location) => location switch
    {
        ResourceLocation.SeasonsBundle => true,
        ResourceLocation.SeasonPhoneBundle => _seasons.ActiveSeasonId.Length > 0,
        ResourceLocation.EpisodeBundle => _seasons.ActiveEpisodeId.Length > 0,
        _ => throw new ArgumentOutOfRangeException(nameof(location)),
    };

    private T? Find<T>(ResourceLocation location, string name, Func<string, string, T?> load) where T : class
    {
        if (location != ResourceLocation.Any)
        {
            return InBundle(GetBundleNameFromResourceLocation(location), name, load);
        }

        name = InLanguage<T>(name, translated => BundlesHolding(translated).Any());
        return BundlesHolding(name).Select(bundle => load(bundle, name)).FirstOrDefault(asset => asset is not null);
    }

    private T? InBundle<T>(string bundle, string name, Func<string, string, T?> load) where T : class =>
        load(bundle, InLanguage<T>(name, translated => _bundles.HasAsset(bundle, translated)));

    // A picture or a video with words in it may have a copy for the language being played, named with the language's code
    // after it ("photo_survey_fr"). Every other one is shared by all the languages.
    private static string InLanguage<T>(string name, Func<string, bool> holds)
    {
        if ((typeof(T) != typeof(Sprite) && typeof(T) != typeof(VideoClip))
            || LocalizationManager.Instance?.SelectedLocaleData is not { } language || language.Language == Languages.English)
        {
            return name;
        }

        var translated = $"{name}_{language.Code}";
        return holds(translated) ? translated : name;
    }

    // The bundles in the order in which a search anywhere tries them, that have an asset of the name.
    private IEnumerable<string> BundlesHolding(string name) => SearchOrder.Where(ResourceLocationExists)
        .Select(place => GetBundleNameFromResourceLocation(place))
        .Where(bundle => _bundles.HasAsset(bundle, name));
}
