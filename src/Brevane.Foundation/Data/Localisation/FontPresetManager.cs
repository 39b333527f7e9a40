/*
 * Searches one FontPresetData asset, which Init loads; until then, or if the asset is absent, the
 * data is empty and each lookup returns false with a null result. LocalizationManager picks its
 * locale through the lookups here, while the font and preset lookups read the selected language
 * back from it. The font alone is cached, so LanguageReset has to follow a change of language.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brevane.Foundation.Data.Localisation;

/// <summary>
/// Answers which font, preset and locale record belong to a language. Of duplicates in the data the first wins.
/// </summary>
public sealed class FontPresetManager : SingletonSystem<FontPresetManager>
{
    public const string PresetDataLocalisationFilePath = "Font Preset Data";

    private FontPresetData _data = new();
    private LanguageFont? _languageFont;

    public override void Init(SystemManager systemManager)
    {
        base.Init(systemManager);
        _data = BuiltInResources.Load<FontPresetData>(PresetDataLocalisationFilePath) ?? new();
    }

    /// <summary>Forgets the font found for the previous language.</summary>
    public void LanguageReset() => _languageFont = null;

    /// <summary>
    /// A found font is kept until LanguageReset; a failed search leaves the field null, so the next
    /// call searches again.
    /// </summary>
    public bool GetLanguageFont([NotNullWhen(true)] out LanguageFont? selectedLanguageFont) =>
        (selectedLanguageFont = _languageFont ??= FindLanguageFont()) is not null;

    public bool GetPresetSetting(Presets selectedPreset, [NotNullWhen(true)] out PresetSetting? selectedSetting)
    {
        // Only the first preset with the id is searched, with no fallback to another language's
        // setting.
        selectedSetting = _data.Presets.Find(preset => preset.EnumID == (int)selectedPreset)
            ?.PresetSettings.Find(setting => setting.Language == LocalizationManager.Current.SelectedLanguage);
        return selectedSetting is not null;
    }

    public bool GetLanguageCode(Languages selectedLanguage, [NotNullWhen(true)] out LocaleData? selectedLocaleData) =>
        FindLocale(locale => locale.Language == selectedLanguage, out selectedLocaleData);

    public bool GetLanguageCode(string selectedLanguageName, [NotNullWhen(true)] out LocaleData? selectedLocaleData) =>
        FindLocale(locale => locale.LanguageName == selectedLanguageName, out selectedLocaleData);

    /// <summary>
    /// The whole code must match, case included, so "pt" does not find "pt-PT". Available is not
    /// checked here; that is left to the caller.
    /// </summary>
    public bool GetLocaleUsingLanguageCode(string languageCode, [NotNullWhen(true)] out LocaleData? selectedLocaleData) =>
        FindLocale(locale => locale.Code == languageCode, out selectedLocaleData);

    /// <summary>Prefers a regional record, so that "pt" in "PT" finds "pt-PT".</summary>
    public bool GetLocaleUsingLanguageCode(
        string languageCode, string region, [NotNullWhen(true)] out LocaleData? selectedLocaleData) =>
        FindLocale(
            locale => locale.Code.Contains(languageCode, StringComparison.Ordinal) && locale.Regions.Contains(region),
            out selectedLocaleData)
        || GetLocaleUsingLanguageCode(languageCode, out selectedLocaleData);

    private bool FindLocale(Predicate<LocaleData> match, [NotNullWhen(true)] out LocaleData? locale) =>
        (locale = _data.Locales.Find(match)) is not null;

    private LanguageFont? FindLanguageFont()
    {
        var current = LocalizationManager.Current.CurrentLocale;
        var variant = current.Variant.Replace(" ", "", StringComparison.Ordinal);
        // A selected locale carries its full code in Language, so "pt-PT" stays whole, while the
        // default "en-GB" was split and gives "en". Country is not used.
        var code = variant.Length == 0 ? current.Language : $"{current.Language}-{variant}";
        // A font entry with an empty name is passed over for the next match.
        return _data.Locales.Where(locale => locale.Code == code)
            .SelectMany(locale => _data.LanguageFonts.Where(font => font.Language == locale.Language))
            .FirstOrDefault(font => font.Font.Length > 0);
    }
}
