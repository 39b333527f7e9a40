namespace Vantorra.Games;

/// <summary>A response that is one callback.</summary>
public sealed class ResponseDispatcher(Action? action) : IResponseDispatcher
{
    public void DispatchResponse() => action?.Invoke();
}
