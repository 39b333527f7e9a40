/*
 * Maps each function's name, matched exactly, to its FunctionInfo; the overloads that take a bare
 * implementation wrap it first, so every registration ends in one place.
 */
namespace Brevane.DialogueScript;

/// <summary>The functions that scripts can call, by name.</summary>
public class Library
{
    private readonly Dictionary<string, FunctionInfo> functions = [];

    public FunctionInfo GetFunction(string name) =>
        functions.GetValueOrDefault(name) ?? throw new InvalidOperationException($"{name} is not a valid function");

    /// <summary>
    /// A name that is already registered is replaced without an error.
    /// </summary>
    public void RegisterFunction(FunctionInfo function) => functions[function.name] = function;

    public void RegisterFunction(string name, int parameterCount, Function implementation) =>
        RegisterFunction(new FunctionInfo(name, parameterCount, implementation));

    public void RegisterFunction(string name, int parameterCount, ReturningFunction implementation) =>
        RegisterFunction(new FunctionInfo(name, parameterCount, implementation));

    public void ImportLibrary(Library other)
    {
        foreach (var function in other.functions.Values)
        {
            // On a name clash the imported function therefore wins over the one already here.
            RegisterFunction(function);
        }
    }

    public bool FunctionExists(string name) => functions.ContainsKey(name);

    public void DeregisterFunction(string name) => functions.Remove(name);
}
