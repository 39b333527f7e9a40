using System.Globalization;
using System.Text;
using System.Text.Unicode;

namespace Brevane.Foundation.Data.Saves;

/// <summary>The save file and its two companions. Wherever a write is interrupted, one good save stays on disk.</summary>
internal sealed class SaveFile(string path)
{
    private readonly string _temp = path + ".temp";
    private readonly string _backup = path + ".backup";

    // Written before the damaged files are moved aside and removed once the player has read the news.
    private readonly string _lostNotice = path + ".lost";

    // Far beyond any save the story could write; a larger file is damaged, and reading it whole could exhaust the memory.
    internal const long MaxBytes = 64L * 1024 * 1024;

    // A damaged save file must never take the place of the backup.
    private bool _foundDamaged;

    // Set for a copy that the player chose to adopt, which the next load takes as it is even if it names no season.
    private bool _isAdopted;

    public string Path => path;

    /// <summary>
    /// The healthier of the save file and its backup, the save file when they are alike; null when neither reads.
    /// </summary>
    public CombinedState? Load()
    {
        SalvagedAccount = null;
        OlderCopy = null;
        var best = Read(path);
        var source = path;
        _foundDamaged = best.Health != SaveHealth.Whole;
        var mayLackSeasons = _isAdopted;
        _isAdopted = false;
        if (_foundDamaged || (!NamesASeason(best) && !mayLackSeasons))
        {
            var backup = Read(_backup);
            // A save that names no season while its backup does has lost the player's progress, whole as it looks.
            var isBetter = (backup.Health > best.Health && !backup.IsLoss)
                || (backup.Health == SaveHealth.Whole && !NamesASeason(best) && NamesASeason(backup) && !mayLackSeasons);
            if (isBetter)
            {
                Debug.LogWarning($"PersistenceManager: {path} is missing or damaged, restoring its backup");
                // The next save takes its name, and what it held beyond the backup would be gone without a trace.
                if (DataFile.IsTaken(path))
                {
                    Debug.LogWarning($"PersistenceManager: {DamagedCopies.Keep(copy: false, path).Describe()}");
                }

                (best, source, _foundDamaged) = (backup, _backup, true);
            }
            else if (!GivesProgress(best, path) && !GivesProgress(backup, _backup) && (best.IsLoss || backup.IsLoss))
            {
                KeepDamaged();
                // What the player chose (the names, the settings) may still read when the story's progress does not.
                SalvagedAccount = best.Health == SaveHealth.ProgressLost ? best.State.AccountState : null;
                return null;
            }
        }

        if (!LostProgress && ReadLostNotice() is { } notice)
        {
            LostProgress = true;
            LostCopiesKept = !notice.Contains(Unkept, StringComparison.Ordinal);
        }

        if (best.IsOlder)
        {
            // Its conversion keeps little of it, and the next saves would write over the rest.
            OlderCopy = KeepCopy(source) ?? "";
        }

        return best.Health == SaveHealth.Unreadable ? null : best.State;
    }

    /// <summary>
    /// Set by <see cref="Load"/> when it read a save of an older version: the copy of it that is kept, or the empty text
    /// when none could be kept.
    /// </summary>
    public string? OlderCopy { get; private set; }

    /// <summary>
    /// Set by <see cref="Load"/> when neither the save file nor its backup gave back any progress, and from then on at every
    /// load until <see cref="ForgetLostProgress"/>, so that the player hears of it even if the game is stopped first.
    /// </summary>
    public bool LostProgress { get; private set; }

    /// <summary>The account of the save whose progress was lost at the last <see cref="Load"/>, when it could be read.</summary>
    public PersistedState? SalvagedAccount { get; private set; }

    /// <summary>Whether the damaged files of the lost progress were all moved aside, where no save overwrites them.</summary>
    public bool LostCopiesKept { get; private set; } = true;

    /// <summary>The player has been told of the lost progress.</summary>
    public void ForgetLostProgress()
    {
        LostProgress = false;
        LostCopiesKept = true;
        Delete(_lostNotice);
    }

