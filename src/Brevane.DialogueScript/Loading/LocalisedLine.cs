namespace Brevane.DialogueScript.Loading;

/// <summary>One row of a string table file: a string id, its text and a note for translators.</summary>
public sealed record LocalisedLine(string LineCode, string LineText, string? Comment = null);
