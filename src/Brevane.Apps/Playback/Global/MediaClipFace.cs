namespace Brevane.Apps.Playback.Global;

/// <summary>Shows the global media player's current clip: its still, or a mark of its kind, and the time gone and left.</summary>
public sealed class MediaClipFace : Component
{
    public required Image Cover { get; init; }
    public required Node NoCover { get; init; }
    public required Image Mark { get; init; }
    public required Label Gone { get; init; }
    public required Label Left { get; init; }

    private object? _shownClip;
    private (string Gone, string Left) _shownTimes;

    protected override void OnEnabled() => (_shownClip, _shownTimes) = (null, default);

    protected override void OnLateUpdate()
    {
        var clip = Media.CurrentMediaClip;
        if (clip != _shownClip)
        {
            _shownClip = clip;
            var name = (clip as VideoClip)?.Name ?? (clip as SoundClip)?.Name;
            Cover.Sprite = MediaWithSubs.Find(Path.GetFileNameWithoutExtension(name))?.VideoThumbnail;
            Cover.Node.SetActive(Cover.Sprite is not null);
            NoCover.SetActive(Cover.Sprite is null);
            Mark.Sprite = clip is SoundClip ? Icons.Music : Icons.Camera;
        }

        var times = VideoPlayerPanel.FormatTimes(Media.Time, Media.LengthOf(clip));
        if (times == _shownTimes)
            return;

        _shownTimes = times;
        (Gone.Text, Left.Text) = times;
    }
}
