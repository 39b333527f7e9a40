namespace Brevane.DialogueScript;

/// <summary>Translates a script's text that may carry a localisation key.</summary>
public interface IScriptLocalizer
{
    string? LocalizeTagged(string text);
}
