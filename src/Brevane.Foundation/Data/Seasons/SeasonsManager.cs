using System.Collections;

namespace Brevane.Foundation.Data.Seasons;

/// <summary>
/// The seasons and their episodes: which exist, in what order, which is being played and how far the player got.
/// </summary>
/// <param name="initMedia">Runs once the seasons bundle, which holds the media settings, is loaded.</param>
public sealed class SeasonsManager(Action? initMedia = null) : SingletonSystem<SeasonsManager>
{
    public const string SeasonsBundleName = "seasons";
    public const string SeasonsCsvName = "Seasons";
    public const string PersistenceKey = "SEASONS_MANAGER_STATE";
    public const string PersistenceFlagKey = PersistenceKey + "_FLAG";
    public const string PersistenceLastEpisodePlayedKey = PersistenceKey + "_LAST_EPISODE_PLAYED";
    public const string PersistenceLastSeasonPlayedKey = PersistenceKey + "_LAST_SEASON_PLAYED";
    public const string FoundCluesKey = "CLUE_FOUND_IDS";

    // After the season's id, in the account's part of the save.
    private const string SeasonFinishedKey = "Finished";

    // Two endings branch off the fourth episode, wherever they stand in the list.
    private const int BranchPosition = 3;
    private static readonly string[] BranchingEpisodes = ["ep6_alt", "ep5_last-orders"];

    private readonly OrderedDictionary<string, Season> _seasons = [];
    private readonly OrderedDictionary<string, Episode> _episodes = [];
    private PersistenceManager _persistence = null!;
    private BundleManager _bundles = null!;
    private ResourceManager _resources = null!;
    private string _activeSeasonId = "";

    public bool IsReady { get; private set; }

    /// <summary>Set when the active episode completes, so that season select can tease the next.</summary>
    public bool JustCompletedEpisode { get; set; }

    /// <summary>Empty outside an episode.</summary>
    public string ActiveEpisodeId { get; private set; } = "";

    public string ActiveSeasonId
    {
        get => _activeSeasonId;
        set => SetActiveSeasonId(value);
    }

    public Episode? ActiveEpisode => GetEpisode(ActiveEpisodeId);

    public Season? ActiveSeason => GetSeason(ActiveSeasonId);

    public override void SetupDependencies(SystemList systems)
    {
        _persistence = systems.GetDependency<PersistenceManager>();
        _bundles = systems.GetDependency<BundleManager>();
        _resources = systems.GetDependency<ResourceManager>();
    }

    public void MainLoad() => StartRoutine(InitialiseRoutine());

    /// <summary>Leaves the active episode and builds all episodes again, following the season flags as they now stand.</summary>
    public void ResetEpisodeData()
    {
        _activeSeasonId = ActiveEpisodeId = "";
        _persistence.LocalAppState.ClearKey(CombinedState.ActiveSeasonIndexKey);
        _seasons.Clear();
        _episodes.Clear();

        // A reboot from an episode gets here with every bundle unloaded; the boot then loads the seasons again.
        if (!_bundles.IsBundleLoaded(SeasonsBundleName))
        {
            return;
        }

        if (Load<TextAsset>(SeasonsCsvName) is not { } table)
        {
            return;
        }

        ContentTable.Read(table, ["path"], row => AddSeason(
            Load<SeasonConfig>(row["path"])
            ?? throw new FormatException($"it names the season configuration '{row["path"]}', which could not be loaded")));
    }

    /// <summary>Gives every loaded season a scope in the save.</summary>
    public void CheckSaveFileAllSeasons()
    {
        foreach (var seasonId in _seasons.Keys)
        {
            CheckSaveFileSeason(seasonId);
        }
    }

    public Season? GetSeason(string id) => _seasons.GetValueOrDefault(id) ?? Unknown<Season>("season", id);

    public Episode? GetEpisode(string id) => _episodes.GetValueOrDefault(id) ?? Unknown<Episode>("episode", id);

    public Season? GetSeasonFromEpisodeId(string id) =>
        _episodes.TryGetValue(id, out var episode) ? _seasons[episode.SeasonId] : Unknown<Season>("season", id);

    public void SetActiveEpisode(string episodeId)
    {
        if (GetEpisode(episodeId) is not { } episode)
        {
            return;
        }

        ActiveEpisodeId = episodeId;
        SetActiveSeasonId(episode.SeasonId);
        StateOf(episode.SeasonId)?.SetString(PersistenceLastEpisodePlayedKey, episodeId);
        _persistence.LocalAppState.SetString(PersistenceLastSeasonPlayedKey, episode.SeasonId);
    }

    public void SetActiveSeasonId(string seasonId)
    {
        _activeSeasonId = seasonId;
        var index = _persistence.GameState.SeasonProgressStates.FindIndex(state => state.SeasonId == seasonId);
        if (index >= 0)
        {
            _persistence.LocalAppState.SetInt(CombinedState.ActiveSeasonIndexKey, index);
        }
    }

    public bool GetSeasonFlag(string flag) => GetSeasonFlag(flag, ActiveSeasonId);

