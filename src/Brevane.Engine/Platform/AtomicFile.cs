using System.Text;

namespace Brevane.Engine.Platform;

/// <summary>Replaces a file so that a crash or a power cut leaves either the old text or the new, never a part.</summary>
public static class AtomicFile
{
    /// <inheritdoc cref="DataFile.Replace"/>
    public static void WriteAllText(string path, string text, Func<string, FileStream>? create = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (DataFile.Replace(path, Encoding.UTF8.GetBytes(text), create: create) is { } movedAside)
            Log.Warning($"What stood in the way of writing {path} was not a file: {movedAside.Describe()}");
    }
}
