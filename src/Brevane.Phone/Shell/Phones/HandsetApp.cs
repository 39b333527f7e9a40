/*
 * Opens the handset chosen by the clues, using a table that maps clue ids to handset indexes. The
 * constructor reads the table and then follows clue changes, each listed unlock moving the target.
 * Reset and restore work the target out anew from the clues' current states, and BringToFront
 * navigates to it.
 */
using System.Globalization;

namespace Brevane.Phone.Shell.Phones;

/// <summary>The app on the player's phone that opens a handset: the one to which the clues found so far lead.</summary>
public sealed class HandsetApp : App
{
    /// <summary>
    /// Row order matters: OnReset takes the last unlocked entry, so with A to 1 and B to 2 both
    /// unlocked, the target is 2.
    /// </summary>
    private readonly OrderedDictionary<string, int> clueToTarget = [];
    private int _currentTarget;

    public HandsetApp(AppSetup setup) : base(setup)
    {
        if (setup.Row.GetValueOrDefault("filename") is not { Length: > 0 } table)
            return;

        ReadHandsetTable(table);
        ClueManager.sigClueStateChanged += OnClueStateChanged;
    }

    public override void Clear()
    {
        // Harmless when the constructor returned before subscribing.
        ClueManager.sigClueStateChanged -= OnClueStateChanged;
        base.Clear();
    }

    /// <summary>
    /// With no listed clue unlocked, the default entry gives target 0.
    /// </summary>
    public override void OnReset() => _currentTarget = clueToTarget.LastOrDefault(entry => IsUnlocked(entry.Key)).Value;

    public override void OnRestoreState(CombinedState state) => OnReset();

    public override void BringToFront()
    {
        if (GameManager.Instance is { } game && GameManager.Navigate(game.GetVidovevedar(_currentTarget), null, null))
            SendAppShowSignal();
    }

    private void ReadHandsetTable(string table)
    {
        if (Vidovevedar.LoadResource<TextAsset>(table, addIdPrefix: true) is not { } asset) return;
        if (!ContentTable.CheckHeader(asset, "clue_to_unlock", "handset_index")) return;
        foreach (var (index, row) in CSVTools.ParseCSV(asset).Index())
        {
            if (row.GetValueOrDefault("clue_to_unlock") is not { Length: > 0 } clueId)
                continue;

            // A repeated clue keeps its first row's handset; the later row is only reported.
            if (!int.TryParse(row.GetValueOrDefault("handset_index"), CultureInfo.InvariantCulture, out var handset)
                || !clueToTarget.TryAdd(clueId, handset))
            {
                Debug.LogError($"Table '{asset.File}', row {index + 2}: {clueId} needs one whole \"handset_index\"");
            }
        }
    }

    private void OnClueStateChanged(Clue clue, ClueState state)
    {
        // Other states leave the target alone until the next OnReset.
        if (state == ClueState.Unlocked && clueToTarget.TryGetValue(clue.Id, out var handset))
            _currentTarget = handset;
    }
}
