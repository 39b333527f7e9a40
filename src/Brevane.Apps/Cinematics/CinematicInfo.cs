namespace Brevane.Apps.Cinematics;

/// <summary>A story video, and what starts it.</summary>
public sealed class CinematicInfo : ConfigAsset
{
    /// <summary>Unlocking any of these starts it.</summary>
    public List<string> ClueIds { get; init; } = [];

    /// <summary>The name of the clip, and of the media asset with its subtitles.</summary>
    public string VideoFilename { get; init; } = "";

    public bool StartOnEpisodeBegan { get; init; }

    /// <summary>Marks a video for the episode's end; a logic step has to play it.</summary>
    public bool StartOnEpisodeEnd { get; init; }
}
