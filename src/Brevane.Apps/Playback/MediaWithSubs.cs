namespace Brevane.Apps.Playback;

/// <summary>A recording or a video with its timed subtitle lines. It shares its name with its clip.</summary>
public sealed class MediaWithSubs : ConfigAsset, ISerializationCallbacks
{
    public SoundClip? clip;
    public VideoClip? videoClip;

    /// <summary>An inline player shows the whole picture instead of filling its frame.</summary>
    public bool FitInside;

    /// <summary>The lines, in ascending start time.</summary>
    public List<SubtitleData> serilisedSubtitles = [];

    [Saved]
    private readonly ThumbnailRecaller _thumbnailRecaller = new();

    /// <summary>The lines by start time; of two that start together it holds the later.</summary>
    public SortedDictionary<float, SubtitleData> subtitles { get; } = [];

    /// <summary>The video to play: its copy in the player's language, where the words in it have one.</summary>
    public VideoClip? Video => ResourceManager.Instance?.InPlayersLanguage(videoClip) ?? videoClip;

    public Sprite? VideoThumbnail => ResourceManager.Instance?.InPlayersLanguage(_thumbnailRecaller.Thumbnail)
        ?? _thumbnailRecaller.Thumbnail;

    /// <summary>How a row fits the picture to its frame.</summary>
    public ImageFit InlineFit => FitInside ? ImageFit.Contain : ImageFit.Cover;

    /// <summary>In seconds; 0 without a clip.</summary>
    public float Length => clip?.Length ?? (float)(videoClip?.Length ?? 0);

    /// <summary>
    /// The asset of that name in any loaded bundle. A clip's copy in the player's language finds the asset of the clip that it
    /// stands in for, whose lines and thumbnail it shares.
    /// </summary>
    public static MediaWithSubs? Find(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;

        var resources = ResourceManager.Current;
        return resources.GetOptionalAsset<MediaWithSubs>(name)
            ?? (ResourceManager.PlainName(name) is var plain && plain != name ? resources.GetOptionalAsset<MediaWithSubs>(plain) : null);
    }

    public bool IsAudio() => clip is not null;

    public bool IsVideo() => videoClip is not null;

    public string GetThumbnailsPath() => AssetName + "_thumbnail";

    /// <summary>Has no effect: a thumbnail is named in the asset's file, and stays the same while the game runs.</summary>
    public void SetVideoThumbnail(ThumbnailRecaller holder) { }

    /// <inheritdoc cref="SetVideoThumbnail(ThumbnailRecaller)"/>
    public void SetVideoThumbnail(Sprite texture) { }

    public List<SubtitleData> GetSubtitlesData() => serilisedSubtitles;

    public float GetNormTimeValue(float time) => Length > 0 ? Math.Clamp(time / Length, 0, 1) : -1;

    public float GetTimeFromNormValue(float value) => Length > 0 ? Math.Clamp(value, 0, 1) * Length : -1;

    /// <summary>The last line before the first that starts after <paramref name="time"/>, in the stored order.</summary>
    public SubtitleData? LineAt(double time)
    {
        SubtitleData? current = null;
        foreach (var line in serilisedSubtitles)
        {
            if (line.time > time)
                break;
            current = line;
        }

        return current;
    }

    public void OnBeforeSerialize()
    {
        if (subtitles.Count > 0)
            serilisedSubtitles = [.. subtitles.Values];
    }

    public void OnAfterDeserialize()
    {
        subtitles.Clear();
        foreach (var line in serilisedSubtitles)
            subtitles[line.time] = line;
    }

    protected override void OnLoaded() => OnAfterDeserialize();
}
