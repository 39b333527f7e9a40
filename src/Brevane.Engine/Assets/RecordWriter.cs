/*
 * Builds compact JSON by walking a record's stored members and appending to one StringBuilder.
 * Write makes a new writer for each call, so depth and text are not shared between calls.
 * WriteRecord passes each member to WriteValue, which picks text, list, literal or nested record
 * and returns to WriteRecord for the last. The order of members is that of RecordMember.StoredIn,
 * which RecordReader also uses to find them.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Brevane.Engine.Assets;

/// <summary>The writing half of <see cref="RecordJson"/>.</summary>
internal sealed class RecordWriter
{
    private const int MaxDepth = 32;

    private readonly StringBuilder _json = new();
    private int _depth;

    public static string Write(object record)
    {
        var writer = new RecordWriter();
        writer.WriteRecord(record);
        return writer._json.ToString();
    }

    private void WriteValue(object? value, Type declared)
    {
        // The declared type decides, because a null value cannot tell whether it was a string or a
        // list; those two are written as "" and [].
        if (declared == typeof(string))
        {
            WriteText((string?)value ?? "");
        }
        else if (RecordReader.ElementTypeOf(declared) is { } element)
        {
            WriteList((IEnumerable?)value ?? Array.Empty<object>(), element);
        }
        else if (Literal(value) is { } literal)
        {
            _json.Append(literal);
        }
        else
        {
            // Literal turns null into the text "null", so the value cannot be null here.
            WriteRecord(value!);
        }
    }

    /// <summary>
    /// A null result means that the value has no literal form and is written as a record. Enums are
    /// written as numbers, which Enum.Parse accepts when reading.
    /// </summary>
    private static string? Literal(object? value) => value switch
    {
        null => "null",
        bool flag => flag ? "true" : "false",
        Enum choice => choice.ToString("D"),
        float number => Real(number, float.IsFinite(number)),
        double number => Real(number, double.IsFinite(number)),
        IConvertible number when Type.GetTypeCode(number.GetType()) is >= TypeCode.SByte and <= TypeCode.Decimal =>
            number.ToString(CultureInfo.InvariantCulture),
        _ => null,
    };

    private static string Real(IFormattable number, bool finite)
    {
        var text = number.ToString("R", CultureInfo.InvariantCulture);
        // 3 becomes 3.0, while 0.5 and 1E+20 stay as they are. NaN and the infinities are quoted,
        // since JSON has no number for them.
        return !finite ? $"\"{text}\"" : text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0";
    }

    private void WriteRecord(object record)
    {
        // Counts the records that are open, not the lists: the outermost is 1 and a 33rd inside it
        // throws. Without this a cycle would recurse until the stack overflows.
        if (++_depth > MaxDepth)
        {
            throw new JsonException($"{record.GetType().Name} is nested too deeply; does it contain itself?");
        }

        (record as ISerializationCallbacks)?.OnBeforeSerialize();
        _json.Append('{');
        var separator = "";
        // Members are read after the callback, so they show what it filled in. For a nested struct
        // the callback changes only the boxed copy written here.
        foreach (var member in RecordMember.StoredIn(record.GetType()))
        {
            _json.Append(separator);
            WriteText(member.Key);
            _json.Append(':');
            WriteValue(member.Get(record), member.Type);
            separator = ",";
        }

        _json.Append('}');
        _depth--;
    }

    private void WriteList(IEnumerable items, Type element)
    {
        _json.Append('[');
        var separator = "";
        foreach (var item in items)
        {
            _json.Append(separator);
            WriteValue(item, element);
            separator = ",";
        }

        _json.Append(']');
    }

    // Walking runes turns half a surrogate pair into U+FFFD; written as it is, it would make the whole text unreadable.
    private void WriteText(string text)
    {
        // A rune takes one or two UTF-16 units. The buffer stays outside the loop because
        // stackalloc memory is freed only when the method returns.
        Span<char> units = stackalloc char[2];
        _json.Append('"');
        foreach (var rune in text.EnumerateRunes())
        {
            _ = rune.Value switch
            {
                '"' => _json.Append("\\\""),
                '\\' => _json.Append(@"\\"),
                '\n' => _json.Append(@"\n"),
                '\r' => _json.Append(@"\r"),
                '\t' => _json.Append(@"\t"),
                < ' ' => _json.Append(CultureInfo.InvariantCulture, $@"\u{rune.Value:x4}"),
                _ => _json.Append(units[..rune.EncodeToUtf16(units)]),
            };
        }

        _json.Append('"');
    }
}
