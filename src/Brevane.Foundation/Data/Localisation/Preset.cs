namespace Brevane.Foundation.Data.Localisation;

/// <summary>A named text style that differs from language to language.</summary>
public sealed class Preset
{
    public string PresetName = "";
    public List<PresetSetting> PresetSettings = [];
    public int EnumID;
}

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

/// <summary>Identifies a preset. The values other than <see cref="None"/> are the numbers that the preset data assigns.</summary>
public enum Presets
{
    None,
}
