using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Brevane.DialogueScript.Compiling;

/// <summary>A compiled script: its nodes and the table of every text that they use.</summary>
public sealed class Program
{
    internal const string LineIdPrefix = "line:";

    private readonly StringTable _strings = new();

    public Dictionary<string, Node> nodes { get; private init; } = [];

    /// <summary>A copy of every text by its id, for tools.</summary>
    public Dictionary<string, string> strings => _strings.All.ToDictionary(entry => entry.Id, entry => entry.Text);

    /// <summary>A copy of the origin of every localisable text by its id, for tools.</summary>
    public Dictionary<string, LineInfo> lineInfo => Localisable.ToDictionary(entry => entry.Id, entry => entry.Origin);

    /// <summary>The strings whose id was generated rather than given by a tag.</summary>
    public Dictionary<string, string> untaggedStrings => strings.Where(entry => !IsLineId(entry.Key)).ToDictionary();

    internal IEnumerable<(string Id, string Text, LineInfo Origin)> Localisable =>
        from entry in _strings.All where entry.Origin is not null select (entry.Id, entry.Text, entry.Origin!.Value);

    /// <summary>Adds a text under its line id, or under the next generated id, and gives the id.</summary>
    public string RegisterString(ReadOnlyMemory<char> text, string nodeName, string? lineId, int lineNumber, bool localisable)
    {
        if (lineId is null)
        {
            return _strings.AddNumbered(text, nodeName, localisable ? lineNumber : null);
        }

        return _strings.TryAdd(lineId, text, localisable ? new LineInfo(nodeName, lineNumber) : null)
            ? lineId
            : throw new ArgumentException($"The string id {lineId} is used again in node {nodeName}, line {lineNumber}");
    }

    public string? GetString(string id) => _strings.GetText(id);

    /// <summary>The body of a raw-text node.</summary>
    public string? GetTextForNode(string nodeName) => GetString(
        nodes[nodeName].sourceTextStringID ?? throw new ArgumentNullException(nameof(nodeName), $"{nodeName} holds no raw text"));

    public void LoadStrings(IReadOnlyDictionary<string, string> newStrings)
    {
        foreach (var (id, text) in newStrings)
        {
            _strings.Set(id, text);
        }
    }

    /// <summary>Adds the nodes and strings of another program, which is left unchanged.</summary>
    public void Include(Program other)
    {
        foreach (var (name, node) in other.nodes)
        {
            if (!nodes.TryAdd(name, node))
            {
                throw new InvalidOperationException("This program already contains a node named " + name);
            }
        }

        foreach (var (id, text, _) in other._strings.All)
        {
            if (!_strings.TryAdd(id, text.AsMemory()))
            {
                throw new InvalidOperationException("This program already contains a string with key " + id);
            }
        }
    }

    /// <summary>A listing of the instructions and the localisable strings, for diagnosis.</summary>
    public string DumpCode(Library library)
    {
        var listing = new StringBuilder();
        foreach (var (name, node) in nodes)
        {
            listing.Append(CultureInfo.InvariantCulture, $"Node {name}:\n");
            foreach (var (index, instruction) in node.instructions.Index())
            {
                int? number = index % 5 == 0 || index == node.instructions.Count - 1 ? index : null;
                var indent = instruction.operation == ByteCode.Label ? "" : "    ";
                listing.Append(CultureInfo.InvariantCulture, $"{number,6}   {indent}{instruction.ToString(this, library)}\n");
            }

            listing.Append('\n');
        }

        listing.Append("String table:\n");
        foreach (var (id, text, origin) in Localisable)
        {
            listing.Append(CultureInfo.InvariantCulture, $"{id}: {text} ({origin.nodeName}:{origin.lineNumber})\n");
        }

        return listing.ToString();
    }

    internal static bool IsLineId(string tag) => tag.StartsWith(LineIdPrefix, StringComparison.Ordinal);

    internal static Program FromBytes(byte[] compiled)
    {
        if (JsonSerializer.Deserialize<Stored>(compiled, ScriptJson.Options) is not ({ } texts, { } origins, { } storedNodes))
        {
            throw new JsonException("The data holds no program.");
        }

        var program = new Program { nodes = storedNodes };
        foreach (var (id, text) in texts)
        {
            program._strings.TryAdd(id, text.AsMemory(), origins.TryGetValue(id, out var origin) ? origin : null);
        }

        return program;
    }

    internal byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(new Stored(strings, lineInfo, nodes), ScriptJson.Options);

    private sealed record Stored(
        Dictionary<string, string>? strings, Dictionary<string, LineInfo>? lineInfo, Dictionary<string, Node>? nodes);
}
