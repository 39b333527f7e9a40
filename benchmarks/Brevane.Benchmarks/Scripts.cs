/*
 * Measures compiling at two sizes, and running apart from compiling: the constructor compiles the
 * long story once and Run1000 replays it. A node delivers six plain lines, one from either side of
 * its condition and one from the chosen option. Errors that the dialogue logs are thrown, so a
 * broken story cannot pass as a fast one.
 */
using BenchmarkDotNet.Attributes;
using Brevane.DialogueScript;

namespace Brevane.Benchmarks;

/// <summary>Compiles and runs a generated story, of which every node delivers eight lines.</summary>
[MemoryDiagnoser]
public class Scripts
{
    private readonly string _story100 = Story(100);
    private readonly string _story1000 = Story(1000);
    private readonly Dialogue _compiled;

    public Scripts() => _compiled = Compile(_story1000);

    [Benchmark]
    public Dialogue Compile100() => Compile(_story100);

    [Benchmark]
    public Dialogue Compile1000() => Compile(_story1000);

    [Benchmark]
    public int Run1000()
    {
        var lines = 0;
        // Goes back to the first node, so that each call plays the whole story.
        _compiled.Prepare("Node0");
        foreach (var result in _compiled.Run())
        {
            // Options come after a node's seventh line, so in node k the count is 8k + 7 and the
            // choice k % 2: node 0 takes the first option, node 1 the second.
            lines += result is Dialogue.LineResult ? 1 : 0;
            (result as Dialogue.OptionSetResult)?.setSelectedOptionDelegate(lines / 8 % 2);
        }

        return lines == 8000 ? lines : throw new InvalidOperationException($"The story delivered {lines} lines.");
    }

    private static Dialogue Compile(string story)
    {
        var dialogue = new Dialogue(new MemoryVariableStore())
        {
            LogDebugMessage = _ => { },
            LogErrorMessage = message => throw new InvalidOperationException(message),
        };
        dialogue.LoadString(story);
        return dialogue;
    }

    private static string Story(int nodes) => string.Concat(Enumerable.Range(0, nodes).Select(node => $"""
        title: Node{node}
        ---
        {string.Join('\n', Enumerable.Range(0, 6).Select(line => Line(node, line)))}
        <<set $trust to $trust + 1>>
        <<if $trust % 2 == 0>>
        {Line(node, 6)}
        <<else>>
        {Line(node, 7)}
        <<endif>>
        -> Ask about the ferry
            {Line(node, 8)}
        -> Ask about the key
            {Line(node, 9)}
        {(node + 1 < nodes ? $"[[Node{node + 1}]]" : "<<stop>>")}
        ===

        """));

    /// <summary>
    /// Padded to 65 characters, so that a line is as long in node 999 as in node 0.
    /// </summary>
    private static string Line(int node, int line) =>
        $"Nora: Line {line} of node {node}, and the last ferry had already left".PadRight(65, '.');
}
