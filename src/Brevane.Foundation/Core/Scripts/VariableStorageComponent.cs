using Brevane.DialogueScript;

namespace Brevane.Foundation.Core.Scripts;

/// <summary>The base of a script variable store that lives on a node of the scene.</summary>
public abstract class VariableStorageComponent : Component, VariableStorage
{
    public void SetNumber(string variableName, float number) => SetValue(variableName, new Value(number));

    public float GetNumber(string variableName) => GetValue(variableName)?.AsNumber ?? 0;

    public abstract void SetValue(string variableName, Value value);

    public abstract Value? GetValue(string variableName);

    public abstract void Clear();
}
