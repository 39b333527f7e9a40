/*
 * Walks the text once, front to back, and yields one node at a time. ReadAll alternates
 * ReadHeader, which collects fields up to a "---" line, with ReadBody, which runs to the "==="
 * line, until no header is left. Both advance through TryReadLine, which alone moves _position and
 * _lineNumber, so their order matters and an instance can be enumerated only once. Invalid values
 * and cut-off nodes are logged, not thrown.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using static Brevane.DialogueScript.Loading.Loader;

namespace Brevane.DialogueScript.Loading;

/// <summary>Cuts a text of headers and bodies into its nodes.</summary>
internal sealed partial class NodeTextReader(string text, Logger logError, string? fileName = null)
{
    private const string Separator = "---";
    private const string Terminator = "===";

    private int _position;
    private int _lineNumber;

    /// <summary>
    /// The optional character lets a "---" that ends in "\r\n" match.
    /// </summary>
    [GeneratedRegex("---.?\n")]
    private static partial Regex HeaderSentinel { get; }

    /// <summary>Each node's header, its body as a slice of the text, and the count of the text's lines before the body.</summary>
    public IEnumerable<(NodeInfo Header, ReadOnlyMemory<char> Body, int LinesBefore)> ReadAll()
    {
        if (!HeaderSentinel.IsMatch(text))
        {
            logError("Error parsing input: text appears corrupt (no header sentinel)");
            yield break;
        }

        while (ReadHeader() is { } header)
        {
            var linesBefore = _lineNumber;
            yield return (header, ReadBody(header), linesBefore);
        }
    }

    private static int? Integer(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>
    /// Null means an invalid value; an unknown field gives the node back unchanged. A position
    /// needs exactly two integers, so "1,2,3" is refused.
    /// </summary>
    private static NodeInfo? WithField(NodeInfo node, ReadOnlySpan<char> field, string value) => field switch
    {
        "title" => node with { title = value },
        "tags" => node with { tags = value },
        "colorID" => Integer(value) is { } colour ? node with { colorID = colour } : null,
        "position" => Array.ConvertAll(value.Split(','), Integer) is [{ } x, { } y] ? node with { position = new(x, y) } : null,
        _ => node,
    };

    private NodeInfo? ReadHeader()
    {
        var node = default(NodeInfo);
        var firstLine = _lineNumber + 1;
        var begun = false;
        while (TryReadLine(out var line))
        {
            // A header needs a line before its separator, so "---" as the very first line is
            // passed over.
            if (line is Separator && _lineNumber > firstLine)
            {
                return node;
            }

            begun |= !line.IsWhiteSpace();
            node = WithHeaderLine(node, line);
        }

        // Blank lines after the last node are no error; only a header with some content is
        // reported.
        if (begun)
        {
            logError($"{firstLine}: Error parsing input: the text ends inside this header (no \"{Separator}\" follows)");
        }

        return null;
    }

    private NodeInfo WithHeaderLine(NodeInfo node, ReadOnlySpan<char> line)
    {
        var colon = line.LastIndexOf(':');
        if (colon < 0)
        {
            return node;
        }

        var field = line[..colon];
        var value = line[(colon + 1)..].TrimStart(' ').ToString();
        if (WithField(node, field, value) is { } changed)
        {
            return changed;
        }

        logError($"{_lineNumber}: Error setting '{field}': invalid value '{value}'");
        return node;
    }

    private ReadOnlyMemory<char> ReadBody(NodeInfo header)
    {
        var (start, end) = (_position, _position);
        var firstLine = _lineNumber + 1;
        var isClosed = false;
        for (var lineStart = start; TryReadLine(out var line) && !(isClosed = line is Terminator); lineStart = _position)
        {
            end = lineStart + line.Length;
        }

        // What was read of the node is kept, but a text cut off in the middle of one is no whole script.
        if (!isClosed)
        {
            var place = fileName is null ? "" : $"In file {fileName}: ";
            logError($"{firstLine}: {place}Error parsing input: the text ends inside the node {header.title} (no \"{Terminator}\" closes it)");
        }

        var body = text.AsMemory(start..end);
        // The pair goes first, or each "\r\n" would become two line breaks and shift the line
        // numbers.
        return body.Span.Contains('\r')
            ? body.ToString().Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n').AsMemory()
            : body;
    }

    private bool TryReadLine(out ReadOnlySpan<char> line)
    {
        var rest = text.AsSpan(_position);
        line = rest.IndexOfAny('\r', '\n') is >= 0 and var length ? rest[..length] : rest;
        // Steps over the line and its break, 4 characters for "ab\r\n"; Min keeps a last line
        // without a break from running past the text.
        _position += Math.Min(rest.Length, line.Length + (rest[line.Length..] is ['\r', '\n', ..] ? 2 : 1));
        _lineNumber++;
        return !rest.IsEmpty;
    }
}
