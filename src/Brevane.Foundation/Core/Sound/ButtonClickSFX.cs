namespace Brevane.Foundation.Core.Sound;

/// <summary>Plays a preset when the button on its node is clicked.</summary>
public sealed class ButtonClickSFX : OnClickHandler
{
    public SFXPreset? Preset { get; set; }

    public override void OnClick() => SFXManager.PlaySFX(Preset);
}
