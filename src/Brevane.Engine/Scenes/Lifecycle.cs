/*
 * Keeps the enabled components in one list and runs their hooks by walking it. Each component
 * stores its index there in Slot, so removal needs no search. Update closes the gaps, runs pending
 * starts, then walks; LateUpdate runs starts again, so that a component enabled during Update is
 * started before its first late update. Destruction is queued and carried out by DestroyDoomed.
 */
namespace Brevane.Engine.Scenes;

/// <summary>Calls the per-frame hooks of the running components, in the order in which they were enabled.</summary>
internal static class Lifecycle
{
    // A component that stops leaves a gap, so that callbacks can change the list while it is walked.
    private static readonly List<Component?> Running = [];
    private static readonly Queue<Component> Unstarted = new();
    private static readonly Queue<ISceneObject> Doomed = new();
    private static bool _hasGaps;

    static Lifecycle() => StaticState.OnReset(() =>
    {
        Running.Clear();
        Unstarted.Clear();
        Doomed.Clear();
        _hasGaps = false;
    });

    public static void Add(Component component)
    {
        component.Slot = Running.Count;
        Running.Add(component);
        if (!component.IsStarted)
        {
            Unstarted.Enqueue(component);
        }
    }

    public static void Remove(Component component)
    {
        // A component keeps its old Slot after removal or a reset, when another may hold that
        // index, so the entry must match before it is cleared.
        if (component.Slot < Running.Count && Running[component.Slot] == component)
        {
            Running[component.Slot] = null;
            _hasGaps = true;
        }
    }

    public static void Doom(ISceneObject target) => Doomed.Enqueue(target);

    public static void StartNewComponents()
    {
        while (Unstarted.TryDequeue(out var component))
        {
            component.RunStart();
        }
    }

    public static void Update()
    {
        CloseGaps();
        StartNewComponents();
        Walk(static component => component.RunUpdate(), startedOnly: true);
    }

    public static void LateUpdate()
    {
        StartNewComponents();
        Walk(static component => component.RunLateUpdate(), startedOnly: true);
    }

    public static void Broadcast(Action<Component> hook) => Walk(hook, startedOnly: false);

    public static void DestroyDoomed()
    {
        // Objects doomed by a destroy hook join the same queue and go in this call.
        while (Doomed.TryDequeue(out var target))
        {
            (target as Component)?.DestroyNow();
            (target as Node)?.DestroyNow();
        }
    }

    private static void Walk(Action<Component> hook, bool startedOnly)
    {
        // The count is read once, so a component added by a hook waits for the next walk.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i] is { } component && (component.IsStarted || !startedOnly))
            {
                Log.Guard(component, hook);
            }
        }
    }

    private static void CloseGaps()
    {
        if (!_hasGaps)
        {
            return;
        }
        _hasGaps = false;
        // Indices shift here: in [A, null, C], C moves from slot 2 to 1, so slots are renumbered
        // before any hook runs.
        Running.RemoveAll(static component => component is null);
        for (var i = 0; i < Running.Count; i++)
        {
            Running[i]!.Slot = i;
        }
    }
}
