namespace Brevane.Foundation.Data.Seasons;

/// <summary>Clues that are unlocked together.</summary>
public sealed class ClueIdGroup : ConfigAsset
{
    public string[] ClueIds = [];
}
