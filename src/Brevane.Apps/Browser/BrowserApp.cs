/*
 * Keeps the browser's sites and page templates in two dictionaries and answers questions about
 * them by id. Init fills both from content tables through ReadTable, so until then the lookups
 * find nothing. CurrentWebsiteId is set from outside and looked up anew on each request, so a
 * change takes effect at once and an unknown id gives null.
 */
namespace Brevane.Apps.Browser;

/// <summary>The phone's web browser. Its sites come with the story, and no address is ever fetched.</summary>
public sealed class BrowserApp(AppSetup setup) : App(setup)
{
    private const string BrowserViewMappingFilename = "BrowserWebpageData";
    private const ResourceManager.ResourceLocation Anywhere = ResourceManager.ResourceLocation.Any;

    private readonly string _browserConfigFilename = setup.FilenameOr("BrowserData");

    private readonly Dictionary<string, WebsiteData> _websiteLookup = [];
    private readonly Dictionary<string, string> _webpageTemplateLookup = [];

    /// <summary>The site that the next show opens.</summary>
    public string CurrentWebsiteId { get; set; } = "";

    /// <summary>
    /// Meant to run once: a second reading would find the ids already taken.
    /// </summary>
    public override void Init()
    {
        base.Init();
        ParseBrowserConfig();
        ParseBrowserViewMapping();
    }

    public WebsiteData? GetWebsite(string id) => _websiteLookup.GetValueOrDefault(id);

    public WebsiteData? GetCurrentWebsite() => GetWebsite(CurrentWebsiteId);

    public string? GetWebpageTemplatePath(string webpageId) => _webpageTemplateLookup.GetValueOrDefault(webpageId);

    /// <summary>The address of the site that a page begins, the current site first; null when no site begins there.</summary>
    public string? GetWebpageSiteAddress(string webpageId) =>
        new[] { GetCurrentWebsite() }.Concat(_websiteLookup.Values)
            .FirstOrDefault(site => site?.DefaultWebpageId == webpageId)?.UrlString;

    /// <summary>
    /// An unknown site, or one that names no clue, counts as not expired.
    /// </summary>
    public bool HasWebsiteLinkExpired(string websiteId) =>
        GetWebsite(websiteId) is { } website && website.HasClueToExpire() && IsUnlocked(website.ClueToExpire);

    /// <summary>
    /// Reads a table into a lookup by its "id" column, which is put in front of the columns that
    /// the caller names. A missing table is logged and leaves the lookup empty, so the browser
    /// starts without those entries.
    /// </summary>
    private static void ReadTable<T>(
        string name, string[] columns, Dictionary<string, T> lookup, Func<Dictionary<string, string>, T> read)
    {
        if (ResourceManager.Current.GetAsset<TextAsset>(Anywhere, name) is not { } table)
        {
            Debug.LogError($"The browser's table {name} is missing");
            return;
        }

        ContentTable.Read(table, ["id", .. columns], row =>
        {
            // A repeated id is an error and does not replace the first row. The row is converted
            // before the check, so a duplicate still loads its icon.
            if (!lookup.TryAdd(row["id"], read(row)))
                throw new FormatException($"The id '{row["id"]}' is used twice.");
        });
    }

    /// <summary>
    /// A link colour that cannot be parsed falls back to the palette's accent, so a bad cell there
    /// does not cost the site.
    /// </summary>
    private void ParseBrowserConfig() => ReadTable(
        _browserConfigFilename,
        ["clueToExpireLink", "defaultWebpageId", "url", "linkBgColour", "icon"],
        _websiteLookup,
        row => new WebsiteData(
            row["id"],
            row["defaultWebpageId"],
            row["url"],
            Colour.TryParse(row["linkBgColour"], out var colour) ? colour : Palette.Dark.Accent,
            ResourceManager.Current.GetSubAsset<Sprite>(Anywhere, row["icon"]),
            row["clueToExpireLink"]));

    private void ParseBrowserViewMapping() =>
        ReadTable(BrowserViewMappingFilename, ["webpagePrefabs"], _webpageTemplateLookup, row => row["webpagePrefabs"]);

    /// <summary>A site: where it begins, and how links to it look.</summary>
    public sealed record WebsiteData(
        string Id,
        string DefaultWebpageId,
        string UrlString,
        Colour LinkBackgroundColour,
        Sprite? IconSprite,
        string ClueToExpire)
    {
        /// <summary>
        /// An empty cell in the table stands for a link that does not expire.
        /// </summary>
        public bool HasClueToExpire() => ClueToExpire is not "";
    }
}
