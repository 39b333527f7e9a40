using System.Diagnostics;

namespace Brevane.Engine.Testing;

/// <summary>Puts things that are not regular files where the game expects one.</summary>
public static class OddFiles
{
    /// <summary>Makes the name a folder, a pipe with no writer, or a sparse file of a gigabyte.</summary>
    public static void Make(string path, string kind)
    {
        switch (kind)
        {
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            case "far too large":
                using (var file = File.Create(path))
                    file.SetLength(1L << 30);
                break;
            default:
                throw new ArgumentException($"no odd file of the kind {kind}", nameof(kind));
        }
    }
}
