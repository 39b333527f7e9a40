/*
 * Plays sounds through MainAudio and videos through a VideoPlayer that draws into a texture made
 * when the clip is taken. CurrentMediaClip is the state the rest depends on: Pause, Stop, Seek and
 * Mute compare their argument with it, and Play loads a clip only when it differs. Play first
 * makes sure the scene objects exist, then replaces the old clip, then starts the new one; an
 * unprepared video starts later, from the player's Prepared event. Widgets can follow along
 * through the static signals or by polling the properties.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brevane.Apps.Playback.Global;

/// <summary>The game's one global player. It holds one clip at a time; a call that names another clip does nothing.</summary>
public static partial class Media
{
    private static readonly StaticSignal<Action<object>> _mediaPlayed = new();
    private static readonly StaticSignal<Action<object>> _clipChanged = new();
    private static readonly StaticSignal<Action<object>> _videoLoopPointReached = new();
    private static readonly StaticSignal<Action<object>> _SIGVideoStopped = new();

    public static Action<object>? mediaPlayed { get => _mediaPlayed.Handlers; set => _mediaPlayed.Handlers = value; }
    public static Action<object>? clipChanged { get => _clipChanged.Handlers; set => _clipChanged.Handlers = value; }
    public static Action<object>? videoLoopPointReached
    {
        get => _videoLoopPointReached.Handlers;
        set => _videoLoopPointReached.Handlers = value;
    }

    public static Action<object>? SIGVideoStopped { get => _SIGVideoStopped.Handlers; set => _SIGVideoStopped.Handlers = value; }

    /// <summary>A <see cref="SoundClip"/>, a <see cref="VideoClip"/> or none.</summary>
    public static object? CurrentMediaClip { get; private set; }

    public static VideoPlayer? CurrentVideoPlayer { get; private set; }
    public static Texture? TempRenderTexture { get; private set; }
    public static bool IsMuted => Initialized && MainAudio.Mute;

    public static bool IsPlaying => CurrentMediaClip switch
    {
        SoundClip => MainAudio.IsPlaying,
        VideoClip => CurrentVideoPlayer is { IsPlaying: true },
        _ => false,
    };

    public static float Time => CurrentMediaClip switch
    {
        SoundClip => MainAudio.Time,
        VideoClip => (float)(CurrentVideoPlayer?.Time ?? 0),
        _ => 0,
    };

    /// <summary>The length in seconds of either kind of clip.</summary>
    public static float LengthOf(object? clip) => (clip as SoundClip)?.Length ?? (float)((clip as VideoClip)?.Length ?? 0);

    /// <summary>Plays a video on <paramref name="placementImage"/>, or over the whole screen without one.</summary>
    public static void Play(
        VideoClip? videoClip,
        Image? placementImage = null,
        VideoPlayer? specifiedPlayer = null,
        MediaAudioSettings? audioSettings = null,
        MediaVideoSettings? videoSettings = null,
        bool showStandardControls = true,
        bool autoHide = true)
    {
        if (!IsReadyFor(videoClip, "No video clip provided"))
            return;

        // Looked up even when specifiedPlayer is given, because the first lookup also applies the
        // video settings that the code below relies on.
        var mainPlayer = FindMainVideoPlayer();
        // A clip that is already current keeps its player and texture, so a paused video resumes
        // without loading, and the player and settings arguments go unused.
        if (videoClip != CurrentMediaClip)
            TakeVideo(videoClip, specifiedPlayer ?? mainPlayer, audioSettings, videoSettings);

        // Not null here: while a video is the current clip a player is held, since TakeVideo sets
        // both and Stop clears the clip before it releases the player.
        var player = CurrentVideoPlayer!;
        // Clears what an earlier Play of this clip subscribed, so handlers do not pile up and an
        // earlier autoHide does not carry over to this call.
        Unsubscribe(player);
        player.Ended += OnLoopPointReached;
        if (autoHide)
            videoLoopPointReached += HideFullScreen;

        if (placementImage is null)
            SetFullScreenVisibility(true, showStandardControls);
        var image = placementImage ?? FullScreenImage;
        (image.Sprite, image.Fit) = (TempRenderTexture, _aspectMode);

        if (player.IsPrepared)
        {
            PlayVideoPlayer(player);
            return;
        }

        player.Prepared += PlayVideoPlayer;
        player.Prepare();
    }

    public static void Play(SoundClip? audioClip, MediaAudioSettings? audioSettings = null)
    {
        if (!IsReadyFor(audioClip, "No audio clip provided"))
            return;

        if (audioClip != CurrentMediaClip)
        {
            ApplyAudioSettings(audioSettings ?? CurrentSettings.audioSettings);
            // Has to come before CurrentMediaClip changes, since Stop ignores a clip that is not
            // current; if the old clip is a video, this also releases its player and hides the
            // full screen.
            Stop(CurrentMediaClip);
            CurrentMediaClip = MainAudio.Clip = audioClip;
            clipChanged?.Invoke(audioClip);
        }

        MainAudio.Play();
        GlobalMusicPlayer.Instance?.GlobalPause();
        mediaPlayed?.Invoke(audioClip);
    }

    /// <summary>
    /// The clip stays current, so a later Play of it skips loading; for a video that was still
    /// being prepared, that Play subscribes to Prepared again.
    /// </summary>
    public static void Pause(object? clip)
    {
        if (!IsCurrent(clip))
            return;

        // A video that is still being prepared must not start behind the caller's back.
        CurrentVideoPlayer?.Prepared -= PlayVideoPlayer;
        CurrentVideoPlayer?.Pause();
        MainAudio.Pause();
    }

    public static void Stop(object? clip)
    {
        if (!IsCurrent(clip))
            return;

        // Cleared before the release and the signal, so handlers of SIGVideoStopped already find
        // no current clip. A sound returns below without raising that signal.
        CurrentMediaClip = MainAudio.Clip = null;
        if (clip is not VideoClip)
            return;

        ReleaseVideoPlayer();
        SetFullScreenVisibility(false);
        SIGVideoStopped?.Invoke(clip);
    }

    public static void Seek(object? clip, float seekTime)
    {
        if (!IsCurrent(clip))
            return;

        // Only a time past the end goes through MediaTime.Within: in a 30-second clip, 12 is used
        // as it stands, while 35 is passed on together with the length 30.
        var time = seekTime > LengthOf(clip) ? MediaTime.Within(seekTime, LengthOf(clip)) : seekTime;
        if (clip is SoundClip)
            MainAudio.Time = time;
        else
            CurrentVideoPlayer?.Time = time;
    }

    public static void Mute(object? clip, bool mute)
    {
        if (!IsCurrent(clip))
            return;

        MainAudio.Mute = mute;
        CurrentVideoPlayer?.Mute = mute;
    }

    /// <summary>Forgets the current clip without stopping it, so that the next play starts afresh.</summary>
    public static void ResetClip() => CurrentMediaClip = null;

    private static bool IsCurrent([NotNullWhen(true)] object? clip) =>
        clip is not null && clip == CurrentMediaClip;

    /// <summary>
    /// Sets up before it checks the clip, so the sources exist whenever it returns true. A rebuild
    /// also clears CurrentMediaClip, which makes the caller treat its clip as new and load it.
    /// </summary>
    private static bool IsReadyFor([NotNullWhen(true)] object? clip, string error)
    {
        if (!Initialized)
            DoSetup();
        if (clip is null)
            Debug.LogError(error);
        return clip is not null;
    }

    private static void TakeVideo(VideoClip clip, VideoPlayer player, MediaAudioSettings? audio, MediaVideoSettings? video)
    {
        var size = Vector2.Round(Stage.Column.Size * Stage.PixelsPerUnit) * MediaResolutionMultiplier;
        ApplyAudioSettings(audio ?? CurrentSettings.audioSettings);
        ApplyVideoSettings(video ?? CurrentSettings.videoSettings);
        Stop(CurrentMediaClip);
        // Needed besides Stop: after ResetClip there is no current clip for Stop to act on, yet
        // the old player, its handlers and its texture are still held. If Stop has already
        // released them, this returns at once.
        ReleaseVideoPlayer();

        // Captions are set up only on the global player, and only if it has a displayer among its
        // children; a player passed in by the caller is left alone.
        if (player == MainVideoPlayer && player.Node.GetInChildren<SingleLineSubtitleDisplayer>() is { } subtitles)
        {
            subtitles.ClearMediaWithSubs();
            subtitles.SetUpPlayer(player);
            subtitles.SetMediaWithSubs(MediaWithSubs.Find(clip.Name));
        }

        // Rounded again because the multiplier can bring back fractions: 1001 pixels at 0.5 give
        // 500.5, which MathF.Round takes to the even number, 500.
        player.Texture = TempRenderTexture = new Texture((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        (player.Clip, player.Volume, player.Mute) = (clip, MainAudio.Volume, MainAudio.Mute);
        (CurrentVideoPlayer, CurrentMediaClip) = (player, clip);
        // Raised only after the clip and player are stored, because handlers such as MediaSlider's
        // read CurrentMediaClip instead of their argument.
        clipChanged?.Invoke(clip);
    }

    private static void ReleaseVideoPlayer()
    {
        if (CurrentVideoPlayer is not { } player)
            return;

        Unsubscribe(player);
        player.Stop();
        // A player supplied by the caller is stopped but keeps its clip; only the global one is
        // emptied.
        if (player == MainVideoPlayer)
            player.Clip = null;
        TempRenderTexture?.Dispose();
        (CurrentVideoPlayer, TempRenderTexture) = (null, null);
    }

    /// <summary>
    /// Removing a handler that is not subscribed has no effect, so this can be called in any state.
    /// </summary>
    private static void Unsubscribe(VideoPlayer player)
    {
        player.Ended -= OnLoopPointReached;
        player.Prepared -= PlayVideoPlayer;
        videoLoopPointReached -= HideFullScreen;
    }

    private static void PlayVideoPlayer(VideoPlayer player)
    {
        // Subscribed for one preparation only; when Play calls this directly for a prepared
        // player, the removal does nothing.
        player.Prepared -= PlayVideoPlayer;
        player.Play();
        GlobalMusicPlayer.Instance?.GlobalPause();
        mediaPlayed?.Invoke(player.Clip!);
    }

    private static void OnLoopPointReached(VideoPlayer player)
    {
        // One Play reports at most one end, even if the player loops. The clip is not cleared
        // here, so playing it again reuses the player.
        player.Ended -= OnLoopPointReached;
        videoLoopPointReached?.Invoke(player.Clip!);
    }
}
