using Brevane.DialogueScript.Compiling;
using Brevane.DialogueScript.Loading;
using Brevane.DialogueScript.Running;

namespace Brevane.DialogueScript;

/// <summary>The engine's front: compiles script text and runs it as a stream of results.</summary>
public sealed partial class Dialogue
{
    public const string DEFAULT_START = "Start";

    private readonly MemoryVariableStore _unsavedVariables = new();
    private readonly Loader loader;
    private VirtualMachine? vm;
    private RunnerResult? _keptResult;

    public Dialogue(VariableStorage? continuity)
    {
        this.continuity = continuity;
        loader = new Loader(this);
        library.ImportLibrary(new StandardLibrary());
        library.RegisterFunction("visited", FunctionInfo.AnyCount, arguments => TesselFunctionIsNodeVisited(arguments));
        library.RegisterFunction("visitCount", FunctionInfo.AnyCount, arguments => TesselFunctionNodeVisitCount(arguments));
    }

    /// <summary>Raised before the options of a set are collected; true for a continuous set.</summary>
    public event Action<bool>? sigBeginOptions;

    /// <summary>Raised after a set was shown; true for a continuous set.</summary>
    public event Action<bool>? sigShowOptions;

    /// <summary>Raised when a continuous set is withdrawn unanswered because the script left its node.</summary>
    public event Action? sigOptionsClosed;

    /// <summary>Raised when a saved state cannot be resumed, just before the script starts again from its start node.</summary>
    public event Action? sigResumeFailed;

    public VariableStorage? continuity { get; set; }

    /// <summary>Compiles text scripts with the grammar instead of the hand-written parser.</summary>
    public bool experimentalMode { get; set; }

    public Logger? LogDebugMessage { get; set; }
    public Logger? LogErrorMessage { get; set; }

    /// <summary>Every node loaded so far. Running never changes a program, so dialogues can share one.</summary>
    public Program? program { get; set; }

    /// <summary>Gives numbers from 0 up to but excluding 1, with which options are shuffled.</summary>
    public Func<double> NextRandom { get; set; } = Random.Shared.NextDouble;

    public Library library { get; } = new();
    public string? currentNode => vm?.currentNodeName;

    /// <summary>True while a continuous set waits for a choice after its node ran out.</summary>
    public bool IsPaused => vm is { isPaused: true };

    internal VariableStorage Variables => continuity ?? _unsavedVariables;

    /// <summary>Compiles the text and adds its nodes to the program; after an error the program is as it was.</summary>
    public void LoadString(
        string text, string fileName = "<input>", bool showTokens = false, bool showParseTree = false, string? onlyNode = null)
    {
        RequireLoggers();
        var format = text.StartsWith('[') ? NodeFormat.JSON
            : text.Contains("---", StringComparison.Ordinal) ? NodeFormat.Text
            : NodeFormat.SingleNodeText;
        program = loader.Load(text, library, fileName, program, showTokens, showParseTree, onlyNode, format, experimentalMode);
    }

    /// <summary>Makes the machine ready to run, from the saved state if there is one and else from the start node.</summary>
    public bool Prepare(string startNode = DEFAULT_START, string? vmState = null)
    {
        vm ??= new VirtualMachine(this, program) { optionsClosedHandler = () => sigOptionsClosed?.Invoke() };
        vm.Stop();
        vm.SetDialogue(this);
        vm.SetProgram(program);
        // A state that cannot be resumed, such as one in a node that a changed script no longer has, starts the script again
        // rather than stop it for good.
        if (!string.IsNullOrEmpty(vmState))
        {
            if (vm.DeserializeVM(vmState))
            {
                return true;
            }

            sigResumeFailed?.Invoke();
        }

        return vm.SetNode(startNode, true);
    }

    /// <summary>Runs the prepared machine, each step up to its next result, until it stops.</summary>
    public IEnumerable<RunnerResult> Run()
    {
        var machine = vm ?? throw new InvalidOperationException("The dialogue must be prepared before it runs.");
        Connect(machine);
        do
        {
            machine.RunNext();

            // Choosing a link of a continuous set completes the node between two steps, which keeps one more result.
            while (_keptResult is { } result)
            {
                _keptResult = null;
                yield return result;
            }
        }
        while (machine.executionState != VirtualMachine.ExecutionState.Stopped);
    }

    public string? SerializeVM() => vm?.SerializeVM();

    public void DeserializeVM(string vmState) => vm?.DeserializeVM(vmState);

    public void Stop() => vm?.Stop();

    public void UnloadAll(bool clearStorage = true)
    {
        if (clearStorage)
        {
            continuity?.Clear();
            _unsavedVariables.Clear();
        }

        program = null;
    }

    public bool NodeExists(string nodeName)
    {
        if (program?.nodes is not { Count: > 0 } nodes)
        {
            LogDebugMessage?.Invoke("Called NodeExists, but there are zero nodes. This may be an error.");
            return false;
        }

        return nodes.ContainsKey(nodeName);
    }

    private void RequireLoggers()
    {
        if (LogDebugMessage is null)
        {
            throw new TesselException("LogDebugMessage must be set before loading");
        }

        if (LogErrorMessage is null)
        {
            throw new TesselException("LogErrorMessage must be set before loading");
        }
    }

    private void Connect(VirtualMachine machine)
    {
        _keptResult = null;
        machine.preInstructionHandler = instruction =>
        {
            if (instruction.operation is ByteCode.BeginOptions or ByteCode.BeginContinuousOptions)
            {
                sigBeginOptions?.Invoke(instruction.operation == ByteCode.BeginContinuousOptions);
            }
        };
        machine.postInstructionHandler = instruction =>
        {
            if (instruction.operation is ByteCode.ShowOptions or ByteCode.ShowContinuousOptions)
            {
                sigShowOptions?.Invoke(instruction.operation == ByteCode.ShowContinuousOptions);
            }
        };
        machine.lineHandler = result => _keptResult = result;
        machine.optionsHandler = result => _keptResult = result;
        machine.commandHandler = result =>
        {
            if (result.command.text == CodeEmitter.StopCommand)
            {
                machine.Stop();
            }

            _keptResult = result;
        };
        machine.nodeCompleteHandler = result =>
        {
            IncrementVisitedNodeCount();
            _keptResult = result;
        };
    }
}
