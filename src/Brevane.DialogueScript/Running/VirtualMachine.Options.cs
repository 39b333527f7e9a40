/*
 * Offers the collected options to the game and carries out the choice. RunShowOptions settles an
 * empty set and a lone option without a string id by itself, and gives other sets to
 * PresentOptions, whose callback leads to Choose. A normal choice leaves its destination on the
 * value stack for a later instruction to read, while a continuous one moves the machine at once.
 * CloseContinuousSet has to run before the state is replaced, because it finds the set there.
 */
using Brevane.DialogueScript.Compiling;

namespace Brevane.DialogueScript.Running;

// Links ([[Text|Node]]) and shortcut options are collected in one list, so any set can hold both: a destination is a label of
// this node or the name of another.
public sealed partial class VirtualMachine
{
    private readonly List<string> _optionStrings = [];
    private readonly List<string> _optionTexts = [];
    /// <summary>
    /// Counts the continuous sets closed by leaving their node, so that a callback can tell that
    /// its own set is gone.
    /// </summary>
    private int _setsClosed;

    private void RunShowOptions(bool continuous)
    {
        switch (state.currentOptions)
        {
            case []:
                EndDialogue();
                break;
            // With no caption there is nothing to ask, so the destination goes on the stack as if
            // it had been chosen.
            case [{ Key: null } only]:
                state.PushValue(only.Value);
                state.currentOptions.Clear();
                break;
            default:
                // The list is shuffled in place, so the index that the game gives back still fits
                // it in Choose.
                if (dialogue.Variables.GetValue(SpecialVariables.ShuffleOptions) is { AsBool: true })
                {
                    Shuffle(state.currentOptions);
                }

                PresentOptions(continuous);
                break;
        }
    }

    private void Shuffle(List<SerializableStringPair> options)
    {
        for (var i = 0; i < options.Count; i++)
        {
            // Picks from the places not yet settled: with 3 options, i = 1 and a random 0.5, j is
            // 1 + (int)(0.5 * 2) = 2.
            var j = i + (int)(dialogue.NextRandom() * (options.Count - i));
            (options[i], options[j]) = (options[j], options[i]);
        }
    }

    private void PresentOptions(bool continuous)
    {
        _optionStrings.Clear();
        _optionTexts.Clear();
        foreach (var option in state.currentOptions)
        {
            var caption = GetString(option.Key) ?? "";
            _optionStrings.Add(caption);
            // For an option label, the text is that of a line directly behind the label, or else
            // the string id; a link repeats its caption.
            _optionTexts.Add(IsOptionLabel(option.Value ?? "", out var label) ? LineAt(label + 1) ?? option.Key ?? "" : caption);
        }

        // Set before the handler is called, because the handler may choose at once and Choose then
        // sets Running.
        executionState = continuous ? ExecutionState.ContinuousOptionSelection : ExecutionState.WaitingOnOptionSelection;
        var setsClosedBefore = _setsClosed;
        optionsHandler?.Invoke(new Dialogue.OptionSetResult(new Options(_optionStrings, _optionTexts), continuous, index =>
        {
            if (setsClosedBefore == _setsClosed)
            {
                Choose(index, continuous);
            }
        }));
    }

    private string? LineAt(int index) =>
        index < currentNode!.instructions.Count && currentNode.instructions[index] is { operation: ByteCode.RunLine } line
            ? GetString(line.TextA)
            : null;

    private void Choose(int index, bool continuous)
    {
        state.ClearStack();
        // Read before WithdrawOptions empties the list.
        var destination = state.currentOptions[index].Value ?? "";
        WithdrawOptions();
        executionState = ExecutionState.Running;
        if (continuous)
        {
            RunChosenNode(destination);
        }
        else
        {
            state.PushValue(destination);
        }
    }

    private void JumpToChoice(string destination)
    {
        // A destination that is neither a label past the start nor a link goes to JumpTo, which
        // throws if the label is unknown.
        if (!IsOptionLabel(destination, out _) && IsLink(destination))
        {
            RunNode(destination);
        }
        else
        {
            JumpTo(destination);
        }
    }

    private void RunChosenNode(string destination)
    {
        if (IsOptionLabel(destination, out var label))
        {
            state.programCounter = label;
        }
        else
        {
            RunNode(destination);
        }
    }

    // No option leads to the start label, so a link to a node with a name like "L0" stays a link.
    private bool IsOptionLabel(string destination, out int index) =>
        currentNode!.TryFindLabel(destination, out index) && index > 0;

    private bool IsLink(string destination) =>
        currentNode!.instructions.Any(code => code.operation == ByteCode.AddOption && code.TextB == destination);

    private void CloseContinuousSet()
    {
        if (!state.HasContinuousSet)
        {
            return;
        }

        _setsClosed++;
        WithdrawOptions();
        // Left as it was, this state would make the end of the next node count as waiting for a
        // choice.
        if (executionState == ExecutionState.ContinuousOptionSelection)
        {
            executionState = ExecutionState.Running;
        }

        optionsClosedHandler?.Invoke();
    }

    private void WithdrawOptions()
    {
        // Choose and CloseContinuousSet both end a set here; clearing the marker and the flag
        // keeps State.Advance from returning to it.
        state.currentOptions.Clear();
        state.continuousOptionInstuctionLine = State.NoContinuousSet;
        state.paused = false;
        state.flag = false;
    }
}
