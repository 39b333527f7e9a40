/*
 * Reports the clue unlocks and completed tutorial steps that an episode's configuration names.
 * AnalyticsManager.EpisodeStarted adds the system; SetupDependencies then loads the configuration
 * from the episode bundle, builds its lookups and subscribes to the two events. Both handlers end
 * in Report, which finds the id's entry and passes its event to AnalyticsManager.
 */
using static Brevane.Game.Analytics.AnalyticsManager;

namespace Brevane.Game.Analytics;

/// <summary>Turns an episode's clue unlocks and completed tutorial steps into analytics events.</summary>
public sealed class AnalyticsFunnelTriggered : ISystem
{
    private const string Filename = "AnalyticsFunnelConfig";

    private AnalyticsManager _analytics = null!;
    private AnalyticsFunnelConfig _config = null!;

    public override bool IsSceneBound => true;

    public override void SetupDependencies(SystemList systems)
    {
        _analytics = systems.GetDependency<AnalyticsManager>();
        var resources = systems.GetDependency<ResourceManager>();
        var bundle = resources.GetBundleNameFromResourceLocation(ResourceManager.ResourceLocation.EpisodeBundle);
        // Without a loaded bundle or a configuration in it, _config stays null; no handler is
        // subscribed then, so nothing reads it.
        if (BundleManager.Current.GetLoadedBundle(bundle)?.LoadAsset<AnalyticsFunnelConfig>(Filename) is not { } config)
        {
            return;
        }

        _config = config;
        // The lookups are empty until Convert fills them, so it comes before the subscriptions.
        _config.Convert();
        ClueManager.sigClueStateChanged += TriggerAnalyticsEventOnClue;
        TutorialManager.sigTutorialElementCompleted += TriggerAnalyticsEventOnTutorial;
    }

    public override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so this also works after the early
        // return in SetupDependencies.
        ClueManager.sigClueStateChanged -= TriggerAnalyticsEventOnClue;
        TutorialManager.sigTutorialElementCompleted -= TriggerAnalyticsEventOnTutorial;
        base.OnDestroy();
    }

    private void TriggerAnalyticsEventOnClue(Clue clue, ClueState state)
    {
        if (state == ClueState.Unlocked)
        {
            Report(_config.ClueToEvent, clue.Id);
        }
    }

    private void TriggerAnalyticsEventOnTutorial(TutorialElement element) => Report(_config.TutorialToEvent, element.Id);

    private void Report(Dictionary<string, AnalyticsFunnelConfig.DictElement> events, string trigger)
    {
        // The keys are in upper case, so an id "clue_a" finds the entry "CLUE_A"; an id without an
        // entry sends nothing.
        if (events.TryGetValue(trigger.ToUpperInvariant(), out var element))
        {
            _analytics.SendAnalytics(element.PlayerProfiles ? AnalyticsType.PlayerProfile : AnalyticsType.Funnel, element.events);
        }
    }
}
