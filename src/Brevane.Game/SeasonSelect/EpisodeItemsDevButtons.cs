namespace Brevane.Game.SeasonSelect;

/// <summary>Ties a developer's controls to an episode's row.</summary>
public sealed class EpisodeItemsDevButtons : Component
{
    public string EpisodeId { get; private set; } = "";

    public void Refresh(string episodeId) => EpisodeId = episodeId;

    /// <summary>Deliberately does nothing: only clues unlock an episode.</summary>
    public void SetEpisodeUnlocked(bool unlocked)
    {
    }
}
