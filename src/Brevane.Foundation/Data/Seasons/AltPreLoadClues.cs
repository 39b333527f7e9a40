namespace Brevane.Foundation.Data.Seasons;

/// <summary>Other clues to start an episode with, chosen by a season flag.</summary>
public sealed class AltPreLoadClues
{
    public string ReqFlag = "";
    public ClueIdGroup? PreLoadCluesGroup;
}
