namespace Brevane.Apps.Interrogations;

/// <summary>
/// An interrogation's picture: idles between statements, cuts behind a glitch, and stops after the last. Every clip starts
/// in the pose of the idle loop, so the idle loop's still stands in from the moment the screen opens until the decoder's
/// first picture has come.
/// </summary>
public sealed class VideoFeed : Component, IVideoFeed
{
    private const float ShortestGlitch = 0.1f;
    private const float LongestGlitch = 1;

    // How long the picture is kept ready after its screen has gone, for a player who steps out and comes straight back.
    private const float HeldSeconds = 60;

    public static readonly Template<VideoFeed> Template = new(feed =>
        new Node().With(feed._videoPlayer).Holding(feed._still, feed._videoImage, feed._clipChangeEffect));

    private readonly VideoPlayer _videoPlayer = new() { HoldsWhileInactive = true };
    private readonly EasyTimer _changeClipTimer = new(LongestGlitch);
    private readonly EasyTimer _releaseTimer = new(HeldSeconds);
    private readonly Image _still = Picture();
    private readonly Image _videoImage = Picture();
    private readonly Node _clipChangeEffect = new FeedGlitch();

    // The set whose clip the player holds, paused while the screen is away.
    private InterrogationClip? _heldSet;

    public VideoFeedState? FeedState { get; private set; }

    /// <summary>Takes over a chat's state and goes on from where it stands.</summary>
    public void SetFeedState(VideoFeedState? state)
    {
        StopPlaying();
        _videoPlayer.Texture.Clear();
        FeedState = state;
        Resume();
    }

    /// <summary>A statement cuts in at once, whereas an idle set lets the statement under way finish.</summary>
    public void PlayClip(InterrogationClip clip) =>
        Debug.Guard(() => Request(FeedState ?? throw new InvalidOperationException("The feed has no state."), clip));

    /// <summary>Shuts the feed down for good.</summary>
    public void InterrogationComplete()
    {
        StopPlaying();
        FeedState?.CurrentClip = FeedState.NextClip = FeedState.LastIdleClip = null;
        _videoPlayer.Texture.Clear();
        _still.Sprite = null;
        _clipChangeEffect.SetActive(false);
    }

    public void SetCurrentClip(InterrogationClip? clip) => FeedState?.CurrentClip = clip;

    public void SetNextClip(InterrogationClip? clip) => FeedState?.NextClip = clip;

    public void SetLastIdleClip(InterrogationClip? clip) => FeedState?.LastIdleClip = clip;

    protected override void OnCreated()
    {
        _videoImage.Sprite = _videoPlayer.Texture;
        _changeClipTimer.sigFinished += OnChangeTimerFinished;
        _releaseTimer.sigFinished += () =>
        {
            if (!IsActiveAndEnabled) StopPlaying();
        };
        _videoPlayer.Ended += OnLoopPointReached;
        _videoPlayer.Prepared += _ => _still.Sprite = null;
    }

    // The player only pauses while the screen is away, so that coming back goes on with the clip that it left, without
    // waiting for a new decoder's first picture. It is let go after a while, and then the clip starts again.
    protected override void OnEnabled()
    {
        _releaseTimer.Cancel();
        Resume();
    }

    protected override void OnDisabled()
    {
        _changeClipTimer.Cancel();
        _videoPlayer.Prepared -= OnPrepareVideoCompleted;
        if (_heldSet is not null) _releaseTimer.Start();
    }

    protected override void OnPause(bool paused)
    {
        if (paused) StopPlaying();
        else if (IsActiveAndEnabled) Resume();
    }

    protected override void OnDestroyed()
    {
        _changeClipTimer.Dispose();
        _releaseTimer.Dispose();
        _videoPlayer.Texture.Dispose();
    }

    private void Request(VideoFeedState state, InterrogationClip clip)
    {
        if (clip.idleClip) state.LastIdleClip = clip;
        if (state.CurrentClip is not { } current)
        {
            state.CurrentClip = clip;
            PlayVideoPlayer();
            return;
        }

        state.NextClip = clip;
        if (!clip.idleClip || current.idleClip) SwitchClip();
    }

    private void Resume()
    {
        if (FeedState is not { } state) return;
        if (state.InterComplete)
        {
            InterrogationComplete();
            return;
        }

        if (state.CurrentClip is null) (state.CurrentClip, state.NextClip) = (state.NextClip ?? state.LastIdleClip, null);
        state.NextClip ??= state.LastIdleClip;
        if (_heldSet is not null && _heldSet == state.CurrentClip && !_videoPlayer.ReachedEnd)
        {
            _clipChangeEffect.SetActive(false);
            _videoPlayer.Play();
            return;
        }

        PlayVideoPlayer();
    }

    private void PlayVideoPlayer()
    {
        _clipChangeEffect.SetActive(false);
        if (FeedState is not { CurrentClip: { videoClip.Length: > 0 } set } state) return;
        if (set.idleClip) state.LastIdleClip = set;
        _videoPlayer.Stop();
        _videoPlayer.Loop = set.idleClip;
        _videoPlayer.Clip = ResourceManager.Current.InPlayersLanguage(set.videoClip[Rng.Range(0, set.videoClip.Length)]);
        _videoPlayer.Play();
        _heldSet = set;
        _still.Sprite = _videoPlayer.Texture.HasPixels ? null : Still(state.LastIdleClip ?? set);
    }

    // A clip's still is its first picture, named after the clip; a copy in the player's language is found as for the clip.
    private static Sprite? Still(InterrogationClip? set) => set?.videoClip is [var first, ..]
        ? ResourceManager.Current.GetOptionalAsset<Sprite>(ResourceManager.PlainName(first.Name) + "_thumbnail")
        : null;

    private void StopPlaying()
    {
        _changeClipTimer.Cancel();
        _releaseTimer.Cancel();
        _videoPlayer.Prepared -= OnPrepareVideoCompleted;
        _videoPlayer.Stop();
        _heldSet = null;
    }

    private void SwitchClip()
    {
        if (FeedState?.NextClip is null) return;
        _clipChangeEffect.SetActive(true);
        _changeClipTimer.Duration = Rng.Range(ShortestGlitch, LongestGlitch);
        _changeClipTimer.Start();
    }

    private void OnChangeTimerFinished()
    {
        // After a set without variants the player has no clip, and would never report.
        if (_videoPlayer.IsPrepared || _videoPlayer.Clip is null)
        {
            OnPrepareVideoCompleted(_videoPlayer);
            return;
        }

        _videoPlayer.Prepared -= OnPrepareVideoCompleted;
        _videoPlayer.Prepared += OnPrepareVideoCompleted;
        _videoPlayer.Prepare();
    }

    private void OnPrepareVideoCompleted(VideoPlayer player)
    {
        player.Prepared -= OnPrepareVideoCompleted;
        if (FeedState is not { InterComplete: false } state)
        {
            InterrogationComplete();
            return;
        }

        (state.CurrentClip, state.NextClip) = (state.NextClip ?? state.CurrentClip, null);
        PlayVideoPlayer();
    }

    private void OnLoopPointReached(VideoPlayer player)
    {
        if (FeedState is not { } state) return;
        if (state.CurrentClip is { finalClip: true })
        {
            state.InterComplete = true;
            InterrogationComplete();
        }

        state.NextClip ??= state.LastIdleClip;
        SwitchClip();
    }
}
