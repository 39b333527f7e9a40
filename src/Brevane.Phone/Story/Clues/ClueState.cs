namespace Brevane.Phone.Story.Clues;

/// <summary>How far the player has come with a clue. Saves store the numbers.</summary>
public enum ClueState
{
    Hidden = 0,
    Visible = 1,
    Unlocked = 2,
}
