using System.Text;
using System.Text.Json;
using Brevane.Files;

namespace Vantorra.Games;

/// <summary>Records kept as JSON files, each replaced whole or not at all.</summary>
internal static class JsonFile
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web) { WriteIndented = true };

    // Far more than any record holds, a change held back in a conflict included; a larger file is damaged.
    private const long MaxBytes = 64L * 1024 * 1024;

    /// <summary>Null when there is no such file.</summary>
    public static T? Read<T>(string path) where T : class
    {
        try
        {
            return DataFile.Read(path, MaxBytes) is { } bytes
                ? JsonSerializer.Deserialize<T>(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'), Options)
                : null;
        }
        catch (JsonException error)
        {
            throw new IOException($"{path} is damaged: {error.Message}", error);
        }
    }

    public static void Write<T>(string path, T value) => Replace(path, JsonSerializer.SerializeToUtf8Bytes(value, Options));

    public static void Replace(string path, byte[] content)
    {
        var folder = Directory.CreateDirectory(Path.GetDirectoryName(path)!).FullName;

        // The leading dot keeps a half-written file from ever being taken for a blob.
        if (DataFile.Replace(path, content, Path.Combine(folder, $".{Path.GetFileName(path)}.temp")) is { } movedAside)
            VtLog.Log($"What stood in the way of writing {path} was not a file: {movedAside.Describe()}");
    }
}
