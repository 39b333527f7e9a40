/*
 * Drives a DialogueRunner by hand, with the test class itself as the handler. Callbacks and logged
 * errors go into the one list _events, so their relative order is checked as well. Load builds a
 * runner, Start also starts the dialogue, Ticks moves the time on, and Expect compares what has
 * happened since the last Expect and empties the list. xUnit creates a new instance per test, but
 * within a test _storage outlives the runner, which is how a second Start finds the save of the
 * first.
 */
using System.Collections;

namespace Brevane.DialogueScript.Tests;

public sealed class RunnerTests : IDialogueHandler
{
    private readonly List<string> _events = [];
    private readonly MemoryVariableStore _storage = new();
    private DialogueRunner _runner = null!;
    /// <summary>
    /// Runs inside RunLine, which lets a test set timers, save, or restart in the middle of a
    /// callback.
    /// </summary>
    private Action? _afterLine;
    private OptionChooser? _chooser;

    void IDialogueHandler.DialogueStarted() => _events.Add("started");

    void IDialogueHandler.RunLine(DialogueRunner runner, Line line, string? additionalData)
    {
        _events.Add(line.text + additionalData);
        _afterLine?.Invoke();
    }

    /// <summary>
    /// As an iterator, it does nothing until it is first moved. For an ordinary set it then yields
    /// until Choose clears _chooser; for a continuous one it ends at once so that the script can go
    /// on.
    /// </summary>
    IEnumerator IDialogueHandler.RunOptions(Options options, OptionChooser chooser, bool continuous)
    {
        _events.Add(string.Join('/', options.options));
        _chooser = chooser;
        while (!continuous && _chooser is not null)
        {
            yield return null;
        }
    }

    void IDialogueHandler.RunCommand(DialogueRunner runner, Command command) => _events.Add($"<{command.text}>");

    void IDialogueHandler.NodeComplete(string? nextNode) => _events.Add("node");

    void IDialogueHandler.DialogueComplete() => _events.Add("complete");

    [Fact]
    public void AWaitHoldsTheScriptUntilTheTickAfterItRanOut()
    {
        // The first line sets the timer to 1 during Start. Three ticks of 0.4 bring it to 0.6, 0.2
        // and below zero, and B comes with the fourth.
        _afterLine = () => _runner.WaitTimer += 1;
        Start("Room #4\nB");
        Ticks(3, 0.4f);
        Expect("started", "Room <hashtag>4");
        Ticks(1, 0.4f);
        Expect("B");
    }

    [Fact]
    public void APauseFreezesTheTimerAndTheScript()
    {
        _afterLine = () => (_runner.WaitTimer, _runner.PauseTimer) = (2, true);
        Start("A\nB");
        Ticks(5);
        Assert.Equal(2, _runner.WaitTimer);
        // An elapsed timer is not enough while PauseTimer is set: five more ticks deliver nothing.
        _runner.WaitTimer = 0;
        Ticks(5);
        Expect("started", "A");
        _runner.PauseTimer = false;
        Ticks(1);
        Expect("B");
    }

    [Fact]
    public void AFunctionHoldsItsOwnReportAndItsDataGoesWithOneLine()
    {
        // clue adds a second of waiting while it runs, so its own report is held back until that
        // has passed. The data goes out with A and is then used up, so B arrives bare.
        Start("<<clue(\"+key\")>>\nA\nB");
        Expect("started");
        Ticks(2);
        Expect("<clue>", "A+key", "B", "node");
    }

    [Fact]
    public void CompletionComesThreeSecondsAfterTheEnd()
    {
        Start("A");
        List<float> timer = [];
        _runner.sigWaitTimerChanged += timer.Add;
        // Slightly more than 3, so a sliver is left after three one-second ticks and the run is
        // not yet complete. The signal carries whole seconds: the ticks report 2, 1 and 0.
        _runner.WaitTimer = 3.000001f;
        Ticks(3);
        Expect("started", "A", "node");
        Assert.True(_runner.isDialogueRunning);
        Ticks(3);
        Expect("complete");
        Assert.False(_runner.isDialogueRunning);
        Assert.Equal([2, 1, 0], timer);
    }

    [Fact]
    public void ANodeWithAContinuousSetCompletesOnlyAfterTheChoice()
    {
        Start("-->Ask\n  Asked.<<stop>>\nA");
        Ticks(9);
        Expect("started", "Ask", "A");
        Choose(0);
        // The completion that was held back comes first, then the branch, then the completion of
        // the run that <<stop>> ends.
        Expect("node", "Asked.", "node");
    }

    [Fact]
    public void ANewRunnerResumesAfterTheSavedLineWithItsTimers()
    {
        _afterLine = () =>
        {
            (_runner.WaitTimer, _runner.PauseTimer, _runner.AdditionalData) = (1.5f, true, "+key");
            _runner.Save("chat1");
        };
        Start("A\nB");
        Assert.Equal(
            ["SaveFile.chat1.WaitTimer=f1.5", "SaveFile.chat1.PauseTimer=bTrue", "SaveFile.chat1.AdditionalData=s+key"],
            _storage.Values.TakeLast(3).Select(entry => $"{entry.Key}={entry.Value}"));

        // The new runner shares _storage and so takes up the save: A is not repeated, both timers
        // are back, and the saved data goes with B. The timer falls from 1.5 to 0.5 and below
        // zero, so B needs the third tick.
        Start("A\nB");
        Assert.Equal((1.5f, true), (_runner.WaitTimer, _runner.PauseTimer));
        _runner.PauseTimer = false;
        Ticks(3);
        Expect("started", "A", "started", "B+key");
    }

