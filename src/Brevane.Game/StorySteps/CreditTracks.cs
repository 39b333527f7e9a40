namespace Brevane.Game.StorySteps;

/// <summary>A story's optional list of credit music whose title differs from the name of its sound.</summary>
public sealed class CreditTracks : ConfigAsset
{
    public List<CreditTrack> Tracks = [];

    /// <summary>The listed track, or else the music that the episode being played names for its credits.</summary>
    public static CreditTrack Find(string id) =>
        ResourceManager.Current.GetOptionalAsset<CreditTracks>(nameof(CreditTracks))?.Tracks.Find(track => track.Id == id)
        ?? new CreditTrack { Id = id, Asset = SeasonsManager.Current.ActiveEpisode?.EndCreditsMusicName ?? "" };
}

/// <summary>The music of one ending: its sound, and the title under which it is credited.</summary>
public sealed class CreditTrack
{
    public string Id = "";
    public string Asset = "";
    public string Title = "";
}
