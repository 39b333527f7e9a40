/*
 * Builds a Dialogue with two test functions, loads the script, and drives the run for the tests.
 * Start must come first, as it prepares the node Start and opens the enumerator; Step then pulls
 * one result at a time, Continue repeats Step, and Choose answers the latest Offer and continues.
 * Play chains them: Play(1, 0) starts, continues, then chooses 1 and 0.
 */
using System.Globalization;
using Brevane.DialogueScript.Compiling;

namespace Brevane.DialogueScript.Tests;

/// <summary>A script in a dialogue of its own, with everything that it reports written down.</summary>
internal sealed class Playthrough
{
    private IEnumerator<Dialogue.RunnerResult>? _results;

    public Playthrough(string? script = null, bool grammar = false, bool storage = true)
    {
        Dialogue = new Dialogue(storage ? Variables : null)
        {
            LogDebugMessage = Debug.Add,
            LogErrorMessage = Errors.Add,
            experimentalMode = grammar,
        };
        // -1 admits any number of arguments. The lambda returns nothing, so a call to say has no
        // value, which some tests rely on.
        Dialogue.library.RegisterFunction("say", -1, values => Heard.Add(string.Join(' ', values.Select(v => v.AsString))));
        // An argument without a value arrives as null, hence the "?.".
        Dialogue.library.RegisterFunction("pair", 2, values => $"{values[0]?.AsString}&{values[1]?.AsString}");
        if (script is not null)
        {
            // A bad script throws here, so tests expect load errors from the constructor.
            Dialogue.LoadString(script);
        }
    }

    public Dialogue Dialogue { get; }
    public MemoryVariableStore Variables { get; } = new();
    public List<string> Errors { get; } = [];
    public List<string> Debug { get; } = [];

    /// <summary>The lines, and what the function "say" was given.</summary>
    public List<string> Heard { get; } = [];

    public Dialogue.OptionSetResult? Offer { get; private set; }
    public Program Program => Dialogue.program!;

    public static string Node(string title, string body) => $"title: {title}\n---\n{body}\n===\n";

    public string[] Code(string node = "Start") =>
    [
        .. Program.nodes[node].instructions.Select(code =>
            string.Create(CultureInfo.InvariantCulture, $"{code.operation} {code.OperandA} {code.OperandB}").TrimEnd()),
    ];

    public Playthrough Start(string? savedState = null)
    {
        Assert.True(Dialogue.Prepare("Start", savedState));
        _results = Dialogue.Run().GetEnumerator();
        return this;
    }

    /// <summary>The next result, or null at the end.</summary>
    public Dialogue.RunnerResult? Step()
    {
        var result = _results!.MoveNext() ? _results.Current : null;
        // Keeps the earlier set when another result follows, because a continuous set is often
        // answered long after it was offered.
        Offer = result as Dialogue.OptionSetResult ?? Offer;
        if (result is Dialogue.LineResult line)
        {
            Heard.Add(line.line.text);
        }

        return result;
    }

    /// <summary>Runs until the script ends or cannot go on without a choice.</summary>
    public Playthrough Continue()
    {
        // The step comes before the pause check, so a call made right after a choice moves on.
        while (Step() is not (null or Dialogue.OptionSetResult { continuous: false }) && !Dialogue.IsPaused)
        {
        }

        return this;
    }

    public Playthrough Choose(int index)
    {
        Offer!.setSelectedOptionDelegate(index);
        return Continue();
    }

    public Playthrough Play(params int[] choices) => choices.Aggregate(Start().Continue(), (play, index) => play.Choose(index));
}
