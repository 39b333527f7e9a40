/*
 * Holds the loader's grammar path and a pass that makes indentation visible as characters.
 * preprocessor walks a text line by line with a stack of indentation levels and writes marks
 * around the bodies of "->" options. CompileWithGrammar wraps a bare body as a node and lets
 * GrammarReader.Walk drive an AntlrCompiler over the text.
 */
using System.Text;
using Brevane.DialogueScript.Compiling;
using Brevane.DialogueScript.Grammar;
using Brevane.DialogueScript.Lexing;

namespace Brevane.DialogueScript.Loading;

public sealed partial class Loader
{
    private const char IndentMark = '\a';
    private const char DedentMark = '\v';

    /// <summary>Marks where the indented bodies of options open and close, which the grammar cannot see for itself.</summary>
    public static string preprocessor(string text)
    {
        // The lines "-> A", "    b" and "c" come out as "-> A" plus the indent mark, "    b" plus
        // the dedent mark, and "c".
        var output = new StringBuilder();
        var levels = new Stack<EmissionTuple>([new(0, emitted: false)]);
        var afterOption = false;
        using var reader = new StringReader(text.Replace("\t", "    ", StringComparison.Ordinal));
        for (var first = true; reader.ReadLine() is { } line; first = false)
        {
            // The previous line is still open here, so the marks go to its end.
            var indent = Lexer.LineIndentation(line);
            if (afterOption && indent > levels.Peek().depth)
            {
                levels.Push(new EmissionTuple(indent, emitted: true));
                output.Append(IndentMark);
            }

            // A line at the option's own depth ends the wait for a body; a shallower one, such as
            // an empty line, leaves it open.
            afterOption &= indent < levels.Peek().depth;
            while (indent < levels.Peek().depth)
            {
                output.Append(DedentMark, levels.Pop().emitted ? 1 : 0);
            }

            if (line.TrimStart(' ').StartsWith("->", StringComparison.Ordinal))
            {
                afterOption = true;
                if (indent > levels.Peek().depth)
                {
                    // The option's own depth is recorded without a mark, so leaving it writes no
                    // dedent mark.
                    levels.Push(new EmissionTuple(indent, emitted: false));
                }
            }

            output.Append('\n', first ? 0 : 1).Append(line);
        }

        return text.Length == 0 ? "" : output.Append('\n').ToString();
    }

    private static Program CompileWithGrammar(string text, NodeFormat format, Library library)
    {
        var nodes = format == NodeFormat.SingleNodeText ? $"title:{Dialogue.DEFAULT_START}\n---\n{text}\n===\n" : text;
        return GrammarReader.Walk(nodes, new AntlrCompiler(library)).program;
    }

    /// <summary>A level of indentation, and whether a mark opened it.</summary>
    private readonly record struct EmissionTuple(int depth, bool emitted);
}
