/*
 * Lists the playlist's tracks under a heading and starts playback from it. PopulateList builds a
 * row for each valid track, fills the cover square and subscribes to the player, whose events move
 * the playing mark from row to row. Clear destroys the rows and detaches the handlers. PlayAll,
 * ShuffleAll and a tap on a row all go through Play, which arranges a new queue and hands it to
 * the player.
 */
namespace Brevane.Apps.Music;

/// <summary>The playlist's covers, title and tracks. Any way of starting it replaces the music player's queue.</summary>
public sealed class VozazPlaylistScreen : Component
{
    private const int Covers = 4;
    private const float CoverSide = 136;

    /// <summary>
    /// The bottom padding lets the last row scroll clear of the play bar, which covers the screen's
    /// lower end.
    /// </summary>
    public static readonly Template<VozazPlaylistScreen> Template = new(screen => new Node().Holding(
        screen._playlist = Scroller(Column(padding: new Insets(Bottom: VozazPlayBar.Room + Space.M)).Holding(
            screen.BuildHeading(),
            screen._rows = Column())),
        screen._emptyState = EmptyState(Icons.Music, "{loc:MUSIC_EMPTY}")));

    private readonly Dictionary<string, VozazTrackHolder> _vozazTracks = [];
    /// <summary>
    /// The ids from which each queue is built, in playlist order. PopulateList replaces the list,
    /// and Clear leaves it alone.
    /// </summary>
    private List<string> _trackIds = [];
    private string _playingTrackId = "";
    private bool _playing;
    private Node _playlist = null!;
    private Node _rows = null!;
    private Node _emptyState = null!;

    public Label TitleText { get; private set; } = null!;
    public Label AuthorText { get; private set; } = null!;
    /// <summary>
    /// The images exist before the template runs: BuildHeading places their nodes in the grid, and
    /// SetGridCoverArt later changes only their sprites.
    /// </summary>
    public IReadOnlyList<Image> CoverArtGrid { get; } = [.. Enumerable.Range(0, Covers).Select(_ => Picture())];

    private static GlobalMusicPlayer Music => GlobalMusicPlayer.Current;

    public void SetPlaylistMetaData(string title, string author) => (TitleText.Text, AuthorText.Text) = (title, author);

    public void PopulateList(List<string> trackIds)
    {
        if (Music.Library is not { } library)
        {
            Debug.LogWarning("Vozaz library is null. Unable to populate playlist.");
            return;
        }

        // Removes the old rows and handlers, so that populating twice doubles neither. It comes
        // after the library check, so a missing library leaves the present rows standing.
        Clear();
        _trackIds = trackIds;
        var tracks = trackIds.Select(library.GetTrack).Where(track => track.Valid).ToList();
        tracks.ForEach(AddRow);
        // One track stands for each album: tracks from albums A, A, B and C give three covers, not
        // four.
        SetGridCoverArt([.. tracks.DistinctBy(track => track.AlbumId).Take(Covers).Select(track => track.Id)]);
        _playlist.SetActive(tracks.Count > 0);
        _emptyState.SetActive(tracks.Count == 0);
        // This has to be set before the next call, which reads it to decide whether the row shows
        // its speaker.
        _playing = Music.CurrentlyPlaying();
        HandlePlayingTrackChanged(Music.PlayingTrackId);
        Music.EventTrackChanged += HandlePlayingTrackChanged;
        Music.EventTrackPlayingChanged += HandlePlayingChanged;
    }

    public void Clear()
    {
        foreach (var row in _vozazTracks.Values)
            row.Node.DestroyNow();
        _vozazTracks.Clear();
        SetGridCoverArt([]);
        GlobalMusicPlayer.Instance?.EventTrackChanged -= HandlePlayingTrackChanged;
        GlobalMusicPlayer.Instance?.EventTrackPlayingChanged -= HandlePlayingChanged;
    }