    /// <summary>Writes the text to disk beside the save file, ready for <see cref="Commit"/>; nothing stays of a failed write.</summary>
    public bool Stage(string text)
    {
        MoveAsideIfOdd(_temp);
        Delete(_temp);
        try
        {
            using var stream = Device.Current.CreateDataFile(_temp);
            stream.Write(Encoding.UTF8.GetBytes(text));
            // Otherwise the rename can reach the disk before the bytes do, and a power cut leaves an empty save.
            stream.Flush(flushToDisk: true);

            return true;
        }
        catch (Exception error) when (IsFileFault(error))
        {
            Debug.LogErrorFormat("PersisedState:WriteToFile FAILED\nfile={0}\nException={1}", _temp, error);
            Delete(_temp);
            return false;
        }
    }

    /// <summary>Makes the staged text the save file, and the previous save the backup. False when the save is not in place.</summary>
    public bool Commit(bool adopted = false)
    {
        _isAdopted = adopted;
        // A folder or a pipe under either name would refuse every save from now on; it is damage like any other.
        MoveAsideIfOdd(path);
        MoveAsideIfOdd(_backup);
        if (!_foundDamaged)
        {
            Move(path, _backup);
        }

        if (!Move(_temp, path))
        {
            Delete(_temp);
            return false;
        }

        _foundDamaged = false;
        return true;
    }

    public void DeleteAll()
    {
        Delete(path);
        Delete(_temp);
        Delete(_backup);
    }

    /// <summary>Copies the save file to a name that carries the moment; without a save file there is nothing to copy.</summary>
    public void CopyDated(DateTime now)
    {
        var copy = string.Create(CultureInfo.InvariantCulture, $"{path[..^4]}_{now:yyyyMMdd_HHmmss}.txt");
        try
        {
            if (DataFile.Read(path, MaxBytes) is { } bytes)
            {
                WarnOfMoved(copy, DataFile.Replace(copy, bytes));
            }
        }
        catch (Exception error) when (IsFileFault(error))
        {
            Debug.LogErrorFormat("PersistenceManager:CopyFile - Unable to copy {0} to {1}! Exception={2}", path, copy, error);
        }
    }

    private static SaveReading Read(string file)
    {
        try
        {
            if (DataFile.Read(file, MaxBytes) is not { } bytes)
            {
                return default;
            }

            var text = Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
            var reading = SaveText.Read(text);
            var hasBadBytes = reading.Health == SaveHealth.Whole && !Utf8.IsValid(bytes);
            return hasBadBytes ? reading with { Health = SaveHealth.Damaged } : reading with { IsLoss = IsLoss(reading, text) };
        }
        catch (Exception error) when (IsFileFault(error) || error is OutOfMemoryException)
        {
            Debug.LogErrorFormat("PersistenceManager:ReadFile - Unable to read {0}! Exception={1}", file, error);
            return new(new(), SaveHealth.Unreadable) { IsLoss = true };
        }
    }

    // Nothing of the player's progress came back: the text or its seasons were unreadable, or it was a lone part that was
    // no older save. An empty text is a first start, not a loss.
    private static bool IsLoss(SaveReading reading, string text) => reading.Health != SaveHealth.Whole && text.Length > 0
        && (reading.Health is SaveHealth.Unreadable or SaveHealth.ProgressLost
            || !text.Contains(SaveText.Separator, StringComparison.Ordinal));

    private static bool GivesProgress(SaveReading reading, string file) => !reading.IsLoss && DataFile.IsTaken(file);

    // The damaged files stay beside the fresh save, for the player or for support to look at. The notice goes to disk first:
    // once the files are moved, nothing else would say that progress was lost.
    private void KeepDamaged()
    {
        LostProgress = true;
        MoveAsideIfOdd(_lostNotice);
        try
        {
            WarnOfMoved(_lostNotice, DataFile.Replace(_lostNotice, Encoding.UTF8.GetBytes($"{Clock.Now.ToString("O", CultureInfo.InvariantCulture)}\n")));
        }
        catch (Exception error) when (IsFileFault(error))
        {
            Debug.LogErrorFormat("PersistenceManager: the news of the lost progress could not be kept in {0}: {1}", _lostNotice, error.Message);
        }

        var copies = DamagedCopies.Keep(copy: false, path, _backup);
        Debug.LogWarning($"PersistenceManager: neither {path} nor its backup could be read; {copies.Describe()}");
        LostCopiesKept = copies.Failed.Count == 0;
        if (!LostCopiesKept)
        {
            // What stayed under the save's names goes with the next saves, and a later launch must not say otherwise.
            try
            {
                DataFile.Append(_lostNotice, Encoding.UTF8.GetBytes($"{Unkept}\n"));
            }
            catch (Exception error) when (IsFileFault(error))
            {
                Debug.LogErrorFormat("PersistenceManager: {0} could not be updated: {1}", _lostNotice, error.Message);
            }
        }
    }

