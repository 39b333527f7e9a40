namespace Brevane.DialogueScript.Lexing;

/// <summary>One token of a node's body.</summary>
public sealed class Token(
    TokenType type, string lexerState, int lineNumber, int columnNumber, ReadOnlyMemory<char> text = default)
{
    /// <summary>The parser rewrites the operators whose meaning depends on their place.</summary>
    public TokenType type { get; internal set; } = type;

    public string? value => type is TokenType.Dedent or TokenType.EndOfInput ? null : Text.ToString();

    /// <summary>The value without a copy: a slice of the script.</summary>
    public ReadOnlyMemory<char> Text { get; } = text;

    /// <summary>Counted from 1 within the node's body.</summary>
    public int lineNumber { get; } = lineNumber;

    /// <summary>Just past the token's end, counted from 0 after tabs were expanded.</summary>
    public int columnNumber { get; } = columnNumber;

    public string? context { get; init; }
    public bool delimitsText { get; init; }

    /// <summary>For a function's name, the number of arguments that the parser counted.</summary>
    public int parameterCount { get; internal set; }

    public string lexerState { get; } = lexerState;

    public override string ToString() =>
        $"{type}{(value is null ? "" : $" ({value})")} at {lineNumber}:{columnNumber} (state: {lexerState})";
}
