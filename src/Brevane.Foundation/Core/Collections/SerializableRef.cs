/*
 * Holds an object reference that is saved as an id. Assignment and loading both go through
 * SetObject, which signals before and after a change, while subclasses translate between object
 * and id.
 */
namespace Brevane.Foundation.Core.Collections;

/// <summary>A reference that is stored as an id and resolved again after loading.</summary>
public abstract class SerializableRef<T> : ISerializationCallbacks where T : class
{
    public Action<T?>? sigObjectAboutToChange;

    public Action<T?>? sigObjectChanged;

    private T? _object;

    [Saved]
    private string? _objectId;

    public T? Object
    {
        get => _object;
        set => SetObject(value);
    }

    public static implicit operator T?(SerializableRef<T> reference) => reference._object;

    public void SetObject(T? value)
    {
        // Compares identity, so setting the same instance, or null over null, raises no signal.
        if (!ReferenceEquals(value, _object))
        {
            // Handlers receive the new value here, while Object still returns the old one.
            sigObjectAboutToChange?.Invoke(value);
            _object = value;
            sigObjectChanged?.Invoke(value);
        }
    }

    public void OnBeforeSerialize() => _objectId = _object is null ? null : GetIdFromObject(_object);

    /// <summary>
    /// An id that resolves to null clears the reference.
    /// </summary>
    public void OnAfterDeserialize() => SetObject(string.IsNullOrEmpty(_objectId) ? null : GetObjectFromId(_objectId));

    protected abstract T? GetObjectFromId(string id);

    protected abstract string GetIdFromObject(T value);
}
