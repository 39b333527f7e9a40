/*
 * Represents script data as a kind plus one field for each sort of content, of which only the
 * field that fits the kind counts. The As properties convert between kinds, and the operators and
 * comparisons build on them. ToString and FromString form a pair for saving, used by the JSON
 * converter. A variable's name is the exception: it has no value of its own, so conversions,
 * arithmetic and saving throw for it.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Brevane.DialogueScript;

/// <summary>A datum of the script language: a number, a text, a flag, null, or (in a parse tree) a variable's name.</summary>
[JsonConverter(typeof(ValueToStringJSONConvertor))]
public sealed class Value : IComparable, IComparable<Value>
{
    /// <summary>
    /// Accepts a sign, an exponent, surrounding spaces and thousands separators, so "1,000" is read
    /// as 1000.
    /// </summary>
    private const NumberStyles NumberStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>
    /// One shared object, pushed by the machine and returned by the JSON converter; SetValue must
    /// not be called on it, or each holder would see the change.
    /// </summary>
    public static readonly Value NULL = new();

    public Value()
    {
    }

    public Value(object? value) => SetValue(value);

    /// <summary>The kinds of value.</summary>
    public enum Type
    {
        Number,
        String,
        Bool,
        Variable,
        Null,
    }

    public Type type { get; private set; } = Type.Null;
    public float numberValue { get; private set; }
    public string? variableName { get; private set; }
    public string? stringValue { get; private set; }
    public bool boolValue { get; private set; }

    /// <summary>
    /// Throws for a variable, and so do ToString and GetHashCode, which rely on it.
    /// </summary>
    public object? backingValue => type switch
    {
        Type.Number => numberValue,
        Type.String => stringValue,
        Type.Bool => boolValue,
        Type.Null => null,
        _ => throw new InvalidOperationException($"Can't get good backing type for {type}"),
    };

    /// <summary>
    /// Text that is not a number counts as 0 and raises no error: "2.5" gives 2.5 and "abc" gives
    /// 0.
    /// </summary>
    public float AsNumber => type switch
    {
        Type.Number => numberValue,
        Type.String => float.TryParse(stringValue, NumberStyle, CultureInfo.InvariantCulture, out var number) ? number : 0,
        Type.Bool => boolValue ? 1 : 0,
        Type.Null => 0,
        _ => throw new InvalidOperationException($"Cannot cast to number from {type}"),
    };

    /// <summary>
    /// A text is true when it is not empty, so "0" and "False" are both true; NaN is false.
    /// </summary>
    public bool AsBool => type switch
    {
        Type.Number => numberValue != 0 && !float.IsNaN(numberValue),
        Type.String => !string.IsNullOrEmpty(stringValue),
        Type.Bool => boolValue,
        Type.Null => false,
        _ => throw new InvalidOperationException($"Cannot cast to bool from {type}"),
    };

    /// <summary>
    /// Numbers keep up to seven significant digits, always with a decimal point, so the text does
    /// not depend on the player's culture. FromString reads this same form back.
    /// </summary>
    public string AsString => type switch
    {
        // Negative zero would be written with its sign.
        Type.Number => numberValue == 0 ? "0" : numberValue.ToString("G7", CultureInfo.InvariantCulture),
        Type.String => stringValue!,
        Type.Bool => boolValue ? bool.TrueString : bool.FalseString,
        Type.Null => "null",
        _ => throw new ArgumentOutOfRangeException(),
    };

    /// <summary>
    /// The text case comes first, so 1 + "a" joins to "1a". Two flags add up as numbers, true +
    /// true being 2, and two nulls give 0, but a flag with a null throws.
    /// </summary>
    public static Value operator +(Value a, Value b) => (a.type, b.type) switch
    {
        (Type.String, _) or (_, Type.String) => new Value(a.AsString + b.AsString),
        (Type.Number, _) or (_, Type.Number) or (Type.Bool, Type.Bool) or (Type.Null, Type.Null) =>
            Number(a.AsNumber + b.AsNumber),
        _ => throw Mismatch("add", a, b),
    };

    public static Value operator -(Value a, Value b) => Calculate("subtract", a, b, static (x, y) => x - y);

    public static Value operator *(Value a, Value b) => Calculate("multiply", a, b, static (x, y) => x * y);

    /// <summary>
    /// Division follows float rules: dividing 5 by 0 or by null gives infinity and throws nothing.
    /// </summary>
    public static Value operator /(Value a, Value b) => Calculate("divide", a, b, static (x, y) => x / y);

    public static Value operator %(Value a, Value b) => Calculate("modulo", a, b, static (x, y) => x % y);

    /// <summary>
    /// A value of another kind gives NaN, where the operators with two operands throw.
    /// </summary>
    public static Value operator -(Value a) => Number(a.type == Type.Number ? -a.numberValue : float.NaN);

    /// <summary>
    /// The four order operators go through CompareTo, which puts NaN below all other numbers, so
    /// NaN &lt; 1 holds.
    /// </summary>
    public static bool operator >(Value a, Value b) => a.CompareTo(b) > 0;

    public static bool operator <(Value a, Value b) => a.CompareTo(b) < 0;

    public static bool operator >=(Value a, Value b) => a.CompareTo(b) >= 0;

    public static bool operator <=(Value a, Value b) => a.CompareTo(b) <= 0;

    /// <summary>Reads the compact form that <see cref="ToString"/> writes; an empty text holds no value.</summary>
    public static Value? FromString(string? text) => string.IsNullOrEmpty(text) ? null : text[0] switch
    {
        'b' => new Value(bool.Parse(text.AsSpan(1))),
        'f' => Number(float.Parse(text.AsSpan(1), NumberStyle, CultureInfo.InvariantCulture)),
        's' => new Value(text[1..]),
        _ => new Value(),
    };

    public void SetValue(object? value)
    {
        (type, numberValue, stringValue, boolValue, variableName) = value switch
        {
            Value other => (other.type, other.numberValue, other.stringValue, other.boolValue, other.variableName),
            null => (Type.Null, 0, null, false, null),
            string text => (Type.String, 0, text, false, null),
            int or float or double => (Type.Number, Convert.ToSingle(value, CultureInfo.InvariantCulture), null, false, null),
            bool flag => (Type.Bool, 0, null, flag, null),
            _ => throw new TesselException($"Attempted to create a Value using a {value.GetType().Name}; "
                + "currently, Values can only be numbers, strings, bools or null."),
        };
    }

    /// <summary>The compact form in which values are saved: a letter for the kind, then the value.</summary>
    public override string ToString() => backingValue switch
    {
        float => "f" + AsString,
        string => "s" + AsString,
        bool => "b" + AsString,
        _ => "?",
    };

    /// <summary>This value's kind decides how the two are compared, so equality is not symmetric.</summary>
    public override bool Equals(object? obj) => obj is Value other && type switch
    {
        Type.Number => numberValue == other.AsNumber,
        Type.String => stringValue == other.AsString,
        Type.Bool => boolValue == other.AsBool,
        Type.Null => other.AsNumber == 0 || !other.AsBool,
        _ => throw new ArgumentOutOfRangeException(),
    };

    public override int GetHashCode() => backingValue?.GetHashCode() ?? 0;

    public int CompareTo(object? obj) =>
        obj is null or Value ? CompareTo(obj as Value) : throw new ArgumentException("Object is not a Value");

    /// <summary>
    /// Only two numbers or two flags are compared by value. Other pairs are compared as text in the
    /// current culture, so the number 10 comes before the text "9". A missing value sorts first.
    /// </summary>
    public int CompareTo(Value? other) => other is null ? 1 : (type, other.type) switch
    {
        (Type.Number, Type.Number) => numberValue.CompareTo(other.numberValue),
        (Type.Bool, Type.Bool) => boolValue.CompareTo(other.boolValue),
        _ => Math.Sign(string.Compare(AsString, other.AsString, StringComparison.CurrentCulture)),
    };

    /// <summary>
    /// The way to get a value of the variable kind from a name; the constructor would make a text
    /// of it.
    /// </summary>
    internal static Value Variable(string name) => new() { type = Type.Variable, variableName = name };

    private static Value Number(float number) => new() { type = Type.Number, numberValue = number };

    /// <summary>
    /// Takes two numbers, or a number and a null that counts as 0. Two nulls, flags and texts are
    /// refused, even a text such as "3".
    /// </summary>
    private static Value Calculate(string verb, Value a, Value b, Func<float, float, float> operation) =>
        (a.type, b.type) is (Type.Number, Type.Number or Type.Null) or (Type.Null, Type.Number)
            ? Number(operation(a.AsNumber, b.AsNumber))
            : throw Mismatch(verb, a, b);

    /// <summary>
    /// Returns the exception for the caller to throw, so that it fits into a switch arm or a
    /// conditional expression.
    /// </summary>
    private static ArgumentException Mismatch(string verb, Value a, Value b) =>
        new($"Cannot {verb} types {a.type} and {b.type}.");
}
