using System.Text;

namespace Brevane.Engine.Platform;

/// <summary>Replaces a file so that a crash or a power cut leaves either the old text or the new, never a part.</summary>
public static class AtomicFile
{
    /// <param name="create">Creates the file being written; by default an ordinary file.</param>
    public static void WriteAllText(string path, string text, Func<string, FileStream>? create = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var pending = path + ".temp";
        try
        {
            using (var file = (create ?? File.Create)(pending))
            {
                file.Write(Encoding.UTF8.GetBytes(text));
                file.Flush(flushToDisk: true);
            }

            File.Move(pending, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // What was written of the new text is of no use, and the old file is still whole.
            if (File.Exists(pending))
                File.Delete(pending);
            throw;
        }
    }
}
