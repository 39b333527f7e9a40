namespace Brevane.Engine.Controls;

/// <summary>Shows which part of a scroll view's content is in sight, and moves it.</summary>
public class Scrollbar : TrackControl
{
    private const float SmallestHandle = 0.06f;

    private float _size = 1;

    // Where on the handle it was seized, so that it does not jump under the pointer.
    private float _grip;

    /// <summary>Raised when the player moves the handle.</summary>
    public event Action<float>? Moved;

    /// <summary>0 at the left or bottom, 1 at the right or top.</summary>
    public float Value { get; private set; }

    private float HandleStart => Value * (1 - _size);

    /// <summary>Sets the position, and the share of the content that is in sight.</summary>
    public void Set(float value, float size)
    {
        (Value, _size) = (Math.Clamp(value, 0, 1), Math.Clamp(size, SmallestHandle, 1));
        Show();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        var along = ShareAt(pointer) - HandleStart;
        _grip = along >= 0 && along <= _size ? along : _size / 2;
        base.OnPointerDown(pointer);
    }

    protected override void MoveTo(float share)
    {
        if (_size < 1)
        {
            Set((share - _grip) / (1 - _size), _size);
            Moved?.Invoke(Value);
        }
    }

    protected override void Show() => Span(Handle, HandleStart, HandleStart + _size);
}
