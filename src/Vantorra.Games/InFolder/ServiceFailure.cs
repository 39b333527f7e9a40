namespace Vantorra.Games.InFolder;

/// <summary>Ends an operation of the folder service with one of the <see cref="ErrorCodes"/>.</summary>
internal sealed class ServiceFailure(int code, string message) : Exception(message)
{
    public int Code { get; } = code;
}
