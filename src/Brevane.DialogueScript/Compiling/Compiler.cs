/*
 * Walks the parsed tree of each node and emits its code through the inherited methods. CompileNode
 * drafts one node, fills it by way of the GenerateCode overloads, which call each other down the
 * tree, and adds the finished node to the program. Expressions come out in postfix order, with
 * operands before the function that uses them.
 */
using Brevane.DialogueScript.Lexing;
using Brevane.DialogueScript.Parsing;

namespace Brevane.DialogueScript.Compiling;

/// <summary>Compiles the parsed nodes of one text into one program.</summary>
public sealed class Compiler : CodeEmitter
{
    // A finished node keeps a packed copy, so one list serves them all.
    private readonly List<Instruction> _draftInstructions = [];

    /// <summary>
    /// Gives the first tag that counts as a line id, or null when there is none.
    /// </summary>
    public static string? GetLineIDFromNodeTags(ParseNode node) => Array.Find(node.tags, Program.IsLineId);

    public void CompileNode(Parser.Node parsed)
    {
        // Checked before anything is emitted, so a duplicate throws without having registered
        // labels or strings.
        if (program.nodes.ContainsKey(parsed.name))
        {
            throw new ArgumentException("Duplicate node name " + parsed.name);
        }

        // The list is shared, so a draft must be finished before the next node is begun.
        _draftInstructions.Clear();
        var node = new NodeDraft(parsed.name, _draftInstructions, parsed.nodeTags);
        // A node with source keeps only its raw text and gets no instructions.
        if (parsed.source is not null)
        {
            KeepRawText(node, parsed.source);
        }
        else
        {
            // This label takes a number from the shared counter, so dropping it would rename the
            // ones after it.
            Emit(node, ByteCode.Label, RegisterLabel());
            GenerateCode(node, parsed.statements);
            TryEmitPendingOptions(node);
        }

        program.nodes.Add(node.name, node.Finish());
    }

    private static ScriptText TextOf(ReadOnlyMemory<char> text, ParseNode tagged) =>
        new(text, GetLineIDFromNodeTags(tagged), tagged.lineNumber);

    public void GenerateCode(NodeDraft node, List<Statement> statements)
    {
        foreach (var statement in statements)
        {
            GenerateCode(node, statement);
        }
    }

    public void GenerateCode(NodeDraft node, Statement statement)
    {
        // The first matching case wins, so a link with a label must be tested before one without.
        // Label "Go" with destination "Shop" adds an option; "Shop" alone moves to that node at
        // once. A statement that matches nothing emits nothing.
        switch (statement)
        {
            case { type: Statement.Type.Line }:
                EmitLine(node, TextOf(statement.LineText, statement));
                break;
            case { customCommand.expression: { } call }:
                GenerateCode(node, call);
                break;
            case { customCommand.clientCommand: { } command }:
                EmitCommand(node, command);
                break;
            case { block: { } block }:
                GenerateCode(node, block.statements);
                break;
            case { optionStatement: { label: { } label } link }:
                EmitOption(node, TextOf(label.AsMemory(), statement), link.destination);
                break;
            case { optionStatement: { } jump }:
                Emit(node, ByteCode.RunNode, jump.destination);
                break;
            case { assignmentStatement: { } assignment }:
                GenerateCode(node, assignment);
                break;
            case { ifStatement: { } chain }:
                GenerateCode(node, chain);
                break;
            case { shortcutOptionGroup: { } group }:
                GenerateCode(node, group.options, continuous: false);
                break;
            case { continuousShortcutOptionGroup: { } group }:
                GenerateCode(node, group.options, continuous: true);
                break;
        }
    }

    /// <summary>
    /// Select only prepares the branches; their code is written when EmitIf runs each one.
    /// </summary>
    public void GenerateCode(NodeDraft node, IfStatement chain) =>
        EmitIf(node, chain.clauses.Select(clause => BranchOf(node, clause.expression, clause.statements)));

    public void GenerateCode(NodeDraft node, IEnumerable<ShortcutOption> options, bool continuous)
    {
        Emit(node, continuous ? ByteCode.BeginContinuousOptions : ByteCode.BeginOptions);
        // An option without a node of its own gets an empty body, so choosing it carries on after
        // the group.
        var branches = options.Select(
            option => (TextOf(option.LabelText, option), BranchOf(node, option.condition, option.optionNode?.statements ?? [])));
        EmitOptionGroup(node, branches, continuous);
    }

    public void GenerateCode(NodeDraft node, AssignmentStatement assignment)
    {
        // A plain assignment gives null, which makes EmitAssignment store the value without
        // reading the old one.
        TokenType? combine = assignment.operation switch
        {
            TokenType.AddAssign => TokenType.Add,
            TokenType.MinusAssign => TokenType.Minus,
            TokenType.MultiplyAssign => TokenType.Multiply,
            TokenType.DivideAssign => TokenType.Divide,
            _ => null,
        };
        EmitAssignment(node, assignment.destinationVariableName, combine, () => GenerateCode(node, assignment.valueExpression));
    }

    public void GenerateCode(NodeDraft node, Expression expression)
    {
        // A literal is a single push. Otherwise the function must be set, and its parameters are
        // emitted from left to right: adding 2 and 3 gives PushNumber 2, PushNumber 3, CallFunc
        // Add.
        if (expression.value is { } literal)
        {
            EmitValue(node, literal.value, literal.lineNumber);
            return;
        }

        foreach (var parameter in expression.parameters)
        {
            GenerateCode(node, parameter);
        }

        EmitCall(node, expression.function!, expression.parameters.Count);
    }

    /// <summary>
    /// A missing condition must stay null instead of becoming an empty action, or the emitter would
    /// write a JumpIfFalse with no condition pushed for it.
    /// </summary>
    private Branch BranchOf(NodeDraft node, Expression? condition, List<Statement> body) =>
        new(condition is null ? null : () => GenerateCode(node, condition), () => GenerateCode(node, body));
}
