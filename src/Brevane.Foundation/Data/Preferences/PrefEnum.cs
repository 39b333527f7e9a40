/*
 * Lets an integer preference be read, written and compared as an enumeration value, converting at
 * the edge and leaving storage to PrefInt.
 */
using System.Globalization;

namespace Brevane.Foundation.Data.Preferences;

/// <summary>An enumeration preference, stored as its integer value.</summary>
public sealed class PrefEnum<T>(string id) : PrefInt(id) where T : struct, Enum
{
    public T EnumValue
    {
        // A stored number that matches no member still converts, giving an unnamed value of T.
        get => (T)Enum.ToObject(typeof(T), Value);
        set => SetValue(value);
    }

    public static bool operator ==(PrefEnum<T> preference, T value) => preference.Value == ToInt(value);

    public static bool operator !=(PrefEnum<T> preference, T value) => !(preference == value);

    public void SetValue(T value) => SetValue(ToInt(value));

    public override bool Equals(object? obj) => obj is T value ? this == value : ReferenceEquals(this, obj);

    public override int GetHashCode() => Value;

    /// <summary>
    /// Throws an OverflowException for a member whose number does not fit an int.
    /// </summary>
    private static int ToInt(T value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);
}
