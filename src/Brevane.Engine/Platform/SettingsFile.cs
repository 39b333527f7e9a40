using System.Text;
using System.Text.Json;

namespace Brevane.Engine.Platform;

/// <summary>Endpoints, tokens and keys: a flat JSON object in the content folder, overridden by one in the data folder.</summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    // Far more than a few endpoints and keys could take; a larger file is damaged, and reading it could exhaust the memory.
    private const long MaxBytes = 1024 * 1024;

    private readonly Dictionary<string, string> _values = new(StringComparer.OrdinalIgnoreCase);

    internal SettingsFile(params string[] folders)
    {
        foreach (var path in folders.Select(folder => Path.Combine(folder, FileName)).Where(DataFile.IsTaken))
        {
            try
            {
                Read(path);
            }
            catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
            {
                Log.Error(error is UnfitFileException ? error.Message : $"{path}: {error.Message}");
            }
        }
    }

    /// <summary>The setting's text; null when it is absent or empty.</summary>
    public string? Get(string key) => _values.TryGetValue(key, out var value) && value.Length > 0 ? value : null;

    private void Read(string path)
    {
        using var document = ConfigReader.Parse(Encoding.UTF8.GetString(DataFile.Read(path, MaxBytes) ?? []).TrimStart('\uFEFF'));
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("expected an object of names and values");
        }

        foreach (var setting in document.RootElement.EnumerateObject())
        {
            _values[setting.Name] = setting.Value.ToString();
        }
    }
}
