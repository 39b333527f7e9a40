namespace Vantorra.Games;

/// <summary>A response that waits for the main thread.</summary>
public interface IResponseDispatcher
{
    void DispatchResponse();
}
