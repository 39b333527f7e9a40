using System.Text.Json.Serialization;

namespace Brevane.Foundation.Core.Collections;

/// <summary>A reference that is stored as an id and resolved again after loading.</summary>
public abstract class SerializableRef<T> : IJsonOnSerializing, IJsonOnDeserialized where T : class
{
    [JsonIgnore]
    public Action<T?>? sigObjectAboutToChange;

    [JsonIgnore]
    public Action<T?>? sigObjectChanged;

    private T? _object;

    [JsonPropertyName("_objectId")]
    public string? ObjectId { get; set; }

    [JsonIgnore]
    public T? Object
    {
        get => _object;
        set => SetObject(value);
    }

    public static implicit operator T?(SerializableRef<T> reference) => reference._object;

    public void SetObject(T? value)
    {
        if (!ReferenceEquals(value, _object))
        {
            sigObjectAboutToChange?.Invoke(value);
            _object = value;
            sigObjectChanged?.Invoke(value);
        }
    }

    public void OnBeforeSerialize() => ObjectId = _object is null ? null : GetIdFromObject(_object);

    public void OnAfterDeserialize() => SetObject(string.IsNullOrEmpty(ObjectId) ? null : GetObjectFromId(ObjectId));

    void IJsonOnSerializing.OnSerializing() => OnBeforeSerialize();

    void IJsonOnDeserialized.OnDeserialized() => OnAfterDeserialize();

    protected abstract T? GetObjectFromId(string id);

    protected abstract string GetIdFromObject(T value);
}
