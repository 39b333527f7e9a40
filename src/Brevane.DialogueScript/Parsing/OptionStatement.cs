/*
 * Parses a link between OptionStart and OptionEnd. Whether the first text is a label or a
 * destination stays open until the token after it is seen.
 */
using Brevane.DialogueScript.Lexing;

namespace Brevane.DialogueScript.Parsing;

/// <summary>A jump to another node, [[Node]], or an option that leads there, [[Text|Node]].</summary>
public sealed class OptionStatement : ParseNode
{
    public OptionStatement(ParseNode parent, Parser parser)
        : base(parent, parser)
    {
        parser.ExpectSymbol(TokenType.OptionStart);
        destination = parser.ExpectValue(TokenType.Text);
        if (parser.Accept(TokenType.OptionDelimit))
        {
            // A delimiter shows that the first text was the label: [[Go|Cave]] gives label Go and
            // destination Cave, while [[Cave]] leaves label null.
            label = destination;
            destination = parser.ExpectValue(TokenType.Text, TokenType.Identifier);
        }

        parser.ExpectSymbol(TokenType.OptionEnd);
    }

    public string destination { get; }
    public string? label { get; }

    public static bool CanParse(Parser parser) => parser.NextSymbolIs(TokenType.OptionStart);
}