    [Fact]
    public void ASaveInANodeThatAChangedScriptNoLongerHasStartsItAgainFromItsStartNode()
    {
        _afterLine = () =>
        {
            // Saves while in Later, the node that the second script lacks.
            if (_events[^1] == "B") _runner.Save("chat1");
        };
        Start("title: Start\n---\nA\n[[Later]]\n===\ntitle: Later\n---\nB\nC\n===\n");
        Ticks(5);
        _events.Clear();

        Start("title: Start\n---\nA2\n===\n");
        Ticks(3);

        Assert.Equal(["started", "No node named Later", "A2"], _events.Take(3));
    }

    [Fact]
    public void ASaveAtTheBeginningOfASetOffersItAgain()
    {
        Load("A\n->Yes\n  B\n->No");
        // Subscribed between Load and StartDialogue, because StartDialogue already runs as far as
        // the options.
        _runner.dialogue.sigBeginOptions += _ => _runner.Save("chat1");
        _runner.dialogue.sigShowOptions += continuous => _events.Add($"shown {continuous}");
        _runner.StartDialogue("Start", "chat1");
        Expect("started", "A", "shown False", "Yes/No");
        _runner.StartDialogue("Start", "chat1");
        Ticks(2);
        Choose(0);
        Expect("started", "shown False", "Yes/No", "B", "node");
    }

    [Fact]
    public void ARunThatIsRestartedFromItsOwnCallbackDeliversNothingMore()
    {
        _afterLine = () =>
        {
            // Cleared first, so that the line A of the second run does not restart the dialogue
            // again.
            _afterLine = null;
            _runner.StartDialogue("Start", "chat1");
        };
        Start("<<clue(\"\")>>A\n->Yes");
        Ticks(9);
        Choose(0);
        Ticks(9);
        // "Yes" appears once: the first run would have offered it after A, but it was replaced
        // during that callback.
        Expect("started", "<clue>", "A", "started", "<clue>", "A", "Yes", "node", "complete");
    }

    [Fact]
    public void AnErrorInAStepFinishesTheRun()
    {
        // The first clue starts a wait, which moves the failing multiplication out of Start and
        // into a tick, where the exception is expected. Afterwards the run is over, without a
        // completion event.
        Start("<<clue(\"\")>><<clue(true * 2)>>\nA");
        Assert.Throws<ArgumentException>(() => Ticks(2));
        Ticks(9);
        Expect("started", "<clue>");
    }

    [Fact]
    public void ClearingNeedsAStopEvenAfterAFailedStart()
    {
        Load("A");
        _storage.SetValue("$a", new Value(1));
        _runner.StartDialogue("Missing", "chat1");
        Ticks(9);
        // A failed start reports no completion, however many ticks follow, and the runner still
        // refuses Clear until Stop is called.
        Expect("started", "No node named Missing");
        Assert.Throws<InvalidOperationException>(_runner.Clear);
        _runner.Stop();
        _runner.Clear();
        Assert.Empty(_storage.Values);
        Assert.False(_runner.NodeExists("Start"));
    }

    [Fact]
    public void AStoppedRunSkipsTheRestAndStillCompletes()
    {
        _afterLine = () => _runner.WaitTimer = 60;
        Start("A\nB");
        // Stop drops B and the node event, and completion does not wait for the 60 seconds set by
        // the line.
        _runner.Stop();
        Ticks(5);
        Expect("started", "A", "complete");
    }

    [Fact]
    public void ALoopWithoutLinesGivesTheFrameBackAndRunsOn()
    {
        Start("<<if $free>>\nOut\n<<else>>\n[[Start]]\n<<endif>>");
        Ticks(2);
        // Start and the two ticks are three turns, and each gives up after 1000 passes through the
        // node. The loop is logged once, not once per turn.
        Assert.Equal(3000, _events.RemoveAll(entry => entry == "node"));
        Assert.Single(_events, entry => entry.EndsWith("loop at node Start", StringComparison.Ordinal));

        _events.Clear();
        _storage.SetValue("$free", new Value(true));
        Ticks(1);
        Expect("Out", "node");
    }

    private void Load(string script)
    {
        _runner = new DialogueRunner(_events.Add) { DialogueUI = this };
        // The lambda reads the field when it is called, so after a second Load it acts on the
        // newer runner.
        _runner.dialogue.library.RegisterFunction("clue", 1, values =>
        {
            _runner.AdditionalData = values[0].AsString;
            _runner.WaitTimer += 1;
        });
        _runner.VariableStorage = _storage;
        _runner.AddScript(script);
    }

    private void Start(string script)
    {
        Load(script);
        _runner.StartDialogue("Start", "chat1");
    }

    private void Ticks(int count, float seconds = 1)
    {
        for (var i = 0; i < count; i++)
        {
            _runner.Tick(seconds);
        }
    }

    private void Choose(int index)
    {
        _chooser!(index);
        // Cleared before the tick, so that the waiting RunOptions can end and a set offered during
        // the tick can store its own chooser.
        _chooser = null;
        Ticks(1);
    }

    private void Expect(params string[] events)
    {
        Assert.Equal(events, _events);
        _events.Clear();
    }
}
