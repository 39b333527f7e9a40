/*
 * Walks the statements of one node and has the CodeEmitter append code to that node's draft.
 * Statement methods gather texts, conditions and bodies from the tree, and expression methods push
 * values or end in Call, because operators are compiled as calls of library functions. Code comes
 * out in the order of the visits, so operands must be visited before the operation that uses them.
 * Conditions, branch bodies and assigned values are passed on as callbacks, which lets the emitter
 * place its own code around them.
 */
using System.Globalization;
using Antlr4.Runtime;
using Brevane.DialogueScript.Compiling;
using Brevane.DialogueScript.Lexing;
using static Brevane.DialogueScript.Compiling.CodeEmitter;
using static Brevane.DialogueScript.Grammar.TesselworkParser;

namespace Brevane.DialogueScript.Grammar;

/// <summary>Emits the code of one node's statements. The visitor needs a result type; the result means nothing.</summary>
internal sealed class BodyVisitor(CodeEmitter emitter, NodeDraft node, Library library) : TesselworkParserBaseVisitor<bool>
{
    /// <summary>
    /// Maps the grammar's operator tokens to the names under which the library holds their
    /// functions. A compound assignment shares the entry value of its plain operator, so += and +
    /// both give Add. The visit methods index this table directly, so an operator that the grammar
    /// gains needs an entry here or its visit throws KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<int, TokenType> tokens = new()
    {
        [OPERATOR_LOGICAL_LESS_THAN_EQUALS] = TokenType.LessThanOrEqualTo,
        [OPERATOR_LOGICAL_GREATER_THAN_EQUALS] = TokenType.GreaterThanOrEqualTo,
        [OPERATOR_LOGICAL_LESS] = TokenType.LessThan,
        [OPERATOR_LOGICAL_GREATER] = TokenType.GreaterThan,
        [OPERATOR_LOGICAL_EQUALS] = TokenType.EqualTo,
        [OPERATOR_LOGICAL_NOT_EQUALS] = TokenType.NotEqualTo,
        [OPERATOR_LOGICAL_AND] = TokenType.And,
        [OPERATOR_LOGICAL_OR] = TokenType.Or,
        [OPERATOR_LOGICAL_XOR] = TokenType.Xor,
        [OPERATOR_MATHS_ADDITION] = TokenType.Add,
        [OPERATOR_MATHS_ADDITION_EQUALS] = TokenType.Add,
        [OPERATOR_MATHS_SUBTRACTION] = TokenType.Minus,
        [OPERATOR_MATHS_SUBTRACTION_EQUALS] = TokenType.Minus,
        [OPERATOR_MATHS_MULTIPLICATION] = TokenType.Multiply,
        [OPERATOR_MATHS_MULTIPLICATION_EQUALS] = TokenType.Multiply,
        [OPERATOR_MATHS_DIVISION] = TokenType.Divide,
        [OPERATOR_MATHS_DIVISION_EQUALS] = TokenType.Divide,
        [OPERATOR_MATHS_MODULUS] = TokenType.Modulo,
        [OPERATOR_MATHS_MODULUS_EQUALS] = TokenType.Modulo,
    };

    public void VisitAll(IEnumerable<ParserRuleContext> rules)
    {
        foreach (var rule in rules)
        {
            Visit(rule);
        }
    }

    public override bool VisitLine_statement(Line_statementContext context)
    {
        emitter.EmitLine(node, TextOf(context.text().GetText(), context));
        return default;
    }

    public override bool VisitOption_statement(Option_statementContext context)
    {
        var text = context.OPTION_TEXT().GetText();
        // An option with a link offers its text and leads to the linked node. Without a link the
        // text is itself the node's name, and the node is run with no choice offered: [[Home]]
        // becomes RunNode with Home.
        if (context.OPTION_LINK() is { } link)
        {
            emitter.EmitOption(node, TextOf(text, context), link.GetText());
        }
        else
        {
            Emit(node, ByteCode.RunNode, text);
        }

        return default;
    }

    /// <summary>
    /// A variable directly under the statement means plain assignment, so nothing is combined. A
    /// compound one is a single expression that holds its own variable, and visiting it reaches
    /// Assign through the methods for the two Equals contexts. Other expressions would compute a
    /// value that nothing stores, so they are refused.
    /// </summary>
    public override bool VisitSet_statement(Set_statementContext context) => (context.variable(), context.expression()) switch
    {
        ({ } variable, var value) => Assign(variable, null, value),
        (_, ExpMultDivModEqualsContext or ExpPlusMinusEqualsContext) => Visit(context.expression()),
        _ => throw GrammarReader.ErrorAt(context, "Invalid expression inside assignment statement"),
    };

    public override bool VisitAction_statement(Action_statementContext context)
    {
        emitter.EmitCommand(node, context.GetText().Trim('<', '>'));
        return default;
    }

    /// <summary>
    /// The token includes the opening brackets and the parenthesis, so a token &lt;&lt;give( is
    /// trimmed to the function name give.
    /// </summary>
    public override bool VisitFunction_statement(Function_statementContext context) =>
        Call(context.COMMAND_FUNC().GetText().Trim('<', ' ', '('), context);

    public override bool VisitFunction(FunctionContext context) => Call(context.FUNC_ID().GetText(), context);

