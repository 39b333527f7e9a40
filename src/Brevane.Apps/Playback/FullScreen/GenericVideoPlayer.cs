namespace Brevane.Apps.Playback.FullScreen;

/// <summary>The base of the full-screen players: one clip with its subtitles, between two fades, over paused music.</summary>
public class GenericVideoPlayer : Component
{
    private const float FadeSeconds = 0.3f;
    private const string NoClipWarning = "Trying to set video clip but clip is null";

    private UiScreenView _screenView = null!;
    private bool _readyToPlay;
    private bool _hiding;
    private Action? _hideCallback;
    private bool _sendEventOnHideStart;

    /// <summary>True from <see cref="Show"/> until the hide starts.</summary>
    public bool Playing { get; private set; }

    public VideoPlayer Player => Picture.Player;

    /// <summary>Runs once, when the player has faded in and hides what is under it; dropped when it hides before that.</summary>
    public Action? OnCovering { get; set; }

    protected VideoPicture Picture { get; private set; } = null!;
    protected SingleLineSubtitleDisplayer Subtitles { get; private set; } = null!;

    public void SetClip(VideoClip? clip)
    {
        FinishHiding();
        if (clip is null)
            Debug.LogWarning(NoClipWarning);
        else
            Picture.SetClip(clip);
    }

    public void SetMediaWithSubs(MediaWithSubs? media)
    {
        if (media is null)
            Debug.LogWarning(NoClipWarning);
        Subtitles.SetMediaWithSubs(media);
    }

    /// <param name="sendEventOnHideStart">Whether the callback runs as the fade-out starts, or once it has finished.</param>
    public virtual void Show(Action? hideCallback, bool sendEventOnHideStart)
    {
        if (Playing || Player.Clip is null)
        {
            Debug.LogWarning("Trying to show expanded video but clip is null");
            OnCovering = null;
            return;
        }

        (_hideCallback, _sendEventOnHideStart, Playing, _hiding) = (hideCallback, sendEventOnHideStart, true, false);
        _screenView.Node.SetActive(true);
        _screenView.DoShow(FadeSeconds, OnFadedIn);
        Player.Prepare();
        SubscribeEvents();
    }

    public virtual void Play()
    {
        Player.Play();
        GlobalMusicPlayer.Instance?.GlobalPause();
    }

    public virtual void Pause() => Player.Pause();

    public virtual void Stop()
    {
        Player.Stop();
        VideoEnded(Player);
    }

    public virtual void Replay()
    {
        Player.Time = 0;
        Play();
    }

    // Those who are told may end the episode or start another video, so they are told last.
    public virtual void Hide()
    {
        if (!Playing)
            return;

        StartHiding();
        NotifyGameManager();
        if (_sendEventOnHideStart && !Playing)
            SendHideEvent();
    }

    public void Cleanup() => Picture.Release();

    public void SendHideEvent()
    {
        var callback = _hideCallback;
        _hideCallback = null;
        callback?.Invoke();
    }

    /// <summary>Has the frame at the current time drawn, and leaves the video paused.</summary>
    public void UpdateCurrentFrame()
    {
        Player.Play();
        Player.Pause();
    }

    public void NotifyGameManager()
    {
        if (Player.Clip is { } clip)
            GameManager.Instance?.OnVideoFinished(clip.Name);
    }

    /// <summary>The view: the picture on black, in that room, its subtitles that far above the lower edge, and the controls
    /// on top.</summary>
    protected Node BuildView(float subtitleLift, Insets pictureRoom, params ReadOnlySpan<Node?> controls) =>
        (_screenView = UiScreenView.Hidden()).Named("View").Inactive().With(new PaletteScope(Palette.Dark)).Backed(Colour.Black)
            .Holding(Picture = VideoPicture.Template.Build().Fill(pictureRoom), Subtitles = SingleLineSubtitleDisplayer.FullScreen(subtitleLift))
            .Holding(controls);

    protected virtual void HideComplete()
    {
        Cleanup();
        GlobalMusicPlayer.Instance?.GlobalResume();
        _screenView.Node.SetActive(false);
        SendHideEvent();
    }

    protected virtual void VideoPrepared(VideoPlayer player)
    {
        if (player.IsPlaying)
            return;

        Picture.Fit();
        Subtitles.SetUpPlayer(player);
        if (_readyToPlay)
            StartVideo();
        else
            UpdateCurrentFrame();
    }

    protected virtual void StartVideo() => Play();

    protected virtual void VideoEnded(VideoPlayer player) { }

    protected virtual void SubscribeEvents()
    {
        Player.Prepared += VideoPrepared;
        Player.Ended += VideoEnded;
    }

    protected virtual void UnsubscribeEvents()
    {
        Player.Prepared -= VideoPrepared;
        Player.Ended -= VideoEnded;
    }

    /// <summary>Cuts a fade-out short, so that its end cannot take away the next clip.</summary>
    protected void FinishHiding()
    {
        if (!_hiding)
            return;

        _hiding = false;
        _screenView.DoQuickHide();
        HideComplete();
    }

    // Its screen or scene went from under it: the back key and the music are given back, but nobody waits for the end.
    protected override void OnDisabled()
    {
        if (Playing)
        {
            _hideCallback = null;
            StartHiding();
        }

        FinishHiding();
    }

    private void StartHiding()
    {
        (Playing, _hiding, OnCovering) = (false, true, null);
        UnsubscribeEvents();
        _screenView.DoHide(FadeSeconds, FinishHiding);
        Subtitles.ClearMediaWithSubs();
        Subtitles.DisableSubtitles();
    }

    private void OnFadedIn()
    {
        var covering = OnCovering;
        OnCovering = null;
        covering?.Invoke();

        var startedEarly = _readyToPlay;
        _readyToPlay = true;
        if (!startedEarly && Player is { IsPrepared: true, IsPlaying: false })
            StartVideo();
    }
}
