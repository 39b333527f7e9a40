namespace Brevane.DialogueScript;

/// <summary>A base for stores that answers the number forms through the value forms.</summary>
public abstract class BaseVariableStorage : VariableStorage
{
    public void SetNumber(string variableName, float number) => SetValue(variableName, new Value(number));

    public float GetNumber(string variableName) => GetValue(variableName)?.AsNumber ?? 0;

    public abstract void SetValue(string variableName, Value value);

    public abstract Value? GetValue(string variableName);

    public abstract void Clear();
}
