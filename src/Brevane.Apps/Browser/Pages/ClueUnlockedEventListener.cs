namespace Brevane.Apps.Browser.Pages;

/// <summary>Calls back when all of its clues are found. An id that names no clue never is.</summary>
public sealed class ClueUnlockedEventListener(IReadOnlyList<string> clueIds, Action clueUnlockedEvent) : Component
{
    private List<Clue> _clues = [];
    private bool _triggered;

    /// <summary>Once for each enabling; otherwise in every frame.</summary>
    public bool TriggerOnce { get; init; } = true;

    protected override void OnEnabled() => _triggered = false;

    protected override void OnStarted() => _clues = ClueManager.Resolve(clueIds);

    protected override void OnUpdate()
    {
        if ((_triggered && TriggerOnce) || _clues.Count < clueIds.Count || !_clues.TrueForAll(static clue => clue.IsUnlocked))
            return;

        _triggered = true;
        clueUnlockedEvent();
    }
}
