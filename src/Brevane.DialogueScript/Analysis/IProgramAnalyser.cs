using Brevane.DialogueScript.Compiling;

namespace Brevane.DialogueScript.Analysis;

/// <summary>Inspects any number of programs, then reports on all of them together.</summary>
public interface IProgramAnalyser
{
    void Diagnose(Program program);

    IEnumerable<Diagnosis> GatherDiagnoses();
}
