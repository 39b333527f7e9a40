using System.Globalization;
using System.Text;
using System.Text.Json.Serialization;

namespace Brevane.DialogueScript.Compiling;

/// <summary>A compiled script: its nodes and the table of every text that they use.</summary>
public sealed class Program
{
    internal const string LineIdPrefix = "line:";

    private int stringCount;

    public Dictionary<string, string> strings { get; init; } = [];
    public Dictionary<string, LineInfo> lineInfo { get; init; } = [];
    public Dictionary<string, Node> nodes { get; init; } = [];

    /// <summary>The strings whose id was generated rather than given by a tag.</summary>
    [JsonIgnore]
    public Dictionary<string, string> untaggedStrings => strings.Where(entry => !IsLineId(entry.Key)).ToDictionary();

    /// <summary>Adds a text under its line id, or under the next generated id, and gives the id.</summary>
    public string RegisterString(string text, string nodeName, string? lineId, int lineNumber, bool localisable)
    {
        var id = lineId ?? string.Create(CultureInfo.InvariantCulture, $"{nodeName}-{stringCount++}");
        if (!strings.TryAdd(id, text))
        {
            throw new ArgumentException($"The string id {id} is used again in node {nodeName}, line {lineNumber}");
        }

        if (localisable)
        {
            lineInfo.Add(id, new LineInfo(nodeName, lineNumber));
        }

        return id;
    }

    public string? GetString(string id) => strings.GetValueOrDefault(id);

    /// <summary>The body of a raw-text node.</summary>
    public string? GetTextForNode(string nodeName) => GetString(
        nodes[nodeName].sourceTextStringID ?? throw new ArgumentNullException(nameof(nodeName), $"{nodeName} holds no raw text"));

    public void LoadStrings(IReadOnlyDictionary<string, string> newStrings)
    {
        foreach (var (id, text) in newStrings)
        {
            strings[id] = text;
        }
    }

    /// <summary>Adds the nodes and strings of another program, which is left unchanged.</summary>
    public void Include(Program other)
    {
        AddAll(nodes, other.nodes, "This program already contains a node named ");
        AddAll(strings, other.strings, "This program already contains a string with key ");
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
        foreach (var (id, origin) in lineInfo)
        {
            listing.Append(CultureInfo.InvariantCulture, $"{id}: {strings[id]} ({origin.nodeName}:{origin.lineNumber})\n");
        }

        return listing.ToString();
    }

    internal static bool IsLineId(string tag) => tag.StartsWith(LineIdPrefix, StringComparison.Ordinal);

    private static void AddAll<T>(Dictionary<string, T> table, Dictionary<string, T> additions, string conflict)
    {
        foreach (var (key, entry) in additions)
        {
            if (!table.TryAdd(key, entry))
            {
                throw new InvalidOperationException(conflict + key);
            }
        }
    }
}
