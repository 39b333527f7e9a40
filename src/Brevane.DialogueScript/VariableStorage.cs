namespace Brevane.DialogueScript;

/// <summary>Keeps a script's variables, under their names with the leading "$", and the runner's saved entries.</summary>
#pragma warning disable IDE1006 // Stores written for the game implement this interface by this name.
public interface VariableStorage
#pragma warning restore IDE1006
{
    /// <summary>Superseded by <see cref="SetValue"/>; the engine never calls it.</summary>
    void SetNumber(string variableName, float number)
    {
    }

    /// <summary>Superseded by <see cref="GetValue"/>; the engine never calls it.</summary>
    float GetNumber(string variableName) => 0;

    void SetValue(string variableName, Value value);

    /// <summary>The stored value, or null when nothing is stored under the name.</summary>
    Value? GetValue(string variableName);

    void Clear();
}
