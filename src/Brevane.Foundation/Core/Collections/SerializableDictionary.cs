using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brevane.Foundation.Core.Collections;

/// <summary>A dictionary stored as the parallel arrays "_keys" and "_values", the form of every part of a save.</summary>
[JsonConverter(typeof(SerializableDictionaryConverter))]
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    private List<TKey> _keys = [];
    private List<TValue> _values = [];

    /// <summary>Fills the stored lists from the entries.</summary>
    public void OnBeforeSerialize() => (_keys, _values) = ([.. Keys], [.. Values]);

    /// <summary>Rebuilds the entries from the stored lists. A repeated key or a key without a value throws.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        for (var i = 0; i < _keys.Count; i++)
        {
            Add(_keys[i], _values[i]);
        }
    }

    internal sealed class Converter<TDictionary> : JsonConverter<TDictionary>
        where TDictionary : SerializableDictionary<TKey, TValue>, new()
    {
        public override TDictionary Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var stored = JsonSerializer.Deserialize<Stored>(ref reader, options)!;
            var dictionary = new TDictionary { _keys = stored.Keys ?? [], _values = stored.Values ?? [] };
            dictionary.OnAfterDeserialize();
            return dictionary;
        }

        public override void Write(Utf8JsonWriter writer, TDictionary value, JsonSerializerOptions options)
        {
            value.OnBeforeSerialize();
            JsonSerializer.Serialize(writer, new Stored { Keys = value._keys, Values = value._values }, options);
        }
    }

    private sealed class Stored
    {
        [JsonPropertyName("_keys")]
        public List<TKey>? Keys { get; init; }

        [JsonPropertyName("_values")]
        public List<TValue>? Values { get; init; }
    }
}
