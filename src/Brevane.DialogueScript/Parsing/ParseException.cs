using Brevane.DialogueScript.Lexing;

namespace Brevane.DialogueScript.Parsing;

/// <summary>The tokens do not form a statement or an expression.</summary>
public sealed class ParseException(string message, int lineNumber = 0, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The line that the error was found on; 0 when it has none.</summary>
    public int lineNumber { get; } = lineNumber;

    public static ParseException Make(Token token, string message) => Make(token.lineNumber, token.columnNumber, message);

    public static ParseException Make(Token token, params TokenType[] expected) =>
        Make(token, $"Expected {string.Join(',', expected)}, but found {token.type}");

    public static ParseException Make(int line, int column, string message) => new($"Line {line}:{column}: {message}", line);
}
