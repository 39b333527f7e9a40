namespace Brevane.Phone.Story.Episodes;

/// <summary>The music library and the media player, as far as an episode drives them.</summary>
public interface IEpisodeMedia
{
    /// <summary>A clip of any kind began to play.</summary>
    event Action<object>? Played;

    /// <summary>A video clip reached its end or was stopped.</summary>
    event Action<object>? VideoFinished;

    void LoadMusicLibrary(string episodeId);

    void StopAndClearMusic();
}
