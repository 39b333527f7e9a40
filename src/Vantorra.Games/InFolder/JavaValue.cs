/*
 * Imitates Java objects with two dictionaries, one of field values and one of delegates, which Get
 * and Call look up by name. Factories build the shapes that callers expect: answers with "error"
 * and "data", and lists and maps that offer only the few methods needed to read them. Asking for
 * an unknown name throws, so a field without a value must still be set to null.
 */
namespace Vantorra.Games.InFolder;

/// <summary>A Java object made of named fields and methods, as the service's library hands them over the bridge.</summary>
public sealed class JavaValue : IJavaObject
{
    private readonly Dictionary<string, object?> _fields = [];
    private readonly Dictionary<string, Func<object?[], object?>> _methods = [];

    public JavaValue(params ReadOnlySpan<(string Name, object? Value)> fields)
    {
        foreach (var (name, value) in fields)
        {
            _fields[name] = value;
        }
    }

    /// <summary>
    /// Both fields are set in either outcome, so a caller can test "error" without risking a
    /// missing field.
    /// </summary>
    public static JavaValue Success(object? data) => new(("error", null), ("data", data));

    public static JavaValue Failure(int code, string? message) =>
        new(("error", new JavaValue(("code", code), ("message", message))), ("data", null));

    public static JavaValue Text(string text) => new JavaValue().With("toString", _ => text);

    public static JavaValue List(IEnumerable<object?> elements)
    {
        // Copied here, so a lazy sequence runs once and later changes to the source do not show.
        List<object?> list = [.. elements];
        return new JavaValue().With("size", _ => list.Count).With("get", arguments => list[(int)arguments[0]!]);
    }

    public static JavaValue Map(IEnumerable<(string Key, JavaValue Value)> pairs)
    {
        List<JavaValue> entries =
            [.. pairs.Select(pair => new JavaValue().With("getKey", _ => pair.Key).With("getValue", _ => pair.Value))];
        // Each "iterator" call fills a new queue, because "next" empties it; the map can therefore
        // be walked repeatedly.
        return new JavaValue().With("entrySet", _ => new JavaValue().With("iterator", _ => Iterator(new(entries))));

        static JavaValue Iterator(Queue<JavaValue> left) =>
            new JavaValue().With("hasNext", _ => left.Count > 0).With("next", _ => left.Dequeue());
    }

    /// <summary>
    /// Changes this object and returns it for chaining; a name given twice keeps the later body.
    /// </summary>
    public JavaValue With(string method, Func<object?[], object?> body)
    {
        _methods[method] = body;
        return this;
    }

    public JavaValue WithAction(string method, Action<object?[]> body) => With(method, arguments =>
    {
        body(arguments);
        return null;
    });

    public object? Call(string method, params object?[] arguments) => _methods.TryGetValue(method, out var body)
        ? body(arguments)
        : throw new MissingMethodException($"No method \"{method}\".");

    public object? Get(string field) =>
        _fields.TryGetValue(field, out var value) ? value : throw new MissingFieldException($"No field \"{field}\".");
}
