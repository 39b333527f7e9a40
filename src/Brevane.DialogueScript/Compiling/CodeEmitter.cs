/*
 * Writes the instructions for lines, options, conditions, assignments and commands into a node
 * draft, and their texts into the program's string table. Callers pass conditions, values and
 * bodies as actions, which are run at the point where their code belongs, so the order of calls is
 * the order of the output. Label numbers and the pending shuffle switch are shared by all the
 * nodes that one emitter handles.
 */
using System.Globalization;
using Brevane.DialogueScript.Lexing;
using static Brevane.DialogueScript.Running.VirtualMachine;

namespace Brevane.DialogueScript.Compiling;

/// <summary>The instruction sequences of the language's constructs, whichever parser found them.</summary>
/// <remarks>Saves store instruction indexes, labels and string ids, so the emitted code must never change.</remarks>
public class CodeEmitter
{
    internal const string StopCommand = "stop";
    private const string ShuffleCommand = "shuffleNextOptions";

    /// <summary>
    /// True from a shuffle command until the next option set is shown, when EmitShow writes the
    /// code that turns shuffling off.
    /// </summary>
    private bool DisableShuffleOptionsAfterNextSet;
    private int labelCount;

    /// <summary>The program being filled.</summary>
    public Program program { get; } = new();

    public static void Emit(NodeDraft node, ByteCode operation, object? operandA = null, object? operandB = null) =>
        node.instructions.Add(new Instruction(operation, operandA, operandB));

    /// <summary>
    /// One counter serves the whole program, so no two labels collide: if it stands at 2, "endif"
    /// gives L2endif. Adding, removing or reordering calls renames the labels that follow.
    /// </summary>
    public string RegisterLabel(string? purpose = null) =>
        string.Create(CultureInfo.InvariantCulture, $"L{labelCount++}{purpose}");

    /// <summary>Calls a function whose arguments are on the stack.</summary>
    internal static void EmitCall(NodeDraft node, FunctionInfo function, int argumentCount)
    {
        // A function that takes any number of arguments finds their count on top of them; for a
        // fixed number nothing extra is pushed.
        if (function.paramCount == FunctionInfo.AnyCount)
        {
            Emit(node, ByteCode.PushNumber, argumentCount);
        }

        Emit(node, ByteCode.CallFunc, function.name);
    }

    /// <summary>Stores a value in a variable, after combining it with the old one if there is an operator.</summary>
    internal static void EmitAssignment(NodeDraft node, string variable, TokenType? combine, Action value)
    {
        // Adding 2 to a variable gives PushVariable, PushNumber 2, CallFunc Add, StoreVariable,
        // Pop. The operator's enum name serves as the function name, so renaming a TokenType
        // member changes the emitted code.
        if (combine is null)
        {
            value();
        }
        else
        {
            Emit(node, ByteCode.PushVariable, variable);
            value();
            Emit(node, ByteCode.CallFunc, combine.ToString());
        }

        Emit(node, ByteCode.StoreVariable, variable);
        // StoreVariable leaves the value on the stack, so it must be removed here.
        Emit(node, ByteCode.Pop);
    }

    /// <summary>
    /// The id comes from the node's name, and the draft gets the string's id but no instruction.
    /// </summary>
    internal void KeepRawText(NodeDraft node, string source) =>
        node.sourceTextStringID = Register(node, new(source.AsMemory(), Program.LineIdPrefix + node.name, LineNumber: 0));

    internal void EmitLine(NodeDraft node, ScriptText line) => Emit(node, ByteCode.RunLine, Register(node, line));

    internal void EmitOption(NodeDraft node, ScriptText caption, string destination) =>
        Emit(node, ByteCode.AddOption, Register(node, caption), destination);

    internal void EmitValue(NodeDraft node, Value value, int lineNumber)
    {
        var (operation, operand) = value.type switch
        {
            Value.Type.Number => (ByteCode.PushNumber, value.backingValue),
            Value.Type.String => (ByteCode.PushString,
                program.RegisterString(value.AsString.AsMemory(), node.name, null, lineNumber, localisable: false)),
            Value.Type.Bool => (ByteCode.PushBool, value.backingValue),
            Value.Type.Variable => (ByteCode.PushVariable, value.variableName),
            _ => (ByteCode.PushNull, null),
        };
        Emit(node, operation, operand);
    }

