/*
 * Parses a whole conditional, from the opening if to its endif, into clauses in source order. The
 * constructor reads one or more conditional clauses, then at most one else clause, whose
 * expression is null. Bodies end by lookahead, leaving the next command's tokens for the
 * constructor to consume. A nested if consumes its own endif, so it cannot end an outer body.
 */
using static Brevane.DialogueScript.Lexing.TokenType;

namespace Brevane.DialogueScript.Parsing;

/// <summary>A chain of if, elseif and else clauses.</summary>
public sealed class IfStatement : ParseNode
{
    public IfStatement(ParseNode parent, Parser parser)
        : base(parent, parser)
    {
        parser.ExpectSequence(BeginCommand, If);
        do
        {
            clauses.Add(ReadConditionalClause(parser));
        }
        while (parser.Accept(BeginCommand, ElseIf));

        if (parser.Accept(BeginCommand, Else, EndCommand))
        {
            clauses.Add(ReadElseClause(parser));
        }

        parser.ExpectSequence(BeginCommand, EndIf, EndCommand);
    }

    public List<Clause> clauses { get; } = [];

    public static bool CanParse(Parser parser) => parser.NextSymbolsAre(BeginCommand, If);

    private Clause ReadConditionalClause(Parser parser)
    {
        var clause = new Clause(parser.ExpressionToEndOfCommand(this), []);
        while (!parser.NextSymbolsAre(BeginCommand, EndIf)
            && !parser.NextSymbolsAre(BeginCommand, Else)
            && !parser.NextSymbolsAre(BeginCommand, ElseIf))
        {
            clause.statements.Add(parser.ReadStatement(this));
            // A Dedent starts no statement, so one left here would make ReadStatement throw and
            // would hide the closing command from the lookahead.
            while (parser.NextSymbolIs(Dedent))
            {
                parser.ExpectSymbol();
            }
        }

        return clause;
    }

    private Clause ReadElseClause(Parser parser)
    {
        var clause = new Clause(null, []);
        while (!parser.NextSymbolsAre(BeginCommand, EndIf))
        {
            clause.statements.Add(parser.ReadStatement(this));
        }

        return clause;
    }

    /// <summary>One branch; the else branch has no expression.</summary>
    public readonly record struct Clause(Expression? expression, List<Statement> statements);
}