    public override bool VisitIf_statement(If_statementContext context)
    {
        // The order of the clauses is the order in which they are tested. OfType drops the null of
        // an absent else clause, and an else clause that is present has no expression child, so
        // its branch gets a null condition.
        ParserRuleContext?[] clauses = [context.if_clause(), .. context.else_if_clause(), context.else_clause()];
        emitter.EmitIf(node, clauses.OfType<ParserRuleContext>()
            .Select(clause => BranchOf(clause.GetRuleContext<ExpressionContext>(0), clause)));
        return default;
    }

    public override bool VisitShortcut_statement(Shortcut_statementContext context)
    {
        // An option without a condition passes null to BranchOf, which marks its branch as
        // unconditional.
        var options = context.shortcut().Select(option =>
            (TextOf(option.shortcut_text().GetText(), option), BranchOf(option.shortcut_conditional()?.expression(), option)));
        emitter.EmitOptionGroup(node, options, continuous: false);
        return default;
    }

    public override bool VisitExpNegative(ExpNegativeContext context) => Operate(TokenType.UnaryMinus, context);

    public override bool VisitExpNot(ExpNotContext context) => Operate(TokenType.Not, context);

    public override bool VisitExpMultDivMod(ExpMultDivModContext context) => Operate(tokens[context.op.Type], context);

    public override bool VisitExpAddSub(ExpAddSubContext context) => Operate(tokens[context.op.Type], context);

    public override bool VisitExpComparison(ExpComparisonContext context) => Operate(tokens[context.op.Type], context);

    public override bool VisitExpEquality(ExpEqualityContext context) => Operate(tokens[context.op.Type], context);

    public override bool VisitExpAndOrXor(ExpAndOrXorContext context) => Operate(tokens[context.op.Type], context);

    public override bool VisitExpMultDivModEquals(ExpMultDivModEqualsContext context) =>
        Assign(context.variable(), tokens[context.op.Type], context.expression());

    public override bool VisitExpPlusMinusEquals(ExpPlusMinusEqualsContext context) =>
        Assign(context.variable(), tokens[context.op.Type], context.expression());

    /// <summary>
    /// The invariant culture makes 1.5 mean the same on a machine whose decimal separator is a
    /// comma.
    /// </summary>
    public override bool VisitValueNumber(ValueNumberContext context) =>
        Push(new Value(float.Parse(context.GetText(), CultureInfo.InvariantCulture)), context);

    /// <summary>
    /// Takes off the surrounding quotes; escape sequences inside the text stay as written.
    /// </summary>
    public override bool VisitValueString(ValueStringContext context) => Push(new Value(context.GetText().Trim('"')), context);

    public override bool VisitValueTrue(ValueTrueContext context) => Push(new Value(true), context);

    public override bool VisitValueFalse(ValueFalseContext context) => Push(new Value(false), context);

    public override bool VisitValueNull(ValueNullContext context) => Push(Value.NULL, context);

    public override bool VisitValueVar(ValueVarContext context) => Push(Value.Variable(context.GetText()), context);

    /// <summary>
    /// The first tag that Program.IsLineId accepts becomes the text's id, compared without its #
    /// sign. With no tag block, or no such tag, the id is null. The other tags are not passed on.
    /// </summary>
    private static ScriptText TextOf(string text, ParserRuleContext statement)
    {
        var tags = statement.GetRuleContext<Hashtag_blockContext>(0)?.hashtag().Select(tag => tag.GetText().Trim('#'));
        return new ScriptText(text.AsMemory(), tags?.FirstOrDefault(Program.IsLineId), statement.Start.Line);
    }

    /// <summary>
    /// Emits nothing yet: the code of the condition and of the body appears when the emitter
    /// invokes the callbacks, so it must invoke them at the place where that code belongs.
    /// </summary>
    private Branch BranchOf(ExpressionContext? condition, ParserRuleContext body) =>
        new(condition is null ? null : () => Visit(condition), () => VisitAll(body.GetRuleContexts<StatementContext>()));

    private bool Push(Value value, ParserRuleContext place)
    {
        emitter.EmitValue(node, value, place.Start.Line);
        return default;
    }

    /// <summary>
    /// A null combine stores the value as it is. With Add, for example, $gold += 5 combines the old
    /// value of $gold with 5 before it is stored.
    /// </summary>
    private bool Assign(VariableContext variable, TokenType? combine, ExpressionContext value)
    {
        EmitAssignment(node, variable.GetText(), combine, () => Visit(value));
        return default;
    }

    /// <summary>
    /// The enum member's name is the function's name, so renaming a TokenType operator breaks the
    /// lookup unless the library follows.
    /// </summary>
    private bool Operate(TokenType operation, ExpressionContext expression) => Call(operation.ToString(), expression);

    /// <summary>
    /// Checks the argument count while compiling, so a wrong call is reported with its place in the
    /// script before any of its code is emitted. Arguments go first, from left to right, and nested
    /// calls finish inside them: 1 + 2 * 3 emits 1, 2, 3, then Multiply and Add with two arguments
    /// each.
    /// </summary>
    private bool Call(string name, ParserRuleContext call)
    {
        var arguments = call.GetRuleContexts<ExpressionContext>();
        var function = library.GetFunction(name);
        if (!function.IsParameterCountCorrect(arguments.Length))
        {
            throw GrammarReader.ErrorAt(call, "Invalid number of parameters for " + name);
        }

        VisitAll(arguments);
        EmitCall(node, function, arguments.Length);
        return default;
    }
}
