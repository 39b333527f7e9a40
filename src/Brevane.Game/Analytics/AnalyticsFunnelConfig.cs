namespace Brevane.Game.Analytics;

/// <summary>Which clues and tutorial steps of an episode are reported, and as which events.</summary>
public sealed class AnalyticsFunnelConfig : ConfigAsset
{
    public List<DictElement> ClueToEventList = [];
    public List<DictElement> TutorialToEventList = [];

    /// <summary>By clue id in upper case; filled by <see cref="Convert"/>.</summary>
    internal Dictionary<string, DictElement> ClueToEvent { get; private set; } = [];

    /// <summary>By tutorial element id in upper case; filled by <see cref="Convert"/>.</summary>
    internal Dictionary<string, DictElement> TutorialToEvent { get; private set; } = [];

    public void Convert() => (ClueToEvent, TutorialToEvent) = (ByTrigger(ClueToEventList), ByTrigger(TutorialToEventList));

    private static Dictionary<string, DictElement> ByTrigger(List<DictElement> elements) =>
        elements.GroupBy(element => element.trigger.ToUpperInvariant()).ToDictionary(same => same.Key, same => same.Last());

    /// <summary>One trigger and its event, which belongs to the player's profile or else to the funnel.</summary>
    public sealed class DictElement
    {
        public string trigger = "";
        public string events = "";
        public bool PlayerProfiles;
    }
}
