/*
 * Keeps a list in step with the user-facing clues that ClueManager has found, by following its
 * static state signal from construction until Clear.
 */
namespace Brevane.Phone.Story.Clues;

/// <summary>Feeds a list with the user-facing clues, in the order found.</summary>
public sealed class ClueList : ListFiller<ClueListItem>
{
    public ClueList(ITemplate<ClueListItem>? template, ListFillerEntryPoint entryPoint, Action<bool>? onItemListUpdated)
        : base(template, entryPoint, onItemListUpdated) => ClueManager.sigClueStateChanged += OnClueStateChanged;

    private static IReadOnlyList<Clue> Found => ClueManager.Instance?.FoundUserFacingClues ?? [];

    public override int GetItemCount() => Found.Count;

    /// <summary>
    /// The static signal holds a reference to this filler, which goes on reacting to clues until
    /// this runs.
    /// </summary>
    public override void Clear() => ClueManager.sigClueStateChanged -= OnClueStateChanged;

    protected override void FillItem(int index, ClueListItem row) => row.SetClue(Found[index]);

    private void OnClueStateChanged(Clue clue, ClueState state)
    {
        // ClueManager updates its found lists before it raises the signal, so Found already holds
        // the clue here.
        if (state == ClueState.Unlocked) SetDirty();
    }
}
