using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brevane.DialogueScript;

/// <summary>Writes a value as one JSON string in its compact form; whatever cannot be read back is the null value.</summary>
public sealed class ValueToStringJSONConvertor : JsonConverter<Value>
{
    public override bool HandleNull => true;

    public override bool CanConvert(Type typeToConvert) => true;

    public override Value Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            reader.Skip();
            return Value.NULL;
        }

        try
        {
            return Value.FromString(reader.GetString()) ?? Value.NULL;
        }
        catch (FormatException)
        {
            return Value.NULL;
        }
    }

    public override void Write(Utf8JsonWriter writer, Value? value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value?.ToString());
}
