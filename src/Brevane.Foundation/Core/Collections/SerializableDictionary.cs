namespace Brevane.Foundation.Core.Collections;

/// <summary>A dictionary stored as the parallel arrays "_keys" and "_values", the form of every part of a save.</summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, ISerializationCallbacks where TKey : notnull
{
    [Saved]
    private List<TKey> _keys = [];

    [Saved]
    private List<TValue> _values = [];

    public void OnBeforeSerialize() => (_keys, _values) = ([.. Keys], [.. Values]);

    /// <summary>A repeated key, or a key without a value, throws and leaves the entries before it.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        for (var i = 0; i < _keys.Count; i++)
        {
            Add(_keys[i], _values[i]);
        }
    }
}
