using System.Collections.Concurrent;

namespace Vantorra.Games;

/// <summary>Hands responses from the service's threads to the main thread, in the order they came.</summary>
public static class ResponseManager
{
    private static readonly ConcurrentQueue<ResponseDispatcher> responseQueue = new();

    public static void AddNewResponseFromAnyThread(ResponseDispatcher dispatcher) => responseQueue.Enqueue(dispatcher);

    public static void DispatchResponseOnUiThread()
    {
        while (responseQueue.TryDequeue(out var dispatcher))
        {
            dispatcher.DispatchResponse();
        }
    }

    internal static void Clear() => responseQueue.Clear();
}
