using System.Text;

namespace Brevane.Engine.Platform;

/// <summary>Replaces a file so that a crash or a power cut leaves either the old text or the new, never a part.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var pending = path + ".temp";
        using (var file = File.Create(pending))
        {
            file.Write(Encoding.UTF8.GetBytes(text));
            file.Flush(flushToDisk: true);
        }

        File.Move(pending, path, overwrite: true);
    }
}
