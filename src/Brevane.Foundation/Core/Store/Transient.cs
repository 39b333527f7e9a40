using System.Collections;

namespace Brevane.Foundation.Core.Store;

/// <summary>The process-wide value store: typed values under text ids, with callbacks that fire on a real change.</summary>
/// <remarks>Each kind has its own table. An id's recorded kind is that of its latest access, reads included.</remarks>
public static class Transient
{
    private static readonly Table<string> _strings = new(TransientType.String, (a, b) => a == b);
    private static readonly Table<bool> _booleans = new(TransientType.Bool, (a, b) => a == b);
    private static readonly Table<float> _floats = new(TransientType.Float, (a, b) => a == b);
    private static readonly Table<double> _doubles = new(TransientType.Double, (a, b) => a == b);
    private static readonly Table<int> _ints = new(TransientType.Int, (a, b) => a == b);
    private static readonly Table<decimal> _decimals = new(TransientType.Decimal, (a, b) => a == b);
    private static readonly Table<object?> _objects = new(TransientType.Object, ReferenceEquals);
    private static readonly Dictionary<string, TransientType> _typeLookup = [];

    // The arrays are replaced, never changed, so a notification walks the registrations it began with.
    private static readonly Dictionary<string, Registration[]> _changedCallbacks = [];

    static Transient() => StaticState.OnReset(Clear);

    public static void SetString(string id, string value) => _strings.Write(id, value);

    public static string GetString(string id, string defaultValue = "") => _strings.Read(id, defaultValue);

    public static void SetBool(string id, bool value) => _booleans.Write(id, value);

    public static bool GetBool(string id, bool defaultValue = false) => _booleans.Read(id, defaultValue);

    public static void SetFloat(string id, float value) => _floats.Write(id, value);

    public static float GetFloat(string id, float defaultValue = 0) => _floats.Read(id, defaultValue);

    public static void SetDouble(string id, double value) => _doubles.Write(id, value);

    public static double GetDouble(string id, double defaultValue = 0) => _doubles.Read(id, defaultValue);

    public static void SetInt(string id, int value) => _ints.Write(id, value);

    public static int GetInt(string id, int defaultValue = 0) => _ints.Read(id, defaultValue);

    public static void SetDecimal(string id, decimal value) => _decimals.Write(id, value);

    public static decimal GetDecimal(string id, decimal defaultValue) => _decimals.Read(id, defaultValue);

    /// <summary>Publishes an object, which stays referenced after it is destroyed. An empty id is ignored.</summary>
    public static void SetObject<T>(string? id, T? value)
    {
        if (!string.IsNullOrEmpty(id))
        {
            _objects.Write(id, value);
        }
    }

    /// <summary>The published object, alive or not. Warns when there is none, and throws when it is not a T.</summary>
    public static T? GetObject<T>(string? id, T? defaultValue = default)
    {
        if (string.IsNullOrEmpty(id))
        {
            return default;
        }

        if (!_objects.ContainsKey(id))
        {
            Debug.LogWarning($"Transient.GetObject: Unable to find '{typeof(T).Name}' with id='{id}'");
        }

        return (T?)_objects.Read(id, defaultValue);
    }

    public static T? Get<T>(string id) =>
        typeof(T) == typeof(string) ? (T)(object)GetString(id)
        : TableOf<T>() is { } table ? table.Read(id, default!)
        : GetObject<T>(id);

    public static void Set<T>(string id, T value)
    {
        if (TableOf<T>() is { } table)
        {
            table.Write(id, value);
        }
        else
        {
            SetObject(id, value);
        }
    }

    public static TransientType GetType(string id) => _typeLookup.GetValueOrDefault(id);

    /// <summary>Whether the id holds a number, a flag, a text that is not empty or an object.</summary>
    public static bool ContainsKey(string id) =>
        _booleans.ContainsKey(id) || _floats.ContainsKey(id) || _doubles.ContainsKey(id) || _ints.ContainsKey(id)
        || _decimals.ContainsKey(id) || !string.IsNullOrEmpty(_strings.GetValueOrDefault(id))
        || _objects.GetValueOrDefault(id) is not null;

    /// <summary>Watches an id. The immediate call is made only when the id has a recorded kind.</summary>
    public static void AddChangedCallback(string id, Action<string> callback, bool callImmediately = false)
    {
        _changedCallbacks[id] = [.. RegistrationsOf(id), new Registration(callback)];
        if (callImmediately && _typeLookup.ContainsKey(id))
        {
            callback(id);
        }
    }

    /// <summary>Removes the latest registration of the callback, also from a notification under way.</summary>
    public static void RemoveChangedCallback(string id, Action<string> callback)
    {
        var registrations = RegistrationsOf(id);
        if (Array.FindLast(registrations, registration => registration.Callback == callback) is { } latest)
        {
            latest.Callback = null;
            _changedCallbacks[id] = Array.FindAll(registrations, registration => registration != latest);
        }
    }

    /// <summary>Drops every value, every recorded kind and every registration.</summary>
    public static void Clear()
    {
        IDictionary[] tables =
            [_strings, _booleans, _floats, _doubles, _ints, _decimals, _objects, _typeLookup, _changedCallbacks];
        foreach (var table in tables)
        {
            table.Clear();
        }
    }

    private static Table<T>? TableOf<T>() =>
        _floats as Table<T> ?? _doubles as Table<T> ?? _ints as Table<T> ?? _booleans as Table<T>
        ?? _decimals as Table<T> ?? _strings as Table<T>;

    private static Registration[] RegistrationsOf(string id) => _changedCallbacks.GetValueOrDefault(id, []);

    private static void CheckTypeLookup(string id, TransientType kind) => _typeLookup[id] = kind;

    private static void OnValueChanged(string id)
    {
        foreach (var registration in RegistrationsOf(id))
        {
            registration.Callback?.Invoke(id);
        }
    }

    private sealed class Registration(Action<string> callback)
    {
        public Action<string>? Callback { get; set; } = callback;
    }

    // Equality is handed in because Equals, unlike ==, holds NaN equal to itself.
    private sealed class Table<T>(TransientType kind, Func<T, T, bool> areEqual) : Dictionary<string, T>
    {
        public T Read(string id, T defaultValue)
        {
            CheckTypeLookup(id, kind);
            return TryGetValue(id, out var stored) ? stored : defaultValue;
        }

        public void Write(string id, T value)
        {
            CheckTypeLookup(id, kind);
            if (!TryGetValue(id, out var stored) || !areEqual(stored, value))
            {
                this[id] = value;
                OnValueChanged(id);
            }
        }
    }
}
