/*
 * Reorders infix tokens to postfix with the shunting-yard method: operands go straight to _output,
 * while operators, parentheses and function names wait in _pending until their arguments are out.
 * 1 + 2 * 3 becomes 1 2 3 * +. Along the way it counts call arguments and changes operator types
 * in the tokens themselves, so an instance and its tokens are good for one read.
 */
using Brevane.DialogueScript.Lexing;
using static Brevane.DialogueScript.Lexing.TokenType;

namespace Brevane.DialogueScript.Parsing;

/// <summary>Reads one expression's tokens and orders them so that every operator and function follows its arguments.</summary>
internal sealed class PostfixReader(Parser parser)
{
    private readonly List<Token> _output = [];
    private readonly Stack<Token> _pending = [];
    /// <summary>
    /// Calls not yet closed, innermost on top. The same token objects wait in _pending, so a count
    /// set through one stack shows in the other.
    /// </summary>
    private readonly Stack<Token> _openCalls = [];
    private TokenType? _previous;

    public List<Token> Read()
    {
        while (!parser.AtEnd() && BelongsToExpression(parser.Next.type))
        {
            _previous = Take(parser.ExpectSymbol());
        }

        // A stack enumerates from the top, the order in which the operators apply. An unclosed
        // LeftParen comes out too, and ValueNode rejects it.
        _output.AddRange(_pending);
        // The message carries no place, but the error still knows where the expression should have been.
        return _output.Count > 0
            ? _output
            : throw new ParseException("Error parsing expression: no expression found!", parser.Next.lineNumber);
    }

    private static bool IsOperand(TokenType type) => type is Number or Variable or TokenType.String or True or False or Null;

    private static bool BelongsToExpression(TokenType type) =>
        IsOperand(type) || Operator.IsOperator(type) || type is LeftParen or RightParen or Identifier or Comma;

    /// <summary>Gives the type of the last token consumed.</summary>
    private TokenType Take(Token token)
    {
        switch (token.type)
        {
            case Identifier:
                _pending.Push(token);
                _openCalls.Push(token);
                // Gives LeftParen as the last type, which is how CloseParenthesis recognises an
                // empty argument list.
                return Take(parser.ExpectSymbol(LeftParen));
            case LeftParen:
                _pending.Push(token);
                break;
            case Comma:
                EndArgument(token);
                break;
            case RightParen:
                CloseParenthesis(token);
                break;
            case var type when IsOperand(type):
                _output.Add(token);
                break;
            default:
                PushOperator(token);
                break;
        }

        return token.type;
    }

    private void EndArgument(Token comma)
    {
        UnwindToParenthesis(comma);
        if (parser.NextSymbolIs(RightParen, Comma))
        {
            throw ParseException.Make(parser.Next, "Expected expression");
        }

        if (!_openCalls.TryPeek(out var call))
        {
            throw new InvalidOperationException($"Line {comma.lineNumber}:{comma.columnNumber}: A comma outside a function call");
        }

        call.parameterCount++;
    }

    private void CloseParenthesis(Token parenthesis)
    {
        UnwindToParenthesis(parenthesis);
        _pending.Pop();
        if (_pending.TryPeek(out var top) && top.type == Identifier)
        {
            // Commas have counted the arguments before the last: f(1, 2) has 1 from its comma and
            // gains 1 here, while f() stays at 0.
            _openCalls.Pop().parameterCount += _previous == LeftParen ? 0 : 1;
            _output.Add(_pending.Pop());
        }
    }

    /// <summary>
    /// Outputs the operators waiting above the nearest LeftParen but leaves it in place, since
    /// after a comma the call is still open.
    /// </summary>
    private void UnwindToParenthesis(Token cause)
    {
        while (_pending.TryPeek(out var top))
        {
            if (top.type == LeftParen)
            {
                return;
            }

            _output.Add(_pending.Pop());
        }

        throw ParseException.Make(cause, "Error parsing expression: unbalanced parentheses");
    }

    private void PushOperator(Token token)
    {
        // Written into the token, because Expression later names the function after this type.
        token.type = token.type switch
        {
            Minus when _previous is null or LeftParen || Operator.IsOperator(_previous.Value) => UnaryMinus,
            EqualToOrAssign => EqualTo,
            _ => token.type,
        };

        var (associativity, precedence, _) = Operator.InfoForOperator(token.type);
        // Left applies an equal precedence first, so 5 - 3 - 1 is (5 - 3) - 1. For the prefix
        // operators the limit is 31, above the whole table, so nothing is applied before their
        // operand arrives.
        var weakestToApply = associativity == Operator.Associativity.Left ? precedence : precedence + 1;
        while (_pending.TryPeek(out var top)
            && Operator.IsOperator(top.type)
            && Operator.InfoForOperator(top.type).precedence >= weakestToApply)
        {
            _output.Add(_pending.Pop());
        }

        _pending.Push(token);
    }
}
