namespace Brevane.Foundation.Data.Seasons;

/// <summary>Another way to play an episode, chosen by a season flag.</summary>
public sealed class AltConfig
{
    public string ReqFlag = "";
    public EpisodeConfig? Config;
}
