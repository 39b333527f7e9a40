namespace Brevane.Foundation.Data.Localisation;

/// <summary>The fonts, presets and locale records of every language.</summary>
public sealed class FontPresetData : ConfigAsset
{
    public List<Preset> Presets = [];
    public List<LanguageFont> LanguageFonts = [];
    public List<LocaleData> Locales = [];
    public int PresetsCount = 1;
}
