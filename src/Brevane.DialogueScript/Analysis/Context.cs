using Brevane.DialogueScript.Compiling;

namespace Brevane.DialogueScript.Analysis;

/// <summary>One analysis, of as many programs as are added to it.</summary>
public sealed class Context(params IProgramAnalyser[] analysers)
{
    /// <summary>An analysis with every built-in analyser.</summary>
    public Context()
        : this(new VariableLister(), new UnusedVariableChecker())
    {
    }

    public void AddProgramToAnalysis(Program program) => Array.ForEach(analysers, analyser => analyser.Diagnose(program));

    public IEnumerable<Diagnosis> FinishAnalysis() => analysers.SelectMany(analyser => analyser.GatherDiagnoses());
}
