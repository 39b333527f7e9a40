/*
 * Turns a node's body into a flat token list in which Indent and Dedent tokens stand for nesting.
 * Tokenise resets the lexer, feeds the lines to AppendLine one by one and ends with EndOfInput.
 * AppendLine settles a line's indentation first, then asks Match for token after token; a matched
 * rule may switch currentState for what follows. State, indentation stack and tracking flag
 * outlive a line, so lines must come in order and one instance serves one text at a time.
 */
namespace Brevane.DialogueScript.Lexing;

/// <summary>Cuts the body of one node into tokens, line by line.</summary>
public sealed partial class Lexer
{
    public const string LINE_COMMENT = "//";

    private readonly LexerState defaultState = states["base"];
    /// <summary>
    /// The bottom entry of width 0 is never popped, as no indent is below 0, so Peek finds a level.
    /// Indented tells that an Indent token was written and a Dedent is owed.
    /// </summary>
    private readonly Stack<(int Width, bool Indented)> indentationStack = new([(0, false)]);
    private LexerState currentState = states["base"];
    private bool shouldTrackNextIndentation;

    public static int LineIndentation(ReadOnlySpan<char> line) => SkipWhiteSpace(line, 0);

    public TokenList Tokenise(string? title, string text) => Tokenise(text.AsMemory(), []);

    /// <summary>Replaces the list's tokens with those of the text, and gives the list.</summary>
    public TokenList Tokenise(ReadOnlyMemory<char> text, TokenList tokens)
    {
        indentationStack.Clear();
        indentationStack.Push((0, false));
        shouldTrackNextIndentation = false;
        currentState = defaultState;

        tokens.Clear();
        var lineNumber = 1;
        foreach (var line in text.Span.Split('\n'))
        {
            AppendLine(tokens, text[line], lineNumber++);
        }

        // The added empty line closes every block that is still open.
        AppendLine(tokens, default, lineNumber++);
        tokens.Add(new Token(TokenType.EndOfInput, currentState.name, lineNumber, 0));
        return tokens;
    }

    public TokenList TokeniseLine(string line, int lineNumber)
    {
        var tokens = new TokenList();
        AppendLine(tokens, line.AsMemory(), lineNumber);
        return tokens;
    }

    public void EnterState(LexerState state)
    {
        currentState = state;
        // Or-ed in, so that a later state on the same line cannot cancel the request; it stands
        // until an Indent is written or Tokenise starts afresh.
        shouldTrackNextIndentation |= state.setTrackNextIndentation;
    }

    private static int SkipWhiteSpace(ReadOnlySpan<char> line, int column) => line.Length - line[column..].TrimStart().Length;

    /// <summary>
    /// A tab becomes four spaces wherever it stands, so token columns refer to the expanded line.
    /// Other lines stay slices, without a copy.
    /// </summary>
    private static ReadOnlyMemory<char> Normalise(ReadOnlyMemory<char> line) => line.Span.ContainsAny('\t', '\r')
        ? line.ToString().Replace("\t", "    ", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal).AsMemory()
        : line;

    private static string Unquote(string literal) =>
        literal[1..^1].Replace(@"\\", @"\", StringComparison.Ordinal).Replace("\\\"", "\"", StringComparison.Ordinal);

    /// <summary>A text reaches back to the delimiter before it, taking in the blanks and the words read since.</summary>
    private static int ReclaimTextStart(TokenList tokens, int lineNumber, int indent)
    {
        // In "  Hi there!", if "Hi" was read as an Identifier and the text rule then matches at
        // column 5, the Identifier is dropped and the text starts at the indent, 2.
        while (tokens is [.., { type: TokenType.Identifier } word] && word.lineNumber == lineNumber)
        {
            tokens.RemoveAt(tokens.Count - 1);
        }

        return tokens is [.., { type: not (TokenType.Indent or TokenType.Dedent) } last] && last.lineNumber == lineNumber
            ? last.columnNumber
            : indent;
    }

    private void AppendLine(TokenList tokens, ReadOnlyMemory<char> source, int lineNumber)
    {
        source = Normalise(source);
        var line = source.Span;
        var indent = LineIndentation(line);
        AppendIndentation(tokens, indent, lineNumber);

        var column = indent;
        while (column < line.Length && !line[column..].StartsWith(LINE_COMMENT, StringComparison.Ordinal))
        {
            var (rule, end) = Match(line, lineNumber, column);
            var text = source[(rule.isTextRule ? ReclaimTextStart(tokens, lineNumber, indent) : column)..end];
            var value = rule.type == TokenType.String ? Unquote(text.ToString()).AsMemory() : text;
            tokens.Add(new Token(rule.type, currentState.name, lineNumber, end, value) { delimitsText = rule.delimitsText });
            if (rule.entersState is { } next)
            {
                EnterState(states.GetValueOrDefault(next)
                    ?? throw new TokeniserException(lineNumber, end, "Unknown tokeniser state " + next));
                // The line's own depth becomes a level without a token, so only a still deeper
                // line opens a block. With this line at 4 and the next at 8, the Indent holds 4
                // blanks, and a return to 0 gives one Dedent, not two.
                if (shouldTrackNextIndentation && indent > indentationStack.Peek().Width)
                {
                    indentationStack.Push((indent, false));
                }
            }

            column = SkipWhiteSpace(line, end);
        }
    }

    private void AppendIndentation(TokenList tokens, int indent, int lineNumber)
    {
        var outer = indentationStack.Peek().Width;
        if (shouldTrackNextIndentation && indent > outer)
        {
            indentationStack.Push((indent, true));
            var blanks = new string(' ', indent - outer);
            tokens.Add(new Token(TokenType.Indent, currentState.name, lineNumber, outer, blanks.AsMemory()));
            shouldTrackNextIndentation = false;
        }

        while (indent < indentationStack.Peek().Width)
        {
            if (indentationStack.Pop().Indented)
            {
                tokens.Add(new Token(TokenType.Dedent, currentState.name, lineNumber, 0));
            }
        }
    }

    private (TokenRule Rule, int End) Match(ReadOnlySpan<char> line, int lineNumber, int column)
    {
        foreach (var rule in currentState.tokenRules)
        {
            // The first rule that matches wins, not the longest, so their order matters. An empty
            // match is skipped, because it would leave the column in place and the loop in
            // AppendLine would not end.
            if (rule.MatchLength(line, column) is > 0 and var length)
            {
                return (rule, column + length);
            }
        }

        throw TokeniserException.ExpectedTokensFromState(lineNumber, column, currentState);
    }
}
