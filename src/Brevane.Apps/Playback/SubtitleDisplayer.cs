/*
 * Plays one asset at a time, as sound or video, and tells its listeners about lines, state changes
 * and the end. SetMediaSubAsset swaps the asset and the owner, then Init loads the clip and brings
 * position and play state in line with the owner's record. During playback each tick moves the
 * slider, which saves the position and refreshes the subtitle line, and then unlocks clues and
 * checks for the end. The slider and text box hold state that this logic reads, so they exist even
 * where they are not shown.
 */
namespace Brevane.Apps.Playback;

/// <summary>The inline player that a screen's rows share: it plays an asset, announces its lines and finds its end.</summary>
public sealed class SubtitleDisplayer : MediaPlayerBase
{
    /// <summary>Shows nothing of its own; rows mirror it.</summary>
    public static readonly Template<SubtitleDisplayer> Template = new(displayer => displayer.Build(showsPicture: false));

    /// <summary>Plays each asset as soon as it gets it, and shows a video over its own rectangle.</summary>
    public static readonly Template<SubtitleDisplayer> CallTemplate = new(displayer =>
        displayer.Build(showsPicture: true).Do(_ => displayer.PlayAutomatically = true));

    public Action<SubtitleDisplayer, string>? sigSubtitleAdded;
    public Action<SubtitleDisplayer>? sigClipOver;
    public Action? sigMediaAssetChanged;
    public Action<bool>? sigPlayChanged;

    private VideoPicture? _picture;
    /// <summary>
    /// Keeps ReachedEnd from acting twice for one ending. CheckIfAtEnd clears it once the position
    /// is off the end again.
    /// </summary>
    private bool _endReached;
    /// <summary>
    /// What was last asked for, as against IsPlaying, which asks the source. The two differ when a
    /// recording stalls or a clip runs out.
    /// </summary>
    private PlayState _playState = PlayState.NotPLaying;

    private enum PlayState { Playing, NotPLaying }

    public SoundSource AudioSource { get; private set; } = new();
    public VideoPlayer VideoPlayer { get; private set; } = null!;
    public MediaWithSubs? MediaWithSubs { get; private set; }
    public bool PlayAutomatically { get; set; }
    public bool ResetToStartAtEnd { get; set; } = true;
    public float SubtitleTextOriginalSize { get; private set; } = 25.4f;
    public float SubtitleTextLandscapeSize => 2 * SubtitleTextOriginalSize;
    public float MediaPlaybackTime => GetMediaPlaybackTime();

    /// <summary>
    /// Null while no clip is loaded, which PlayMedia takes as nothing to play. A sound's length
    /// goes before a video's.
    /// </summary>
    private float? LoadedLength => AudioSource.Clip?.Length ?? (float?)VideoPlayer.Clip?.Length;

    public void SetAudioSource(SoundSource source) => AudioSource = source;

    public void SetVideoPlayer(VideoPlayer player) =>
        (VideoPlayer, _picture) = (player, player.Node.GetInParents<VideoPicture>());

    /// <summary>Takes an asset and its owner. No asset and an empty path empty the displayer.</summary>
    public void SetMediaSubAsset(
        MediaWithSubs? mediaWithSubs,
        string path,
        ChatMessage? chatMessage = null,
        PhotoThumbnail? thumbnail = null,
        DisplayableAppItem? post = null)
    {
        // The same asset again keeps its clip and raises no signal; just the owner and Init's
        // alignment follow.
        if (mediaWithSubs != MediaWithSubs)
        {
            // Pausing comes before the owner changes, so that the former owner's record is the one
            // marked as not playing.
            if (_playState == PlayState.Playing)
                PauseMedia();
            ClearVideo();
            ClearAudio();
            (MediaWithSubs, MediaFilePath) = (mediaWithSubs, path);
            // Listeners already find the new asset and path here, but the clips are still empty
            // and the owner is the former one until the lines below have run.
            sigMediaAssetChanged?.Invoke();
        }

        (ChatMessage, Thumbnail, Post) = (chatMessage ?? ChatMessage, thumbnail ?? Thumbnail, post ?? Post);
        // An owner argument left null has kept the owner held before, so Init may still find a
        // record.
        Init();
    }

