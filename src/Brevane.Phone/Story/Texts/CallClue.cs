namespace Brevane.Phone.Story.Texts;

/// <summary>A clue that is heard a number of seconds into a call.</summary>
public sealed record CallClue(string ClueID, double ClueUnlockTime)
{
    public Clue? Clue => ClueManager.Instance?.GetClue(ClueID);
}
