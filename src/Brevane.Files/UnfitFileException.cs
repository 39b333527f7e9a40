namespace Brevane.Files;

/// <summary>A name that holds something other than a regular file, or a file far larger than it should ever be.</summary>
public sealed class UnfitFileException(string message) : IOException(message);
