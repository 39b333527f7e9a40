using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace Brevane.Foundation.Data.Saves;

/// <summary>One scope of the save: texts under text keys, with typed access that is the same in every culture.</summary>
public sealed class PersistedState
{
    public const string SeasonIdKey = "SEASON_ID";
    private const string CloudSaveHashKey = "INTERNAL_CLOUD_SAVE_HASH";

    private readonly SerializableDictionary<string, string> _lookup = [];

    public string? CloudSaveHash
    {
        get => GetString(CloudSaveHashKey);
        set => SetString(CloudSaveHashKey, value);
    }

    /// <summary>The season that this scope belongs to; null for the local and account scopes.</summary>
    public string? SeasonId => GetString(SeasonIdKey);

    public void SetupSeasonState(string seasonId) => SetString(SeasonIdKey, seasonId);

    public bool HasKey(string key) => _lookup.ContainsKey(key);

    public List<string> GetKeysAsList() => [.. _lookup.Keys];

    public void ClearKey(string key) => _lookup.Remove(key);

    public void Clear() => _lookup.Clear();

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = null) =>
        _lookup.TryGetValue(key, out var text) ? text : defaultValue;

    public void SetString(string key, string? value) => _lookup[key] = value ?? "";

    public int GetInt(string key, int defaultValue = 0) => GetNumber(key, defaultValue, NumberStyles.Integer);

    public void SetInt(string key, int value) => SetNumber(key, value);

    public long GetLong(string key, long defaultValue = 0) => GetNumber(key, defaultValue, NumberStyles.Integer);

    public void SetLong(string key, long value) => SetNumber(key, value);

    public float GetFloat(string key, float defaultValue = 0) => GetNumber(key, defaultValue, NumberStyles.Float);

    public void SetFloat(string key, float value) => SetNumber(key, value);

    public double GetDouble(string key, double defaultValue = 0) => GetNumber(key, defaultValue, NumberStyles.Float);

    public void SetDouble(string key, double value) => SetNumber(key, value);

    public bool GetBool(string key, bool defaultValue = false) => GetString(key) is { } text ? text == "true" : defaultValue;

    public void SetBool(string key, bool value) => SetString(key, value ? "true" : "false");

    /// <summary>Null when nothing is stored; an empty list when what is stored cannot be read.</summary>
    public List<T>? GetList<T>(string key) => GetString(key) is { Length: > 0 } json ? JsonHelper.FromJsonList<T>(json) : null;

    public void SetList<T>(string key, IEnumerable<T> items) => SetString(key, JsonHelper.ToJson(items));

    public List<string>? GetStrings(string key) => GetList<string>(key);

    public void SetStrings(string key, IEnumerable<string> items) => SetList(key, items);

    public void CopyTo(PersistedState other)
    {
        var pairs = _lookup.ToArray();
        other.Clear();
        foreach (var (key, value) in pairs)
        {
            other.SetString(key, value);
        }
    }

    /// <summary>The scope as one part of a save text. The part separator never appears in it unescaped.</summary>
    public string ToJson() =>
        RecordJson.ToJson(_lookup).Replace(SaveText.Separator.ToString(), @"\u2230", StringComparison.Ordinal);

    public string WriteToString() => ToJson();

    public string WriteToStringVersion11() => ToJson();

    /// <summary>Replaces the content by a part of a save text. After a fault, the pairs before it are kept.</summary>
    public bool ReadFromString(string text, [NotNullWhen(false)] out Exception? error)
    {
        Clear();
        try
        {
            ReadPairs(LegacyScrambler.Unscramble(text));
            error = null;
            return true;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or KeyNotFoundException
            or ArgumentException or FormatException or CryptographicException)
        {
            Debug.LogError($"PersistedState.ReadFromString: Error\n{exception}");
            error = exception;
            return false;
        }
    }

    public bool ReadVersion10FromString(string text) => ReadFromString(text, out _);

    // Stricter than the record serialiser, which would pass off a part with a damaged member name as an empty one.
    private void ReadPairs(string json)
    {
        using var document = JsonDocument.Parse(json);
        var values = document.RootElement.GetProperty("_values").EnumerateArray();
        foreach (var key in document.RootElement.GetProperty("_keys").EnumerateArray())
        {
            if (!values.MoveNext())
            {
                throw new JsonException($"The key {key} has no value.");
            }

            _lookup.Add(key.GetString()!, values.Current.GetString() ?? "");
        }
    }

    private T GetNumber<T>(string key, T defaultValue, NumberStyles styles) where T : struct, INumber<T>
    {
        if (GetString(key) is not { } text)
        {
            return defaultValue;
        }

        return T.TryParse(text, styles, CultureInfo.InvariantCulture, out var value) ? value : T.Zero;
    }

    private void SetNumber<T>(string key, T value) where T : INumber<T> =>
        SetString(key, value.ToString(null, CultureInfo.InvariantCulture));
}
