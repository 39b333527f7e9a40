namespace Brevane.DialogueScript.Grammar;

/// <summary>The nodes of a script and the links between them.</summary>
public sealed class Graph(string graphName)
{
    public List<string> Nodes { get; } = [];
    public List<(string From, string To)> Links { get; } = [];

    /// <summary>The graph in the DOT language, one line per link.</summary>
    public string ToDot()
    {
        var links = Links.Select(link => $"  {Quote(link.From)} -> {Quote(link.To)};\n");
        return $"digraph {Quote(graphName)} {{\n{string.Concat(links)}}}\n";
    }

    private static string Quote(string name) =>
        name is [not (>= '0' and <= '9'), ..] && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_')
            ? name
            : $"\"{name.Replace(@"\", @"\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal)}\"";
}
