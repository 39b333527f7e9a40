namespace Brevane.DialogueScript;

/// <summary>A script function that is called for its effect.</summary>
public delegate void Function(params Value[] parameters);

/// <summary>A script function that answers with null, a text, a number, a flag or a <see cref="Value"/>.</summary>
public delegate object? ReturningFunction(params Value[] parameters);

/// <summary>One script function with its name and the number of arguments that it takes.</summary>
public sealed class FunctionInfo
{
    /// <summary>The parameter count of a function that takes any number of arguments.</summary>
    public const int AnyCount = -1;

    public FunctionInfo(string name, int paramCount, Function? function) =>
        (this.name, this.paramCount, this.function) = (name, paramCount, function);

    public FunctionInfo(string name, int paramCount, ReturningFunction returningFunction) =>
        (this.name, this.paramCount, this.returningFunction) = (name, paramCount, returningFunction);

    public string name { get; }
    public int paramCount { get; }
    public Function? function { get; }
    public ReturningFunction? returningFunction { get; }
    public bool returnsValue => returningFunction is not null;

    /// <summary>The number of arguments of the latest call, also of one that was refused.</summary>
    public int _paramLen { get; private set; }

    /// <summary>What the latest call of a returning function gave.</summary>
    public Value? _returnVal { get; private set; }

    public bool IsParameterCountCorrect(int count) => paramCount == count || paramCount == AnyCount;

    public Value Invoke(params Value[] parameters) => InvokeWithArray(parameters);

    public Value InvokeWithArray(Value[]? parameters)
    {
        parameters ??= [];
        _paramLen = parameters.Length;
        if (!IsParameterCountCorrect(parameters.Length))
        {
            throw new InvalidOperationException(
                $"Incorrect number of parameters for function {name} (expected {paramCount}, got {parameters.Length}");
        }

        if (returningFunction is not null)
        {
            return _returnVal = new Value(returningFunction(parameters));
        }

        function?.Invoke(parameters);
        return Value.NULL;
    }
}
