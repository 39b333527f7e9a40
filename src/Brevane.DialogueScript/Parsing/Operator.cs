/*
 * Holds the precedence, associativity and argument count that PostfixReader orders by and
 * Expression reduces by. Find is the single source: a null from it means that the token is no
 * operator.
 */
using Brevane.DialogueScript.Lexing;
using static Brevane.DialogueScript.Lexing.TokenType;

namespace Brevane.DialogueScript.Parsing;

/// <summary>The table of operators.</summary>
public static class Operator
{
    /// <summary>Which of two operators of one precedence binds first.</summary>
    public enum Associativity
    {
        Left,
        Right,
        None,
    }

    public static bool IsOperator(TokenType type) => Find(type) is not null;

    /// <summary>
    /// The exception carries no line, so callers pass only types already known to be operators.
    /// </summary>
    public static OperatorInfo InfoForOperator(TokenType type) =>
        Find(type) ?? throw new ParseException($"{type} is not a valid operator");

    /// <summary>
    /// Multiply at 20 over Add at 15 makes 1 + 2 * 3 add last. EqualToOrAssign is listed because
    /// PushOperator turns it into EqualTo inside an expression.
    /// </summary>
    private static OperatorInfo? Find(TokenType type) => type switch
    {
        Not or UnaryMinus => new(Associativity.Right, 30, 1),
        Multiply or Divide or Modulo => Binary(20),
        Add or Minus => Binary(15),
        GreaterThan or GreaterThanOrEqualTo or LessThan or LessThanOrEqualTo => Binary(10),
        EqualTo or NotEqualTo or EqualToOrAssign => Binary(5),
        And => Binary(4),
        Or => Binary(3),
        Xor => Binary(2),
        _ => null,
    };

    private static OperatorInfo Binary(int precedence) => new(Associativity.Left, precedence, 2);

    /// <summary>How an operator binds; a higher precedence binds tighter.</summary>
    public readonly record struct OperatorInfo(Associativity associativity, int precedence, int arguments);
}
