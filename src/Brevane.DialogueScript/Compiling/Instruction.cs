/*
 * Holds an opcode with up to two loosely typed operands, and renders it as one row of a code
 * listing. ToString asks the program for the text behind a string id and the library for a called
 * function's signature, so both must belong to the code being listed.
 */
using System.Text.Json.Serialization;

namespace Brevane.DialogueScript.Compiling;

/// <summary>One instruction with its operands: texts, numbers, flags or nothing.</summary>
public readonly record struct Instruction(
    ByteCode operation,
    [property: JsonConverter(typeof(OperandConverter))] object? OperandA = null,
    [property: JsonConverter(typeof(OperandConverter))] object? OperandB = null)
{
    /// <summary>
    /// Any operand that is not a string gives the empty text, so null and a number look alike here.
    /// </summary>
    internal string TextA => OperandA as string ?? "";

    internal string TextB => OperandB as string ?? "";

    /// <summary>The instruction's line in a listing, with its effect on the stack and the text that it refers to.</summary>
    public string ToString(Program program, Library library)
    {
        if (operation == ByteCode.Label)
        {
            return TextA + ":";
        }

        // The pattern binds tighter than &&, so the string test applies to all three opcodes.
        var quotes = operation is ByteCode.RunLine or ByteCode.AddOption or ByteCode.PushString && OperandA is string;
        var comment = StackEffect(library) + (quotes ? $"\"{program.GetString(TextA)}\"" : "");
        return $"{operation,-15} {TextA,-10} {TextB,-10} {(comment.Length > 0 ? "; " + comment : ""),-10}";
    }

    /// <summary>
    /// The count-only arm must follow the one with both parts, or it would hide the push: two
    /// parameters and a result give "Pops 2, Pushes 1".
    /// </summary>
    private string StackEffect(Library library) => operation switch
    {
        ByteCode.ShowOptions or ByteCode.ShowContinuousOptions or ByteCode.PushString or ByteCode.PushNumber
            or ByteCode.PushBool or ByteCode.PushNull or ByteCode.PushVariable => "Pushes 1",
        ByteCode.Pop => "Pops 1",
        ByteCode.RunNode => "Clears stack",
        ByteCode.CallFunc => library.GetFunction(TextA) switch
        {
            { paramCount: > 0 and var count, returnsValue: true } => $"Pops {count}, Pushes 1",
            { paramCount: > 0 and var count } => $"Pops {count}",
            { returnsValue: true } => "Pushes 1",
            _ => "",
        },
        _ => "",
    };
}
