namespace Brevane.Apps.Browser.Pages;

/// <summary>Gives a part of a page clues that a tap finds.</summary>
public sealed class UnlockClueFromView(IReadOnlyList<string> clueIds) : Component, IClueProvider
{
    private List<Clue> _clueList = [];

    public List<Clue> GetClues() => _clueList;

    public ClueProviderType GetClueProviderType() => ClueProviderType.ON_CLICK;

    public bool TriggerOnMouseUp() => false;

    protected override void OnStarted() => _clueList = ClueManager.Resolve(clueIds);
}
