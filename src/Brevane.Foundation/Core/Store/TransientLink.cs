namespace Brevane.Foundation.Core.Store;

/// <summary>The wipe of the value store that ends an episode.</summary>
public static class TransientLink
{
    private static readonly StaticSignal<Action> _sigCleared = new();

    /// <summary>Raised after the wipe, for the few owners whose values and registrations must outlast an episode.</summary>
    public static Action? sigCleared { get => _sigCleared.Handlers; set => _sigCleared.Handlers = value; }

    public static void clear()
    {
        Transient.Clear();
        sigCleared?.Invoke();
    }
}
