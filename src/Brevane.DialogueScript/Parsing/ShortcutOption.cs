/*
 * Parses one option: marker, label, then conditions and tags in any mix, then an optional indented
 * body held as a Node of its own.
 */
using Brevane.DialogueScript.Lexing;

namespace Brevane.DialogueScript.Parsing;

/// <summary>One option of a group, with its condition and its indented body.</summary>
public class ShortcutOption : ParseNode
{
    public ShortcutOption(int number, ParseNode parent, Parser parser)
        : base(parent, parser)
    {
        ShortcutExpectSymbol(parser);
        LabelText = parser.ExpectSymbol(TokenType.Text).Text;
        while (IfStatement.CanParse(parser) || parser.NextSymbolIs(TokenType.TagMarker))
        {
            if (parser.Accept(TokenType.TagMarker))
            {
                tags = [.. tags, parser.ExpectValue(TokenType.Identifier)];
            }
            else
            {
                parser.ExpectSequence(TokenType.BeginCommand, TokenType.If);
                // Only the opening command is read, as no endif follows an option's condition. A
                // second condition replaces the first.
                condition = parser.ExpressionToEndOfCommand(this);
            }
        }

        if (parser.Accept(TokenType.Indent))
        {
            // Option 2 in node N is named N.2, and option 1 inside it N.2.1. Numbers restart in
            // each group, so names can repeat. The Node stops at the Dedent without consuming it.
            optionNode = new Parser.Node($"{NodeParent()?.name}.{number}", this, parser);
            parser.ExpectSymbol(TokenType.Dedent);
        }
    }

    public string label => LabelText.ToString();
    public Expression? condition { get; }
    public Parser.Node? optionNode { get; }

    internal ReadOnlyMemory<char> LabelText { get; }

    protected virtual void ShortcutExpectSymbol(Parser parser) => parser.ExpectSymbol(TokenType.ShortcutOption);
}
