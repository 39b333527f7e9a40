/*
 * Shows a recording's clock and passes on the player's wishes to play, pause or move through it;
 * it does not run the time itself. Time comes in through TimeChanged, which moves the wheel and
 * rewrites the clock, while a drag goes out through EventValueChanged and a button press through
 * EventPlayStateChanged. The row starts inactive and TimeChanged ignores calls until it is active,
 * so Show has to come before InitRange for the start time to appear.
 */
namespace Brevane.Apps.Maps;

/// <summary>The controls of a recording: play and pause, the time, and a wheel of hours to drag.</summary>
public sealed class MapTimeline : Component
{
    private const float HourWidth = 96;
    private const int MinutesInAnHour = 60;
    private const int HoursInADay = 24;

    // The wheel also reports the moves that playback gives it. They come back no further off than this.
    private const float EchoHours = 0.001f;

    public static readonly Template<MapTimeline> Template = new(timeline =>
        Row(Space.XS, (Space.Margin, 0)).Sized(height: 88).Inactive().Holding(
            timeline._playButton = IconButton(Icons.Play, "Play", timeline.PlayPressed, fill: Tone.Accent),
            timeline._pauseButton = IconButton(Icons.Pause, "Pause", timeline.PausePressed, fill: Tone.Accent).Inactive(),
            timeline._clock = Label(Font.Title, align: Alignment.Centre, lines: 1).Grow(),
            Panel(Tone.Line, Space.Radius).Sized(5 * HourWidth, Space.Target).Holding(
                timeline._numberSlider = new NumberScrollSlider(new Template("Hour", Hour)),
                Panel(Tone.Accent, Corners.Round).At(Alignment.Top).Sized(6, 28).Do(needle => needle.RaycastTarget = false))));

    private Node _playButton = null!;
    private Node _pauseButton = null!;
    private Label _clock = null!;
    private NumberScrollSlider _numberSlider = null!;
    private float _time;
    /// <summary>
    /// No time from zero up gives -1, so the first one always writes the clock.
    /// </summary>
    private int _minute = -1;

    public event Action<float>? EventValueChanged;

    public event Action<bool>? EventPlayStateChanged;

    public void PlayPressed() => Request(playing: true);

    public void PausePressed() => Request(playing: false);

    /// <summary>
    /// Raises no event, so whoever runs the playback can match the buttons to its state without
    /// being asked to play or pause in return.
    /// </summary>
    public void SetPaused(bool paused)
    {
        _playButton.SetActive(paused);
        _pauseButton.SetActive(!paused);
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public void InitRange(RecordedMapData recording)
    {
        _numberSlider.SetRange(recording.StartTime, recording.EndTime, 0, HoursInADay);
        TimeChanged(recording.StartTime);
    }

    public void TimeChanged(float time)
    {
        if (!Node.IsActive)
            return;

        // Set before the wheel moves, so that OnWheelTurned can tell the wheel's report of this
        // move from a drag.
        _time = time;
        if (!_numberSlider.Dragging)
            _numberSlider.SetValue(time);
        // The text is rebuilt only when the whole minute changes. A time of 25.5 hours is minute
        // 1530 and reads 01:30.
        if ((int)(time * MinutesInAnHour) is var minute && minute == _minute)
            return;

        _minute = minute;
        _clock.Text = FormattableString.Invariant($"{minute / MinutesInAnHour % HoursInADay:00}:{minute % MinutesInAnHour:00}");
    }

    protected override void OnEnabled() => _numberSlider.sigValueChanged += OnWheelTurned;

    protected override void OnDisabled() => _numberSlider.sigValueChanged -= OnWheelTurned;

    private static Node Hour() => new Node().Sized(HourWidth, Space.Target).Holding(
        Panel(Tone.Muted, Corners.Round).At(Alignment.Top, y: -12).Sized(3, 16),
        Label(Font.Small.Medium, align: Alignment.Centre).Fill(new Insets(Top: Space.M)));

    private void Request(bool playing)
    {
        // Listeners hear first; the buttons then take the requested state, whatever a listener
        // set.
        EventPlayStateChanged?.Invoke(playing);
        SetPaused(!playing);
    }

    private void OnWheelTurned(float value)
    {
        if (Math.Abs(value - _time) > EchoHours)
            EventValueChanged?.Invoke(value);
    }
}
