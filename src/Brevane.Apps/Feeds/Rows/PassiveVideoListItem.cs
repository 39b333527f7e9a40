/*
 * Plays a post's video inside its row. Injecting a different post pauses the row, loads the new
 * media and sets up the still; from then on OnLateUpdate decides whether to play or pause. The
 * subtitle displayer handed in from outside carries the audio source and the video player, so
 * muting and the output texture go through it, and without one OnLateUpdate does nothing. _started
 * records that this row asked for playback, which the shared player alone cannot tell.
 */
namespace Brevane.Apps.Feeds.Rows;

/// <summary>The row of a post with a video, which plays through the screen's shared player while it is in view.</summary>
public class PassiveVideoListItem : PassiveListItem, IVideoRow
{
    private const int TextureSideWithoutThumbnail = 256;

    private readonly ImageElement _still = new();
    private readonly FirstFrame _firstFrame = new();
    private readonly Image _videoImage = Picture();
    private readonly ListItemMediaPlayer _listItemMediaPlayer = ListItemMediaPlayer.VideoTemplate.Build();
    private Node _muteButton = null!;
    private Node _unmuteButton = null!;
    private ExpandedVideoPlayer? _expandedVideoPlayer;
    private Func<bool>? _conditionToStopVideo;
    private Texture? _videoRenderTexture;
    private MediaWithSubs? _media;
    private bool _started;

    public bool IsPlaying => _started && _listItemMediaPlayer.IsPlaying();

    private SubtitleDisplayer? Shared => _listItemMediaPlayer.SubtitleDisplayer;

    public override Node BuildAttachment()
    {
        // The row starts its video again whenever it stops, so a pause button would do nothing.
        _listItemMediaPlayer.ButtonIcon!.Node.Parent!.SetActive(false);
        return _still.Build(backdrop: Panel(Colour.Black)).Named("Video").With(_firstFrame, _firstFrame.Player)
            .Holding(
                _videoImage,
                _listItemMediaPlayer,
                _muteButton = SoundButton(Icons.Sound, "FEED_MUTE"),
                _unmuteButton = SoundButton(Icons.Muted, "FEED_UNMUTE").Inactive())
            .Tappable(EnlargeMedia).Do(button => button.Transition = Transition.None);

        Node SoundButton(Sprite icon, string key) =>
            MediaButtons.Create(icon, key, ToggleMute, Palette.Scrim).At(Alignment.TopRight, -Space.S, -Space.S);
    }

    public void SetSubtitleDisplayer(SubtitleDisplayer? displayer) => _listItemMediaPlayer.SubtitleDisplayer = displayer;

    public void SetExpandedVideoPlayer(ExpandedVideoPlayer? player) => _expandedVideoPlayer = player;

    public void SetVideoPauseCondition(Func<bool>? condition) => _conditionToStopVideo = condition;

    public void Play()
    {
        _started = true;
        _listItemMediaPlayer.PlayMedia();
    }

    public void Pause()
    {
        // IsPlaying reads _started, so the flag is cleared last; cleared first, the test would
        // fail and the media would play on. A row that did not start the playback leaves it alone.
        if (IsPlaying)
            _listItemMediaPlayer.PauseMedia();
        _started = false;
    }

    /// <summary>
    /// Changes the displayer's audio source, not a setting of this row, so the choice outlasts the
    /// post. The two buttons are switched later, by OnLateUpdate.
    /// </summary>
    public void ToggleMute() => Shared?.AudioSource.Mute ^= true;

    public void EnlargeMedia()
    {
        if (_media is not null)
        {
            // Leaves _started set. While the enlarged player reports that it is playing,
            // OnLateUpdate pauses the row, and it starts the row again afterwards if nothing else
            // holds it back.
            Shared?.PauseMedia();
            _expandedVideoPlayer?.Open(_media);
        }

        // The video covers most of the post, so a tap on it counts for the post's clues too.
        OnPressed();
    }

    public void SetNewVideoTextureRenderer(ListItemMediaPlayer mediaPlayer)
    {
        var size = _media?.VideoThumbnail?.Size ?? new Vector2(TextureSideWithoutThumbnail);
        // The texture is created on the first call, at the thumbnail's size or 256 by 256 without
        // one, and reused until OnDestroyed disposes it. The sprite is assigned on each call
        // because ConnectChatMessage clears it.
        _videoImage.Sprite = _videoRenderTexture ??= new Texture((int)size.X, (int)size.Y);
        Shared?.VideoPlayer.Texture = _videoRenderTexture;
    }

    protected override void InjectPost(Post post)
    {
        base.InjectPost(post);
        // Injecting the post that the media player already holds skips the reload, so a running
        // video is not interrupted.
        if (post != _listItemMediaPlayer.Post)
            ConnectChatMessage(post);
    }

    protected override void OnActiveTrue() => _listItemMediaPlayer.Enabled = true;

    protected override void OnActiveFalse() => _listItemMediaPlayer.Enabled = false;

    protected override void OnLateUpdate()
    {
        if (Shared is not { } shared)
            return;

        _muteButton.SetActive(!shared.AudioSource.Mute);
        _unmuteButton.SetActive(shared.AudioSource.Mute);
        // Any one of the three conditions pauses the row. Playing also waits until the shared
        // displayer is idle, so this row does not cut into a video that is already running there.
        if (!IsActive || _expandedVideoPlayer is { Playing: true } || _conditionToStopVideo?.Invoke() == true)
            Pause();
        else if (_media is not null && !shared.IsPlaying())
            Play();
    }

    protected override void OnDestroyed() => _videoRenderTexture?.Dispose();

    private void ConnectChatMessage(Post post)
    {
        // Pausing comes first, while the media player still holds the previous post's media.
        Pause();
        _videoImage.Sprite = null;
        _listItemMediaPlayer.SetMediaSubAsset(post);
        _listItemMediaPlayer.SetPassiveVideoListItem(this);
        _listItemMediaPlayer.LoadMediaWithSubs(out var media);
        // Media counts only with both a clip and a named attachment. Otherwise _media is null,
        // which hides the still with everything in it and keeps OnLateUpdate from starting
        // playback.
        _media = media is { videoClip: not null } && post.Attachment is not "" ? media : null;
        _videoImage.Fit = _media?.InlineFit ?? ImageFit.Cover;
        _still.SetFit(_videoImage.Fit);
        _still.Node.SetActive(_media is not null);
        // Without a still of its own, the video stands still on its first picture until it plays.
        _firstFrame.Take(_media is { VideoThumbnail: null } ? _media.Video : null);
        _still.ShowImage(_media?.VideoThumbnail ?? (_media is null ? null : _firstFrame.Texture));
        // Width over height, so 1920 by 1080 gives about 1.78; the cast comes before the division
        // to keep the fraction.
        if (_media?.videoClip is { } clip)
            _still.SetShape((float)clip.Width / clip.Height);
    }
}

/// <summary>The row of a post with an animation, which plays as a video does.</summary>
public sealed class PassiveGifListItem : PassiveVideoListItem;
