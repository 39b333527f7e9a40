namespace Brevane.Foundation.Core.Sound;

/// <summary>A sound and a vibration for interface events to trigger.</summary>
public sealed class PlaySFXPreset : Component
{
    public SFXPreset? Preset { get; set; }

    public void PlaySFX() => SFXManager.PlaySFX(Preset);

    public void DoVibration() => HapticWrapper.Haptic(HapticKind.Success);
}
