/*
 * Separates markup from text, giving the bare characters and the styles of ranges within them.
 * Parse walks the source once with a list of open changes: each tag that TryApply accepts ends the
 * current span and starts another. A change is a function from an outer style to an inner one, and
 * runs only when Parse folds the open ones over the base style. Span positions count UTF-16 units
 * of the plain text, not of the source.
 */
using System.Globalization;
using System.Text;

namespace Brevane.Engine.Text;

/// <summary>A text with its tags taken out and turned into styled spans. A broken or unknown tag stays in the text.</summary>
internal sealed record TaggedText(string Plain, IReadOnlyList<TaggedText.Span> Spans)
{
    private const float LargestSize = 1000;

    /// <summary>
    /// Consulted for closing tags only; opening tags are judged by TryApply and ChangeFor, so a new
    /// tag belongs in both places.
    /// </summary>
    private static readonly string[] TagNames = ["b", "i", "u", "color", "size", "mark", "link", "style", "font"];

    private delegate SpanStyle Change(SpanStyle style);

    public static TaggedText Literal(string text, SpanStyle style) => new(text, [new Span(0, text.Length, style)]);

    public static TaggedText Parse(string source, SpanStyle baseStyle)
    {
        if (!source.Contains('<'))
        {
            return Literal(source, baseStyle);
        }

        var plain = new StringBuilder();
        var spans = new List<Span>();
        var open = new List<(string Name, Change Change)>();
        var (spanStart, style) = (0, baseStyle);
        for (var i = 0; i < source.Length; i++)
        {
            // A refused tag gives up only its "<" here, and the scan goes on with the next
            // character, so "<<b>" still opens a bold span.
            if (TagAt(source, i) is not { } tag || !TryApply(tag, open))
            {
                plain.Append(source[i]);
                continue;
            }

            // Folding from the base style each time lets tags close in any order: "<b><i></b>"
            // leaves italics alone.
            spans.Add(new Span(spanStart, plain.Length, style));
            (spanStart, style) = (plain.Length, open.Aggregate(baseStyle, (outer, inner) => inner.Change(outer)));
            // With the loop's own step this passes both brackets: "<b>" at 0 resumes at 3.
            i += tag.Length + 1;
        }

        spans.Add(new Span(spanStart, plain.Length, style));
        spans.RemoveAll(span => span.Start == span.End);
        return new TaggedText(plain.ToString(), spans);
    }

    /// <summary>The start of this text, followed by an ellipsis.</summary>
    public TaggedText CutAt(int length)
    {
        var kept = Plain[..length].TrimEnd();
        // The minimum of 1 keeps a span that starts at 0 to carry the ellipsis when nothing else
        // is left.
        var spans = Spans.Where(span => span.Start < Math.Max(kept.Length, 1)).ToList();
        spans[^1] = spans[^1] with { End = kept.Length + 1 };
        return new TaggedText(kept + '…', spans);
    }

    private static string? TagAt(string source, int index)
    {
        var length = source[index] == '<' ? source.AsSpan(index + 1).IndexOfAny('<', '>') : -1;
        return length > 0 && source[index + 1 + length] == '>' ? source.Substring(index + 1, length) : null;
    }

    private static bool TryApply(string tag, List<(string Name, Change Change)> open)
    {
        if (tag[0] == '/')
        {
            var closed = tag[1..].ToLowerInvariant();
            // Only the latest open tag of that name closes. A known name with nothing open is
            // still swallowed, but an unknown one stays as text.
            if (open.FindLastIndex(entry => entry.Name == closed) is >= 0 and var index)
            {
                open.RemoveAt(index);
            }

            return TagNames.Contains(closed);
        }

        var (name, value) = Split(tag);
        if ((name == "style" && value is not null ? NamedStyle(value) : ChangeFor(name, value)) is not { } change)
        {
            return false;
        }

        open.Add((name, change));
        return true;
    }

    private static (string Name, string? Value) Split(string tag)
    {
        var parts = tag.Split('=', 2);
        return (parts[0].ToLowerInvariant(), parts.Length > 1 ? parts[1].Trim().Trim('"') : null);
    }

    /// <summary>
    /// A style's tags go straight to ChangeFor, which has no case for "style", so styles do not
    /// nest; tags without a change are skipped.
    /// </summary>
    private static Change NamedStyle(string name) => outer => TextStyles.TagsOf(name)
        .Split(['<', '>'], StringSplitOptions.RemoveEmptyEntries)
        .Select(Split)
        .Aggregate(outer, (style, tag) => ChangeFor(tag.Name, tag.Value)?.Invoke(style) ?? style);

    /// <summary>
    /// Arm order matters: past the null-or-empty arm a value has at least one character, which
    /// Resize relies on when it indexes.
    /// </summary>
    private static Change? ChangeFor(string name, string? value) => (name, value) switch
    {
        ("b", null) => style => style with { Weight = style.Weight < FontWeight.Bold ? FontWeight.Bold : FontWeight.ExtraBold },
        ("i", null) => style => style with { Italic = true },
        ("u", null) => style => style with { Underline = true },
        ("mark", null) => style => style with { Mark = Colour.Hex(0xFFFF00, 0.25f) },
        (_, null or "") => null,
        ("color", _) when Colour.TryParse(value, out var colour) => style => style with { Colour = colour },
        ("mark", _) when Colour.TryParse(value, out var colour) => style => style with { Mark = colour },
        ("size", _) => Resize(value),
        ("link", _) => style => style with { Link = value },
        ("font", _) => style => style with { Font = value },
        _ => null,
    };

    private static Change? Resize(string value)
    {
        const NumberStyles Decimal = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;
        if (!float.TryParse(value.TrimEnd('%'), Decimal, CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
        {
            return null;
        }

        return style =>
        {
            // Inside size 30, "150%" gives 45, "+6" gives 36 and "20" gives 20; a percent sign
            // outranks a leading plus or minus.
            var size = value[^1] == '%' ? style.Size * number / 100 : value[0] is '+' or '-' ? style.Size + number : number;
            return style with { Size = Math.Clamp(size, 1, LargestSize) };
        };
    }

    /// <summary>A stretch of the plain text and the style that its tags give it.</summary>
    public readonly record struct Span(int Start, int End, SpanStyle Style);
}
