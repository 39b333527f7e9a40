using System.Collections;

namespace Brevane.DialogueScript;

/// <summary>Plays a dialogue frame by frame: hands its results to a handler and holds it back while it waits or pauses.</summary>
/// <param name="logError">The game's error log.</param>
public sealed partial class DialogueRunner(Logger logError)
{
    private const float SecondsBeforeCompletion = 3;

    // Only a jump to a node can make a script loop, so bounding the jumps of a step bounds the step.
    private const int MaxJumpsPerStep = 1000;

    private VariableStorage? _variableStorage;
    private Dialogue? _dialogue;
    private IEnumerator? _runRoutine;
    private float _waitTimer;
    private int _jumpsInStep;
    private bool _loopReported;

    public event Action<float>? sigWaitTimerChanged;

    public Dialogue dialogue =>
        _dialogue ??= new Dialogue(_variableStorage) { LogDebugMessage = _ => { }, LogErrorMessage = logError };

    public IDialogueHandler? DialogueUI { get; set; }

    public VariableStorage? VariableStorage
    {
        get => _variableStorage;
        set => SetVariableStorage(value);
    }

    /// <summary>Seconds for which the script is still held.</summary>
    public float WaitTimer
    {
        get => _waitTimer;
        set => SetWaitTimer(value, raiseEvent: true);
    }

    /// <summary>While set, the script is held and the wait timer stands still.</summary>
    public bool PauseTimer { get; set; }

    /// <summary>Handed to the handler with the next line, then cleared.</summary>
    public string? AdditionalData { get; set; }

    public bool isDialogueRunning { get; private set; }
    public string? currentNodeName => dialogue.currentNode;

    private bool IsHeld => PauseTimer || _waitTimer > 0;

    private IDialogueHandler Handler => DialogueUI ?? throw new InvalidOperationException("The dialogue runner has no handler.");

    public void SetDialogueUI(IDialogueHandler? handler) => DialogueUI = handler;

    public void SetPauseTimer(bool paused) => PauseTimer = paused;

    public void SetVariableStorage(VariableStorage? storage)
    {
        _variableStorage = storage;
        _dialogue?.continuity = storage;
    }

    public void SetWaitTimer(float seconds, bool raiseEvent = true)
    {
        var tolerance = Math.Max(0.000001f * Math.Max(Math.Abs(seconds), Math.Abs(_waitTimer)), float.Epsilon * 8);
        if (Math.Abs(seconds - _waitTimer) < tolerance)
        {
            return;
        }

        _waitTimer = seconds;
        if (raiseEvent)
        {
            sigWaitTimerChanged?.Invoke(seconds);
        }
    }

    /// <summary>Compiles a story's script, in which "#" is a plain character and not the language's tag marker.</summary>
    /// <param name="fileName">Where the text comes from, which a compile error names.</param>
    public void AddScript(string text, string fileName = "<input>") =>
        dialogue.LoadString(text.Replace("#", "<hashtag>", StringComparison.Ordinal), fileName);

    /// <summary>Compiles a script asset as it stands, tags included.</summary>
    public void AddScript(TextReader asset) => dialogue.LoadString(asset.ReadToEnd());

    public bool NodeExists(string nodeName) => dialogue.NodeExists(nodeName);

    /// <summary>Resumes what is saved under the name, or starts at the node, and runs up to the first hold.</summary>
    public void StartDialogue(string startNode, string saveName)
    {
        var vmState = _variableStorage is null ? null : Load(saveName);
        (_jumpsInStep, _loopReported) = (0, false);
        _runRoutine = RunDialogue(startNode, vmState);
        _runRoutine.MoveNext();
    }

    public void Tick(float deltaTime)
    {
        if (_waitTimer > 0)
        {
            if (!PauseTimer)
            {
                WaitTimer -= deltaTime;
            }

            return;
        }

        WaitTimer = 0;
        _jumpsInStep = 0;
        if (_runRoutine is { } routine && !routine.MoveNext() && routine == _runRoutine)
        {
            _runRoutine = null;
        }
    }

    public void Stop()
    {
        isDialogueRunning = false;
        dialogue.Stop();
        PauseTimer = false;
        SetWaitTimer(0, raiseEvent: false);
    }

    /// <summary>Drops the program and the run, and empties the attached storage.</summary>
    public void Clear()
    {
        if (isDialogueRunning)
        {
            throw new InvalidOperationException("You cannot clear the dialogue system while a dialogue is running.");
        }

        dialogue.UnloadAll(clearStorage: true);
        _runRoutine = null;
    }

    private IEnumerator RunDialogue(string startNode, string? vmState)
    {
        // A callback may restart or clear the runner; the routine that made the call must then deliver nothing more.
        var self = _runRoutine;
        isDialogueRunning = true;
        Handler.DialogueStarted();
        if (self != _runRoutine || !dialogue.Prepare(startNode, vmState))
        {
            yield break;
        }

        while (IsHeld)
        {
            yield return null;
        }

        foreach (var result in dialogue.Run())
        {
            var delivery = Deliver(result);
            while (self == _runRoutine && delivery.MoveNext())
            {
                yield return null;
            }

            if (self != _runRoutine)
            {
                yield break;
            }
        }

        WaitTimer = SecondsBeforeCompletion;
        while (_waitTimer > 0)
        {
            yield return null;
        }

        Handler.DialogueComplete();
        if (self == _runRoutine)
        {
            isDialogueRunning = false;
        }
    }

    private IEnumerator Deliver(Dialogue.RunnerResult result)
    {
        while (IsHeld)
        {
            yield return null;
        }

        switch (result)
        {
            case Dialogue.LineResult line:
                Handler.RunLine(this, line.line, AdditionalData);
                AdditionalData = null;
                break;
            case Dialogue.CommandResult command:
                Handler.RunCommand(this, command.command);
                break;
            case Dialogue.OptionSetResult set:
                var offer = Handler.RunOptions(set.options, set.setSelectedOptionDelegate, set.continuous);
                while (offer.MoveNext())
                {
                    yield return null;
                }

                break;
            case Dialogue.NodeCompleteResult completion:
                while (completion.waitingForResponse && dialogue.IsPaused)
                {
                    yield return null;
                }

                Handler.NodeComplete(completion.nextNode);
                if (++_jumpsInStep >= MaxJumpsPerStep)
                {
                    ReportLoop(completion.nextNode);
                    yield return null;
                }

                break;
        }

        while (IsHeld || dialogue.IsPaused)
        {
            yield return null;
        }
    }

    private void ReportLoop(string? node)
    {
        if (!_loopReported)
        {
            _loopReported = true;
            logError($"The script made {MaxJumpsPerStep} jumps without a wait and may be stuck in a loop at node {node}");
        }
    }
}
