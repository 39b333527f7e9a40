namespace Brevane.Foundation.Data.Saves;

/// <summary>The save format: the local scope, the account and each season as JSON, joined by a separator.</summary>
internal static class SaveText
{
    public const char Separator = '\u2230';
    public const int Version = 12;
    public const string VersionKey = "SAVE_VERSION";

    public static string Write(CombinedState state) =>
        Write([state.LocalAppState, state.AccountState, .. state.SeasonProgressStates]);

    public static SaveReading Read(string text)
    {
        var state = new CombinedState();
        var parts = text.Split(Separator);
        var intact = true;
        var isOlder = parts.Length == 1;
        if (isOlder)
        {
            intact = SaveMigration.FromVersion10(ref parts);
        }

        var probe = new PersistedState();
        if (!probe.ReadFromString(parts[PersistenceManager.STATE_LOCAL_ORDER], out var error))
        {
            Debug.LogError("Error Reading savefile of at least version 11 : " + error.Message);
            return new(state, SaveHealth.Unreadable);
        }

        var version = probe.GetInt(VersionKey);
        if (version == 10)
        {
            // Version 10 never had several parts, so this is more likely a damaged save, which its backup should outrank.
            SaveMigration.FromVersion10(ref parts);
            intact = false;
        }

        if (version is 10 or 11)
        {
            intact &= SaveMigration.FromVersion11(ref parts);
        }

        // Every save that this game writes stamps its version, so a local part without one did not come from a save.
        intact &= probe.HasKey(VersionKey);
        intact &= state.LocalAppState.ReadFromString(parts[PersistenceManager.STATE_LOCAL_ORDER], out _);
        intact &= state.AccountState.ReadFromString(parts[PersistenceManager.STATE_ACCOUNT_ORDER], out _);
        state.AccountState.ClearKey("NOTIFICATION");
        var seasonsRead = true;
        foreach (var part in parts.Skip(PersistenceManager.STATE_SEASON_ORDER))
        {
            var season = new PersistedState();
            state.SeasonProgressStates.Add(season);
            seasonsRead &= season.ReadFromString(part, out _);
        }

        // The seasons hold the story's progress; a save that lost one of them gives back little more than the settings.
        var health = !(seasonsRead && HoldsItsSeasons(state)) ? SaveHealth.ProgressLost
            : intact ? SaveHealth.Whole
            : SaveHealth.Damaged;
        return new(state, health) { IsOlder = isOlder && health == SaveHealth.Whole };
    }

    private static string Write(PersistedState[] scopes) => string.Join(Separator, scopes.Select(scope => scope.ToJson()));

    // A text cut off exactly between two parts is still good JSON; only the local scope knows that more should follow.
    private static bool HoldsItsSeasons(CombinedState state)
    {
        var local = state.LocalAppState;
        if (local.GetString(SeasonsManager.PersistenceLastSeasonPlayedKey) is { } played && state.FindSeason(played) is null)
        {
            return false;
        }

        return !local.HasKey(CombinedState.ActiveSeasonIndexKey)
            || (uint)local.GetInt(CombinedState.ActiveSeasonIndexKey) < state.SeasonProgressStates.Count;
    }
}
