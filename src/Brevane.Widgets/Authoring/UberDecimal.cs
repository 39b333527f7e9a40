/*
 * Wraps a decimal so that the serializer's callbacks can copy it into an integer array before
 * saving and rebuild it after loading.
 */
namespace Brevane.Widgets.Authoring;

/// <summary>A decimal that is stored exactly, scale included, as its four words.</summary>
public struct UberDecimal(decimal value) : ISerializationCallbacks
{
    [Saved]
    private int[]? _data;

    public decimal Value { get; set; } = value;

    public static implicit operator UberDecimal(decimal value) => new(value);

    public static implicit operator UberDecimal(int value) => new(value);

    public static implicit operator decimal(UberDecimal value) => value.Value;

    public void OnBeforeSerialize() => _data = decimal.GetBits(Value);

    /// <summary>
    /// Without exactly four words, Value keeps what it had.
    /// </summary>
    public void OnAfterDeserialize() => Value = _data is { Length: 4 } ? new decimal(_data) : Value;
}
