using System.Text.Encodings.Web;
using System.Text.Json;

namespace Brevane.Phone.Story;

/// <summary>The JSON of the small records that the story keeps in the save. A damaged one costs only itself.</summary>
internal static class SaveJson
{
    private static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    public static T? Read<T>(string? json) where T : class
    {
        if (string.IsNullOrEmpty(json)) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            Debug.LogError($"A saved {typeof(T).Name} cannot be read: {error.Message}");
            return null;
        }
    }
}
