namespace Brevane.DialogueScript.Analysis;

/// <summary>Warns of variables that are only read or only assigned, which is how a misspelt name shows.</summary>
public sealed class UnusedVariableChecker : VariableAnalyser
{
    public override IEnumerable<Diagnosis> GatherDiagnoses() =>
        Read.Except(Assigned).Select(name => $"Variable {name} is read from, but never assigned")
            .Concat(Assigned.Except(Read).Select(name => $"Variable {name} is assigned, but never read from"))
            .Select(message => new Diagnosis(message, Diagnosis.Severity.Warning));
}
