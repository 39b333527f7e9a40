namespace Brevane.Foundation.Data.Localisation;

/// <summary>The fonts, presets and locale records of every language.</summary>
public sealed class FontPresetData : ConfigAsset
{
    public List<Preset> Presets = [];
    public List<LanguageFont> LanguageFonts = [];
    public List<LocaleData> Locales = [];
    public int PresetsCount = 1;
}

/// <summary>The font family and direction of one language.</summary>
public sealed class LanguageFont
{
    public Languages Language;
    public string Font = "";
    public bool RightToLeft;
    public bool RightParagraphAlignment;
}