    public override bool HasComponentsForInit() => Slider is not null;

    public override bool Init()
    {
        if (Record is not { } record || !HasComponentsForInit() || MediaWithSubs is not { Length: > 0 } media)
            return false;

        AudioSource.Clip = media.clip;
        SetVideoClip(media.Video);
        record.SliderLength = media.Length;
        SetSliderMaxMin(media.Length, 0);
        // A record saved at the very end still gives a playable position: 80 in an 80-second clip
        // becomes 79.9.
        SetMediaPlaybackTime(MediaTime.Within(record.Position, media.Length));
        // The record decides: the sources are started or paused only where they disagree with it,
        // unless assets play automatically.
        if (PlayAutomatically || (record.Playing && !IsPlaying()))
            PlayMedia();
        else if (!record.Playing && IsPlaying())
            PauseMedia();

        SubtitlePanel?.SetActive(record.SubsShowing);
        return true;
    }

    public override void Reset()
    {
        ClearAudio();
        ClearVideo();
        ScaleSubtitleText(false);
    }

    public void ClearAudio() => AudioSource.Clip = null;

    public void ClearVideo() => SetVideoClip(null);

    public void ScaleSubtitleText(bool makeBigger) =>
        TextBox?.LabelTMP.FontSize = makeBigger ? SubtitleTextLandscapeSize : SubtitleTextOriginalSize;

    public override bool IsPlaying() => AudioSource.Clip is null ? VideoPlayer.IsPlaying : AudioSource.IsPlaying;

    public override void PlayMedia()
    {
        if (LoadedLength is null)
            return;

        // Playing from the end first goes through ReachedEnd, which rewinds to 0 if
        // ResetToStartAtEnd is set.
        if (Slider is not null && IsAtEnd(Slider.Value))
            ReachedEnd();
        AudioSource.Play();
        VideoPlayer.Play();
        _playState = PlayState.Playing;
        // Raised after the sources have started, because the rows answer by asking IsPlaying.
        sigPlayChanged?.Invoke(true);
        GlobalMusicPlayer.Instance?.GlobalPause();
        base.PlayMedia();
    }

    public override void PauseMedia()
    {
        AudioSource.Pause();
        VideoPlayer.Pause();
        _playState = PlayState.NotPLaying;
        sigPlayChanged?.Invoke(false);
        GlobalMusicPlayer.Instance?.GlobalResume();
        base.PauseMedia();
    }

    public override float GetMediaPlaybackTime() => MediaWithSubs?.clip is null ? (float)VideoPlayer.Time : AudioSource.Time;

    public override void SetMediaPlaybackTime(float time)
    {
        AudioSource.Time = time;
        VideoPlayer.Time = time;
        Record?.Position = time;
        // The base call skips this class's override, so that setting the time does not announce a
        // line; SetMediaPlaybackToValue does that itself.
        base.SetSliderValue(time);
    }

    public override void SetMediaPlaybackToValue(float value)
    {
        if (MediaWithSubs is null)
            return;

        // A seek to 80 in an 80-second clip lands on 79.9. IsAtEnd wants more than 79.9, so the
        // last moment still plays and the clip ends in the usual way.
        value = LoadedLength is { } length ? MediaTime.Within(value, length) : value;
        SetMediaPlaybackTime(value);
        UpdateTimeLabel(value);
        RefreshSubtitleMarkup(value);
    }

    public override void OnSliderChanged(float value)
    {
        base.OnSliderChanged(value);
        SetMediaPlaybackToValue(value);
    }

    // The position is kept here as well as by the row, because a call has no row and a chat's may have scrolled away.
    public override void SetSliderValue(float value)
    {
        base.SetSliderValue(value);
        Record?.Position = value;
        RefreshSubtitleMarkup(value);
    }

