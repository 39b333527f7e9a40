namespace Brevane.Foundation.Data.Seasons;

/// <summary>A season as the seasons bundle describes it.</summary>
public sealed class SeasonConfig : ConfigAsset
{
    /// <summary>Also the name of the season's phone bundle.</summary>
    public string Id = "";

    /// <summary>A debug season is loaded like any other but never listed.</summary>
    public bool Debug;
    public string Title = "";
    public string Description = "";
    public string PosterFilename = "";

    /// <summary>In playing order. An entry is null when its file is missing or damaged.</summary>
    public List<EpisodeConfig?> EpisodeConfigs = [];
    public List<string> ClueCsvFilenames = [];
    public List<string> SeasonFlags = [];
    public string OpeningCreditsVideo = "";
    public string TrailerFilename = "";
    public string TitleLocKey = "";
    public string DescriptionLocKey = "";
}
