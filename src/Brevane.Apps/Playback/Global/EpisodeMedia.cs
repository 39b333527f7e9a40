/*
 * Keeps no handlers or state of its own: subscriptions go straight to Media's events, and music
 * calls go to the GlobalMusicPlayer instance, doing nothing when there is none.
 */
namespace Brevane.Apps.Playback.Global;

/// <summary>Gives the episode controller the global media player's signals and the music library.</summary>
public sealed class EpisodeMedia : IEpisodeMedia
{
    public event Action<object>? Played
    {
        add => Media.mediaPlayed += value;
        remove => Media.mediaPlayed -= value;
    }

    /// <summary>
    /// One handler joins both signals, so reaching the end and being stopped each call it; removal
    /// has to undo both.
    /// </summary>
    public event Action<object>? VideoFinished
    {
        add
        {
            Media.videoLoopPointReached += value;
            Media.SIGVideoStopped += value;
        }
        remove
        {
            Media.videoLoopPointReached -= value;
            Media.SIGVideoStopped -= value;
        }
    }

    public void LoadMusicLibrary(string episodeId) => GlobalMusicPlayer.Instance?.LoadVozazLibrary(episodeId);

    public void StopAndClearMusic()
    {
        GlobalMusicPlayer.Instance?.GlobalStop();
        GlobalMusicPlayer.Instance?.ClearLibrary();
    }
}
