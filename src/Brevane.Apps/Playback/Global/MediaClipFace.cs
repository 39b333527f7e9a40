/*
 * Polls Media in each late update instead of listening to its signals. _shownClip and
 * _shownSeconds hold what was last drawn, so the picture is looked up only when the clip changes
 * and the labels are written only when a whole second does.
 */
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
    private (int Gone, int Left) _shownSeconds = (-1, -1);

    /// <summary>
    /// (-1, -1) differs from the (0, 0) that an absent clip gives, so the labels are written at the
    /// first update after enabling in that case too.
    /// </summary>
    protected override void OnEnabled() => (_shownClip, _shownSeconds) = (null, (-1, -1));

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

        var (time, length) = (Media.Time, Media.LengthOf(clip));
        // The 0.0005 makes up for float error just below a whole second: 2.9998 counts as 3, while
        // 2.9 stays 2.
        var seconds = ((int)(time + 0.0005f), (int)(length - time + 0.0005f));
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        Gone.Text = VideoPlayerPanel.FormatTime(time);
        Left.Text = "-" + VideoPlayerPanel.FormatTime(Math.Max(0, length - time));
    }
}
