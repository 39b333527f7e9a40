/*
 * Keeps variables in one dictionary by exact name, so setting a name again replaces its value, and
 * Values is a live view that shows later changes.
 */
namespace Brevane.DialogueScript;

/// <summary>A variable store that lives in memory only.</summary>
public sealed class MemoryVariableStore : BaseVariableStorage
{
    private readonly Dictionary<string, Value> _values = [];

    public IReadOnlyDictionary<string, Value> Values => _values;

    public override void SetValue(string variableName, Value value) => _values[variableName] = value;

    public override Value? GetValue(string variableName) => _values.GetValueOrDefault(variableName);

    public override void Clear() => _values.Clear();
}
