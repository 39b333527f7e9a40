/*
 * Groups the PersistedState objects that make up a save, with the active season chosen by an index
 * kept in LocalAppState.
 */
namespace Brevane.Foundation.Data.Saves;

/// <summary>All of the game's progress: what belongs to this device, to the player, and to each season.</summary>
public sealed class CombinedState
{
    public const string ActiveSeasonIndexKey = "SEASONS_MANAGER_STATEACTIVE_SEASON_INDEX_IN_SAVEFILE";

    public CombinedState() => AccountState.CloudSaveHash = Guid.NewGuid().ToString();

    public List<PersistedState> SeasonProgressStates { get; private set; } = [];

    public PersistedState LocalAppState { get; } = new();

    public PersistedState AccountState { get; } = new();

    public PersistedState CurrentSeason
    {
        // Throws when the index lies outside the list, as any index does once Clear has emptied
        // it.
        get => SeasonProgressStates[LocalAppState.GetInt(ActiveSeasonIndexKey)];
        set => SeasonProgressStates[LocalAppState.GetInt(ActiveSeasonIndexKey)] = value;
    }

    public PersistedState? FindSeason(string? seasonId) => SeasonProgressStates.Find(season => season.SeasonId == seasonId);

    /// <summary>Forgets everything but the account.</summary>
    public void Clear()
    {
        LocalAppState.Clear();
        // Seasons are cleared before the list is replaced, so code still holding one does not keep
        // its old progress.
        SeasonProgressStates.ForEach(season => season.Clear());
        SeasonProgressStates = [];
    }

    public void CopyTo(CombinedState other)
    {
        LocalAppState.CopyTo(other.LocalAppState);
        AccountState.CopyTo(other.AccountState);
        // Builds new season objects so that the two states share none. The other state's previous
        // list is replaced, not merged.
        other.SeasonProgressStates = SeasonProgressStates.ConvertAll(season =>
        {
            var copy = new PersistedState();
            season.CopyTo(copy);
            return copy;
        });
    }
}
