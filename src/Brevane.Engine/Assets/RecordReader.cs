/*
 * Turns parsed JSON into records by walking the JSON beside the stored members of the target type.
 * Fill looks up each property with FindMember and stores what Read returns; Read chooses list,
 * null, scalar or nested record by the declared type, and returns to Fill for a nested record. The
 * place string grows on the way down, as in $.items[2].name, so that a fault can say where it
 * arose. FindMember and Read are virtual, so a subclass can change how keys match and how values
 * convert.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Brevane.Engine.Assets;

/// <summary>Fills records from JSON. It skips keys that it does not know, as saves of other versions may hold them.</summary>
internal class RecordReader
{
    /// <summary>
    /// A parameterless constructor of any visibility runs the field initialisers. A type that
    /// declares none gets zeroed memory, and its initialisers do not run.
    /// </summary>
    public static object Create(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.Invoke(null)
        ?? RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>The type of the items when <paramref name="type"/> is an array or can hold a list, else null.</summary>
    public static Type? ElementTypeOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.GenericTypeArguments is [var element] && type.IsAssignableFrom(ListOf(element)) ? element
        : null;

    /// <summary>
    /// A struct arrives boxed and is filled inside its box, which Read then returns. A fault
    /// part-way leaves the members set so far changed and skips the callback.
    /// </summary>
    public void Fill(object record, JsonElement json, string place)
    {
        Expect(json, JsonValueKind.Object, "an object", place);
        foreach (var property in json.EnumerateObject())
        {
            var memberPlace = $"{place}.{property.Name}";
            if (FindMember(record.GetType(), property.Name, memberPlace) is { } member)
            {
                // A key that occurs twice is set twice, so the last one wins.
                member.Set(record, Read(property.Value, member.Type, memberPlace));
            }
        }

        (record as ISerializationCallbacks)?.OnAfterDeserialize();
    }

    protected static JsonException Fault(string place, string problem) => new($"at {place}: {problem}");

    protected static void Expect(JsonElement json, JsonValueKind kind, string description, string place)
    {
        if (json.ValueKind != kind)
        {
            throw Fault(place, $"expected {description}");
        }
    }

    protected virtual RecordMember? FindMember(Type type, string key, string place) =>
        Array.Find(RecordMember.StoredIn(type), member => member.Key == key);

    protected virtual object? Read(JsonElement json, Type type, string place)
    {
        // Lists come before the null check, so that a JSON null gives an empty list instead of
        // null.
        if (ElementTypeOf(type) is { } element)
        {
            return ReadList(json, type, element, place);
        }

        if (json.ValueKind == JsonValueKind.Null)
        {
            return type == typeof(string) ? "" : null;
        }

        // Convert.ChangeType cannot target int?, but a boxed int can be stored in an int? field.
        // Enums have the type code of their underlying number and so count as scalars.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (Type.GetTypeCode(type) != TypeCode.Object)
        {
            return ReadScalar(json, type, place);
        }

        var record = Create(type);
        Fill(record, json, place);
        return record;
    }

    private static Type ListOf(Type element) => typeof(List<>).MakeGenericType(element);

    private static object ReadScalar(JsonElement json, Type type, string place)
    {
        if (json.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
        {
            throw Fault(place, $"expected a single {type.Name} value");
        }

        try
        {
            // Raw text lets 2 and "2" read alike, and quoted text is how NaN comes back. For an
            // int, 1.5 is a FormatException and becomes a fault.
            var text = json.ValueKind == JsonValueKind.String ? json.GetString()! : json.GetRawText();
            return type.IsEnum
                ? Enum.Parse(type, text, ignoreCase: true)
                : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error)
            when (error is FormatException or OverflowException or ArgumentException or InvalidOperationException)
        {
            throw Fault(place, $"{json.GetRawText()} is not a valid {type.Name}");
        }
    }

    private object ReadList(JsonElement json, Type type, Type element, string place)
    {
        var list = (IList)Activator.CreateInstance(ListOf(element))!;
        if (json.ValueKind != JsonValueKind.Null)
        {
            Expect(json, JsonValueKind.Array, "a list", place);
            foreach (var item in json.EnumerateArray())
            {
                var value = Read(item, element, $"{place}[{list.Count}]");
                // A List<int> refuses null, so a null item becomes the element type's default.
                list.Add(value ?? (element.IsValueType ? Activator.CreateInstance(element) : null));
            }
        }

        if (!type.IsArray)
        {
            return list;
        }

        var array = Array.CreateInstance(element, list.Count);
        list.CopyTo(array, 0);
        return array;
    }
}
