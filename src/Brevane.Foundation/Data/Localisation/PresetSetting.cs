namespace Brevane.Foundation.Data.Localisation;

/// <summary>What a preset is in one language.</summary>
public sealed class PresetSetting
{
    public string Font = "";
    public bool RightToLeft;
    public float CharacterSpacing;
    public float LineSpacing;
    public Languages Language;
    public bool RightParagraphAlignment;
}
