/*
 * Keeps a number within limits and shows it as a share of a track. Value, NormalizedValue, MoveTo
 * and both limits lead to SetValueWithoutNotify, which rounds, limits and redraws; the Value
 * setter then raises ValueChanged if the stored number differs.
 */
namespace Brevane.Engine.Controls;

/// <summary>Chooses a number in a range.</summary>
public class Slider : TrackControl
{
    private float _value;

    public event Action<float>? ValueChanged;

    public float MinValue
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            // Assigning the value again applies the new limit: 8 becomes 5 when the maximum drops
            // to 5, and ValueChanged is raised.
            Value = _value;
        }
    } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetValueWithoutNotify(value);
            if (_value != before)
            {
                ValueChanged?.Invoke(_value);
            }
        }
    }

    public float NormalizedValue
    {
        // An empty or reversed range reads as 0, which avoids a division by zero.
        get => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    /// <summary>Stretched by its anchors from the start of its parent to the value.</summary>
    public Node? FillRect
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    protected override Node Track => (Handle ?? FillRect)?.Parent ?? Node;

    public void SetValueWithoutNotify(float value)
    {
        value = float.IsNaN(value) ? MinValue : WholeNumbers ? MathF.Round(value) : value;
        // Unlike Math.Clamp this does not throw while the limits are crossed, as when MinValue is
        // set to 10 before MaxValue leaves 1; the minimum wins.
        _value = Math.Max(MinValue, Math.Min(value, MaxValue));
        Show();
    }

    protected override void MoveTo(float share) => NormalizedValue = share;

    protected override void Show()
    {
        Span(FillRect, 0, NormalizedValue);
        Span(Handle, NormalizedValue, NormalizedValue);
    }
}
