/*
 * Builds an expression tree from tokens that PostfixReader has put in postfix order. Parse uses a
 * list as a stack: Reduce turns each token into a value or a call, and a call first takes its
 * arguments off the end. Exactly one expression must remain. Reading finishes before the first
 * node is made, so lineNumber on these nodes is the line of the token after the expression; errors
 * raised here take their place from a token instead.
 */
using Brevane.DialogueScript.Lexing;

namespace Brevane.DialogueScript.Parsing;

/// <summary>A value, or a call; operators are calls of the functions named after them.</summary>
public sealed class Expression : ParseNode
{
    /// <summary>
    /// Levels of calls: 0 for a value, 1 for a call without arguments. In 1 + 2 * 3 the
    /// multiplication has 1 and the addition 2.
    /// </summary>
    private readonly int _depth;

    private Expression(ParseNode parent, ValueNode value, Parser parser)
        : base(parent, parser) => this.value = value;

    private Expression(ParseNode parent, FunctionInfo function, List<Expression> parameters, Parser parser)
        : base(parent, parser)
    {
        this.function = function;
        this.parameters = parameters;
        _depth = parameters.Count == 0 ? 1 : parameters.Max(parameter => parameter._depth) + 1;
    }

    /// <summary>The kinds of expression.</summary>
    public enum Type
    {
        Value,
        FunctionCall,
    }

    public Type type => function is null ? Type.Value : Type.FunctionCall;
    public ValueNode? value { get; }
    public FunctionInfo? function { get; }
    public IReadOnlyList<Expression> parameters { get; } = [];

    /// <summary>Reads one expression, and leaves the first token that cannot belong to it unread.</summary>
    public static Expression Parse(ParseNode parent, Parser parser)
    {
        var postfix = new PostfixReader(parser).Read();
        List<Expression> operands = [];
        foreach (var token in postfix)
        {
            var expression = Reduce(token, operands, parent, parser);
            // Checked at each step, so an oversized tree is refused before it is returned and
            // walked recursively.
            operands.Add(expression._depth <= Parser.MaxDepth ? expression : throw ParseException.Make(token, Parser.TooDeep));
        }

        // Two operands with no operator, as in 1 2, leave two entries. Read never returns an empty
        // list, so postfix[0] exists.
        return operands is [var whole]
            ? whole
            : throw ParseException.Make(postfix[0], "Error parsing expression (stack did not reduce correctly)");
    }

    private static Expression Reduce(Token token, List<Expression> operands, ParseNode parent, Parser parser)
    {
        if (Operator.IsOperator(token.type))
        {
            var count = Operator.InfoForOperator(token.type).arguments;
            var arguments = TakeLast(operands, count)
                ?? throw ParseException.Make(token, $"Error parsing expression: not enough arguments for operator {token.type}");
            // The function is looked up by the token type's own name, such as "Add", so renaming
            // that enum member changes the lookup.
            return new Expression(parent, Bind(token.type.ToString(), count, parser), arguments, parser);
        }

        return token.type == TokenType.Identifier
            ? ReduceCall(token, operands, parent, parser)
            : new Expression(parent, new ValueNode(parent, token, parser), parser);
    }

    private static Expression ReduceCall(Token call, List<Expression> operands, ParseNode parent, Parser parser)
    {
        var function = Bind(call.value!, call.parameterCount, parser);
        if (!function.IsParameterCountCorrect(call.parameterCount))
        {
            throw ParseException.Make(call, "Error parsing expression: Unsupported number of parameters for function "
                + $"{function.name} (expected {function.paramCount}, got {call.parameterCount})");
        }

        var arguments = TakeLast(operands, call.parameterCount) ?? throw new InvalidOperationException(
            $"Line {call.lineNumber}:{call.columnNumber}: An argument of {function.name} is missing");
        return new Expression(parent, function, arguments, parser);
    }

    /// <summary>
    /// The fallback has no implementation and carries the count from the call or the operator
    /// table.
    /// </summary>
    private static FunctionInfo Bind(string name, int count, Parser parser) =>
        parser.library?.GetFunction(name) ?? new FunctionInfo(name, count, function: null);

    private static List<Expression>? TakeLast(List<Expression> operands, int count)
    {
        if (operands.Count < count)
        {
            return null;
        }

        // Copied out before the removal and still in source order: from [a, b, c] a count of 2
        // takes [b, c] and leaves [a].
        var taken = operands[^count..];
        operands.RemoveRange(operands.Count - count, count);
        return taken;
    }
}
