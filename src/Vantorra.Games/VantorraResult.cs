namespace Vantorra.Games;

/// <summary>A failure of the service: one of the <see cref="ErrorCodes"/>, and perhaps a description.</summary>
public sealed record VantorraError(int code, string? message = null);

/// <summary>The answer of an operation without data. No error means success.</summary>
public class VantorraResult(VantorraError? error = null)
{
    public VantorraError? Error { get; } = error;
}

/// <summary>The answer of an operation: its data, or the error that stands in its place.</summary>
public sealed class VantorraResult<T> : VantorraResult
{
    public VantorraResult(T data) => Data = data;

    public VantorraResult(VantorraError error) : base(error)
    {
    }

    public VantorraResult(int code, string? message) : base(new VantorraError(code, message))
    {
    }

    public T? Data { get; }
}
