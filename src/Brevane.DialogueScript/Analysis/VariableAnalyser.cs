/*
 * Sorts the variables in compiled programs into those pushed, which count as read, and those
 * stored, which count as assigned. Both sets grow with each Diagnose call, so subclasses should
 * report only after the last program.
 */
using Brevane.DialogueScript.Compiling;
using static Brevane.DialogueScript.Running.VirtualMachine;

namespace Brevane.DialogueScript.Analysis;

/// <summary>Gathers the variables that scripts read and assign, leaving out the machine's own.</summary>
public abstract class VariableAnalyser : IProgramAnalyser
{
    /// <summary>
    /// A combining assignment puts its variable in both sets, because it pushes the old value
    /// before storing.
    /// </summary>
    protected SortedSet<string> Read { get; } = new(StringComparer.Ordinal);
    protected SortedSet<string> Assigned { get; } = new(StringComparer.Ordinal);

    public void Diagnose(Program program)
    {
        Read.UnionWith(VariablesOf(program, ByteCode.PushVariable));
        Assigned.UnionWith(VariablesOf(program, ByteCode.StoreVariable));
    }

    public abstract IEnumerable<Diagnosis> GatherDiagnoses();

    private static IEnumerable<string> VariablesOf(Program program, ByteCode operation) =>
        from node in program.nodes.Values
        from instruction in node.instructions
        where instruction.operation == operation && instruction.TextA != SpecialVariables.ShuffleOptions
        select instruction.TextA;
}
