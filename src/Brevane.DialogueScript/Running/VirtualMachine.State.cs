using System.Text.Json;

namespace Brevane.DialogueScript.Running;

public sealed partial class VirtualMachine
{
    /// <summary>Writes everything needed to resume. Between two steps, that is the next instruction to run.</summary>
    public string SerializeVM() => JsonSerializer.Serialize(state, ScriptJson.Options);

    /// <summary>
    /// Resumes from a saved state. A text that holds none, or names a node that the program no longer has, is logged, leaves
    /// no node to run and gives false.
    /// </summary>
    public bool DeserializeVM(string json)
    {
        var restored = ReadState(json);
        currentNode = null;
        state = restored ?? new State();
        state.OnAfterDeserialize();
        if (string.IsNullOrEmpty(state.currentNodeName))
        {
            Stop();
        }
        else if (!SetNode(state.currentNodeName, resetState: false))
        {
            Stop();
            return false;
        }
        else if (state.programCounter < currentNode.instructions.Count)
        {
            executionState = ExecutionState.Running;
        }

        return restored is not null;
    }

    private State? ReadState(string json)
    {
        string reason;
        try
        {
            if (JsonSerializer.Deserialize<State>(json, ScriptJson.Options) is { } read && read.IsSound())
            {
                return read;
            }

            reason = "it holds no state.";
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            reason = error.Message;
        }

        LogError("The saved dialogue state cannot be read: " + reason);
        return null;
    }

    /// <summary>The resumable state. The names and the order of its properties are those of the saved JSON.</summary>
    public sealed class State
    {
        /// <summary>The value of <see cref="continuousOptionInstuctionLine"/> while no continuous set is on offer.</summary>
        public const int NoContinuousSet = -1;

        public string? currentNodeName { get; set; }
        public int programCounter { get; set; }

        /// <summary>The index of the instruction that showed the continuous set on offer.</summary>
        public int continuousOptionInstuctionLine { get; set; } = NoContinuousSet;

        /// <summary>How far behind that instruction the last step ended.</summary>
        public int programLineDiff { get; set; }

        /// <summary>True while a continuous set waits for a choice after its node ran out.</summary>
        public bool paused { get; set; }

        /// <summary>True from a restore until the continuous set was shown again.</summary>
        public bool flag { get; set; }

        /// <summary>The string id and the destination of each option collected so far.</summary>
        public List<SerializableStringPair> currentOptions { get; set => field = value ?? []; } = [];

        /// <summary>The value stack, bottom first.</summary>
        public List<Value> stack { get; set => field = value ?? []; } = [];

        internal bool HasContinuousSet => continuousOptionInstuctionLine != NoContinuousSet;

        public void PushValue(object? value) => stack.Add(value as Value ?? new Value(value));

        public Value PeekValue() => stack.Count > 0
            ? stack[^1]
            : throw new InvalidOperationException($"The value stack is empty in node {currentNodeName}");

        public Value PopValue()
        {
            var top = PeekValue();
            stack.RemoveAt(stack.Count - 1);
            return top;
        }

        public void ClearStack() => stack.Clear();

        /// <summary>A continuous set is shown again before the script goes on; the options of a normal set are dropped.</summary>
        public void OnAfterDeserialize()
        {
            if (HasContinuousSet)
            {
                programCounter = continuousOptionInstuctionLine;
                flag = true;
            }
            else
            {
                currentOptions.Clear();
            }

            paused = false;
        }

        internal bool IsSound() =>
            programCounter >= 0
            && continuousOptionInstuctionLine >= NoContinuousSet
            && currentOptions.TrueForAll(option => option is not null);

        internal void Advance()
        {
            if (HasContinuousSet && flag)
            {
                flag = false;
                programCounter = continuousOptionInstuctionLine + programLineDiff;
            }
            else if (HasContinuousSet)
            {
                programLineDiff = programCounter - continuousOptionInstuctionLine;
            }

            programCounter++;
        }
    }
}
