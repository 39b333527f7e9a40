namespace Brevane.Apps.Music;

/// <summary>Marks the track of the music player on its node once it has been listened to for a while.</summary>
public sealed class VozazAnalytics : Component
{
    public const float MinimumSecondsListenedBeforeSendingEvent = 30;

    private GlobalMusicPlayer _musicPlayer = null!;
    private string _playingTrackId = "";

    /// <summary>The playing track once it counts as listened to; empty before that.</summary>
    public string LastTrackSentToAnalytics { get; private set; } = "";

    protected override void OnCreated()
    {
        _musicPlayer = Node.Get<GlobalMusicPlayer>()!;
        _musicPlayer.EventTrackChanged += trackId => (_playingTrackId, LastTrackSentToAnalytics) = (trackId, "");
    }

    protected override void OnUpdate()
    {
        if (_musicPlayer.CurrentlyPlaying() && _musicPlayer.GetCurrentPlayTime() > MinimumSecondsListenedBeforeSendingEvent)
            LastTrackSentToAnalytics = _playingTrackId;
    }
}
