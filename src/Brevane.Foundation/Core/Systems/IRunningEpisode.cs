namespace Brevane.Foundation.Core.Systems;

/// <summary>What the story clock, the log and the save system need to know of the episode being played.</summary>
public interface IRunningEpisode
{
    static IRunningEpisode() => StaticState.OnReset(() => Current = null);

    /// <summary>Set by the episode controller while it lives.</summary>
    static IRunningEpisode? Current { get; set; }

    /// <summary>The real moment at which the story's clock read its start, moved on by every jump of the story.</summary>
    DateTime RealStartingTime { get; }

    /// <summary>The latest time that the story's clock reaches by itself, or null for a clock that runs on.</summary>
    DateTime? LatestStoryTime { get; }

    /// <summary>The name and type of the phone on screen, or null when none is.</summary>
    string? ShowingPhoneName { get; }

    /// <summary>Stops and releases what the episode runs, before its scene is left.</summary>
    void TidyUpEndOfEpisode();
}