    /// <summary>Fewer than four covers repeat, back and forth, so that the square has no holes.</summary>
    public void SetGridCoverArt(IReadOnlyList<string> trackIds)
    {
        // Covers A and B make the pattern A, B, B, A; three covers give A, B, C, C; a single one
        // fills all four cells. With no ids the pattern is empty and the images are blanked, which
        // also avoids a remainder by zero.
        Sprite?[] covers = [.. trackIds.Select(id => Music.Library?.LoadCoverArt(id, thumbnail: false))];
        Sprite?[] pattern = [.. covers, .. Enumerable.Reverse(covers)];
        foreach (var (i, image) in CoverArtGrid.Index())
            image.Sprite = pattern is [] ? null : pattern[i % pattern.Length];
    }

    public void HandlePlayingTrackChanged(string trackId)
    {
        // An empty id changes nothing, so the last marked row keeps its mark.
        if (trackId is "")
            return;

        // The old row is unmarked before the new one is marked, so a track that follows itself
        // ends up marked. A track outside this playlist has no row and is passed over.
        _vozazTracks.GetValueOrDefault(_playingTrackId)?.SetPlaying(current: false, _playing);
        _playingTrackId = trackId;
        _vozazTracks.GetValueOrDefault(trackId)?.SetPlaying(current: true, _playing);
    }

    /// <summary>A pause takes the speaker off the current track's row, and playing again puts it back.</summary>
    public void HandlePlayingChanged(bool playing)
    {
        _playing = playing;
        _vozazTracks.GetValueOrDefault(_playingTrackId)?.SetPlaying(current: true, playing);
    }

    public VozazQueue CreateQueueFromPlaylist()
    {
        var queue = new VozazQueue();
        // SetQueue copies the ids, so shuffling the queue leaves the playlist's own order as it
        // was.
        queue.SetQueue(_trackIds);
        return queue;
    }

    public void PlayAll() => Play(queue => queue.SetQueueToStart());

    /// <summary>
    /// A new queue stands at position 0, so playback starts with whichever track the shuffle put
    /// first.
    /// </summary>
    public void ShuffleAll() => Play(queue => queue.ShuffleQueue());

    public void HandleTrackSelected(string trackId) => Play(queue => queue.SetPositionInQueue(trackId));

    private void Play(Action<VozazQueue> arrange)
    {
        var queue = CreateQueueFromPlaylist();
        arrange(queue);
        Music.SetQueue(queue);
        Music.PlayCurrentInQueue();
    }

    private void AddRow(VozazTrack track)
    {
        // Ids must be distinct: a second row with the same id would take the first one's entry,
        // and Clear could no longer reach the first.
        var row = _vozazTracks[track.Id] = VozazTrackHolder.Template.Instantiate(_rows);
        row.Populate(track);
        row.EventTrackSelected += HandleTrackSelected;
    }

    /// <summary>
    /// The square is 2 × 136 = 272 wide, which fits two columns of covers and so all four in two
    /// rows.
    /// </summary>
    private Node BuildHeading() => Column(Space.L, new Insets(Space.Margin, Space.XL, Space.Margin, Space.M))
        .With(new Image { Gradient = Gradient.Vertical(VozazApp.HeadingColour, VozazApp.HeadingColour.WithAlpha(0)) })
        .Holding(
            Row(Space.L).Holding(
                new GridGroup { Columns = 2, CellSize = new(CoverSide) }.Square(2 * CoverSide)
                    .With(new Clip { Corners = Space.Radius })
                    .Holding([.. CoverArtGrid.Select(cover => cover.Node)]),
                Column(Space.XS).Grow().Holding(
                    Markup(Font.Overline, Tone.Muted, "{loc:MUSIC_PLAYLIST}"),
                    TitleText = Label(Font.Display, lines: 2),
                    AuthorText = Label(Font.Body, Tone.Muted, lines: 1))),
            Row(Space.S).Holding(
                Button("{loc:MUSIC_PLAY_ALL}", PlayAll).Grow(),
                Button("{loc:MUSIC_SHUFFLE}", ShuffleAll, ButtonLook.Secondary).Grow()));
}
