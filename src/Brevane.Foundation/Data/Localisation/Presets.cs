namespace Brevane.Foundation.Data.Localisation;

/// <summary>Identifies a preset. The values other than <see cref="None"/> are the numbers that the preset data assigns.</summary>
public enum Presets
{
    None,
}
