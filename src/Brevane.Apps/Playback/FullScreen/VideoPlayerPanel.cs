/*
 * Builds the control bar and a large play button, and passes their clicks to the owning player.
 * The owner reports back through SetButtonType, SetTimeValues and SetClip, which must supply the
 * length before times mean anything. A drag starts in OnSliderMoved, which pauses the owner and
 * seeks on each move, and ends in OnUpdate once the pointer is up. Cleanup gives the state between
 * videos: hidden, zero length and no play button.
 */
using System.Globalization;

namespace Brevane.Apps.Playback.FullScreen;

/// <summary>Which button a video's panel offers.</summary>
public enum VideoPlayerButtonType { Play, Pause, Replay }

/// <summary>The expanded player's controls, which slide in from below once the video starts.</summary>
public sealed class VideoPlayerPanel : Component
{
    /// <summary>
    /// Vertical offsets of the panel, shown and hidden; a slide covers the 65 units between them
    /// while the panel fades.
    /// </summary>
    private const float PANEL_ONSCREEN = -100;
    private const float PANEL_OFFSCREEN = -165;
    private const float SlideSeconds = 0.3f;
    private const float PanelHeight = 112;

    private readonly CanvasGroup _playerCanvas = new() { Alpha = 0 };
    private ExpandedVideoPlayer _owner = null!;
    private Node _playerPanel = null!;
    private Node[] _playButtons = [];
    private Node _pauseButton = null!;
    private Node _replayButton = null!;
    private Label _timeProgressed = null!;
    private Label _timeLeft = null!;
    private Slider _slider = null!;
    private float _videoLength;
    /// <summary>
    /// The whole seconds last written to the labels. The start value matches no real time, so the
    /// first call writes both texts even at zero.
    /// </summary>
    private (int Gone, int Left) _secondsShown = (-1, -1);
    private bool _scrubbing;

    /// <summary>A panel that works its owner, and whose frame lights up with <paramref name="clueHighlight"/>.</summary>
    public static VideoPlayerPanel Create(ExpandedVideoPlayer owner, CanvasGroup clueHighlight) =>
        new Template<VideoPlayerPanel>(panel => panel.Build(owner, clueHighlight)).Build();

