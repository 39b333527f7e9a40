using Brevane.DialogueScript.Lexing;
using Brevane.DialogueScript.Parsing;

namespace Brevane.DialogueScript.Compiling;

/// <summary>Compiles the parsed nodes of one text into one program.</summary>
public sealed class Compiler : CodeEmitter
{
    public static string? GetLineIDFromNodeTags(ParseNode node) => Array.Find(node.tags, Program.IsLineId);

    public void CompileNode(Parser.Node parsed)
    {
        if (program.nodes.ContainsKey(parsed.name))
        {
            throw new ArgumentException("Duplicate node name " + parsed.name);
        }

        var node = new Node(parsed.name) { tags = parsed.nodeTags };
        if (parsed.source is not null)
        {
            KeepRawText(node, parsed.source);
        }
        else
        {
            Emit(node, ByteCode.Label, RegisterLabel());
            GenerateCode(node, parsed.statements);
            TryEmitPendingOptions(node);
        }

        program.nodes.Add(node.name, node);
    }

    private static ScriptText TextOf(string text, ParseNode tagged) =>
        new(text, GetLineIDFromNodeTags(tagged), tagged.lineNumber);

    private void GenerateCode(Node node, List<Statement> statements)
    {
        foreach (var statement in statements)
        {
            GenerateCode(node, statement);
        }
    }

    private void GenerateCode(Node node, Statement statement)
    {
        switch (statement)
        {
            case { line: { } line }:
                EmitLine(node, TextOf(line, statement));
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
                EmitOption(node, TextOf(label, statement), link.destination);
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

    private void GenerateCode(Node node, IfStatement chain) =>
        EmitIf(node, chain.clauses.Select(clause => BranchOf(node, clause.expression, clause.statements)));

    private void GenerateCode(Node node, IEnumerable<ShortcutOption> options, bool continuous)
    {
        Emit(node, continuous ? ByteCode.BeginContinuousOptions : ByteCode.BeginOptions);
        var branches = options.Select(
            option => (TextOf(option.label, option), BranchOf(node, option.condition, option.optionNode?.statements ?? [])));
        EmitOptionGroup(node, branches, continuous);
    }

    private void GenerateCode(Node node, AssignmentStatement assignment)
    {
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

    private void GenerateCode(Node node, Expression expression)
    {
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

    private Branch BranchOf(Node node, Expression? condition, List<Statement> body) =>
        new(condition is null ? null : () => GenerateCode(node, condition), () => GenerateCode(node, body));
}
