namespace Brevane.Apps.Cinematics;

/// <summary>Plays one story video over the whole phone, offering to skip it as the other full-screen films do. However it
/// is left, it closes and reports once.</summary>
public sealed class CinematicScreen : AppScreen
{
    // The picture starts below the header, whose status bar and back button stand on black.
    public static readonly Template<CinematicScreen> Template = new(screen =>
        Panel(Colour.Black).With(new PaletteScope(Palette.Dark)).Holding(
            screen._picture = VideoPicture.Template.Build().Fill(VideoPicture.Below(HeaderUI.Height)),
            screen._singleLineSubtitleDisplayer = SingleLineSubtitleDisplayer.FullScreen(lift: 120),
            screen._loadingObject = LoadingScreen.Spinner(Space.XXL, Colour.White).Inactive(),
            (screen._skipButton = DelayedSkipButton.Create(screen.Hide)).Node));

    private VideoPicture _picture = null!;
    private SingleLineSubtitleDisplayer _singleLineSubtitleDisplayer = null!;
    private Node _loadingObject = null!;
    private DelayedSkipButton _skipButton = null!;
    private string _videoFilename = "";
    private Action<string, bool>? _completeCallback;

    public VideoPlayer Player => _picture.Player;

    /// <summary>The callback gets the name, and whether the video was cut short or could not be shown.</summary>
    public void ShowVideo(string filename, Action<string, bool>? videoCompleteCallback)
    {
        if (App?.Vidovevedar is not { } phone)
            return;

        if (string.IsNullOrEmpty(filename))
        {
            videoCompleteCallback?.Invoke("", true);
            return;
        }

        // Whoever waits for a video that this one replaces hears of this one's end.
        FinishHiding();
        _completeCallback = _completeCallback - videoCompleteCallback + videoCompleteCallback;
        _videoFilename = filename;
        if (GameManager.Navigate(phone, App, null))
            LoadVideo();
        else
            VideoComplete(skipped: true);
    }

    public void LoadVideo()
    {
        Player.Stop();
        _picture.SetClip(ResourceManager.Current.GetOptionalAsset<VideoClip>(_videoFilename));
        _singleLineSubtitleDisplayer.ClearMediaWithSubs();
        _singleLineSubtitleDisplayer.SetMediaWithSubs(Player.Clip is null ? null : MediaWithSubs.Find(_videoFilename));
        _singleLineSubtitleDisplayer.SetUpPlayer(Player);
        InitVideoPlayer();
    }

    public void InitVideoPlayer()
    {
        if (Player.Clip is null)
        {
            Debug.LogWarning($"The cinematic {_videoFilename} has no video, and is skipped");
            Hide();
            return;
        }

        _loadingObject.SetActive(true);
        _skipButton.Arm(showSkip: true);
        Player.Prepare();
    }

    public override void Hide()
    {
        // Taken first, because a screen that is still sliding in completes its hide at once.
        var (callback, name, skipped) = (_completeCallback, _videoFilename, !Player.ReachedEnd);
        ForgetCompletion();
        base.Hide();
        callback?.Invoke(name, skipped);
    }

    public void VideoComplete(bool skipped)
    {
        var (callback, name) = (_completeCallback, _videoFilename);
        ForgetCompletion();
        callback?.Invoke(name, skipped);
    }

    /// <summary>For an episode that is being left: nobody is told of the video's end.</summary>
    public void ForgetCompletion() => (_completeCallback, _videoFilename) = (null, "");

    protected override void OnCreated()
    {
        base.OnCreated();
        Player.Prepared += OnPrepared;
        Player.Ended += _ => Hide();
    }

    protected override void OnStartHideScreen(ScreenComponent screen, ScreenTransition transition)
    {
        base.OnStartHideScreen(screen, transition);
        Player.Pause();
        _loadingObject.SetActive(false);
        _skipButton.Arm(showSkip: false);
        GlobalMusicPlayer.Instance?.GlobalResume();
    }

    // The header's back button and other screens hide this one without a call to Hide.
    protected override void OnCompleteHideScreen(ScreenComponent screen, ScreenTransition transition)
    {
        _picture.Release();
        if (App?.Vidovevedar?.ScreenManager is { } stack && !stack.IsScreenActive(this))
            stack.Pop(this);
        VideoComplete(skipped: true);
    }

    private void OnPrepared(VideoPlayer player)
    {
        if (IsHiding)
            return;

        _loadingObject.SetActive(false);
        player.Play();
        GlobalMusicPlayer.Instance?.GlobalPause();
    }
}