    internal void EmitCommand(NodeDraft node, string command)
    {
        // The match is exact: "stop" becomes an instruction, while "stop now" goes to the game as
        // a command.
        switch (command)
        {
            case StopCommand:
                Emit(node, ByteCode.Stop);
                break;
            case ShuffleCommand:
                EmitShuffleSwitch(node, true);
                break;
            default:
                Emit(node, ByteCode.RunCommand, command);
                break;
        }
    }

    internal void EmitIf(NodeDraft node, IEnumerable<Branch> clauses)
    {
        // With the counter at 1, an if with an else takes L1endif, L2skipclause and L3skipclause.
        // The last is never emitted, as an else has no condition, but it still uses up a number.
        var end = RegisterLabel("endif");
        foreach (var clause in clauses)
        {
            EmitGuarded(node, clause.Condition, RegisterLabel("skipclause"), () =>
            {
                clause.Body();
                Emit(node, ByteCode.JumpTo, end);
            });
        }

        Emit(node, ByteCode.Label, end);
    }

    internal void EmitOptionGroup(NodeDraft node, IEnumerable<(ScriptText Caption, Branch Branch)> options, bool continuous)
    {
        var end = RegisterLabel("group_end");
        List<(string Label, Action Body)> bodies = [];
        foreach (var (caption, (condition, body)) in options)
        {
            // The count is read before the option is added, so the first one gets option_1 but
            // conditional_0.
            var label = RegisterLabel($"option_{bodies.Count + 1}");
            var skip = condition is null ? null : RegisterLabel($"conditional_{bodies.Count}");
            EmitGuarded(node, condition, skip, () => EmitOption(node, caption, label));
            // Bodies wait until the set has been shown, so labels inside them are numbered after
            // those of the whole group.
            bodies.Add((label, body));
        }

        EmitShow(node, continuous ? ByteCode.ShowContinuousOptions : ByteCode.ShowOptions);
        // A plain set jumps to the label of the choice, which stays on the stack until the Pop at
        // the end. A continuous set goes straight past the bodies and has no such label to remove.
        Emit(node, continuous ? ByteCode.JumpTo : ByteCode.Jump, continuous ? end : null);
        foreach (var (label, body) in bodies)
        {
            Emit(node, ByteCode.Label, label);
            body();
            Emit(node, ByteCode.JumpTo, end);
        }

        Emit(node, ByteCode.Label, end);
        if (!continuous)
        {
            Emit(node, ByteCode.Pop);
        }
    }

    /// <summary>Ends a node by offering the links that no set has shown yet; false when there are none.</summary>
    internal bool TryEmitPendingOptions(NodeDraft node)
    {
        // Only the last of these instructions matters: an AddOption there has no show after it.
        // With no match, FindLast gives a default instruction, whose operation is Label, so the
        // answer is false.
        var last = node.instructions.FindLast(
            instruction => instruction.operation is ByteCode.AddOption or ByteCode.ShowOptions or ByteCode.ShowContinuousOptions);
        if (last.operation != ByteCode.AddOption)
        {
            return false;
        }

        EmitShow(node, ByteCode.ShowOptions);
        Emit(node, ByteCode.RunNode);
        return true;
    }

    private static void EmitGuarded(NodeDraft node, Action? condition, string? skipLabel, Action guarded)
    {
        if (condition is null)
        {
            guarded();
            return;
        }

        // JumpIfFalse keeps the condition on the stack, so the Pop stands after the label, where
        // the false path reaches it too.
        condition();
        Emit(node, ByteCode.JumpIfFalse, skipLabel);
        guarded();
        Emit(node, ByteCode.Label, skipLabel);
        Emit(node, ByteCode.Pop);
    }

    private void EmitShow(NodeDraft node, ByteCode show)
    {
        Emit(node, show);
        if (DisableShuffleOptionsAfterNextSet)
        {
            EmitShuffleSwitch(node, false);
        }
    }

    private void EmitShuffleSwitch(NodeDraft node, bool shuffle)
    {
        EmitAssignment(node, SpecialVariables.ShuffleOptions, null, () => Emit(node, ByteCode.PushBool, shuffle));
        DisableShuffleOptionsAfterNextSet = shuffle;
    }

    private string Register(NodeDraft node, ScriptText text) =>
        program.RegisterString(text.Text, node.name, text.LineId, text.LineNumber, localisable: true);

    /// <summary>A text that the player reads, with the id that a tag gave it.</summary>
    internal readonly record struct ScriptText(ReadOnlyMemory<char> Text, string? LineId, int LineNumber);

    /// <summary>Emits the condition, if there is one, and the body of a clause or an option.</summary>
    internal readonly record struct Branch(Action? Condition, Action Body);
}