    public string GetCurrentSub(float time) => MediaWithSubs?.LineAt(time)?.ShownText ?? "";

    /// <summary>Shows and announces the line at that time, unless it is the one shown last.</summary>
    public void RefreshSubtitleMarkup(float value)
    {
        var text = GetCurrentSub(value);
        // The record remembers the last line, so a line is announced once and not in each tick. An
        // empty text, as before the first line, clears the box without a signal.
        if (MediaWithSubs is null || TextBox is null || Record is not { } record || record.LastSubShown == text)
            return;

        TextBox.SetText(text);
        record.LastSubShown = text;
        if (text is not "")
            sigSubtitleAdded?.Invoke(this, text);
    }

    /// <summary>Whether the clip is over. Short of that, a recording that has stalled is started again.</summary>
    public bool CheckIfAtEnd(float value)
    {
        if (IsAtEnd(value))
            return true;

        // Asked to play, with a clip loaded and no end in sight, yet silent: the recording has
        // stalled, and resumes from the slider's position.
        if (!_endReached && _playState == PlayState.Playing && AudioSource is { Clip: not null, IsPlaying: false })
        {
            AudioSource.Play();
            AudioSource.Time = value;
        }

        _endReached = false;
        return false;
    }

    public void ReachedEnd()
    {
        if (_endReached)
            return;

        _endReached = true;
        if (ResetToStartAtEnd)
        {
            SetMediaPlaybackTime(0);
            PauseMedia();
            // Emptied so that the clip's first line counts as new when it is played again.
            ChatMessage?.AttachPlayerData.LastSubShown = "";
        }

        sigClipOver?.Invoke(this);
    }

    protected override void OnCreated()
    {
        // Read before the base call, which runs Reset and with it sets the font to this size.
        SubtitleTextOriginalSize = TextBox?.LabelTMP.FontSize ?? SubtitleTextOriginalSize;
        base.OnCreated();
    }

    // The sources stop with the screen. The music has to come back, and the next call must not open on this one's clip.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (_playState == PlayState.Playing)
            PauseMedia();
        // The owner stays, as null arguments do not replace it; only the asset and its clips go.
        if (PlayAutomatically)
            SetMediaSubAsset(null, "");
    }

    protected override void OnTick(float deltaTime)
    {
        base.OnTick(deltaTime);
        VideoPlayer.Mute = AudioSource.Mute;
        if (MediaWithSubs is null || Slider is null)
            return;

        // Before the end is handled, as that rewinds the position past a clue in the clip's last second.
        UnlockTimedClues();
        if (!CheckIfAtEnd(Slider.Value))
            return;

        // ReachedEnd pauses only when it also rewinds. Without this, a clip left standing at its
        // end would still count as playing and hold back the music.
        if (_playState == PlayState.Playing)
            PauseMedia();
        ReachedEnd();
    }

    /// <summary>
    /// Either source may report its end, or the position may lie within the margin: with 80 seconds
    /// loaded, 79.95 is the end and 79.9 is not yet.
    /// </summary>
    private bool IsAtEnd(float value) =>
        AudioSource.ReachedEnd || VideoPlayer.ReachedEnd
        || (LoadedLength is { } length && value > MediaTime.Within(length, length));

    private void SetVideoClip(VideoClip? clip)
    {
        _picture?.SetClip(clip);
        VideoPlayer.Clip = clip;
    }

    private Node Build(bool showsPicture)
    {
        var picture = VideoPicture.Template.Build();
        // Only the image is switched off; the picture is built regardless, because it carries the
        // video player.
        picture.Image.Enabled = showsPicture;
        SetVideoPlayer(picture.Player);
        return new Node().With(AudioSource).Holding(
            picture,
            new Node("Controls").Inactive().Holding(Controls.Slider = new Slider(), Controls.TextBox = Markup(Font.Small)));
    }
}
