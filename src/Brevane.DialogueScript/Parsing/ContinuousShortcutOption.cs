/*
 * Reuses ShortcutOption's parsing and swaps only the opening marker, through an override that the
 * base constructor calls.
 */
using Brevane.DialogueScript.Lexing;

namespace Brevane.DialogueScript.Parsing;

/// <summary>One option of a continuous group.</summary>
public sealed class ContinuousShortcutOption(int number, ParseNode parent, Parser parser) : ShortcutOption(number, parent, parser)
{
    protected override void ShortcutExpectSymbol(Parser parser) => parser.ExpectSymbol(TokenType.ContinuingShortcutOption);
}
