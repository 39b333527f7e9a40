/*
 * Parses a set command in its constructor, taking tokens strictly in order: the opening, the
 * target variable, the operator, then the expression through the command's end.
 */
using Brevane.DialogueScript.Lexing;
using static Brevane.DialogueScript.Lexing.TokenType;

namespace Brevane.DialogueScript.Parsing;

/// <summary>A set command.</summary>
public sealed class AssignmentStatement : ParseNode
{
    private static readonly TokenType[] validOperators = [EqualToOrAssign, AddAssign, MinusAssign, DivideAssign, MultiplyAssign];

    public AssignmentStatement(ParseNode parent, Parser parser)
        : base(parent, parser)
    {
        parser.ExpectSequence(BeginCommand, Set);
        destinationVariableName = parser.ExpectValue(Variable);
        // Consumed before the expression is read, since PostfixReader would otherwise rewrite
        // EqualToOrAssign to EqualTo and take it for a comparison.
        operation = parser.ExpectSymbol(validOperators).type;
        valueExpression = parser.ExpressionToEndOfCommand(this);
    }

    public string destinationVariableName { get; }
    public Expression valueExpression { get; }
    public TokenType operation { get; }

    public static bool CanParse(Parser parser) => parser.NextSymbolsAre(BeginCommand, Set);
}
