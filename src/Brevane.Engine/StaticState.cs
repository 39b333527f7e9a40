namespace Brevane.Engine;

/// <summary>The one reset of all static singletons and signals, so that a process can quit the game and launch it again.</summary>
public static class StaticState
{
    private static readonly List<Action> Resets = [];

    /// <summary>Call once, from the static constructor of the type that holds the state.</summary>
    public static void OnReset(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    public static void Reset()
    {
        lock (Resets)
        {
            // By index: a reset may be the first use of another type, which then registers its own.
            for (var i = 0; i < Resets.Count; i++)
            {
                Resets[i]();
            }
        }
    }
}
