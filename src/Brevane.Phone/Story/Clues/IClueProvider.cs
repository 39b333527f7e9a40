namespace Brevane.Phone.Story.Clues;

/// <summary>An element on screen that carries clues.</summary>
public interface IClueProvider
{
    List<Clue>? GetClues();

    ClueProviderType GetClueProviderType();

    /// <summary>True when the clues unlock on a tap's release, false when they unlock on the press.</summary>
    bool TriggerOnMouseUp();
}
