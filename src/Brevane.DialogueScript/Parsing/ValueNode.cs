/*
 * Turns one operand token into a Value; a variable is held by its name, with no lookup here.
 */
using System.Globalization;
using Brevane.DialogueScript.Lexing;

namespace Brevane.DialogueScript.Parsing;

/// <summary>A literal, or a reference to a variable.</summary>
public sealed class ValueNode : ParseNode
{
    public ValueNode(ParseNode parent, Token token, Parser parser)
        : base(parent, parser) => UseToken(token);

    public Value value { get; private set; } = Value.NULL;

    /// <summary>
    /// Invariant culture makes 1.5 parse alike under any locale. Types that are not operands throw,
    /// which is also where an unclosed parenthesis left by PostfixReader is caught.
    /// </summary>
    public void UseToken(Token token) => value = token.type switch
    {
        TokenType.Number => new Value(float.Parse(token.value!, CultureInfo.InvariantCulture)),
        TokenType.String => new Value(token.value),
        TokenType.True => new Value(true),
        TokenType.False => new Value(false),
        TokenType.Null => Value.NULL,
        TokenType.Variable => Value.Variable(token.value!),
        _ => throw ParseException.Make(token, $"Invalid token type {token}"),
    };
}
