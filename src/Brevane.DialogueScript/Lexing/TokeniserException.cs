namespace Brevane.DialogueScript.Lexing;

/// <summary>The text holds something that is no token at that place.</summary>
public sealed class TokeniserException : InvalidOperationException
{
    public TokeniserException(int lineNumber, int columnNumber, string message)
        : base($"{lineNumber}:{columnNumber}: {message}") => (this.lineNumber, this.columnNumber) = (lineNumber, columnNumber);

    /// <summary>The same error at the same place, with a fuller message; its line moved on by the lines before it.</summary>
    public TokeniserException(string message, TokeniserException cause, int linesBefore = 0)
        : base(message, cause) => (lineNumber, columnNumber) = (cause.lineNumber + linesBefore, cause.columnNumber);

    public int lineNumber { get; }
    public int columnNumber { get; }

    public static TokeniserException ExpectedTokensFromState(int lineNumber, int columnNumber, LexerState state)
    {
        var names = state.tokenRules.ConvertAll(rule => rule.type.ToString());
        if (names.Count > 1)
        {
            names[^1] = "or " + names[^1];
        }

        return new TokeniserException(lineNumber, columnNumber, "Expected " + string.Join(", ", names));
    }
}