    public bool GetSeasonFlag(string flag, string seasonId) => StateOf(seasonId)?.GetBool(PersistenceFlagKey + flag) ?? false;

    public void SetSeasonFlag(string flag, bool value) => SetSeasonFlag(flag, ActiveSeasonId, value);

    public void SetSeasonFlag(string flag, string seasonId, bool value) =>
        StateOf(seasonId)?.SetBool(PersistenceFlagKey + flag, value);

    /// <summary>
    /// Whether the season's last episode has been completed at some time. Kept with the account, since a replay starts the
    /// season's own progress afresh.
    /// </summary>
    public bool HasFinishedSeason(string seasonId) => _persistence.AccountState.GetBool(seasonId + SeasonFinishedKey);

    /// <summary>Notes that the active episode was completed, and the season with it when it was the last.</summary>
    public void NoteEpisodeCompleted()
    {
        JustCompletedEpisode = true;
        if (ActiveEpisode is { } episode && IsLastEpisodeInSeason(episode.Id, episode.SeasonId))
            _persistence.AccountState.SetBool(episode.SeasonId + SeasonFinishedKey, true);
    }

    public bool IsEpisodeUnlocked(string episodeId) => GetEpisode(episodeId) is { } episode && IsEpisodeUnlocked(episode);

    public bool IsEpisodeUnlocked(Episode episode) =>
        episode.UnlockedAtStart || (episode.ClueIdsToUnlockEpisode is [var clueId, ..] && WasFound(clueId, episode.SeasonId));

    public bool IsEpisodeComplete(string episodeId) => GetEpisode(episodeId) is { } episode && IsEpisodeComplete(episode);

    public bool IsEpisodeComplete(Episode episode) => WasFound(episode.ClueIdToCompleteEpisode, episode.SeasonId);

    public bool HaveFinishedPreviousEpisode(string episodeId) =>
        GetSeasonFromEpisodeId(episodeId) is { } season
        && (GetPreviousEpisodeId(episodeId, season.Id) is not { } previous || IsEpisodeComplete(previous));

    /// <summary>Whether the player has since started a later episode of the same season.</summary>
    public bool CheckIfPreviousEpisode(string episodeId) =>
        GetEpisode(episodeId) is { } episode
        && GetLastEpisodePlayedForSeasonId(episode.SeasonId) is { Length: > 0 } last
        && CompareEpisodeOrder(episodeId, last) < 0;

    public int CompareEpisodeOrder(string episode1Id, string episode2Id)
    {
        if (GetEpisode(episode1Id)?.SeasonId is { } seasonId && seasonId == GetEpisode(episode2Id)?.SeasonId)
        {
            return GetOrderOfEpisodeInSeason(episode1Id, seasonId).CompareTo(GetOrderOfEpisodeInSeason(episode2Id, seasonId));
        }

        Debug.LogError(
            $"Cannot compare the order of the episodes '{episode1Id}' and '{episode2Id}' as they are not from the same season");
        return 0;
    }

    public string? GetPreviousEpisodeId(string episodeId, string seasonId) =>
        GetSortedEpisodeList(seasonId).ElementAtOrDefault(
            BranchingEpisodes.Contains(episodeId) ? BranchPosition : GetOrderOfEpisodeInSeason(episodeId, seasonId) - 1);

    public string? GetNextEpisodeId(string episodeId, string seasonId) =>
        GetSortedEpisodeList(seasonId).ElementAtOrDefault(GetOrderOfEpisodeInSeason(episodeId, seasonId) + 1);

    public int GetOrderOfEpisodeInSeason(string episodeId, string? seasonId) =>
        string.IsNullOrEmpty(seasonId) ? 0 : GetSortedEpisodeList(seasonId).IndexOf(episodeId);

    public bool IsLastEpisodeInSeason(string episodeId, string seasonId) =>
        GetOrderOfEpisodeInSeason(episodeId, seasonId) + 1 >= GetEpisodeCount(seasonId);

    /// <exception cref="KeyNotFoundException">No such season is loaded.</exception>
    public List<string> GetSortedEpisodeList(string seasonId) => _seasons[seasonId].EpisodeIdList;

    public int GetEpisodeCount(string seasonId) => GetSortedEpisodeList(seasonId).Count;

    /// <summary>The ids of the seasons that the player sees, in the order of the seasons table.</summary>
    public List<string> GetSortedSeasonList() => [.. _seasons.Values.Where(season => !season.Debug).Select(season => season.Id)];

    public List<string> GetEpisodeIdList() => [.. _episodes.Keys];

    public int GetOrderOfSeason(string seasonId) => GetSortedSeasonList().IndexOf(seasonId);

    /// <summary>The first season when none was played yet.</summary>
    public string? GetLastSeasonPlayedId(PersistedState? localState = null) =>
        (localState ?? _persistence.LocalAppState).GetString(PersistenceLastSeasonPlayedKey) is { Length: > 0 } seasonId
            ? seasonId
            : GetSortedSeasonList().FirstOrDefault();

