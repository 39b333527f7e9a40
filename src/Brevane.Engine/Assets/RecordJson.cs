using System.Text.Json;

namespace Brevane.Engine.Assets;

/// <summary>Stores plain records as compact JSON: public and <see cref="SavedAttribute"/> fields, base class first.</summary>
public static class RecordJson
{
    public static string ToJson(object record) => RecordWriter.Write(record);

    /// <exception cref="JsonException">The text is not JSON or does not fit the record.</exception>
    public static T FromJson<T>(string json) => (T)FromJson(json, typeof(T));

    /// <inheritdoc cref="FromJson{T}"/>
    public static object FromJson(string json, Type type)
    {
        var record = RecordReader.Create(type);
        FromJsonOverwrite(json, record);
        return record;
    }

    /// <summary>Replaces the fields that the text holds and keeps the others.</summary>
    /// <inheritdoc cref="FromJson{T}"/>
    public static void FromJsonOverwrite(string json, object record)
    {
        using var document = JsonDocument.Parse(json);
        new RecordReader().Fill(record, document.RootElement, "$");
    }
}
