/*
 * Gives the game one place to report what the player does, and passes each report to the providers
 * whose mask accepts its type. InitialiseAnalyticProviders fills the provider list once the
 * player's id is known; the boot logic calls it and then waits for IsReady. The named reports,
 * such as EpisodeEnded and TimeSkipped, choose a type, an event name and parameters and end in one
 * of the two SendAnalytics overloads. Static tables turn season and episode ids into the numbers
 * that the reports carry.
 */
namespace Brevane.Game.Analytics;

/// <summary>Hands every analytics event to the providers that accept its type. Before they start, events are dropped.</summary>
public sealed class AnalyticsManager : ISystem, ISessionAnalytics, IStoryAnalytics, ISiteAnalytics
{
    public const string AcceptedTermsAndPrivacyKey = "ACCEPTED_TERMS";
    public const string DateTimeOfAcceptanceOfTermsAndPrivacyKey = "DATE_TIME_OF_ACCEPTANCE_OF_TERMS";

    /// <summary>
    /// Zero cannot mark an unknown id, because season_000 and ep1_test are reported under it.
    /// </summary>
    private const int UnknownIndex = -1;

    private static readonly Dictionary<string, int> SeasonNameToAnalyticsIndex = new()
    {
        ["season_000"] = 0,
        ["season_001"] = 1,
        ["season_002"] = 2,
    };

    /// <summary>
    /// Keys are matched exactly, including case. The season is stored beside the episode because
    /// most ids do not show it: "ep2_low-tide" gives season 1, episode 2.
    /// </summary>
    private static readonly Dictionary<string, (int Season, int Episode)> EpisodeNameToAnalyticsIndexes = new()
    {
        ["ep1_test"] = (0, 0),
        ["ep1_harbour"] = (1, 1),
        ["ep2_low-tide"] = (1, 2),
        ["ep3_#ferry"] = (1, 3),
        ["ep4_echo"] = (1, 4),
        ["ep5_last-orders"] = (1, 5),
        ["ep6_alt"] = (1, 6),
        ["ep1_season_002"] = (2, 1),
        ["ep2_season_002"] = (2, 2),
        ["ep3_season_002"] = (2, 3),
        ["ep4_season_002"] = (2, 4),
        ["ep5_season_002"] = (2, 5),
        ["ep6_season_002"] = (2, 6),
    };

    private readonly List<BaseAnalyticsProvider> _providers = [];
    private PersistenceManager _persistence = null!;

    /// <summary>The kinds of event. Providers test the numbers as bits.</summary>
    public enum AnalyticsType { Revenue, UserProperty, PlayerProfile, Platform, Funnel }

    /// <summary>
    /// True for an empty list as well, so it tells something only after InitialiseAnalyticProviders
    /// has run.
    /// </summary>
    public bool IsReady => _providers.TrueForAll(provider => provider.IsReady);

    public bool PrivacyConsent => _persistence.AccountState.GetBool("PrivacyConsent");

    /// <summary>The number under which a season is reported; -1 for one that has none.</summary>
    public static int GetSeasonIndex(string seasonId) => SeasonNameToAnalyticsIndex.GetValueOrDefault(seasonId, UnknownIndex);

    /// <summary>The number under which an episode is reported; -1 for one that has none.</summary>
    public static int GetEpisodeIndex(string episodeId) => IndexesOf(episodeId).Episode;

    /// <summary>The number under which an episode's season is reported; -1 for an episode that has none.</summary>
    public static int GetEpisodeSeasonIndex(string episodeId) => IndexesOf(episodeId).Season;

    public override void SetupDependencies(SystemList systems) => _persistence = systems.GetDependency<PersistenceManager>();

    public void InitialiseAnalyticProviders(string userId)
    {
        // A second call, for instance for another profile, replaces the provider; without the
        // clearing each event would go out twice, once under the old id.
        _providers.Clear();
        _providers.Add(new EngineAnalyticsProvider(userId));
        _providers.ForEach(provider => provider.Initialise());
    }

    /// <summary>
    /// A call without pairs binds to this overload, which passes the name on whatever the type; the
    /// special cases for UserProperty and Revenue are in the other one.
    /// </summary>
    public void SendAnalytics(AnalyticsType type, string eventName)
    {
        foreach (var provider in Accepting(type))
        {
            provider.SendAnalytics(eventName);
        }
    }

    public void SendAnalytics(AnalyticsType type, string eventName, params (string Name, object? Value)[] pairs)
    {
        foreach (var provider in Accepting(type))
        {
            // User properties go by their own route and eventName is ignored, which is why their
            // callers pass an empty one. Revenue with pairs reaches no provider.
            if (type == AnalyticsType.UserProperty)
            {
                provider.SetUserProperties(pairs);
            }
            else if (type != AnalyticsType.Revenue)
            {
                provider.SendAnalytics(eventName, pairs);
            }
        }
    }

    public void SendPlatformEvent(string eventName) => SendAnalytics(AnalyticsType.Platform, eventName);

    /// <summary>
    /// EngineAnalyticsProvider records the parameter "site" as "website", and the "trigger" of
    /// TimeSkipped as "trigger_chat"; a new name here may need an entry in its table.
    /// </summary>
    public void SiteVisited(int site) => SendAnalytics(AnalyticsType.Platform, "pf_visit_site", ("site", site));

    public void SendUserProperty(string property, object value) =>
        SendAnalytics(AnalyticsType.UserProperty, "", (property, value));

    public void EpisodeStarted() => SystemManager.AddSystem(new AnalyticsFunnelTriggered());

    /// <summary>
    /// EpisodeEnded("season_001", "ep3_#ferry") reports season_num 1 and episode_num 3. An id
    /// missing from the tables is still reported, with -1.
    /// </summary>
    public void EpisodeEnded(string seasonId, string episodeId) => SendAnalytics(
        AnalyticsType.PlayerProfile,
        "episode_end",
        ("season_num", GetSeasonIndex(seasonId)),
        ("episode_num", GetEpisodeIndex(episodeId)));

    public void ClueListViewed() => SendPlatformEvent("clues_list_view");

    public void TimeSkipped(string chatId, float timeStart, float timeLeft) => SendAnalytics(
        AnalyticsType.Platform,
        "skip_time_true",
        ("season_num", GetSeasonIndex(SeasonsManager.Current.ActiveSeasonId)),
        ("episode_num", GetEpisodeIndex(SeasonsManager.Current.ActiveEpisodeId)),
        ("trigger", chatId),
        ("time_start", timeStart),
        ("time_left", timeLeft));

    public void DetectiveNamed(string firstName, string lastName) =>
        SendAnalytics(AnalyticsType.UserProperty, "", ("Detective first name", firstName), ("Detective last name", lastName));

    /// <summary>
    /// The fallback is spelled out because the default pair would be (0, 0), the numbers of
    /// ep1_test.
    /// </summary>
    private static (int Season, int Episode) IndexesOf(string episodeId) =>
        EpisodeNameToAnalyticsIndexes.GetValueOrDefault(episodeId, (UnknownIndex, UnknownIndex));

    /// <summary>
    /// A type passes when all the bits of its number are in the mask: Platform is 3 and needs bits
    /// 1 and 2, Funnel is 4 and needs bit 4, and Revenue is 0 and passes any mask.
    /// </summary>
    private IEnumerable<BaseAnalyticsProvider> Accepting(AnalyticsType type) =>
        _providers.Where(provider => provider.AcceptsAnalyticsType(type));
}
