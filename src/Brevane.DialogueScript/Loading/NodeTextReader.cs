using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using static Brevane.DialogueScript.Loading.Loader;

namespace Brevane.DialogueScript.Loading;

/// <summary>Cuts a text of headers and bodies into its nodes.</summary>
internal sealed partial class NodeTextReader(string text, Logger logError)
{
    private const string Separator = "---";
    private const string Terminator = "===";

    private readonly StringReader _reader = new(text);
    private readonly StringBuilder _body = new();
    private int _lineNumber;

    [GeneratedRegex("---.?\n")]
    private static partial Regex HeaderSentinel { get; }

    public IEnumerable<NodeInfo> ReadAll()
    {
        if (!HeaderSentinel.IsMatch(text))
        {
            logError("Error parsing input: text appears corrupt (no header sentinel)");
            yield break;
        }

        while (ReadHeader() is { } header)
        {
            yield return header with { body = ReadBody() };
        }
    }

    private static int? Integer(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static NodeInfo? WithField(NodeInfo node, string field, string value) => field switch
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
        while (ReadLine() is { } line)
        {
            if (line == Separator && _lineNumber > firstLine)
            {
                return node;
            }

            begun |= !string.IsNullOrWhiteSpace(line);
            node = WithHeaderLine(node, line);
        }

        if (begun)
        {
            logError($"{firstLine}: Error parsing input: the text ends inside this header (no \"{Separator}\" follows)");
        }

        return null;
    }

    private NodeInfo WithHeaderLine(NodeInfo node, string line)
    {
        var colon = line.LastIndexOf(':');
        if (colon < 0)
        {
            return node;
        }

        var (field, value) = (line[..colon], line[(colon + 1)..].TrimStart(' '));
        if (WithField(node, field, value) is { } changed)
        {
            return changed;
        }

        logError($"{_lineNumber}: Error setting '{field}': invalid value '{value}'");
        return node;
    }

    private string ReadBody()
    {
        _body.Clear();
        while (ReadLine() is { } line and not Terminator)
        {
            _body.Append(line).Append('\n');
        }

        return _body.ToString(0, Math.Max(0, _body.Length - 1));
    }

    private string? ReadLine()
    {
        _lineNumber++;
        return _reader.ReadLine();
    }
}
