using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Brevane.Foundation.Data.Localisation;

/// <summary>Chooses the language and gives every text that the player reads.</summary>
/// <remarks>
/// Texts come from two places. Strings tables map an id to a text per locale, with "en-GB" as the fallback. Translation
/// tables map a key to its text in the selected language, English included, for texts whose English is also written
/// where they are used; that English is shown only for a key that the table leaves out. A story's tagged texts are the
/// exception: in English they show their own words.
/// </remarks>
public sealed partial class LocalizationManager : SingletonSystem<LocalizationManager>
{
    public const string MainLocalisationCsvFilepath = "Design/Strings";
    public const string CoreTextLocalisationFilePath = "Localisation/Localisation_{0}";

    private const string IdColumn = "id";

    public static readonly Locale DefaultLocale = new("en-GB");

    private static readonly StaticSignal<Action> _SIGLanguageChanged = new();

    public static Action? SIGLanguageChanged { get => _SIGLanguageChanged.Handlers; set => _SIGLanguageChanged.Handlers = value; }

    /// <summary>The player chose the language, so the profile's is ignored until the game restarts.</summary>
    public bool m_LangugageSetByPlayer;

    /// <summary>An episode is being continued in the language it was started in.</summary>
    public bool m_LockLanguageTillEpisodeExit;

    private readonly List<(TextAsset Asset, List<Dictionary<string, string>> Rows)> _tables = [];
    private readonly Dictionary<string, string> _lookup = [];
    private readonly Dictionary<string, string> _terms = [];

    /// <summary>How a translated text is handed back.</summary>
    public enum LocalizeOption
    {
        Default,
        SpacesForNewLines,
    }

    public Locale CurrentLocale { get; private set; } = DefaultLocale;

    public Languages SelectedLanguage => SelectedLocaleData.Language;

    public LocaleData SelectedLocaleData { get; private set; } = BuiltInEnglish;

    /// <summary>The locales that the first strings table has columns for.</summary>
    public List<Locale> Locales =>
    [
        .. _tables.SelectMany(table => table.Rows).Take(1)
            .SelectMany(row => row.Keys)
            .Where(column => column != IdColumn)
            .Select(column => new Locale(column)),
    ];

    private static LocaleData BuiltInEnglish => new() { Code = "en", LanguageName = "English", LocalisationFileCode = "en" };

    /// <summary>The text of a string id. An unknown id is reported and shown as it is.</summary>
    [return: NotNullIfNotNull(nameof(id))]
    public static string? Localize(string? id, Component? from = null)
    {
        if (Instance is null || string.IsNullOrEmpty(id))
        {
            return id;
        }

        if (Instance._lookup.TryGetValue(id, out var text))
        {
            return text;
        }

        Debug.LogError($"Missing localization id={id}" + (from is null ? "" : $" object={from.Node.GetFullName()}"), from);
        return id;
    }

    /// <summary>Whether a loaded strings table has the id; for texts that a story may leave out.</summary>
    public static bool HasText(string id) => Instance?._lookup.ContainsKey(id) == true;

