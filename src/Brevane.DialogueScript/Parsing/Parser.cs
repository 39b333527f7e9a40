using Brevane.DialogueScript.Lexing;

namespace Brevane.DialogueScript.Parsing;

/// <summary>Reads the tokens of one node's body into a tree. The tree's nodes consume their own tokens.</summary>
/// <param name="tokens">The tokens, ending in one that nothing consumes, such as the end of input.</param>
/// <param name="library">Binds function calls; without one, calls are accepted unchecked.</param>
public sealed partial class Parser(IReadOnlyList<Token> tokens, Library? library)
{
    /// <summary>Trees are built and walked recursively, so their depth is bounded well within the call stack.</summary>
    public const int MaxDepth = 256;

    internal const string TooDeep = "The script is nested too deeply";

    private int _position;
    private int _depth;

    public Library? library { get; } = library;

    internal Token Next => tokens[Math.Min(_position, tokens.Count - 1)];

    internal int NextLineNumber => _position < tokens.Count ? Next.lineNumber : -1;

    public Node Parse() => new(Dialogue.DEFAULT_START, null, this);

    public bool NextSymbolIs(params ReadOnlySpan<TokenType> types) => _position < tokens.Count && types.Contains(Next.type);

    public bool NextSymbolsAre(params ReadOnlySpan<TokenType> types)
    {
        for (var i = 0; i < types.Length; i++)
        {
            if (_position + i >= tokens.Count || tokens[_position + i].type != types[i])
            {
                return false;
            }
        }

        return true;
    }

    public Token ExpectSymbol(params ReadOnlySpan<TokenType> types) =>
        NextSymbolIs(types) ? tokens[_position++] : throw ParseException.Make(Next, types.ToArray());

    public Token ExpectSymbol() =>
        AtEnd() ? throw ParseException.Make(Next, "Unexpected end of input") : tokens[_position++];

    internal bool AtEnd() => _position >= tokens.Count || Next.type == TokenType.EndOfInput;

    /// <summary>Consumes the next tokens if they are of these types in this order.</summary>
    internal bool Accept(params ReadOnlySpan<TokenType> types)
    {
        var found = NextSymbolsAre(types);
        _position += found ? types.Length : 0;
        return found;
    }

    /// <summary>Consumes one token of each type, in order.</summary>
    internal void ExpectSequence(params ReadOnlySpan<TokenType> types)
    {
        foreach (var type in types)
        {
            ExpectSymbol(type);
        }
    }

    internal string ExpectValue(params ReadOnlySpan<TokenType> types) => ExpectSymbol(types).value!;

    /// <summary>Reads an expression and the end of the command that holds it.</summary>
    internal Expression ExpressionToEndOfCommand(ParseNode parent)
    {
        var expression = Expression.Parse(parent, this);
        ExpectSymbol(TokenType.EndCommand);
        return expression;
    }

    internal Statement ReadStatement(ParseNode parent)
    {
        if (++_depth > MaxDepth)
        {
            throw ParseException.Make(Next, TooDeep);
        }

        var statement = new Statement(parent, this);
        _depth--;
        return statement;
    }
}
