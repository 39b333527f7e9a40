/*
 * Drives one sound source through the tracks of a queue. PlayTrack loads a clip and starts it, and
 * OnUpdate moves on to the next track once the source falls silent while _playing still holds. Two
 * flags keep the reasons for silence apart: _playing says whether music is wanted, _globallyPaused
 * whether GlobalPause is holding it back. GlobalPause leaves _playing alone, which is how
 * GlobalResume knows whether to bring the music back.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brevane.Apps.Music;

/// <summary>Plays the music app's queue, and fades it out for as long as anything else in the episode makes sound.</summary>
public sealed class GlobalMusicPlayer : SingletonBehaviour<GlobalMusicPlayer>
{
    /// <summary>Seconds for a fade between silence and full volume.</summary>
    public const float FadeTime = 0.5f;

    // None until the first track is played, and until then every other call is ignored.
    private SoundSource? _audioSource;
    private VozazQueue? _queue;
    private bool _playing;
    private bool _globallyPaused;
    /// <summary>
    /// Starts in a row that left the source silent. With a queue of three tracks that all fail it
    /// reaches 3, and OnUpdate then stops the music instead of going round the queue forever.
    /// </summary>
    private int _unplayableInARow;

    public event Action<string>? EventTrackChanged;
    public event Action<bool>? EventTrackPlayingChanged;

    public VozazLibrary? Library { get; private set; }

    /// <summary>The loaded track; empty when stopped.</summary>
    public string PlayingTrackId { get; private set; } = "";

    [MemberNotNull(nameof(_audioSource))]
    public void Init() => _audioSource ??= Node.Add(new SoundSource { Group = MusicManager.Instance?.Group });

    public void LoadVozazLibrary(string episodeId)
    {
        Library = new VozazLibrary();
        Library.LoadLibrary(episodeId);
    }

    public void ClearLibrary() => Library?.UnloadContent();

    public void SetQueue(VozazQueue? queue) => (_queue, _unplayableInARow) = (queue, 0);

    public void ClearQueue() => SetQueue(null);

    public void PlayTrack(string trackId)
    {
        Init();
        _audioSource.Stop();
        // The same id keeps its loaded clip and sends no track event; it is only started again.
        if (trackId != PlayingTrackId)
        {
            PlayingTrackId = trackId;
            _audioSource.Clip = Library?.LoadTrack(trackId);
            SendTrackEvent(trackId);
        }

        ResumeTrack();
        _unplayableInARow = _audioSource.IsPlaying ? 0 : _unplayableInARow + 1;
    }

    public void ResumeTrack()
    {
        if (_audioSource is null)
            return;

        // An unfinished fade-out would go on lowering the volume and then pause the source.
        CancelPreviousFade();
        (_audioSource.Volume, _playing, _globallyPaused) = (1, true, false);
        _audioSource.Play();
        SendPlayEvent(true);
    }

    public void PauseTrack()
    {
        if (_audioSource is null)
            return;

        // Cleared so that OnUpdate does not take the silence for the end of a track and play the
        // next one.
        _playing = false;
        _audioSource.Pause();
        SendPlayEvent(false);
    }

    public void PlayCurrentInQueue()
    {
        if (_queue is not null)
            PlayTrack(_queue.GetCurrentTrack());
    }

    public void PlayNextInQueue()
    {
        _queue?.SetToNextTrack();
        PlayCurrentInQueue();
    }

    public void PlayPreviousInQueue()
    {
        _queue?.SetToPreviousTrack();
        PlayCurrentInQueue();
    }

    public void GlobalPause()
    {
        if (_audioSource is null)
            return;

        _globallyPaused = true;
        FadeMusic(fadeIn: false);
    }

    /// <summary>Brings the music back, unless the player has paused it.</summary>
    public void GlobalResume()
    {
        if (_playing && _globallyPaused)
        {
            // A finished fade-out has paused the source, so it has to play again for the rising
            // volume to be heard.
            _audioSource?.Play();
            SendPlayEvent(true);
            FadeMusic(fadeIn: true);
        }

        _globallyPaused = false;
    }

    /// <summary>
    /// Drops the queue, the clip and the id together, so that playing the same track later loads it
    /// again.
    /// </summary>
    public void GlobalStop()
    {
        if (_audioSource is null)
            return;

        CancelPreviousFade();
        ClearQueue();
        (_audioSource.Clip, _audioSource.Volume) = (null, 1);
        (PlayingTrackId, _playing, _globallyPaused) = ("", false, false);
        SendPlayEvent(false);
    }

    public bool CurrentlyPlaying() => _audioSource is { IsPlaying: true };

    public bool ClipLoaded() => _audioSource?.Clip is not null;

    /// <summary>
    /// Zero without a clip or with one of no length, which also keeps the division from a zero
    /// divisor.
    /// </summary>
    public float GetClipProgress() => _audioSource?.Clip is { Length: > 0 } clip ? _audioSource.Time / clip.Length : 0;

    public float GetCurrentPlayTime() => _audioSource?.Time ?? 0;

    /// <summary>Fades on from the present volume; a fade-out ends by pausing the source.</summary>
    public void FadeMusic(bool fadeIn)
    {
        if (_audioSource is not { } source)
            return;

        CancelPreviousFade();
        // The time shrinks with the distance left: from volume 0.4 up to 1 takes 0.6 * 0.5 = 0.3
        // seconds.
        float target = fadeIn ? 1 : 0;
        Tween.Value(this, source.Volume, target, Math.Abs(target - source.Volume) * FadeTime, volume => source.Volume = volume)
            .Then(fadeIn ? null : source.Pause);
    }

    public void CancelPreviousFade() => Tween.CancelAll(this);

    public void SendPlayEvent(bool playing) => EventTrackPlayingChanged?.Invoke(playing);

    public void SendTrackEvent(string trackId) => EventTrackChanged?.Invoke(trackId);

    protected override void OnUpdate()
    {
        if (!_playing || _globallyPaused || _queue is null || CurrentlyPlaying())
            return;

        if (_unplayableInARow >= Math.Max(_queue.TrackIds.Count, 1))
            GlobalStop();
        else
            PlayNextInQueue();
    }
}
