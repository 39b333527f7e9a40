namespace Brevane.Foundation.Data.Seasons;

/// <summary>An episode as the seasons bundle describes it.</summary>
public sealed class EpisodeConfig : ConfigAsset
{
    /// <summary>Unique over all seasons.</summary>
    public string Id = "";
    public string BundleName = "";
    public string Title = "";
    public string Description = "";
    public string PosterThumbnailFilename = "";
    public string TeaserVideoFileName = "";
    public string EndCreditsMusicName = "";
    public int PlatTimeInMinutes;
    public bool UnlockedAtStart;
    public bool StartWithSaveEnabled;

    /// <summary>Only the first id decides whether the episode is unlocked.</summary>
    public List<string> CluesToUnlock = [];
    public bool ShowOpeningCreditsWhileLoading;
    public string EpisodeCompleteClueId = "";
    public List<string> handsetConfigNames = [];
    public string OnSetupLogic = "";
    public string OnCompleteLogic = "";

    /// <summary>Of those whose flag is set, the last wins.</summary>
    public List<AltConfig> AltConfigs = [];
    public ClueIdGroup? PreLoadClues;

    /// <summary>Of those whose flag is set, the first wins.</summary>
    public List<AltPreLoadClues> AltPreloadClues = [];
    public string TitleLocKey = "";
    public string DescriptionLocKey = "";
}
