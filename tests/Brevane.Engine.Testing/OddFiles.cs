using System.Diagnostics;

namespace Brevane.Engine.Testing;

/// <summary>Puts things that are not regular files where the game expects one.</summary>
public static class OddFiles
{
    public const string OutsideText = "outside";

    /// <summary>
    /// The text of the file outside that the link made at the name points to; both are then removed. Null when there is no
    /// longer a link there.
    /// </summary>
    public static string? TakeOutside(string path)
    {
        var outside = new FileInfo(path).LinkTarget;
        if (outside is null)
            return null;
        var text = File.ReadAllText(outside);
        File.Delete(outside);
        File.Delete(path);
        return text;
    }

    /// <summary>
    /// Runs the work, which must not wait on the pipe at the name: if it does, the pipe is opened from the other end to let
    /// it go on, and the test fails once it is done.
    /// </summary>
    public static void WithoutWaiting(string pipe, Action work)
    {
        var gate = new Lock();
        FileStream? release = null;
        var done = false;
        using (new Timer(_ =>
        {
            lock (gate)
            {
                if (!done)
                    release = new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite);
            }
        }, null, TimeSpan.FromSeconds(20), Timeout.InfiniteTimeSpan))
        {
            try
            {
                work();
            }
            finally
            {
                lock (gate)
                {
                    done = true;
                    release?.Dispose();
                }
            }
        }

        if (release is not null)
            throw new TimeoutException($"{pipe} was waited on");
    }

    /// <summary>
    /// Puts in the place of the file at the name a folder, a pipe with no writer, a sparse file of a gigabyte, or a link to
    /// a file outside the folder, which holds <see cref="OutsideText"/> and whose name is given back.
    /// </summary>
    public static string? Make(string path, string kind)
    {
        File.Delete(path);
        switch (kind)
        {
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            case "a link":
                var outside = Path.Combine(Path.GetTempPath(), $"outside-{Guid.NewGuid():N}");
                File.WriteAllText(outside, OutsideText);
                File.CreateSymbolicLink(path, outside);
                return outside;
            case "far too large":
                using (var file = File.Create(path))
                    file.SetLength(1L << 30);
                break;
            default:
                throw new ArgumentException($"no odd file of the kind {kind}", nameof(kind));
        }

        return null;
    }
}
