namespace Brevane.Phone.Story.Clues;

/// <summary>Lets the part of an element that takes the pointer answer for a clue provider elsewhere in the tree.</summary>
public sealed class ClueProviderHelper : Component, IClueProvider
{
    public IClueProvider? Provider { get; set; }

    public List<Clue>? GetClues() => Provider?.GetClues();

    public ClueProviderType GetClueProviderType() => Provider?.GetClueProviderType() ?? ClueProviderType.NONE;

    public bool TriggerOnMouseUp() => Provider?.TriggerOnMouseUp() ?? false;
}
