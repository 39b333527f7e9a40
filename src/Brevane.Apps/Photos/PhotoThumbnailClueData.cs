namespace Brevane.Apps.Photos;

/// <summary>A clue of a gallery entry and, for a video, the second at which it is found.</summary>
public sealed class PhotoThumbnailClueData
{
    public string clueId = "";
    public double secondsOnTimelineUnlocked;
}
