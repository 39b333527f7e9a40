namespace Brevane.Apps.Playback.Global;

/// <summary>Makes the slider on its node follow, and seek in, a clip on the global media player.</summary>
public sealed class MediaSlider : MediaButtonBase
{
    /// <summary>A smaller move than this many seconds is the slider following the clip, not a seek.</summary>
    public float MinSliderThreshold = 0.1f;

    private Slider _slider = null!;
    private bool _initialized;

    /// <summary>Set by the holding row once its provider has a clip.</summary>
    public bool Started { get; set; }

    public void Setup()
    {
        SetButtonClip();
        _slider.ValueChanged -= OnValueChanged;
        _slider.MaxValue = Media.LengthOf(buttonClip);
        _slider.ValueChanged += OnValueChanged;
        _initialized = true;
    }

    protected override void OnCreated() => _slider = Node.Get<Slider>()!;

    protected override void OnEnabled()
    {
        if (FollowsCurrentClip)
            Media.clipChanged += OnClipChanged;
    }

    protected override void OnLateUpdate()
    {
        if (!Media.IsPlaying)
            return;

        if (!_initialized && (FollowsCurrentClip || Started))
            Setup();
        if (buttonClip == Media.CurrentMediaClip)
            _slider.Value = Media.Time;
    }

    protected override void OnDisabled()
    {
        _slider.ValueChanged -= OnValueChanged;
        Media.clipChanged -= OnClipChanged;
        _initialized = false;
    }

    private void OnClipChanged(object clip) => Setup();

    private void OnValueChanged(float value)
    {
        if (Math.Abs(value - Media.Time) >= MinSliderThreshold)
            Media.Seek(buttonClip, value);
    }
}
