namespace Brevane.Engine.Platform;

/// <summary>What goes by a data file's name can never be one: it is no regular file, or it is far too large.</summary>
public sealed class UnfitFileException(string message) : IOException(message);
