using System.Text.Json.Serialization;

namespace Brevane.Phone.Story.Texts;

/// <summary>How often each node of one text's script has been visited.</summary>
public sealed class TesselTextNodeVisData : IJsonOnSerializing, IJsonOnDeserialized
{
    [JsonInclude]
    private SerializableDictionary<string, int> _nodeVisLookup = [];

    // The save holds the counts twice, and this copy is the one that is read.
    [JsonInclude]
    private string? _nodeVisString;

    public bool TryGetNodeVisCount(string node, out int count) => _nodeVisLookup.TryGetValue(node, out count);

    public void SetNodeVisCount(string node, int count) => _nodeVisLookup[node] = count;

    void IJsonOnSerializing.OnSerializing() => _nodeVisString = SaveJson.Write(_nodeVisLookup);

    void IJsonOnDeserialized.OnDeserialized() =>
        _nodeVisLookup = SaveJson.Read<SerializableDictionary<string, int>>(_nodeVisString) ?? _nodeVisLookup ?? [];
}
