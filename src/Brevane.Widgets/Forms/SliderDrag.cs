namespace Brevane.Widgets.Forms;

/// <summary>Told that a slider's drag began or ended, and at which value.</summary>
public delegate void DragEventHandler(bool dragging, float value);

/// <summary>Reports the start and the end of a drag of the slider on its node.</summary>
public sealed class SliderDrag : Component, IDragHandler
{
    public event DragEventHandler? DragEvent;

    /// <summary>-1 without a slider.</summary>
    public float SliderValue => Node.Get<Slider>()?.Value ?? -1;

    public void OnBeginDrag(PointerEvent pointer) => DragEvent?.Invoke(true, SliderValue);

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer) => DragEvent?.Invoke(false, SliderValue);
}
