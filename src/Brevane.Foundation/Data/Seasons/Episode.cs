using System.Globalization;

namespace Brevane.Foundation.Data.Seasons;

/// <summary>
/// A loaded episode. Its face in the list never varies; how it plays follows the season's flags when it is built.
/// </summary>
public sealed class Episode
{
    private readonly EpisodeConfig _listed;
    private readonly EpisodeConfig _played;

    public Episode(EpisodeConfig config, string seasonId, Func<string, bool> isFlagSet, bool allowAlternatives = true)
    {
        var alternative = config.AltConfigs.FindLast(entry => entry is not null && isFlagSet(entry.ReqFlag));
        var otherClues = config.AltPreloadClues.Find(entry => entry is not null && isFlagSet(entry.ReqFlag));
        _listed = config;
        _played = (allowAlternatives ? alternative?.Config : null) ?? config;
        PreLoadClues = otherClues is null ? config.PreLoadClues : otherClues.PreLoadCluesGroup;
        SeasonId = seasonId;
    }

    public string Id => _listed.Id;

    /// <summary>Its configuration could not be read: it holds its place in the list, and cannot be started.</summary>
    public bool IsUnreadable { get; init; }

    public string SeasonId { get; }

    public string Title => _listed.Title;

    public string TitleLocKey => _listed.TitleLocKey;

    public string Description => _listed.Description;

    public string DescriptionLocKey => _listed.DescriptionLocKey;

    public string PosterThumbnailFilename => _listed.PosterThumbnailFilename;

    /// <summary>Unlocked silently when the episode starts.</summary>
    public ClueIdGroup? PreLoadClues { get; }

    public string BundleName => _played.BundleName;

    public string TeaserVideoFilename => _played.TeaserVideoFileName;

    public bool HasTeaserVideo => TeaserVideoFilename.Length > 0;

    public string PlayTimeString => _played.PlatTimeInMinutes.ToString(CultureInfo.InvariantCulture);

    public bool UnlockedAtStart => _played.UnlockedAtStart;

    public bool StartWithSaveEnabled => _played.StartWithSaveEnabled;

    public bool ShowOpeningCreditsWhileLoading => _played.ShowOpeningCreditsWhileLoading;

    public string EndCreditsMusicName => _played.EndCreditsMusicName;

    public string SetupLogic => _played.OnSetupLogic;

    public string CompleteLogic => _played.OnCompleteLogic;

    public string ClueIdToCompleteEpisode => _played.EpisodeCompleteClueId;

    public IReadOnlyList<string> ClueIdsToUnlockEpisode => _played.CluesToUnlock;

    public IReadOnlyList<string> HandsetConfigNames => _played.handsetConfigNames;
}
