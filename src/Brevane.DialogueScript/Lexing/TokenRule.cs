using System.Text.RegularExpressions;

namespace Brevane.DialogueScript.Lexing;

/// <summary>One way in which a lexer state makes a token, and the state that follows.</summary>
public sealed record TokenRule(TokenType type, Regex regex, string? entersState, bool delimitsText, bool isTextRule)
{
    public override string ToString() => $"[TokenRule: {type} - {regex}]";

    /// <summary>The length of the match that starts at the column; 0 when there is none.</summary>
    internal int MatchLength(ReadOnlySpan<char> line, int column)
    {
        var matches = regex.EnumerateMatches(line, column);
        return matches.MoveNext() ? matches.Current.Length : 0;
    }
}
