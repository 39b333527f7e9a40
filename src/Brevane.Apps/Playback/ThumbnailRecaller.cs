namespace Brevane.Apps.Playback;

/// <summary>Holds the still that stands for a video until it plays.</summary>
public sealed class ThumbnailRecaller
{
    public Sprite? Thumbnail { get; init; }
}