    /// <summary>The text of a string id as a format for the arguments. Before the manager exists, the id as it is.</summary>
    public static string LocalizeFormat(string id, params object?[] args)
    {
        if (Instance is null || id.Length == 0)
        {
            return id;
        }

        var pattern = Localize(id);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, pattern, args);
        }
        catch (FormatException error)
        {
            Debug.LogError($"The text of localization id={id} is not a valid format: {error.Message}");
            return pattern;
        }
    }

    /// <summary>Follows the profile's language, unless the player has chosen one or an episode holds it.</summary>
    public Locale SetUpLanguageUsingCode(string? code, string? region, bool resetOnlyAfterEpisodeExit = false)
    {
        Debug.LogFormat(
            "Setting Language using code: {0} - {1}, Language will only reset at episode exit: {2}",
            code, region, resetOnlyAfterEpisodeExit);
        if (m_LangugageSetByPlayer)
        {
            return CurrentLocale;
        }

        if (!m_LockLanguageTillEpisodeExit)
        {
            m_LockLanguageTillEpisodeExit = resetOnlyAfterEpisodeExit;
            Select(FindAvailableLocale(code ?? "", region ?? ""));
        }

        LoadMainTable();
        FontPresetManager.Current.LanguageReset();
        SIGLanguageChanged?.Invoke();
        return CurrentLocale;
    }

    /// <summary>The player's own choice, by display name. It raises no signal: the game restarts its screens instead.</summary>
    public void SetLanguage(string selectedLanguage)
    {
        if (!FontPresetManager.Current.GetLanguageCode(selectedLanguage, out var locale))
        {
            return;
        }

        m_LangugageSetByPlayer = true;
        Select(locale);
        RebuildLookup();
        FontPresetManager.Current.LanguageReset();
    }

    /// <summary>Adds a strings table. Its rows replace earlier ones of the same id.</summary>
    public void LoadCsvFile(TextAsset csvFile)
    {
        _tables.Add((csvFile, ContentTable.Rows(csvFile, IdColumn, DefaultLocale.LocaleString)));
        RebuildLookup();
    }

    public void UnloadCsvFile(TextAsset csvFile)
    {
        Debug.Assert(RemoveTable(csvFile), $"{csvFile.Name} must be loaded");
        RebuildLookup();
    }

    /// <summary>Adds the translations that a bundle of the episode brings. Terms already known stay as they are.</summary>
    public void LoadEpisodeLocalisation(string episodeID, ResourceManager.ResourceLocation targetLocation)
    {
        if (SelectedLanguage == Languages.English)
        {
            return;
        }

        var name = $"Localisation_{SelectedLocaleData.LocalisationFileCode}";
        if (ResourceManager.Current.GetAsset<TextAsset>(targetLocation, episodeID, name) is { } table)
        {
            ImportTerms(table);
            return;
        }

        Debug.LogWarningFormat(
            "Failed to load localisation file for episode: {0}, in language: {1}. Make sure file {2} exists",
            episodeID, CurrentLocale.Language, TranslationPath(CurrentLocale.Language));
    }

    /// <summary>
    /// Adds the translations of an earlier episode's own bundle, whose lines the episode being played shows again. Terms
    /// already known, those of the episode being played among them, stay as they are. A bundle that is not there is passed
    /// over: the lines it would translate keep the words they were played in.
    /// </summary>
    public void LoadEarlierEpisodeLocalisation(string episodeID)
    {
        if (SelectedLanguage == Languages.English)
        {
            return;
        }

        var name = $"Localisation_{SelectedLocaleData.LocalisationFileCode}";
        if (ResourceManager.Current.ReadAsset<TextAsset>(ResourceManager.ResourceLocation.EpisodeBundle, episodeID, name) is { } table)
        {
            ImportTerms(table);
        }
    }

    private static string TranslationPath(string code) =>
        string.Format(CultureInfo.InvariantCulture, CoreTextLocalisationFilePath, code);

    private static LocaleData FindAvailableLocale(string code, string region)
    {
        var presets = FontPresetManager.Current;
        if (presets.GetLocaleUsingLanguageCode(code, region, out var locale) && locale.Available)
        {
            Debug.Log($"Selected Locale Details code: {locale.Code}");
            return locale;
        }

        return presets.GetLocaleUsingLanguageCode("en", out var english) ? english : BuiltInEnglish;
    }

    private void Select(LocaleData locale)
    {
        SelectedLocaleData = locale;
        CurrentLocale = new Locale(locale.Code, "", "");
        _terms.Clear();
        if (BuiltInResources.Load<TextAsset>(TranslationPath(locale.LocalisationFileCode)) is { } table)
        {
            ImportTerms(table);
            return;
        }

        Debug.LogWarning(
            $"Failed to load localisation file for language {locale.LanguageName}. "
            + "Make sure file exists and is linked using the Localisation Tool");
    }

    private void ImportTerms(TextAsset table)
    {
        foreach (var row in ContentTable.Rows(table, "Key", "Text").Where(row => row["Key"].Length > 0))
        {
            _terms.TryAdd(row["Key"], PrepareForDisplay(row["Text"]));
        }
    }

    // This runs at every return to season select, so the copy loaded last time goes first.
    private void LoadMainTable()
    {
        if (BuiltInResources.Load<TextAsset>(MainLocalisationCsvFilepath) is not { } table)
        {
            Debug.LogError($"Couldn't load the strings table at {MainLocalisationCsvFilepath}");
            return;
        }

        RemoveTable(table);
        LoadCsvFile(table);
    }

    private bool RemoveTable(TextAsset asset) => _tables.Remove(_tables.Find(table => table.Asset == asset));

    private void RebuildLookup()
    {
        Debug.Log("Rebuilding Lookup");
        _lookup.Clear();
        foreach (var row in _tables.SelectMany(table => table.Rows))
        {
            var own = row.GetValueOrDefault(CurrentLocale.LocaleString, "");
            var text = own.Length > 0 ? own : row[DefaultLocale.LocaleString];
            _lookup[row[IdColumn]] = LocalizeTagged(PrepareForDisplay(text));
        }
    }
}
