/*
 * Ties one key to the read and write delegates that a derived type supplies, and caches no value:
 * reads and writes go through to PrefsManager. Constructing a handle with a non-empty key
 * registers the key's type there. Callbacks are also kept there by key, so handles with the same
 * key share them.
 */
namespace Brevane.Foundation.Data.Preferences;

/// <summary>A handle on one preference. With an empty key it stands for no preference, and ignores writes.</summary>
public abstract class PrefValue<T>
{
    private readonly Func<string, T> _read;
    private readonly Action<string, T> _write;

    private protected PrefValue(string id, PrefPrimitive primitive, Func<string, T> read, Action<string, T> write)
    {
        (Id, Primitive, _read, _write) = (id, primitive, read, write);
        if (id.Length > 0)
        {
            PrefsManager.UpdateKeyLookup(id, primitive);
        }
    }

    public string Id { get; set; }

    public PrefPrimitive Primitive { get; }

    public bool IsSet => PrefsManager.HasKey(Id);

    public T Value
    {
        get => GetValue();
        set => SetValue(value);
    }

    public T GetValue() => _read(Id);

    public void SetValue(T value)
    {
        if (Id.Length > 0)
        {
            _write(Id, value);
        }
    }

    public void SetDefaultValue(T value)
    {
        // A stored value wins, even one that equals the type's own default.
        if (!IsSet)
        {
            SetValue(value);
        }
    }

    public void Clear() => DeleteValue();

    public void DeleteValue() => PrefsManager.DeleteKey(Id);

    public void AddChangedCallback(Action<string> callback, bool callImmediately = false)
    {
        PrefsManager.AddChangedCallback(Id, callback);
        if (callImmediately)
        {
            callback(Id);
        }
    }

    /// <summary>
    /// Callbacks stay with the key they were added under, so Id must still be that key here.
    /// </summary>
    public void RemoveChangedCallback(Action<string> callback) => PrefsManager.RemoveChangedCallback(Id, callback);
}
