/*
 * Counts the hold in _timer on unscaled ticks: it rises while the pointer is down, drains at the
 * same rate after release, and calls onActivate on reaching timeToActivate.
 */
namespace Brevane.Widgets.Buttons;

/// <summary>Fires once the pointer has been held on it for long enough, and shows the hold on a slider.</summary>
public sealed class HoldToActivateButton(
    Action onActivate, float timeToActivate = 1, Slider? progressSlider = null, SFXPreset? sfxActivated = null)
    : Component, IPressHandler
{
    private bool _pointerDown;
    private float _timer;

    public void SetProgress(float progress) => progressSlider?.NormalizedValue = Math.Clamp(progress, 0, 1);

    public void SetPointerDown(bool down)
    {
        if (down != _pointerDown)
        {
            _pointerDown = down;
            SetProgress(0);
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        SetPointerDown(true);
        _timer = 0;
    }

    public void OnPointerUp(PointerEvent pointer) => SetPointerDown(false);

    protected override void OnEnabled()
    {
        AppManager.sigTickUnscaled += Tick;
        _timer = 0;
        SetProgress(0);
    }

    protected override void OnDisabled() => AppManager.sigTickUnscaled -= Tick;

    private void Tick(float deltaTime)
    {
        // Idle ticks stop here, so they don't overwrite progress set through SetProgress.
        if (!_pointerDown && _timer == 0)
        {
            return;
        }
        // With timeToActivate at 1, holding for 0.6 seconds and releasing for 0.2 leaves 0.4.
        _timer = Math.Clamp(_timer + (_pointerDown ? deltaTime : -deltaTime), 0, timeToActivate);
        SetProgress(Math2Utils.SafeDivision(_timer, timeToActivate));
        if (_pointerDown && _timer >= timeToActivate)
        {
            SFXManager.PlaySFX(sfxActivated);
            onActivate();
            // Ends the hold so that one press fires only once; the full timer then drains.
            SetPointerDown(false);
        }
    }
}