    /// <summary>Minutes and seconds, as "1:15". Neither hours nor a sign are shown.</summary>
    public static string FormatTime(float seconds) =>
        TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0)).ToString(@"m\:ss", CultureInfo.InvariantCulture);

    public void SetButtonType(VideoPlayerButtonType type)
    {
        foreach (var button in _playButtons)
            button.SetActive(type == VideoPlayerButtonType.Play);
        _pauseButton.SetActive(type == VideoPlayerButtonType.Pause);
        _replayButton.SetActive(type == VideoPlayerButtonType.Replay);
    }

    public void SetTimeValues(float timeThrough)
    {
        // Set without notice, or playback itself would reach OnSliderMoved and be taken for a
        // drag. A zero length gives 0 instead of a division by zero.
        _slider.SetValueWithoutNotify(_videoLength > 0 ? timeThrough / _videoLength : 0);
        // Half a millisecond is added to agree with FormatTime, which rounds to milliseconds:
        // 74.9996 counts as 75 here and reads "1:15" there. The texts are rebuilt only when a
        // shown second changes.
        var seconds = ((int)(timeThrough + 0.0005f), (int)(_videoLength - timeThrough + 0.0005f));
        if (seconds == _secondsShown)
            return;

        _secondsShown = seconds;
        _timeProgressed.Text = FormatTime(timeThrough);
        _timeLeft.Text = "-" + FormatTime(_videoLength - timeThrough);
    }

    public float GetVideoTimeFromSlider() => _videoLength * _slider.Value;

    /// <summary>
    /// The tolerance is a millionth of the length, 0.00008 seconds for an 80-second video, so the
    /// knob has to be at its very end. The second term keeps the test true at zero length.
    /// </summary>
    public bool SliderAtTheEnd() => _videoLength - GetVideoTimeFromSlider() < Math.Max(1e-6f * _videoLength, 8 * float.Epsilon);

    public bool IsVideoPanelOpen() => Node.IsActiveInTree;

    public void ShowPanel() => TweenPanel(true);

    public void HidePanel() => TweenPanel(false);

    public void TweenPanel(bool on)
    {
        Tween.CancelAll(this);
        // The slide starts from the opposite end wherever the panel is now, so hiding a hidden
        // panel would first make it appear.
        Place(on ? 0 : 1);
        Tween.Value(this, on ? 0 : 1, on ? 1 : 0, SlideSeconds, Place).Eased(on ? Ease.InOutExpo : Ease.InOutQuart);
    }

    public void SetClip(float length)
    {
        _videoLength = length;
        SetTimeValues(0);
    }

    public void Cleanup()
    {
        Tween.CancelAll(this);
        Place(0);
        SetClip(0);
        SetButtonType(VideoPlayerButtonType.Pause);
        _scrubbing = false;
    }

    protected override void OnCreated() => Cleanup();

    protected override void OnUpdate()
    {
        // The end of a drag is polled: the first update with the pointer up settles it.
        if (!_scrubbing || Pointer.IsDown)
            return;

        _scrubbing = false;
        _owner.SliderReleased();
    }

    private void OnSliderMoved(float value)
    {
        // Only the first move of a drag pauses the owner; later moves just seek.
        if (!_scrubbing)
            _owner.SliderSelected();
        _scrubbing = true;
        _owner.SliderDragged();
    }

    private void Place(float openness)
    {
        _playerPanel.AnchoredPosition = new Vector2(0, float.Lerp(PANEL_OFFSCREEN, PANEL_ONSCREEN, openness));
        _playerCanvas.Alpha = openness;
    }

    private Node Build(ExpandedVideoPlayer owner, CanvasGroup clueHighlight)
    {
        _owner = owner;
        var play = MediaButtons.Create(Icons.Play, "MEDIA_PLAY", owner.Play);
        var pause = MediaButtons.Create(Icons.Pause, "MEDIA_PAUSE", owner.Pause);
        var replay = MediaButtons.Create(Icons.Replay, "MEDIA_REPLAY", owner.Replay);
        var close = MediaButtons.Create(Icons.Close, "MEDIA_CLOSE", owner.Hide);
        // Shown and hidden together with the small play button, but held outside the bar, so it
        // neither slides nor fades with it. It is also left out of the style's buttons and keeps
        // its own colours.
        var bigPlay = MediaButtons.Create(Icons.Play, "MEDIA_PLAY", owner.Play, Palette.Scrim, size: 136);
        (_playButtons, _pauseButton, _replayButton) = ([play.Node, bigPlay.Node], pause.Node, replay.Node);

        // The frame lies over the whole bar and is added last, so it must not take clicks meant
        // for the buttons.
        var frame = new Image { Colour = Colour.Clear, Corners = Corners.Round, BorderWidth = 4, RaycastTarget = false };
        _playerPanel = Row(Space.XS, (Space.S, 0)).DockTop(PanelHeight, sides: Space.M)
            .Backed(Colour.Black, Corners.Round).With(_playerCanvas).Holding(
                play,
                pause,
                replay,
                _timeProgressed = Label(Font.Small.Medium).Sized(width: 68),
                _slider = Slider(knob: 28).Grow().Do(slider => slider.ValueChanged += OnSliderMoved),
                _timeLeft = Label(Font.Small.Medium, align: Alignment.Right).Sized(width: 80),
                close,
                frame.With(clueHighlight).Floating());

        // The holder is 112 + 100 = 212 high, so the bar, docked at its top and lowered by 100,
        // ends at its lower edge.
        return new Node().Holding(bigPlay, new Node().DockBottom(PanelHeight - PANEL_ONSCREEN, Space.L).Holding(_playerPanel))
            .With(new VideoPanelStyleSetter
            {
                PanelBackground = _playerPanel.Get<Image>(),
                ClueFrame = frame,
                SliderControls = [_slider.FillRect!.Get<Image>()!, _slider.Handle!.Children[0].Get<Image>()!],
                SliderText = [_timeProgressed, _timeLeft],
                Buttons = [.. new[] { play, pause, replay, close }.Select(button => button.Node.Children[0].Get<Image>()!)],
            });
    }
}
