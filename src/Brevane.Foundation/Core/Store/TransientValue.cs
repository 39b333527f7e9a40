namespace Brevane.Foundation.Core.Store;

/// <summary>A handle that reads, writes and watches one id of the value store. An empty id names nothing.</summary>
public class TransientValue<T>(string? id)
{
    public string Id { get; set; } = id ?? "";

    public T Value
    {
        get => GetValue();
        set => SetValue(value);
    }

    /// <summary>Names another id. Callbacks stay registered under the old one.</summary>
    public void SetId(string id) => Id = id;

    public T GetValue() =>
        Id.Length > 0 ? Transient.Get<T>(Id)!
        : typeof(T) == typeof(string) ? (T)(object)""
        : default!;

    public void SetValue(T value)
    {
        if (Id.Length > 0)
        {
            Transient.Set(Id, value);
        }
    }

    /// <summary>Watches the id. Unlike the store's own, the immediate call is made even for an unused id.</summary>
    public void AddChangedCallback(Action<string> callback, bool callImmediately = false)
    {
        Transient.AddChangedCallback(Id, callback);
        if (callImmediately)
        {
            callback(Id);
        }
    }

    public void RemoveChangedCallback(Action<string> callback) => Transient.RemoveChangedCallback(Id, callback);
}
