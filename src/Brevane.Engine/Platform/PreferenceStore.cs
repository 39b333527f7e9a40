using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brevane.Engine.Platform;

/// <summary>Small values kept on this device. A key holds one kind of value, and every change is written at once.</summary>
public sealed class PreferenceStore
{
    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private const long MaxBytes = 16L * 1024 * 1024;

    private readonly string _path;
    private readonly Func<string, FileStream>? _create;
    private readonly Dictionary<string, Entry> _entries;

    /// <param name="create">Creates the file being written; by default an ordinary file.</param>
    public PreferenceStore(string path, Func<string, FileStream>? create = null)
    {
        _path = path;
        _create = create;
        _entries = Read() ?? [];
    }

    /// <summary>Raised after every write, with whether the values reached the disk; a failed write leaves the old file.</summary>
    public event Action<bool>? Written;

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _entries.GetValueOrDefault(key).Int ?? fallback;

    public float GetFloat(string key, float fallback = 0) => _entries.GetValueOrDefault(key).Float ?? fallback;

    public string GetString(string key, string fallback = "") => _entries.GetValueOrDefault(key).Text ?? fallback;

    public void SetInt(string key, int value) => Set(key, new Entry { Int = value });

    public void SetFloat(string key, float value) => Set(key, new Entry { Float = value });

    public void SetString(string key, string? value) => Set(key, new Entry { Text = value ?? "" });

    public void DeleteKey(string key)
    {
        if (_entries.Remove(key))
        {
            Write();
        }
    }

    public void DeleteAll()
    {
        _entries.Clear();
        Write();
    }

    private void Set(string key, Entry entry)
    {
        if (_entries.GetValueOrDefault(key) != entry)
        {
            _entries[key] = entry;
            Write();
        }
    }

    private Dictionary<string, Entry>? Read()
    {
        byte[]? bytes;
        try
        {
            // Far more than the few values the game keeps; a file this large is damaged and would exhaust the memory.
            bytes = DataFile.Read(_path, MaxBytes);
        }
        catch (UnfitFileException error)
        {
            return KeepDamaged(error.Message);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences in {_path} could not be read: {error.Message}");
            return null;
        }

        try
        {
            // The game writes no byte-order mark, but an editor may add one, and it damages nothing.
            return bytes is null ? null : JsonSerializer.Deserialize<Dictionary<string, Entry>>(WithoutByteOrderMark(bytes), Format);
        }
        catch (JsonException error)
        {
            return KeepDamaged($"the text is damaged at line {error.LineNumber + 1}");
        }
    }

    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes.AsSpan(Encoding.UTF8.Preamble.Length) : bytes;

    private Dictionary<string, Entry>? KeepDamaged(string fault)
    {
        var copies = DamagedCopies.Keep(copy: false, _path);
        Log.Warning($"The preferences could not be used ({fault}): {copies.Describe()}.");
        return null;
    }

    private void Write()
    {
        try
        {
            AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(_entries, Format), _create);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be written to {_path}: {error.Message}");
            Written?.Invoke(false);
            return;
        }

        Written?.Invoke(true);
    }

    private readonly record struct Entry(int? Int, float? Float, string? Text);
}