    private const string Unkept = "not all kept";

    // The notice as this game wrote it, beginning with the moment of the loss; null for anything else under its name, which
    // tells of no loss. A file that holds something else is cleared, so that it is not read again.
    private string? ReadLostNotice()
    {
        try
        {
            if (DataFile.Read(_lostNotice, 4096) is not { } bytes)
            {
                return null;
            }

            var text = Encoding.UTF8.GetString(bytes);
            if (DateTime.TryParseExact(text.Split('\n')[0], "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out _))
            {
                return text;
            }

            Debug.LogWarning($"PersistenceManager: {_lostNotice} tells of no loss, and is removed");
            Delete(_lostNotice);
        }
        catch (Exception error) when (IsFileFault(error))
        {
            Debug.LogWarning($"PersistenceManager: {_lostNotice} cannot be read, and tells of no loss: {error.Message}");
        }

        return null;
    }

    /// <summary>Copies the save file aside, where the next saves cannot overwrite it, unless its latest copy is the same.</summary>
    public string? KeepCopy() => KeepCopy(path);

    private static string? KeepCopy(string file)
    {
        if (DamagedCopies.Latest(file) is { } latest && File.Exists(latest) && IsSame(latest, file))
        {
            return latest;
        }

        var copies = DamagedCopies.Keep(copy: true, file);
        Debug.LogWarning($"PersistenceManager: {copies.Describe()}");
        return copies.Kept.Count > 0 ? copies.Kept[0].To : null;
    }

    private static bool IsSame(string one, string other)
    {
        try
        {
            return new FileInfo(one).Length == new FileInfo(other).Length
                && DataFile.Read(one, MaxBytes) is { } mine && DataFile.Read(other, MaxBytes) is { } theirs && mine.AsSpan().SequenceEqual(theirs);
        }
        catch (Exception error) when (IsFileFault(error))
        {
            return false;
        }
    }

    private static void MoveAsideIfOdd(string file)
    {
        if (DataFile.IsOddEntry(file) && DamagedCopies.Keep(copy: false, file) is { } copies
            && (copies.Kept.Count > 0 || copies.Failed.Count > 0))
        {
            Debug.LogWarning($"PersistenceManager: {file} is not a file; {copies.Describe()}");
        }
    }

    private static void WarnOfMoved(string file, KeptCopies? movedAside)
    {
        if (movedAside is not null)
        {
            Debug.LogWarning($"PersistenceManager: what stood in the way of writing {file} was not a file; {movedAside.Describe()}");
        }
    }

    private static bool NamesASeason(SaveReading reading) =>
        reading.State?.LocalAppState.HasKey(SeasonsManager.PersistenceLastSeasonPlayedKey) == true;

    private static void Delete(string file)
    {
        try
        {
            if (File.Exists(file))
            {
                File.Delete(file);
            }
        }
        catch (Exception error) when (IsFileFault(error))
        {
            Debug.LogErrorFormat("PersistenceManager:DeleteFile - Unable to delete {0}! Exception={1}", file, error);
        }
    }

    private static bool Move(string source, string destination)
    {
        if (!File.Exists(source))
        {
            return false;
        }

        try
        {
            File.Move(source, destination, overwrite: true);
            return true;
        }
        catch (Exception error) when (IsFileFault(error))
        {
            Debug.LogErrorFormat(
                "PersistenceManager:MoveFile - Unable to move {0} to {1}! Exception={2}", source, destination, error);
            return false;
        }
    }

    private static bool IsFileFault(Exception error) => error is IOException or UnauthorizedAccessException;
}
