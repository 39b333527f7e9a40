/*
 * Turns syntax errors of both the lexer and the parser into a ParseException, whose message shows
 * the source line with a marker under the faulty part. It holds no state, so one instance can
 * serve every parse.
 */
using Antlr4.Runtime;
using Brevane.DialogueScript.Parsing;

namespace Brevane.DialogueScript.Grammar;

/// <summary>Ends a parse at its first syntax error, with a message that points at the place.</summary>
public sealed class ErrorListener : IAntlrErrorListener<IToken>, IAntlrErrorListener<int>
{
    public static ErrorListener Instance { get; } = new();

    /// <summary>
    /// Token indexes include both ends, so a token from 4 to 6 is marked with three signs.
    /// </summary>
    public void SyntaxError(IRecognizer recognizer, IToken token, int line, int column, string message, RecognitionException e) =>
        throw Describe(token.InputStream, line, column, token.StopIndex - token.StartIndex + 1, message);

    public void SyntaxError(IRecognizer recognizer, int symbol, int line, int column, string message, RecognitionException e) =>
        throw Describe(recognizer.InputStream, line, column, 1, message);

    private static ParseException Describe(IIntStream source, int line, int column, int length, string message)
    {
        var sourceLine = source.ToString()!.Split('\n').ElementAtOrDefault(line - 1);
        var marker = new string(' ', column) + new string('^', Math.Max(length, 0));
        return new ParseException($"Error on line {line} at position {column}:\n{message}\n{sourceLine}\n{marker}", line);
    }
}
