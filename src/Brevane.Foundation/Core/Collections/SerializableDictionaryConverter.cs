/*
 * Supplies JSON converters for SerializableDictionary and its subclasses. CanConvert and
 * CreateConverter both rely on KeyAndValueTypes, which climbs the base types to find the key and
 * value types.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brevane.Foundation.Core.Collections;

/// <summary>The JSON form of a serialisable dictionary. The attribute is not inherited: a subclass names it again.</summary>
public sealed class SerializableDictionaryConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => KeyAndValueTypes(typeToConvert) is not null;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
    {
        // The outer type's arguments come first: a subclass S of a string-to-int dictionary gives
        // string, int, S.
        var converter = typeof(SerializableDictionary<,>.Converter<>)
            .MakeGenericType([.. KeyAndValueTypes(typeToConvert)!, typeToConvert]);
        return (JsonConverter)Activator.CreateInstance(converter)!;
    }

    /// <summary>
    /// Running out of base types yields null, which CanConvert reports as false.
    /// </summary>
    private static Type[]? KeyAndValueTypes(Type? type) => type switch
    {
        null => null,
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(SerializableDictionary<,>) =>
            type.GetGenericArguments(),
        _ => KeyAndValueTypes(type.BaseType),
    };
}
