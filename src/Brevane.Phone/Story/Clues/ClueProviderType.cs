namespace Brevane.Phone.Story.Clues;

/// <summary>What unlocks a clue. The names are the words of the clue tables.</summary>
public enum ClueProviderType
{
    NONE = 0,
    ON_CLICK = 1,
    ON_VIEW = 2,
    AUTOMATIC = 3,
}
