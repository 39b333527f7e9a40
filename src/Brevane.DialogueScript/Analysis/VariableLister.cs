namespace Brevane.DialogueScript.Analysis;

/// <summary>Notes every variable that the scripts use.</summary>
public sealed class VariableLister : VariableAnalyser
{
    public override IEnumerable<Diagnosis> GatherDiagnoses() =>
        Read.Union(Assigned).Select(name => new Diagnosis("Script uses variable " + name, Diagnosis.Severity.Note));
}
