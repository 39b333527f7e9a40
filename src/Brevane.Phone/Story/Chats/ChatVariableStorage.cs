/*
 * Holds script values by name in one dictionary, saved as JSON with each value as text; only
 * SetValue tells listeners, while Clear and FromJson change the dictionary silently.
 */
namespace Brevane.Phone.Story.Chats;

/// <summary>One text's script variables, its last speaker and the saved state of its script.</summary>
public sealed class ChatVariableStorage : VariableStorage
{
    private readonly Dictionary<string, Value> _lookup = [];

    public Action<string, Value>? sigValueAddedOrChanged;

    public void SetValue(string name, Value value)
    {
        _lookup[name] = value;
        sigValueAddedOrChanged?.Invoke(name, value);
    }

    public Value? GetValue(string name) => _lookup.GetValueOrDefault(name);

    public void Clear() => _lookup.Clear();

    public string ToJson()
    {
        var texts = new SerializableDictionary<string, string>();
        foreach (var (name, value) in _lookup) texts[name] = value.ToString();
        return SaveJson.Write(texts);
    }

    public void FromJson(string json)
    {
        // Parsed before the clear below, so JSON that reads as null leaves the present values as
        // they were.
        if (SaveJson.Read<SerializableDictionary<string, string>>(json) is not { } texts)
        {
            Debug.LogError("ChatVariableStorage failed to restore from save file");
            return;
        }

        _lookup.Clear();
        // Text that yields no value is stored as Value.NULL, so its name stays in the dictionary.
        foreach (var (name, text) in texts) _lookup[name] = Value.FromString(text) ?? Value.NULL;
    }
}
