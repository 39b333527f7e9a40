namespace Brevane.Foundation.Data.Localisation;

/// <summary>A named text style that differs from language to language.</summary>
public sealed class Preset
{
    public string PresetName = "";
    public List<PresetSetting> PresetSettings = [];
    public int EnumID;
}
