namespace Brevane.Phone.Story.Chats;

/// <summary>A line of a script, taken apart into who says it and what is said.</summary>
public readonly record struct SpokenLine(string? Speaker, string Text)
{
    private const char NoBreakSpace = '\u00A0';

    /// <summary>A speaker is a word with "_" before the first colon; "\:" and French spacing keep a colon in the text.</summary>
    public static SpokenLine Parse(string line) =>
        line.Split(':', 2) is [var prefix, var rest] && IsSpeaker(prefix)
            ? new SpokenLine(prefix, Unescape(rest.Trim()))
            : new SpokenLine(null, Unescape(line));

    private static bool IsSpeaker(string prefix) =>
        prefix is [.., not ('\\' or NoBreakSpace)] && prefix.AsSpan().Contains('_') && !prefix.AsSpan().Contains(' ');

    private static string Unescape(string text) => text.Replace("\\:", ":", StringComparison.Ordinal);
}
