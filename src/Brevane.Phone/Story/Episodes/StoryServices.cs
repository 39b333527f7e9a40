using System.Runtime.CompilerServices;

namespace Brevane.Phone.Story.Episodes;

/// <summary>
/// What the story asks of the floors above it. The game wires every one as it starts; one that is read while unwired is
/// logged as an error, which fails a test, and the story goes on without it.
/// </summary>
public static class StoryServices
{
    static StoryServices() => StaticState.OnReset(() => (Analytics, Reminders, Media, Screens) = (null, null, null, null));

    public static IStoryAnalytics? Analytics { get => Wired(field); set; }
    public static IStoryReminders? Reminders { get => Wired(field); set; }
    public static IEpisodeMedia? Media { get => Wired(field); set; }
    public static IEpisodeScreens? Screens { get => Wired(field); set; }

    private static T? Wired<T>(T? seam, [CallerMemberName] string name = "")
        where T : class
    {
        if (seam is null) Debug.LogError($"The story's {name} seam is not wired.");
        return seam;
    }
}
