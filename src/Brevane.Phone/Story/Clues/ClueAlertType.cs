namespace Brevane.Phone.Story.Clues;

/// <summary>Whether and how the player is told of a clue. The names are the words of the clue tables.</summary>
public enum ClueAlertType
{
    NONE = 0,
    CLUE_FOUND = 1,
    ALERT = 2,
}
