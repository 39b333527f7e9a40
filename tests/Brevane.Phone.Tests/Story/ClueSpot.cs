namespace Brevane.Phone.Tests.Story;

/// <summary>Carries the named clues for whatever node it is put on.</summary>
internal sealed class ClueSpot(bool onRelease, params string[] ids) : Component, IClueProvider
{
    /// <summary>What it carries; a list row bound to another item carries that item's.</summary>
    public string[] Ids { get; set; } = ids;

    public List<Clue>? GetClues() => ClueManager.Resolve(Ids);

    public ClueProviderType GetClueProviderType() => ClueProviderType.ON_CLICK;

    public bool TriggerOnMouseUp() => onRelease;
}
