using System.Globalization;
using System.Runtime.InteropServices;

namespace Brevane.DialogueScript.Compiling;

/// <summary>The texts of a program by their ids.</summary>
/// <remarks>
/// Most of a script is its texts, so each stays a slice of the script until it is asked for. A generated id ends in its own
/// index, which spares a hash table, and the pages keep a long script off the large-object heap.
/// </remarks>
internal sealed class StringTable
{
    private const int PageSize = 256;
    private const int NoLine = -1;

    private readonly List<(string Script, string NodeName)> _sources = [];
    private readonly List<Entry[]> _pages = [];

    // With each goes the number of the next generated id, which places it in the order.
    private readonly Dictionary<string, (Entry Entry, int Number)> _named = [];
    private int stringCount;

    /// <summary>Every string in the order of its registration.</summary>
    public IEnumerable<(string Id, string Text, LineInfo? Origin)> All => _named
        .Select(pair => (Id: pair.Key, pair.Value.Entry, pair.Value.Number))
        .Concat(Enumerable.Range(0, stringCount).Select(number => (Id: IdOf(number), Entry: Numbered(number), Number: number)))
        .OrderBy(item => item.Number)
        .Select(item => (item.Id, TextOf(item.Entry), OriginOf(item.Entry)));

    public string? GetText(string id) =>
        NumberOf(id) is { } number ? TextOf(Numbered(number))
        : _named.TryGetValue(id, out var named) ? TextOf(named.Entry)
        : null;

    /// <summary>Adds a text under the node's name and the next number, and gives that id.</summary>
    public string AddNumbered(ReadOnlyMemory<char> text, string nodeName, int? lineNumber)
    {
        if (stringCount % PageSize == 0)
        {
            _pages.Add(new Entry[PageSize]);
        }

        Numbered(stringCount) = Keep(text, nodeName, lineNumber ?? NoLine);
        return IdOf(stringCount++);
    }

    public bool TryAdd(string id, ReadOnlyMemory<char> text, LineInfo? origin = null) =>
        NumberOf(id) is null
        && _named.TryAdd(id, (Keep(text, origin?.nodeName ?? "", origin?.lineNumber ?? NoLine), stringCount));

    /// <summary>Adds a text, or replaces one and keeps its origin.</summary>
    public void Set(string id, string text)
    {
        if (!TryAdd(id, text.AsMemory()))
        {
            ref var entry = ref NumberOf(id) is { } number
                ? ref Numbered(number)
                : ref CollectionsMarshal.GetValueRefOrNullRef(_named, id).Entry;
            entry = Keep(text.AsMemory(), NodeOf(entry), entry.LineNumber);
        }
    }

    private Entry Keep(ReadOnlyMemory<char> text, string nodeName, int lineNumber)
    {
        if (!MemoryMarshal.TryGetString(text, out var script, out var start, out _))
        {
            (script, start) = (text.ToString(), 0);
        }

        if (_sources is not [.., var last] || !ReferenceEquals(last.Script, script) || last.NodeName != nodeName)
        {
            _sources.Add((script, nodeName));
        }

        return new Entry(_sources.Count - 1, start, text.Length, lineNumber);
    }

    /// <summary>The number of an id that this table generated; null for any other.</summary>
    private int? NumberOf(string id) =>
        id.LastIndexOf('-') is >= 0 and var dash
        && id.AsSpan(dash + 1) is not ['0', _, ..] and var digits
        && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
        && number < stringCount
        && id.AsSpan(0, dash).SequenceEqual(NodeOf(Numbered(number)))
            ? number
            : null;

    private ref Entry Numbered(int number) => ref _pages[number / PageSize][number % PageSize];

    private string IdOf(int number) => string.Create(CultureInfo.InvariantCulture, $"{NodeOf(Numbered(number))}-{number}");

    private string NodeOf(Entry entry) => _sources[entry.Source].NodeName;

    private string TextOf(Entry entry) => _sources[entry.Source].Script.Substring(entry.Start, entry.Length);

    private LineInfo? OriginOf(Entry entry) => entry.LineNumber == NoLine ? null : new LineInfo(NodeOf(entry), entry.LineNumber);

    private readonly record struct Entry(int Source, int Start, int Length, int LineNumber);
}
