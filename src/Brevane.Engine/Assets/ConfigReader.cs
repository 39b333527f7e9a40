/*
 * Turns JSON into configuration objects on top of RecordReader, which calls back into FindMember
 * and Read. Read takes over strings that stand for objects, and maps with string keys; the rest
 * goes to the base. A string becomes an asset through Resolve or a value through ParseText.
 * Malformed input throws with its place, while an asset that cannot be found is only noted in
 * Unresolved, for the caller to report after filling.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Brevane.Engine.Assets;

/// <summary>Reads hand-written JSON: forgiving about case, strict about unknown keys, with assets given by name.</summary>
internal sealed class ConfigReader(Bundle bundle) : RecordReader
{
    private const string TypeKey = "$type";

    /// <summary>The references that named nothing, each with its place.</summary>
    public List<string> Unresolved { get; } = [];

    public static JsonDocument Parse(string text)
    {
        try
        {
            return JsonDocument.Parse(text, new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException error)
        {
            // The position is cut from the message because it is given separately, counted from 1
            // instead of the exception's 0.
            var problem = error.Message.Split(" LineNumber:")[0];
            throw Fault($"line {error.LineNumber + 1}, column {error.BytePositionInLine + 1}", problem);
        }
    }

    public static string? DeclaredType(JsonElement json) =>
        json.ValueKind == JsonValueKind.Object && json.TryGetProperty(TypeKey, out var name) ? name.ToString() : null;

    /// <summary>
    /// The type key is no member, so it gives null where another unknown key throws.
    /// </summary>
    protected override RecordMember? FindMember(Type type, string key, string place) => key == TypeKey
        ? null
        : Array.Find(RecordMember.ConfigurableIn(type), member => SameKey(member.Key, key))
            ?? throw Fault(place, $"{type.Name} has no such field");

    protected override object? Read(JsonElement json, Type type, string place)
    {
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        // Numbers, enums, booleans, dates and strings have type codes of their own and go to the
        // base; only other types are looked up or parsed here.
        if (json.ValueKind == JsonValueKind.String && Type.GetTypeCode(plain) == TypeCode.Object)
        {
            return AssetFile.IsAssetType(plain) ? Resolve(json.GetString()!, plain, place) : ParseText(json, plain, place);
        }

        // Testing assignability from Dictionary lets a member be declared as an interface, such as
        // IReadOnlyDictionary, and still be filled.
        if (plain.GenericTypeArguments is [var key, var item] && key == typeof(string)
            && typeof(Dictionary<,>).MakeGenericType(key, item) is var map && plain.IsAssignableFrom(map))
        {
            return ReadMap(json, map, item, place);
        }

        // Reached by configurations written in place. Those given by name returned above and had
        // OnLoaded run by their own file, so it does not run twice.
        var value = base.Read(json, type, place);
        (value as ConfigAsset)?.OnLoaded();
        return value;
    }

    /// <summary>
    /// Leading underscores and case are ignored, so "maxSpeed" matches "_MaxSpeed".
    /// </summary>
    private static bool SameKey(string left, string right) =>
        left.AsSpan().TrimStart('_').Equals(right.AsSpan().TrimStart('_'), StringComparison.OrdinalIgnoreCase);

    private static object? ParseText(JsonElement json, Type type, string place)
    {
        // Any type with a public static TryParse(string, out T) can be written as a string;
        // without one, the fault names the JSON shape expected.
        var parse = type.GetMethod("TryParse", BindingFlags.Public | BindingFlags.Static, [typeof(string), type.MakeByRefType()])
            ?? throw Fault(place, ElementTypeOf(type) is null ? "expected an object" : "expected a list");
        object?[] arguments = [json.GetString(), null];
        return parse.Invoke(null, arguments) is true
            ? arguments[1]
            : throw Fault(place, $"{json.GetRawText()} is not a valid {type.Name}");
    }

    // A missing picture or clip must not take the whole configuration with it.
    private object? Resolve(string name, Type type, string place)
    {
        if (name.Length == 0)
        {
            return null;
        }

        // The bundle comes first, so its asset hides a built-in one of the same name and type.
        var asset = bundle.LoadAsset(name, type) ?? BuiltInResources.Load(name, type);
        if (asset is null)
        {
            Unresolved.Add($"at {place}: there is no {type.Name} named '{name}'");
        }

        return asset;
    }

    private IDictionary ReadMap(JsonElement json, Type mapType, Type itemType, string place)
    {
        Expect(json, JsonValueKind.Object, "an object", place);
        var map = (IDictionary)Create(mapType);
        foreach (var entry in json.EnumerateObject())
        {
            // Assigning by index lets the last of duplicate keys win, where Add would throw.
            map[entry.Name] = Read(entry.Value, itemType, $"{place}.{entry.Name}");
        }

        return map;
    }
}
