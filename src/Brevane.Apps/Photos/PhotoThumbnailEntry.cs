namespace Brevane.Apps.Photos;

/// <summary>A picture, a plain video or a video with subtitles; the first of the three that is set counts.</summary>
public sealed class PhotoThumbnailEntry
{
    public const string NoDate = "00/00/00 00:00";

    public Sprite? sprite;
    public VideoClip? video;
    public MediaWithSubs? mediaWithSubs;

    /// <summary>When it was taken, day first.</summary>
    public string dateAndTime = NoDate;

    public List<PhotoThumbnailClueData> clues = [];

    /// <summary>The clue that brings the entry into the gallery; empty for one that is always there.</summary>
    public string unlockClue = "";
}
