/*
 * LoadClip readies a video by name, Show fades it in, and Play claims the back key. The skip
 * button and the back key both call Stop, which ends in VideoEnded just as the natural end does,
 * and that hides the player. After the fade-out, HideComplete frees the back key and retires the
 * node, by destroying it or switching it off.
 */
namespace Brevane.Apps.Playback.FullScreen;

/// <summary>Plays a trailer or a title sequence by name and closes at its end; the back key or a button skips it.</summary>
public sealed class SkippableVideoPlayer : GenericVideoPlayer, ISkippableVideo
{
    /// <summary>Inactive between videos.</summary>
    public static readonly Template<SkippableVideoPlayer> Template = new(player => player.Build());

    /// <summary>Destroys itself after its video.</summary>
    public static readonly Template<SkippableVideoPlayer> SingleUseTemplate = new(player =>
        player.Build().Do(_ => player.DestroyAfterPlay = true));

    private IEventHandler? _nativeBackButtonHandler;
    private string _clipName = "";

    public DelayedSkipButton SkipButton { get; private set; } = null!;
    public bool DestroyAfterPlay { get; set; }

    private BackKeyClaim BackKey => field ??= new(Stop);

    public void LoadClip(string clipName, bool showSkip, bool fillScreen, IEventHandler? nativeBackButtonHandler)
    {
        // An earlier fade-out is finished first, because its HideComplete would switch the node
        // off again after the next line.
        FinishHiding();
        Node.SetActive(true);
        (_nativeBackButtonHandler, _clipName) = (nativeBackButtonHandler, clipName);
        SetClip(ResourceManager.Current.GetOptionalAsset<VideoClip>(clipName));
        Subtitles.SetMediaWithSubs(Player.Clip is null ? null : MediaWithSubs.Find(clipName));
        SkipButton.Arm(showSkip);
        Picture.Fitter.Mode = fillScreen ? AspectMode.CoverParent : AspectMode.FitInParent;
    }

    void ISkippableVideo.Show() => Show(null, sendEventOnHideStart: false);

    public override void Show(Action? hideCallback, bool sendEventOnHideStart)
    {
        base.Show(hideCallback, sendEventOnHideStart);
        // Playing is still false here only if the base found no clip to show.
        if (Playing)
            return;

        // There is no clip, and whatever waits for its end has to go on.
        SkipButton.Arm(showSkip: false);
        // The node retires before anyone is told, since a listener may load the next clip into
        // this player and switch it on again.
        Retire();
        GameManager.Instance?.OnVideoFinished(_clipName);
        hideCallback?.Invoke();
    }

    public void ShowSkip() => SkipButton.Show();

    public void FadeSkipButton(bool fadeIn) => SkipButton.Fade(fadeIn);

    public override void Play()
    {
        // Claimed when the video starts, not at Show, and kept until the fade-out is over. A press
        // during the fade-out reaches Hide, which returns because Playing is false.
        BackKey.Take(_nativeBackButtonHandler);
        base.Play();
    }

    protected override void VideoEnded(VideoPlayer player)
    {
        FadeSkipButton(false);
        Hide();
    }

    protected override void HideComplete()
    {
        BackKey.Release();
        Retire();
        base.HideComplete();
    }

    private void Retire()
    {
        if (DestroyAfterPlay)
            Node.Destroy();
        else
            Node.SetActive(false);
    }

    private Node Build() =>
        new Node().Inactive().Holding(BuildView(subtitleLift: 120, pictureRoom: default, SkipButton = DelayedSkipButton.Create(Stop)));
}
