using System.Text.RegularExpressions;

namespace Brevane.DialogueScript.Lexing;

/// <summary>The rules that the lexer tries, in order, in one part of the language.</summary>
public sealed class LexerState(string name, IReadOnlyDictionary<TokenType, string> patterns)
{
    public string name { get; } = name;
    public List<TokenRule> tokenRules { get; } = [];

    /// <summary>Whether a deeper line after this state opens an indented block.</summary>
    public bool setTrackNextIndentation { get; init; }

    public bool containsTextRule => tokenRules.Exists(rule => rule.isTextRule);

    public TokenRule AddTransition(TokenType type, string? entersState = null, bool delimitsText = false) =>
        Add(new TokenRule(type, Anchored(patterns[type]), entersState, delimitsText, isTextRule: false));

    /// <summary>Adds the rule that takes everything up to one of the delimiters added so far.</summary>
    public TokenRule AddTextRule(TokenType type, string? entersState = null)
    {
        if (containsTextRule)
        {
            throw new InvalidOperationException("State already contains a text rule");
        }

        var delimiters = string.Join('|', tokenRules.Where(rule => rule.delimitsText).Select(rule => $"({patterns[rule.type]})"));
        return Add(new TokenRule(type, Anchored($"((?!{delimiters}).)*"), entersState, delimitsText: false, isTextRule: true));
    }

    // Only a match's length is ever read, and capturing every character of a text would be most of the lexer's work.
    private static Regex Anchored(string pattern) => new(@"\G" + pattern, RegexOptions.Compiled | RegexOptions.ExplicitCapture);

    private TokenRule Add(TokenRule rule)
    {
        tokenRules.Add(rule);
        return rule;
    }
}
