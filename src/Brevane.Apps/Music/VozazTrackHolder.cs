namespace Brevane.Apps.Music;

/// <summary>One track's row in the playlist.</summary>
public sealed class VozazTrackHolder : Component
{
    public static readonly Template<VozazTrackHolder> Template = new(row =>
        Row(Space.M, (Space.Margin, 12)).Holding(
            row._coverArt = Picture(corners: 12).Square(96),
            Column().Grow().Holding(
                row._title = Label(Font.Body.Medium, lines: 1),
                row._artists = Label(Font.Small, Tone.Muted, lines: 1)),
            row._playingMark = Icon(Icons.Sound, 40, Tone.Accent).Inactive())
        .Tappable(row.SelectTrack));

    private string _trackId = "";
    private Label _title = null!;
    private Label _artists = null!;
    private Image _coverArt = null!;
    private Node _playingMark = null!;

    public event Action<string>? EventTrackSelected;

    /// <summary>The row shows its speaker: its track is the current one and is not paused.</summary>
    public bool IsPlaying => _playingMark.IsActive;

    public void Populate(VozazTrack track)
    {
        (_trackId, _title.Text, _artists.Text) = (track.Id, track.Name, track.Artists);
        _coverArt.Sprite = GlobalMusicPlayer.Current.Library?.LoadCoverArt(track.Id, thumbnail: true);
    }

    /// <summary>The current track's title stands out; its speaker shows only while it plays.</summary>
    public void SetPlaying(bool current, bool playing)
    {
        _title.Inked(current ? Tone.Accent : Tone.Text);
        _playingMark.SetActive(current && playing);
    }

    public void SelectTrack() => EventTrackSelected?.Invoke(_trackId);
}
