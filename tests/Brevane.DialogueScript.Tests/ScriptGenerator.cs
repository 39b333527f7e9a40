/*
 * Turns a seed from CsCheck into a script, so the same seed gives the same text again. Script
 * writes the nodes of Titles in order, each made of blocks, perhaps a continuous set, and an exit.
 * Block and Statement call each other with a falling depth, and the counter _lines is shared by
 * the whole script.
 */
using CsCheck;

namespace Brevane.DialogueScript.Tests;

/// <summary>Writes valid scripts that end: every line is different, and nodes lead only to later ones.</summary>
internal sealed class ScriptGenerator(Random random, bool continuousSets)
{
    private static readonly string[] Titles = ["Start", "Middle", "End"];

    private int _lines;

    public static Gen<string> Scripts(bool continuousSets) =>
        Gen.Int.Select(seed => new ScriptGenerator(new Random(seed), continuousSets).Script());

    private static IEnumerable<string> Indented(IEnumerable<string> lines) => lines.Select(line => "    " + line);

    private string Script() => string.Concat(Titles.Select((title, index) =>
        Playthrough.Node(title, string.Join('\n', [.. Block(2), .. ContinuousSet(), .. Block(1), Exit(index + 1)]))));

    /// <summary>
    /// The last title has no successor, so its node ends with a plain line.
    /// </summary>
    private string Exit(int next) => next == Titles.Length ? Line() : Pick($"[[{Titles[next]}]]", $"[[Go on|{Titles[next]}]]");

    private string[] ContinuousSet() =>
        continuousSets && random.Next(2) == 0 ? ["-->Interrupt", .. Indented([Line(), "<<stop>>"]), Line()] : [];

    private string[] Block(int depth) => [Line(), .. Enumerable.Range(0, random.Next(4)).SelectMany(_ => Statement(depth))];

    /// <summary>
    /// At depth 0 only the first four kinds remain, which ends the nesting. Yes has no condition,
    /// because a set without an open option would end the dialogue. The closing line keeps a
    /// following set from joining this one.
    /// </summary>
    private string[] Statement(int depth) => random.Next(depth == 0 ? 4 : 6) switch
    {
        0 => [Line()],
        1 => [$"<<set {Pick("$a", "$b")} {Pick("to", "=", "+=", "-=")} {Number()}>>"],
        2 => [$"<<say({Number()}, \"text\", {Condition()})>>"],
        3 => ["<<wait 2>>"],
        4 =>
        [
            $"<<if {Condition()}>>", .. Block(depth - 1), $"<<elseif {Condition()}>>", .. Block(depth - 1),
            "<<else>>", .. Block(depth - 1), "<<endif>>",
        ],
        _ => ["->Yes", .. Indented(Block(depth - 1)), $"->No<<if {Condition()}>>", .. Indented(Block(depth - 1)), Line()],
    };

    private string Line() => $"Nora: Line {_lines++}";

    /// <summary>
    /// One case in five calls itself twice, 0.4 calls on average, so the recursion dies out.
    /// Division and remainder occur only with fixed operands, so no divisor is zero.
    /// </summary>
    private string Number() => random.Next(5) switch
    {
        0 => $"({Number()} {Pick("+", "-", "*")} {Number()})",
        1 => $"{Pick("$a", "$b")} + 2 * - 1",
        _ => Pick("1", "2", "-3", "7 % 4", "8 / 2"),
    };

    private string Condition() => random.Next(5) switch
    {
        0 => $"not ({Condition()})",
        1 => $"({Condition()} {Pick("and", "||", "xor")} {Condition()})",
        2 => Pick("true", "false", "null", "$a"),
        _ => $"{Number()} {Pick("<", "lte", ">", ">=", "==", "neq")} {Number()}",
    };

    private string Pick(params string[] choices) => choices[random.Next(choices.Length)];
}
