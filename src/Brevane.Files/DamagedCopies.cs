using System.Globalization;

namespace Brevane.Files;

/// <summary>
/// Keeps files that could not be read beside the name they had, for the player or for support to look at. Each loss takes a
/// number of its own ("last_state.txt.2.damaged"), so that a later loss never overwrites an earlier one; once more than
/// <see cref="Limit"/> losses are kept, the oldest go.
/// </summary>
public static class DamagedCopies
{
    /// <summary>How many losses of one file are kept.</summary>
    public const int Limit = 5;

    private const string Suffix = ".damaged";

    // Far beyond any file that the game keeps; a larger one is moved aside, never read whole to be copied.
    private const long MaxCopiedBytes = 64L * 1024 * 1024;

    /// <summary>
    /// Moves whatever goes by each of the names aside, all under one new number, or with <paramref name="copy"/> copies them
    /// and leaves them in place. Names with nothing under them are passed over.
    /// </summary>
    public static KeptCopies Keep(bool copy, params string[] paths)
    {
        var present = paths.Where(DataFile.IsTaken).ToList();
        var loss = Numbers(paths).DefaultIfEmpty(0).Max() + 1;
        while (present.Exists(path => DataFile.IsTaken(NameFor(path, loss))))
            loss++;

        var kept = new List<(string From, string To)>();
        var failed = new List<(string Path, string Error)>();
        foreach (var path in present)
        {
            var target = NameFor(path, loss);
            try
            {
                if (Directory.Exists(path))
                    Directory.Move(path, target);
                else if (copy)
                    DataFile.Copy(path, target, MaxCopiedBytes);
                else
                    File.Move(path, target);
                kept.Add((path, target));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                failed.Add((path, error.Message));
            }
        }

        DropOldest(paths);
        return new(kept, failed);
    }

    /// <summary>The copy of the file's latest loss; null when none is kept.</summary>
    public static string? Latest(string path) =>
        Numbers([path]).DefaultIfEmpty(-1).Max() is var loss and >= 0 ? NameFor(path, loss) : null;

    /// <summary>The name under which a loss of the file is kept; the first losses were kept without a number.</summary>
    public static string NameFor(string path, int loss) =>
        loss == 0 ? path + Suffix : string.Create(CultureInfo.InvariantCulture, $"{path}.{loss}{Suffix}");

    // The numbers of the losses kept for any of the names, the unnumbered copy of the earliest counting as loss 0. Only
    // files count: a folder is never dropped, and would hold one of the places for good.
    private static IEnumerable<int> Numbers(IEnumerable<string> paths) => paths.SelectMany(path =>
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var name = Path.GetFileName(path);
        return Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, name + "*" + Suffix)
                .Select(entry => Path.GetFileName(entry)[name.Length..^Suffix.Length])
                .Select(Number)
                .Where(loss => loss >= 0)
            : [];
    });

    // "" for the unnumbered copy, ".3" for a numbered one; -1 for the copies of another file, such as the backup's.
    private static int Number(string between) =>
        between.Length == 0 ? 0
        : between[0] == '.' && int.TryParse(between[1..], NumberStyles.None, CultureInfo.InvariantCulture, out var loss) ? loss
        : -1;

    // A folder that was moved aside may hold anything, so only files are ever dropped.
    private static void DropOldest(string[] paths)
    {
        var losses = Numbers(paths).Distinct().OrderDescending().ToList();
        foreach (var loss in losses.Skip(Limit))
        {
            foreach (var copy in paths.Select(path => NameFor(path, loss)).Where(File.Exists))
            {
                try
                {
                    File.Delete(copy);
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    // It stays one copy too many; the next loss tries again.
                }
            }
        }
    }
}
