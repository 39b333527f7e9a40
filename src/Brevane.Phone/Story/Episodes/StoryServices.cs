namespace Brevane.Phone.Story.Episodes;

/// <summary>What the story asks of the floors above it. The game fills these in as it starts; each is optional.</summary>
public static class StoryServices
{
    static StoryServices() => StaticState.OnReset(() => (Analytics, Reminders, Media, Screens) = (null, null, null, null));

    public static IStoryAnalytics? Analytics { get; set; }
    public static IStoryReminders? Reminders { get; set; }
    public static IEpisodeMedia? Media { get; set; }
    public static IEpisodeScreens? Screens { get; set; }
}
