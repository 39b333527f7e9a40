namespace Brevane.DialogueScript.Analysis;

/// <summary>One finding about a script.</summary>
public sealed record Diagnosis(string message, Diagnosis.Severity severity)
{
    /// <summary>How much a finding matters.</summary>
    public enum Severity
    {
        Error,
        Warning,
        Note,
    }

    public override string ToString() => severity switch
    {
        Severity.Error => "ERROR: ",
        Severity.Warning => "WARNING: ",
        _ => "Note: ",
    } + message;
}
