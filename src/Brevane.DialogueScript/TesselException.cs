namespace Brevane.DialogueScript;

/// <summary>The script engine was used in a way that it does not support.</summary>
public sealed class TesselException(string message) : Exception(message);
