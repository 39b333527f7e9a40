/*
 * Pairs an option's string id with its destination; the parameterless constructor and the setters
 * let the JSON serializer rebuild it.
 */
namespace Brevane.DialogueScript;

/// <summary>Two texts that are stored together.</summary>
public sealed class SerializableStringPair
{
    public SerializableStringPair()
    {
    }

    public SerializableStringPair(string? key, string? value) => (Key, Value) = (key, value);

    public string? Key { get; set; }
    public string? Value { get; set; }
}
