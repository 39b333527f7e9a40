using System.Text.RegularExpressions;

namespace Brevane.Game.DevTools;

/// <summary>An operation that the console runs by name, with one text for each of its parameters.</summary>
public sealed partial record ConsoleCommand(string Name, string[] Parameters, Action<string[]> Run)
{
    public string Usage => string.Join(' ', [Name, .. Parameters.Select(parameter => $"<{parameter}>")]);

    /// <summary>Splits a typed line at its blanks, except those between double quotes.</summary>
    public static string[] Words(string line) => [.. Word().Matches(line).Select(match => match.Groups["word"].Value)];

    [GeneratedRegex("""
        "(?<word>[^"]*)"|(?<word>\S+)
        """)]
    private static partial Regex Word();
}
