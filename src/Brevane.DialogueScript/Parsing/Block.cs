/*
 * Collects statements until the Dedent that closes its Indent, reading them through
 * Parser.ReadStatement so that nesting counts towards MaxDepth.
 */
using Brevane.DialogueScript.Lexing;

namespace Brevane.DialogueScript.Parsing;

/// <summary>An indented run of statements.</summary>
public sealed class Block : ParseNode
{
    public Block(ParseNode parent, Parser parser)
        : base(parent, parser)
    {
        parser.ExpectSymbol(TokenType.Indent);
        while (!parser.Accept(TokenType.Dedent))
        {
            // Throws at the end of input, which ends the loop when the Dedent is missing.
            statements.Add(parser.ReadStatement(this));
        }
    }

    public List<Statement> statements { get; } = [];

    public static bool CanParse(Parser parser) => parser.NextSymbolIs(TokenType.Indent);
}
