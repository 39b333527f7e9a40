using System.Globalization;
using System.Text;
using System.Text.Unicode;

namespace Brevane.Foundation.Data.Saves;

/// <summary>The save file and its two companions. Wherever a write is interrupted, one good save stays on disk.</summary>
internal sealed class SaveFile(string path)
{
    private readonly string _temp = path + ".temp";
    private readonly string _backup = path + ".backup";

    // A damaged save file must never take the place of the backup.
    private bool _foundDamaged;

    public string Path => path;

    /// <summary>
    /// The healthier of the save file and its backup, the save file when they are alike; null when neither reads.
    /// </summary>
    public CombinedState? Load()
    {
        var best = Read(path);
        _foundDamaged = best.Health != SaveHealth.Whole;
        if (_foundDamaged && Read(_backup) is var backup && backup.Health > best.Health)
        {
            Debug.LogWarning($"PersistenceManager: {path} is missing or damaged, restoring its backup");
            best = backup;
        }

        return best.Health == SaveHealth.Unreadable ? null : best.State;
    }

    /// <summary>Writes the text to disk beside the save file, ready for <see cref="Commit"/>.</summary>
    public bool Stage(string text)
    {
        Delete(_temp);
        try
        {
            using var stream = new FileStream(_temp, FileMode.Create, FileAccess.Write);
            stream.Write(Encoding.UTF8.GetBytes(text));
            // Otherwise the rename can reach the disk before the bytes do, and a power cut leaves an empty save.
            stream.Flush(flushToDisk: true);
            return true;
        }
        catch (Exception error) when (IsFileFault(error))
        {
            Debug.LogErrorFormat("PersisedState:WriteToFile FAILED\nfile={0}\nException={1}", _temp, error);
            return false;
        }
    }

    /// <summary>Makes the staged text the save file, and the previous save the backup.</summary>
    public void Commit()
    {
        if (!_foundDamaged)
        {
            Move(path, _backup);
        }

        if (Move(_temp, path))
        {
            _foundDamaged = false;
        }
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
            if (File.Exists(path))
            {
                File.Copy(path, copy, overwrite: true);
            }
        }
        catch (Exception error) when (IsFileFault(error))
        {
            Debug.LogErrorFormat("PersistenceManager:CopyFile - Unable to copy {0} to {1}! Exception={2}", path, copy, error);
        }
    }

    private static SaveReading Read(string file)
    {
        if (!File.Exists(file))
        {
            return default;
        }

        try
        {
            var bytes = File.ReadAllBytes(file);
            var reading = SaveText.Read(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));
            var hasBadBytes = reading.Health == SaveHealth.Whole && !Utf8.IsValid(bytes);
            return hasBadBytes ? reading with { Health = SaveHealth.Damaged } : reading;
        }
        catch (Exception error) when (IsFileFault(error))
        {
            Debug.LogErrorFormat("PersistenceManager:ReadFile - Unable to read {0}! Exception={1}", file, error);
            return default;
        }
    }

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
