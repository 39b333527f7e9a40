/*
 * Renders a parse tree as text. Print makes a fresh printer, and Write picks the layout by the
 * node's runtime type, recursing into children through helpers such as WriteBraced. All output
 * ends in WriteLine, the one place that appends to _text, with a "| " prefix for each level. A
 * node's tags come after its own output.
 */
using System.Text;

namespace Brevane.DialogueScript.Parsing;

/// <summary>Writes a parse tree as indented text.</summary>
internal sealed class TreePrinter
{
    private readonly StringBuilder _text = new();

    public static string Print(ParseNode node, int level)
    {
        var printer = new TreePrinter();
        printer.Write(level, node);
        return printer._text.ToString();
    }

    /// <summary>
    /// A variable shows its name, as the tree holds no runtime value for it. Quotes set strings
    /// apart from names and numbers.
    /// </summary>
    private static string Describe(Value value) => value.type switch
    {
        Value.Type.String => $"\"{value.stringValue}\"",
        Value.Type.Variable => value.variableName!,
        _ => value.AsString,
    };

    /// <summary>
    /// A null node matches no case and has no tags, so it writes nothing; the else clause's missing
    /// condition relies on this.
    /// </summary>
    private void Write(int level, ParseNode? node)
    {
        switch (node)
        {
            case Parser.Node body:
                WriteBraced(level, $"Node {body.name} {{", body.statements);
                break;
            // Must precede the general Statement case: a line has no Content, so that case would
            // write nothing but its tags.
            case Statement { line: { } line }:
                WriteLine(level, "Line: " + line);
                break;
            case Statement statement:
                // Same level, because the wrapper has no line of its own. The content's tags are
                // written first, then the statement's.
                Write(level, statement.Content);
                break;
            case Block block:
                WriteBraced(level, "Block {", block.statements);
                break;
            case IfStatement chain:
                WriteClauses(level, chain.clauses);
                break;
            case OptionStatement link:
                WriteLine(level, $"Option: {(link.label is null ? "" : $"\"{link.label}\" ")}-> {link.destination}");
                break;
            case AssignmentStatement assignment:
                WriteLine(level, "Set:");
                WriteLine(level + 1, assignment.destinationVariableName);
                WriteLine(level + 1, assignment.operation.ToString());
                Write(level + 1, assignment.valueExpression);
                break;
            case CustomCommand { type: CustomCommand.Type.ClientCommand } command:
                WriteLine(level, "Command: " + command.clientCommand);
                break;
            case CustomCommand command:
                WriteLine(level, "Expression: ");
                Write(level + 1, command.expression);
                break;
            case ShortcutOptionGroup group:
                WriteBraced(level, "Shortcut option group {", group.options);
                break;
            case ContinuousShortcutOptionGroup group:
                WriteBraced(level, "Shortcut option group {", group.options);
                break;
            // Also takes ContinuousShortcutOption, which derives from ShortcutOption.
            case ShortcutOption option:
                WriteOption(level, option);
                break;
            case Expression expression:
                WriteExpression(level, expression);
                break;
            case ValueNode literal:
                WriteLine(level, Describe(literal.value));
                break;
        }

        WriteTags(level + 1, node?.tags ?? []);
    }

    private void WriteClauses(int level, List<IfStatement.Clause> clauses)
    {
        foreach (var (index, (condition, statements)) in clauses.Index())
        {
            // Only the else clause has no condition, and it is never first, so the index is enough
            // to name the opening if.
            WriteLine(level, index == 0 ? "If:" : condition is null ? "Else:" : "Else If:");
            Write(level + 1, condition);
            WriteBraced(level, "{", statements);
        }
    }

    private void WriteOption(int level, ShortcutOption option)
    {
        WriteLine(level, $"Option \"{option.label}\"");
        if (option.condition is not null)
        {
            WriteLine(level + 1, "(when:");
            // Two levels deeper, so that the condition sits inside the "(when:" and ")," lines.
            Write(level + 2, option.condition);
            WriteLine(level + 1, "),");
        }

        if (option.optionNode is not null)
        {
            WriteBraced(level, "{", [option.optionNode]);
        }
    }

    private void WriteExpression(int level, Expression expression)
    {
        if (expression.type == Expression.Type.Value)
        {
            // Passes to the ValueNode at the same level, so a value takes one line without a
            // heading.
            Write(level, expression.value);
        }
        else if (expression.parameters.Count == 0)
        {
            WriteLine(level, $"Function call to {expression.function!.name} (no parameters)");
        }
        else
        {
            var heading = $"Function call to {expression.function!.name} ({expression.parameters.Count} parameters) {{";
            WriteBraced(level, heading, expression.parameters);
        }
    }

    private void WriteTags(int level, string[] tags)
    {
        if (tags.Length > 0)
        {
            WriteLine(level, "Tags:");
            Array.ForEach(tags, tag => WriteLine(level + 1, "#" + tag));
        }
    }

    /// <summary>
    /// With no children, the heading and the closing brace still appear.
    /// </summary>
    private void WriteBraced(int level, string heading, IEnumerable<ParseNode> children)
    {
        WriteLine(level, heading);
        foreach (var child in children)
        {
            Write(level + 1, child);
        }

        WriteLine(level, "}");
    }

    /// <summary>
    /// Insert at the end is used because it can repeat a string: level 2 puts "| | " before the
    /// text, level 0 nothing, and a negative level throws. The fixed '\n' keeps the dump the same
    /// on every platform.
    /// </summary>
    private void WriteLine(int level, string text) => _text.Insert(_text.Length, "| ", level).Append(text).Append('\n');
}
