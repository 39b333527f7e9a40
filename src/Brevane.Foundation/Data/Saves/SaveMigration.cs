namespace Brevane.Foundation.Data.Saves;

/// <summary>
/// Rewrites the parts of an older save text. Each step goes up one version and says whether its input was sound.
/// </summary>
internal static class SaveMigration
{
    private const int FirstSeasonEpisodes = 6;

    private static readonly string[] NameKeys = [PersistenceManager.PlayerFirstNameKey, PersistenceManager.PlayerLastNameKey];
    private static readonly string[] CounterKeys = ["EMAIL_SUBSCRIBED", "EMAIL_POPUP_SEEN", "EMAIL_LASTDAY", "SHAREDPOPUP"];

    /// <summary>Version 10 was one scope. All that carries over from it is having finished the first season.</summary>
    public static bool FromVersion10(ref string[] parts)
    {
        PersistedState old = new(), local = new(), firstSeason = new(), secondSeason = new();
        var readable = old.ReadVersion10FromString(parts[0]);
        local.SetInt(SaveText.VersionKey, 11);
        firstSeason.SetupSeasonState("season_001");
        secondSeason.SetupSeasonState("season_002");

        var endings = Enumerable.Range(1, FirstSeasonEpisodes).Select(episode => $"CLUE_EPISODE_{episode}_END").ToList();
        if (old.GetStrings(SeasonsManager.FoundCluesKey)?.Contains(endings[^1]) == true)
        {
            firstSeason.SetStrings(SeasonsManager.FoundCluesKey, endings);
        }

        parts = [local.ToJson(), AccountFrom(old).ToJson(), firstSeason.ToJson(), secondSeason.ToJson()];
        // A lone part that names a later version is a newer save that lost its other parts.
        return readable && old.GetInt(SaveText.VersionKey) <= 10;
    }

    public static bool FromVersion11(ref string[] parts)
    {
        var intact = true;
        var scopes = Array.ConvertAll(parts, part =>
        {
            var scope = new PersistedState();
            intact &= scope.ReadFromString(part, out _);
            return scope;
        });
        scopes[PersistenceManager.STATE_LOCAL_ORDER].SetInt(SaveText.VersionKey, 12);
        scopes[PersistenceManager.STATE_ACCOUNT_ORDER].SetInt(PersistenceManager.UserExperienceStepKey, 1);
        parts = Array.ConvertAll(scopes, scope => scope.ToJson());
        return intact;
    }

    // The names were kept in the preferences; a save that holds them itself gives them when the preferences do not.
    private static PersistedState AccountFrom(PersistedState old)
    {
        var account = new PersistedState();
        var preferences = Device.Current.Preferences;
        if (NameKeys.All(preferences.HasKey))
        {
            foreach (var key in NameKeys)
            {
                account.SetString(key, preferences.GetString(key, ""));
            }
        }
        else if (NameKeys.All(old.HasKey))
        {
            foreach (var key in NameKeys)
            {
                account.SetString(key, old.GetString(key));
            }
        }

        foreach (var key in CounterKeys.Where(preferences.HasKey))
        {
            account.SetInt(key, preferences.GetInt(key, 0));
        }

        return account;
    }
}
