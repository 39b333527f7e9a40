/*
 * Adds up scaled frame time from each enabling and hands the preset to SFXManager on the first
 * tick that reaches the delay; disabling before that drops the wait, and enabling again restarts
 * it from zero.
 */
namespace Brevane.Foundation.Core.Sound;

/// <summary>Plays a preset once, after a delay, each time it is enabled.</summary>
public sealed class PlaySFX : Component
{
    private float _timer;
    private bool _hasPlayed;

    public SFXPreset? Preset { get; set; }

    public float Delay { get; set; }

    protected override void OnEnabled()
    {
        AppManager.sigTick += Tick;
        (_timer, _hasPlayed) = (0, false);
    }

    protected override void OnDisabled() => AppManager.sigTick -= Tick;

    private void Tick(float deltaTime)
    {
        if (!_hasPlayed && (_timer += deltaTime) >= Delay)
        {
            _hasPlayed = true;
            SFXManager.PlaySFX(Preset);
        }
    }
}
