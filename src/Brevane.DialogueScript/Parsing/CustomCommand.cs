/*
 * Splits commands into function calls, parsed to an Expression, and client commands, kept as text.
 * The constructor first gathers the tokens up to and including EndCommand, then decides by the
 * first two.
 */
using Brevane.DialogueScript.Lexing;

namespace Brevane.DialogueScript.Parsing;

/// <summary>A command for the game, or a function call made for its effect.</summary>
public sealed class CustomCommand : ParseNode
{
    public CustomCommand(ParseNode parent, Parser parser)
        : base(parent, parser)
    {
        parser.ExpectSymbol(TokenType.BeginCommand);
        var tokens = new TokenList(parser.ExpectSymbol());
        do
        {
            // ExpectSymbol throws at the end of input, so an unclosed command cannot loop forever.
            tokens.Add(parser.ExpectSymbol());
        }
        while (tokens[^1].type != TokenType.EndCommand);

        if (tokens is [{ type: TokenType.Identifier }, { type: TokenType.LeftParen }, ..])
        {
            // The gathered EndCommand is the closing token that the inner parser needs: it belongs
            // to no expression, so reading stops there.
            expression = Expression.Parse(this, new Parser(tokens, parser.library));
        }
        else
        {
            clientCommand = tokens[0].value;
        }
    }

    /// <summary>The kinds of command.</summary>
    public enum Type
    {
        Expression,
        ClientCommand,
    }

    public Type type => expression is null ? Type.ClientCommand : Type.Expression;
    public Expression? expression { get; }
    public string? clientCommand { get; }

    public static bool CanParse(Parser parser) =>
        parser.NextSymbolsAre(TokenType.BeginCommand, TokenType.Text)
        || parser.NextSymbolsAre(TokenType.BeginCommand, TokenType.Identifier);
}
