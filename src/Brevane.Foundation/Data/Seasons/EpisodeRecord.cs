namespace Brevane.Foundation.Data.Seasons;

/// <summary>
/// What each finished episode left behind as the player saw it: the lines its chats played, the calls it heard, its recent
/// calls, and the clues and season flags as they stood at its end. An episode's own keys are cleared when it completes; its
/// record is written then, into the season's state, and every later episode of the season shows it. Starting an episode
/// afresh keeps the records of the episodes before it.
/// </summary>
public static class EpisodeRecord
{
    private const string Prefix = "EPISODE_RECORD_";
    private const string FinishedName = "finished";
    private const string KeptName = "kept_";

    /// <summary>The key of a value that an episode recorded.</summary>
    public static string Key(string episodeId, string name) => $"{Prefix}{episodeId}_{name}";

    /// <summary>Records a value for the active episode. Outside an episode, or with no season state, nothing is written.</summary>
    public static void Write(string name, string value)
    {
        if (ActiveEpisode is { } episode && Season(episode) is { } season) season.SetString(Key(episode.Id, name), value);
    }

    /// <summary>The values recorded under that name by the episodes before the active one, the earliest first.</summary>
    public static List<string> ReadEarlier(string name)
    {
        if (ActiveEpisode is not { } episode || Season(episode) is not { } season) return [];
        return [.. EarlierEpisodes(episode).Select(id => season.GetString(Key(id, name))).OfType<string>()];
    }

    /// <summary>The ids of the episodes of the season before this one, the earliest first.</summary>
    public static List<string> EarlierThan(Episode episode) => EarlierEpisodes(episode);

    /// <summary>
    /// The episode before the active one finished with this record: false for a save that finished it before episodes kept
    /// one, true when there is no episode before.
    /// </summary>
    public static bool PreviousIsRecorded =>
        ActiveEpisode is not { } episode
        || Season(episode) is not { } season
        || EarlierEpisodes(episode) is not [.., var previous]
        || season.HasKey(Key(previous, FinishedName));

    /// <summary>
    /// Closes the active episode's record with the clues found, in their order, and the season's flags, as a later start of
    /// the next episode needs them.
    /// </summary>
    public static void Finish(PersistedState season, IEnumerable<string> foundClueIds)
    {
        if (ActiveEpisode is not { } episode) return;
        foreach (var key in season.GetKeysAsList().Where(IsFlag))
            season.SetString(Key(episode.Id, KeptName + key), season.GetString(key));
        season.SetStrings(Key(episode.Id, KeptName + SeasonsManager.FoundCluesKey), foundClueIds);
        season.SetBool(Key(episode.Id, FinishedName), true);
    }

    /// <summary>
    /// Empties a season's state for a fresh start of one of its episodes, but keeps what the episodes before it recorded,
    /// and sets the found clues and the flags back to how the last of them left them.
    /// </summary>
    public static void ResetBefore(PersistenceManager persistence, SeasonsManager seasons, string episodeId)
    {
        if (seasons.GetEpisode(episodeId) is not { } episode) return;
        var earlier = EarlierEpisodes(episode, seasons);
        var prefixes = earlier.Select(id => Key(id, "")).ToList();
        var kept = new List<(string Key, string? Value)>();
        if (persistence.GetSeasonPersistedState(episode.SeasonId) is { } before)
        {
            kept.AddRange(before.GetKeysAsList()
                .Where(key => prefixes.Exists(prefix => key.StartsWith(prefix, StringComparison.Ordinal)))
                .Select(key => (key, before.GetString(key))));
        }

        persistence.ResetSeasonState(episode.SeasonId);
        if (persistence.GetSeasonPersistedState(episode.SeasonId) is not { } season) return;
        foreach (var (key, value) in kept) season.SetString(key, value);
        if (earlier is not [.., var previous]) return;
        var keptPrefix = Key(previous, KeptName);
        foreach (var (key, value) in kept.Where(entry => entry.Key.StartsWith(keptPrefix, StringComparison.Ordinal)))
            season.SetString(key[keptPrefix.Length..], value);
    }

    private static Episode? ActiveEpisode => SeasonsManager.Instance?.ActiveEpisode;

    private static PersistedState? Season(Episode episode) =>
        PersistenceManager.Instance?.GameState.FindSeason(episode.SeasonId);

    private static bool IsFlag(string key) => key.StartsWith(SeasonsManager.PersistenceFlagKey, StringComparison.Ordinal);

    private static List<string> EarlierEpisodes(Episode episode, SeasonsManager? seasons = null)
    {
        seasons ??= SeasonsManager.Current;
        var earlier = new List<string>();
        var id = episode.Id;
        while (seasons.GetPreviousEpisodeId(id, episode.SeasonId) is { Length: > 0 } previous && !earlier.Contains(previous))
            earlier.Insert(0, id = previous);
        return earlier;
    }
}
