/*
 * Holds the filtered clues and gives each row the clue at its index. Only a different list
 * instance marks the filler dirty, so a changed selection has to arrive as a new list.
 */
namespace Brevane.Game.DevTools;

/// <summary>Feeds the clue panel's list.</summary>
public sealed class DevConsoleList(ITemplate<DevConsoleItem> template)
    : ListFiller<DevConsoleItem>(template, ListFillerEntryPoint.Beginning)
{
    private IReadOnlyList<Clue> _currentClueList = [];

    public void SetClueList(IReadOnlyList<Clue> clues)
    {
        if (!ReferenceEquals(clues, _currentClueList))
        {
            _currentClueList = clues;
            SetDirty();
        }
    }

    public override int GetItemCount() => _currentClueList.Count;

    protected override void FillItem(int index, DevConsoleItem row) => row.SetClue(_currentClueList[index]);
}
