/*
 * Open loads the clip, its clues and subtitles, then shows the view; once the video is prepared
 * and the fade-in is over, StartVideo plays it and slides the panel in. While it runs, OnUpdate
 * passes the time to the panel and to the clue checks. The panel calls back into Play, Pause,
 * Replay, Hide and the Slider methods, and Play and Pause in turn set its button. At the end the
 * player stays open and offers a replay; only Hide closes it.
 */
namespace Brevane.Apps.Playback.FullScreen;

/// <summary>Plays a chat's, feed's or gallery's video with a control panel, and unlocks its clues as they pass.</summary>
public sealed class ExpandedVideoPlayer : GenericVideoPlayer
{
    // The player reaches the top of the screen, under the status bar, which it takes while it is open.
    public static readonly Template<ExpandedVideoPlayer> Template = new(player => new Node()
        .With(player._clueController, new ExtendRectTransformToTop()).Holding(
        player.BuildView(
            subtitleLift: 176,
            VideoPicture.Below(HeaderUI.StatusBarHeight),
            new Button { Transition = Transition.None }.Named("Picture").Do(picture => picture.Clicked += player.PlayPause),
            player._panel = VideoPlayerPanel.Create(player, player._clueController.ClueHighlight))));

    private readonly VideoPlayerClues _clueController = new();
    private VideoPlayerPanel _panel = null!;

    private FullScreenHold Hold => field ??= new(this, BackButtonPressed);

    /// <summary>Shows an asset's video with the clues that it holds.</summary>
    public void Open(
        MediaWithSubs media,
        IReadOnlyList<Clue>? clues = null,
        IReadOnlyList<double>? clueTimes = null,
        string? originId = null,
        Action? hideCallback = null)
    {
        // An open video is not replaced: the call is dropped, and its hideCallback never runs.
        if (Playing)
            return;

        // The clip goes first. SetClip completes a fade-out still under way, which would otherwise
        // clean up the new video, and the length read next has to be this clip's: at 80 seconds, a
        // clue without a time falls at 40.
        SetClip(media.Video);
        SetClues(clues, clueTimes, originId, Player.Length);
        SetMediaWithSubs(media);
        Show(hideCallback, sendEventOnHideStart: true);
    }

    public void SetClues(IReadOnlyList<Clue>? clues, IReadOnlyList<double>? clueTimes, string? originId, double videoLength) =>
        _clueController.SetClues(clues, clueTimes, originId, videoLength);

    public bool IsVideoPanelOpen() => _panel.IsVideoPanelOpen();

    public void HideCurrentVideo() => Hide();

    public void BackButtonPressed() => Hide();

    public override void Play()
    {
        base.Play();
        _panel.SetButtonType(VideoPlayerButtonType.Pause);
    }

    public override void Pause()
    {
        base.Pause();
        _panel.SetButtonType(VideoPlayerButtonType.Play);
    }

    public override void Replay()
    {
        base.Replay();
        _panel.SetTimeValues(0);
    }

    public override void Hide()
    {
        // The panel goes before the base call, which turns Playing false. Without the check, a
        // second Hide would snap the panel open and slide it out again.
        if (Playing)
            _panel.HidePanel();
        base.Hide();
    }

    /// <summary>
    /// Pausing also stops OnUpdate from following the video, so playback does not pull the knob
    /// away during a drag.
    /// </summary>
    public void SliderSelected() => Pause();

    public void SliderDragged()
    {
        var time = _panel.GetVideoTimeFromSlider();
        Player.Time = time;
        _panel.SetTimeValues(time);
        UpdateCurrentFrame();
    }

    public void SliderReleased()
    {
        // Clues are checked only on release, so dragging past one and back again does not unlock
        // it.
        _clueController.CheckForClueCompletion(Player.Time);
        if (_panel.SliderAtTheEnd())
            VideoEnded(Player);
    }

    protected override void OnUpdate()
    {
        // Playing is already false during the fade-out, so a video still running then unlocks no
        // more clues.
        if (Playing && Player.IsPlaying)
            FollowVideo();
    }

    protected override void HideComplete()
    {
        _panel.Cleanup();
        base.HideComplete();
    }

    protected override void VideoPrepared(VideoPlayer player)
    {
        // This comes before the base call, which may start the video at once. A video already
        // playing is skipped, since SetClip puts the times back to zero.
        if (!player.IsPlaying)
            _panel.SetClip((float)player.Length);
        base.VideoPrepared(player);
    }

    protected override void StartVideo()
    {
        Play();
        _panel.ShowPanel();
    }

    // The last step of the clock lands on the end itself, where a clue may lie too.
    protected override void VideoEnded(VideoPlayer player)
    {
        _panel.SetButtonType(VideoPlayerButtonType.Replay);
        FollowVideo();
    }

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        Hold.Take();
    }

    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        Hold.Release();
    }

    private void FollowVideo()
    {
        _panel.SetTimeValues((float)Player.Time);
        _clueController.CheckForClueCompletion(Player.Time);
    }

    private void PlayPause()
    {
        if (Player.IsPlaying)
            Pause();
        else if (Playing && Player.IsPrepared)
            Play();
    }
}
