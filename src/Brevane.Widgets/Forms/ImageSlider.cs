/*
 * Sets the image's fill from the slider's normalised value, once on creation and then on each
 * ValueChanged, whose argument is ignored. With reverse, a slider a quarter along fills 0.75 of
 * the image.
 */
namespace Brevane.Widgets.Forms;

/// <summary>Fills an image as far as a slider stands.</summary>
public sealed class ImageSlider(Slider? slider = null, Image? image = null, bool reverse = false) : Component
{
    protected override void OnCreated()
    {
        image ??= Node.Get<Image>();
        slider ??= Node.Get<Slider>();
        if (slider is not null)
        {
            slider.ValueChanged += Show;
            Show(slider.Value);
        }
    }

    protected override void OnDestroyed() => slider?.ValueChanged -= Show;

    private void Show(float value) => image?.FillAmount = reverse ? 1 - slider!.NormalizedValue : slider!.NormalizedValue;
}
