namespace Brevane.Foundation.Core.Store;

/// <summary>The wipe of the value store that ends an episode.</summary>
public static class TransientLink
{
    /// <summary>Raised after the wipe, for the few owners whose values and registrations must outlast an episode.</summary>
    public static Action? sigCleared;

    static TransientLink() => StaticState.OnReset(() => sigCleared = null);

    public static void clear()
    {
        Transient.Clear();
        sigCleared?.Invoke();
    }
}
