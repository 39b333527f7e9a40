namespace Brevane.DialogueScript.Compiling;

/// <summary>Where a localisable string came from.</summary>
public readonly record struct LineInfo(string nodeName, int lineNumber);
