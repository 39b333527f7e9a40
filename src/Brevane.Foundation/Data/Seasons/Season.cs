/*
 * Passes a season's configuration through read-only properties and adds the episode order, which
 * starts empty and which SeasonsManager fills with the ids it accepts.
 */
namespace Brevane.Foundation.Data.Seasons;

/// <summary>A loaded season.</summary>
public sealed class Season(SeasonConfig config)
{
    /// <summary>
    /// Also finds the season's scope in the save, so progress saved under a former id is no longer
    /// found.
    /// </summary>
    public string Id => config.Id;

    public bool Debug => config.Debug;

    public string Title => config.Title;

    public string TitleLocKey => config.TitleLocKey;

    public string Description => config.Description;

    public string DescriptionLocKey => config.DescriptionLocKey;

    public string PosterFilename => config.PosterFilename;

    public string OpeningCreditsVideo => config.OpeningCreditsVideo;

    public string TrailerFilename => config.TrailerFilename;

    /// <summary>
    /// Tests only that a name is configured, not that the file exists.
    /// </summary>
    public bool HasTrailer => TrailerFilename.Length > 0;

    public IReadOnlyList<string> ClueCsvFilenames => config.ClueCsvFilenames;

    public IReadOnlyList<string> SeasonFlags => config.SeasonFlags;

    /// <summary>In playing order.</summary>
    public List<string> EpisodeIdList { get; } = [];
}