    public string? GetLastEpisodePlayedForSeasonId(string seasonId, CombinedState? state = null) =>
        _persistence.GetSeasonPersistedState(seasonId, state)?.GetString(PersistenceLastEpisodePlayedKey);

    public string? GetLastEpisodePlayedId() => GetLastEpisodePlayed(_persistence.GameState);

    public string? GetLastEpisodePlayed(CombinedState state) =>
        GetLastSeasonPlayedId(state.LocalAppState) is { } seasonId ? GetLastEpisodePlayedForSeasonId(seasonId, state) : null;

    public string? GetLastEpisodePlayedTitle(CombinedState state)
    {
        if (GetLastEpisodePlayed(state) is not { Length: > 0 } id)
        {
            return null;
        }

        if (_episodes.TryGetValue(id, out var episode))
        {
            return episode.Title;
        }

        Debug.LogError($"Could not find episode with id {id}, returning id");
        return id;
    }

    public int GetOrderOfLastPlayedEpisode(string seasonId) =>
        GetOrderOfEpisodeInSeason(GetLastEpisodePlayedForSeasonId(seasonId) ?? "", seasonId);

    public string GetSeasonBundleName() => SeasonsBundleName;

    public string GetSeasonPhoneBundleName(string episodeId) => GetEpisode(episodeId)?.SeasonId ?? "";

    public string GetEpisodeBundleName(string episodeId) => GetEpisode(episodeId)?.BundleName ?? "";

    public string GetActiveSeasonPhoneBundleName() => GetSeasonPhoneBundleName(ActiveEpisodeId);

    public string GetActiveEpisodeBundleName() => GetEpisodeBundleName(ActiveEpisodeId);

    private static T? Unknown<T>(string kind, string id) where T : class
    {
        Debug.LogError($"There is no {kind} with the id '{id}'");
        return null;
    }

    private IEnumerator InitialiseRoutine()
    {
        IsReady = false;
        _bundles.RetrieveBundleAsync(SeasonsBundleName);
        // A failed load also ends the wait: the boot goes on to the scene flow, which tells the player what is missing.
        while (!_bundles.IsBundleLoaded(SeasonsBundleName) && !_bundles.HasBundleFailed(SeasonsBundleName))
        {
            yield return null;
        }

        initMedia?.Invoke();
        ResetEpisodeData();
        IsReady = true;
    }

    private T? Load<T>(string name) where T : class =>
        _resources.GetAsset<T>(ResourceManager.ResourceLocation.SeasonsBundle, name);

    private void AddSeason(SeasonConfig config)
    {
        var season = new Season(config);
        if (season.Id.Length == 0 || !_seasons.TryAdd(season.Id, season))
        {
            Debug.LogError($"The season in '{config.AssetName}' is skipped: its id '{season.Id}' is empty or taken");
            return;
        }

        CheckSaveFileSeason(season.Id);
        foreach (var (index, listed) in config.EpisodeConfigs.Index())
        {
            // One that could not be read keeps its place, or the episodes after it would take its number and its progress.
            var episodeConfig = listed ?? new EpisodeConfig
            {
                Id = $"{season.Id}_unreadable_{index + 1}",
                TitleLocKey = "EPISODE_UNREADABLE_TITLE",
                Title = "Could not be loaded",
            };
            var episode = new Episode(episodeConfig, season.Id, flag => GetSeasonFlag(flag, season.Id)) { IsUnreadable = listed is null };
            if (episode.Id.Length > 0 && _episodes.TryAdd(episode.Id, episode))
            {
                season.EpisodeIdList.Add(episode.Id);
                ReportUnshippedBundle(episodeConfig.AssetName is { Length: > 0 } own ? own : config.AssetName, episode.BundleName);
            }
            else
            {
                Debug.LogError($"The episode in '{episodeConfig.AssetName}' is skipped: its id '{episode.Id}' is empty or taken");
            }
        }
    }

    // The episode is still listed, and starting it fails with a message that names only the episode, so the
    // configuration and its field are named here. An episode without a bundle name is one that is not ready yet.
    private void ReportUnshippedBundle(string configuration, string bundleName)
    {
        if (bundleName.Length > 0 && !_bundles.Ships(bundleName))
        {
            Debug.LogError(
                $"The episode configuration '{configuration}' gives the {nameof(EpisodeConfig.BundleName)} '{bundleName}', "
                + $"which names no bundle in {BundleManager.BundlesIncludedInBinaryFilepath}");
        }
    }

    private void CheckSaveFileSeason(string seasonId)
    {
        if (_persistence.HasSeasonPersistedState(seasonId))
        {
            return;
        }

        var state = new PersistedState();
        state.SetupSeasonState(seasonId);
        _persistence.GameState.SeasonProgressStates.Add(state);
    }

    private PersistedState? StateOf(string seasonId) => _persistence.GetSeasonPersistedState(seasonId);

    private bool WasFound(string clueId, string seasonId) =>
        StateOf(seasonId)?.GetStrings(FoundCluesKey)?.Contains(clueId) == true;
}
