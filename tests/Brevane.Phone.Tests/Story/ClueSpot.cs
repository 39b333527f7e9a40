namespace Brevane.Phone.Tests.Story;

/// <summary>Carries the named clues for whatever node it is put on.</summary>
internal sealed class ClueSpot(bool onRelease, params string[] ids) : Component, IClueProvider
{
    public List<Clue>? GetClues() => ClueManager.Resolve(ids);

    public ClueProviderType GetClueProviderType() => ClueProviderType.ON_CLICK;

    public bool TriggerOnMouseUp() => onRelease;
}
