using System.Text.Json;

namespace Brevane.Engine.Platform;

/// <summary>Endpoints, tokens and keys: a flat JSON object in the content folder, overridden by one in the data folder.</summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, string> _values = new(StringComparer.OrdinalIgnoreCase);

    internal SettingsFile(params string[] folders)
    {
        foreach (var path in folders.Select(folder => Path.Combine(folder, FileName)).Where(File.Exists))
        {
            try
            {
                Read(path);
            }
            catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
            {
                Log.Error($"{path}: {error.Message}");
            }
        }
    }

    /// <summary>The setting's text; null when it is absent or empty.</summary>
    public string? Get(string key) => _values.TryGetValue(key, out var value) && value.Length > 0 ? value : null;

    private void Read(string path)
    {
        using var document = ConfigReader.Parse(File.ReadAllText(path));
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
