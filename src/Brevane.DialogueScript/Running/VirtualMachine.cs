/*
 * Interprets a compiled node: SetNode selects it, and each RunNext fetches one instruction, runs
 * it and moves the program counter on. Expressions pass their values over the stack in the state,
 * and lines, options, commands and node ends go out through the handlers. What a save must hold is
 * kept in the state, while the node itself is looked up again by name. After a normal option set,
 * the choice has to arrive through its callback before the next RunNext. Entering another node
 * replaces the whole state object.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Brevane.DialogueScript.Compiling;

namespace Brevane.DialogueScript.Running;

/// <summary>Runs a program one instruction at a time, and reports what comes of it through callbacks.</summary>
public sealed partial class VirtualMachine(Dialogue dialogue, Program? program)
{
    private static readonly Dialogue.NodeCompleteResult _nodeCompleteResult = new(nextNode: null);
    /// <summary>
    /// Reported when a node runs out while its continuous set is still open; the choice then
    /// decides where to go.
    /// </summary>
    private static readonly Dialogue.NodeCompleteResult WaitingResult = new(nextNode: null, waitingForResponse: true);

    private Dialogue dialogue = dialogue;
    private Program? program = program;
    /// <summary>
    /// SetDialogue(null) clears this but keeps the old dialogue, so that SetNode can still log its
    /// refusal there.
    /// </summary>
    private bool _hasDialogue = true;
    private Node? currentNode;
    /// <summary>
    /// The function called last, kept for the message that TryPop logs.
    /// </summary>
    private string? _functionName;

    /// <summary>Told of each instruction before it runs.</summary>
    public delegate void PreInstructionHandler(Instruction instruction);

    /// <summary>Told of each instruction after it has run.</summary>
    public delegate void PostInstructionHandler(Instruction instruction);

    /// <summary>Receives a line for the game to show.</summary>
    public delegate void LineHandler(Dialogue.LineResult line);

    /// <summary>Receives a set of options for the player to choose from.</summary>
    public delegate void OptionsHandler(Dialogue.OptionSetResult options);

    /// <summary>Receives a command that the script gives the game.</summary>
    public delegate void CommandHandler(Dialogue.CommandResult command);

    /// <summary>Told when a node has run to its end.</summary>
    public delegate void NodeCompleteHandler(Dialogue.NodeCompleteResult completion);

    /// <summary>What the machine is doing.</summary>
    public enum ExecutionState
    {
        /// <summary>At rest; the next step starts it again.</summary>
        Stopped,

        /// <summary>A normal set is on offer, and nothing runs until the choice.</summary>
        WaitingOnOptionSelection,

        /// <summary>A continuous set is on offer while the script goes on.</summary>
        ContinuousOptionSelection,
        Running,
    }

    public PreInstructionHandler? preInstructionHandler { get; set; }
    public PostInstructionHandler? postInstructionHandler { get; set; }
    public LineHandler? lineHandler { get; set; }
    public OptionsHandler? optionsHandler { get; set; }
    public CommandHandler? commandHandler { get; set; }
    public NodeCompleteHandler? nodeCompleteHandler { get; set; }

    /// <summary>Called when a continuous set is withdrawn because the script left its node.</summary>
    public Action? optionsClosedHandler { get; set; }

    /// <summary>
    /// Not part of the saved state; DeserializeVM works it out again from the node and the counter.
    /// </summary>
    public ExecutionState executionState { get; set; }
    /// <summary>
    /// ResetState puts a new object here, so a reference held across a node change shows the old
    /// node's state.
    /// </summary>
    public State state { get; private set; } = new();
    public string? currentNodeName => state.currentNodeName;
    public bool isPaused => state.paused;

    /// <summary>A machine without a dialogue selects no node, and says so in the log of the last one that it had.</summary>
    public void SetDialogue(Dialogue? owner) => (dialogue, _hasDialogue) = (owner ?? dialogue, owner is not null);

    /// <summary>
    /// The current node stays that of the earlier program until SetNode is called, while string
    /// lookups use the new program at once.
    /// </summary>
    public void SetProgram(Program? newProgram) => program = newProgram;

    /// <summary>
    /// Leaves currentNode and executionState alone; SetNode writes the node name again after
    /// calling it.
    /// </summary>
    public void ResetState() => state = new State();

    public void SetExecutionState(ExecutionState newState) => executionState = newState;

    /// <summary>
    /// Only changes the execution state: node, counter and stack remain, and no handler is called.
    /// </summary>
    public void Stop() => SetExecutionState(ExecutionState.Stopped);

    /// <summary>
    /// Gives false without touching currentNode or the state's contents, so after a failure the
    /// earlier node is still selected.
    /// </summary>
    [MemberNotNullWhen(true, nameof(currentNode))]
    public bool SetNode(string? nodeName, bool resetState)
    {
        if (!_hasDialogue)
        {
            LogError("Virtual Machine Error: Dialogue is null");
            return false;
        }

        if (nodeName is null or "" || program?.nodes?.GetValueOrDefault(nodeName) is not { } node)
        {
            LogError(WhyNoNode(nodeName));
            Stop();
            return false;
        }

        // Shuffling is switched off on each entry, so a node that wants it has to set the variable
        // itself.
        dialogue.Variables.SetValue(SpecialVariables.ShuffleOptions, new Value(false));
        currentNode = node;
        // A restore passes false here to keep the counter, stack and options that it has just
        // read.
        if (resetState)
        {
            ResetState();
        }

        // Has to follow ResetState, which would wipe the name.
        state.currentNodeName = nodeName;
        return true;
    }

    /// <summary>Runs at most one instruction, then moves the program counter on.</summary>
    public void RunNext()
    {
        if (currentNode is null)
        {
            return;
        }

        // Choose sets Running, so this is reached only when no option has been chosen yet.
        if (executionState == ExecutionState.WaitingOnOptionSelection)
        {
            LogError("Cannot continue running dialogue. Still waiting on option selection.");
            Stop();
            return;
        }

        if (executionState == ExecutionState.Stopped)
        {
            executionState = ExecutionState.Running;
        }

        if (IsInstructionInProgram(state.programCounter))
        {
            // Kept in a local because running it may switch currentNode, and the handler
            // afterwards must get the instruction that ran.
            var instruction = currentNode.instructions[state.programCounter];
            preInstructionHandler?.Invoke(instruction);
            RunInstruction(instruction);
            postInstructionHandler?.Invoke(instruction);
        }

        // Runs after jumps too: a jump to a label at index 5 goes on at 6. After a restore it also
        // returns to the saved place: with a continuous set shown at 10 and a save after
        // instruction 13, the distance is 3, so instruction 10 runs again and the counter becomes
        // 10 + 3 + 1 = 14.
        state.Advance();
    }

    /// <summary>
    /// Tests the causes in the order in which SetNode meets them, so the last text is used only
    /// when the name, the program and its nodes are all there.
    /// </summary>
    private string WhyNoNode(string? nodeName) =>
        string.IsNullOrEmpty(nodeName) ? "Tried to set node to null "
        : program is null ? "Program is null "
        : program.nodes is null ? "Progam.nodes is null "
        : "No node named " + nodeName;

    /// <summary>An index past the node's end completes the node.</summary>
    private bool IsInstructionInProgram(int index)
    {
        if (index >= 0 && index < currentNode!.instructions.Count)
        {
            return true;
        }

        // Read before Stop overwrites the execution state.
        var waiting = executionState == ExecutionState.ContinuousOptionSelection;
        // An earlier pause is kept, since on a further step the execution state no longer tells of
        // the waiting.
        state.paused |= waiting;
        Stop();
        // Called after Stop, so a state that the handler sets, by starting another node for
        // example, lasts.
        nodeCompleteHandler?.Invoke(waiting ? WaitingResult : _nodeCompleteResult);
        return false;
    }

    private void RunInstruction(Instruction instruction)
    {
        var operand = instruction.TextA;
        switch (instruction.operation)
        {
            // These only mark places, so they do nothing when reached.
            case ByteCode.Label or ByteCode.BeginOptions or ByteCode.BeginContinuousOptions:
                break;
            case ByteCode.JumpTo:
                JumpTo(operand);
                break;
            case ByteCode.JumpIfFalse:
                // The condition is only peeked at and stays on the stack, whether or not the jump
                // is taken.
                if (!state.PeekValue().AsBool)
                {
                    JumpTo(operand);
                }

                break;
            case ByteCode.Jump:
                JumpToChoice(state.PeekValue().AsString);
                break;
            case ByteCode.RunLine:
                RunLine(operand);
                break;
            case ByteCode.RunCommand:
                ReportCommand(operand);
                break;
            case ByteCode.AddOption:
                // An operand that is not a string gives a null key, which RunShowOptions treats
                // specially when the option is alone.
                state.currentOptions.Add(new SerializableStringPair(instruction.OperandA as string, instruction.TextB));
                break;
            case ByteCode.ShowOptions:
                RunShowOptions(continuous: false);
                break;
            case ByteCode.ShowContinuousOptions:
                // Recorded before the set is shown, because a choice made inside the handler
                // withdraws it again.
                state.continuousOptionInstuctionLine = state.programCounter;
                RunShowOptions(continuous: true);
                break;
            case ByteCode.PushString:
                // An id without a text pushes the null value, so the stack still grows by one.
                state.PushValue(GetString(operand));
                break;
            case ByteCode.PushNumber:
                state.PushValue(Convert.ToSingle(instruction.OperandA, CultureInfo.InvariantCulture));
                break;
            case ByteCode.PushBool:
                state.PushValue(Convert.ToBoolean(instruction.OperandA, CultureInfo.InvariantCulture));
                break;
            case ByteCode.PushNull:
                state.PushValue(Value.NULL);
                break;
            case ByteCode.Pop:
                // Unlike PopValue, this logs an empty stack instead of throwing.
                TryPop(out _);
                break;
            case ByteCode.CallFunc:
                CallFunction(operand);
                break;
            case ByteCode.PushVariable:
                // A variable that is not stored gives null, which PushValue turns into a null
                // value.
                state.PushValue(dialogue.Variables.GetValue(operand));
                break;
            case ByteCode.StoreVariable:
                // The value stays on the stack after the assignment.
                dialogue.Variables.SetValue(operand, state.PeekValue());
                break;
            case ByteCode.Stop:
                EndDialogue();
                break;
            // Without a name in the instruction, the destination is the one on the stack, where
            // Choose or RunShowOptions left it.
            case ByteCode.RunNode when operand.Length == 0:
                RunChosenNode(state.PeekValue().AsString);
                break;
            case ByteCode.RunNode:
                RunNode(operand);
                break;
            default:
                // Stops first, so the machine is at rest when the exception reaches the caller.
                Stop();
                throw new ArgumentOutOfRangeException(nameof(instruction), instruction.operation, "Unknown instruction");
        }
    }

    private void JumpTo(string label) => state.programCounter = FindInstructionPointForLabel(label);

    private int FindInstructionPointForLabel(string label) => currentNode!.TryFindLabel(label, out var index)
        ? index
        : throw new IndexOutOfRangeException($"Unknown label {label} in node {state.currentNodeName}");

    private void RunLine(string id)
    {
        // A missing text is logged and the script goes on with the next instruction.
        if (GetString(id) is { } text)
        {
            lineHandler?.Invoke(new Dialogue.LineResult(new Line(text)));
        }
        else
        {
            LogError("No loaded string table includes line " + id);
        }
    }

    private void RunNode(string nodeName)
    {
        // The order matters: the handler still sees the old state, CloseContinuousSet needs that
        // state to find an open set, and SetNode then replaces it. The handler is told the name
        // before it is known whether such a node exists.
        nodeCompleteHandler?.Invoke(new Dialogue.NodeCompleteResult(nodeName));
        CloseContinuousSet();
        SetNode(nodeName, resetState: true);
    }

    private void EndDialogue()
    {
        // Here the handler runs before Stop, so an execution state that it sets is overwritten.
        nodeCompleteHandler?.Invoke(_nodeCompleteResult);
        Stop();
    }

    private void CallFunction(string name)
    {
        _functionName = name;
        var function = dialogue.library.GetFunction(name);
        var count = function.paramCount;
        // A function with a free number of parameters finds their count on top of the stack, above
        // the arguments.
        if (count == FunctionInfo.AnyCount)
        {
            if (!TryPop(out var pushedCount))
            {
                return;
            }

            count = Math.Clamp((int)pushedCount.AsNumber, 0, ushort.MaxValue);
        }

        var arguments = new Value[count];
        // The last argument is on top, so the array is filled from its end: with 4 and then 7
        // pushed, 7 goes to index 1 and 4 to index 0. An empty stack ends the loop early.
        for (var i = count - 1; i >= 0 && TryPop(out var argument); i--)
        {
            arguments[i] = argument;
        }

        var result = function.InvokeWithArray(arguments);
        if (function.returnsValue)
        {
            state.PushValue(result);
        }

        // The game is told of the call as a command, after the result has been pushed.
        ReportCommand(name);
    }

    private bool TryPop([NotNullWhen(true)] out Value? value)
    {
        value = state.stack.Count > 0 ? state.PopValue() : null;
        if (value is null)
        {
            LogError("CHAT_APP: PopValue error: " + _functionName);
        }

        return value is not null;
    }

    private void ReportCommand(string text) => commandHandler?.Invoke(new Dialogue.CommandResult(new Command(text)));

    /// <summary>
    /// Null stands for a missing id, a missing program or an unknown text alike; callers choose
    /// their own fallback.
    /// </summary>
    private string? GetString(string? id) => id is null ? null : program?.GetString(id);

    private void LogError(string message) => dialogue.LogErrorMessage?.Invoke(message);

    /// <summary>Variables that the machine itself reads.</summary>
    public static class SpecialVariables
    {
        /// <summary>While true, every option set is shuffled before it is offered.</summary>
        public const string ShuffleOptions = "$Tessel.ShuffleOptions";
    }
}
