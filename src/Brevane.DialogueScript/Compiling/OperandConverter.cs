/*
 * Stores an operand as a plain JSON value without a type mark, so reading has only the token to go
 * by. Every number therefore returns as a float, even one written from an int.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brevane.DialogueScript.Compiling;

/// <summary>Reads an operand back as the text, number or flag that it was.</summary>
internal sealed class OperandConverter : JsonConverter<object>
{
    public override object Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType switch
        {
            JsonTokenType.Number => reader.GetSingle(),
            JsonTokenType.True or JsonTokenType.False => reader.GetBoolean(),
            _ => reader.GetString()!,
        };

    /// <summary>
    /// Passing the runtime type writes the bare value. The serializer handles null itself, so
    /// GetType has an object here.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, value.GetType(), options);
}
