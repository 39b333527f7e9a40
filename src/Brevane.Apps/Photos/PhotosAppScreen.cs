/*
 * Shows a phone's gallery as a grid of tiles and opens its entries at full size. When the screen
 * starts to show, Init loads the contents, leaves out entries whose clue is not yet unlocked,
 * builds the tiles, has the layout done and only then lets the entries take their places. A tap or
 * a swipe goes through Open, which sends a picture to EnlargedMediaViewer and a video to the
 * expanded player. IndexOfCurrentlyDisplayedMedia links these steps: opening sets it, and
 * Neighbour and the closing handlers read it. Reset clears tiles, list and index once the screen
 * has finished hiding.
 */
using System.Globalization;

namespace Brevane.Apps.Photos;

/// <summary>The gallery's grid. It is built each time that it is shown, from the contents and the clues found by then.</summary>
public sealed class PhotosAppScreen : AppScreen
{
    /// <summary>The displayed index before any entry has been opened.</summary>
    public const int NoMedia = 666;

    private const int MinimumNumberOfThumbnails = 24;
    private const float PreviewSeconds = 5;

    public static readonly Template<PhotosAppScreen> Template = new(screen => Page(
        screen._scroller = Scroller(Column(Space.M, new Insets(Space.Margin, Space.L, Space.Margin, Space.XL)).Holding(
            screen._heading = Row(padding: (Space.XS, 0), align: Alignment.BottomLeft).Holding(
                Markup(Font.Heading, text: "{loc:PHOTOS_RECENTS}").Grow(),
                screen._countLabel = Label(Font.Small, Tone.Muted)),
            screen.ThumbnailParent =
                new GridGroup { Columns = 3, Spacing = new(Space.XS), StretchCells = true, KeepCellAspect = true })),
        screen._emptyState = EmptyState(Icons.Photo, "{loc:PHOTOS_EMPTY}"),
        screen.EnlargedMediaViewer = EnlargedMediaViewer.Template.Build().Holding(
            screen._subtitleDisplayer = SubtitleDisplayer.Template.Build()),
        screen._expandedVideoPlayer = ExpandedVideoPlayer.Template.Build()));

    private readonly List<PhotoThumbnail> photoThumbnails = [];
    private ExpandedVideoPlayer _expandedVideoPlayer = null!;
    private SubtitleDisplayer _subtitleDisplayer = null!;
    private ScrollView _scroller = null!;
    private Node _heading = null!;
    private Label _countLabel = null!;
    private Node _emptyState = null!;

    public EnlargedMediaViewer EnlargedMediaViewer { get; private set; } = null!;
    public Node ThumbnailParent { get; private set; } = null!;

    /// <summary>The entries in gallery order, blanks last.</summary>
    public IReadOnlyList<PhotoThumbnail> PhotoThumbnails => photoThumbnails;

    /// <summary>
    /// A position in photoThumbnails. Closing an entry leaves it as it is, so that
    /// HandleVideoHidden can still find the video; only Reset puts it back to NoMedia.
    /// </summary>
    public int IndexOfCurrentlyDisplayedMedia { get; private set; } = NoMedia;

    /// <summary>
    /// NoMedia lies past the end of a list of up to 666 entries, so ElementAtOrDefault gives null
    /// for it instead of throwing.
    /// </summary>
    public PhotoThumbnail? CurrentThumbnail => photoThumbnails.ElementAtOrDefault(IndexOfCurrentlyDisplayedMedia);

    private bool IsShowingMedia => EnlargedMediaViewer.IsEnlarged || _expandedVideoPlayer.IsVideoPanelOpen();

    public static bool ClueUnlocked(string unlockClue)
    {
        var clue = ClueManager.Current.GetClue(unlockClue);
        if (clue is null && unlockClue is not "")
            Debug.LogWarning($"A gallery entry waits for the unknown clue \"{unlockClue}\" and is left out");
        // The comparison binds tighter than ??, so a known clue answers with its own state, an
        // empty name without a clue gives true, and an unknown name gives false.
        return clue?.IsUnlocked ?? unlockClue is "";
    }

    public void Init()
    {
        Reset();
        var contents = ((PhotosApp)App!).GetPhotosAppContents();
        if (contents is null)
        {
            Debug.LogError("PhotosAppContents scriptable object is not set on the photosAppScreen component. "
                + "No media will be loaded into app. Need to set 'Photos' file in Vidovevedar folder?");
        }

        // From gives null for an entry with nothing to show, and OfType drops it, so the indices
        // below have no gaps.
        PhotoThumbnail[] entries =
        [
            .. (contents?.PhotoThumbnailEntries ?? [])
                .Where(entry => ClueUnlocked(entry.unlockClue)).Select(PhotoThumbnail.From).OfType<PhotoThumbnail>(),
        ];
        // Tiles and entries share their positions: tiles[i] belongs to entries[i]. Filling the
        // array makes AddTile run here, once for each entry and in order.
        PhotoTile[] tiles = [.. entries.Select(AddTile)];
        _heading.SetActive(entries.Length > 0);
        _emptyState.SetActive(entries.Length == 0);
        _countLabel.Text = LocalizationManager.LocalizeFormat(
            entries.Length == 1 ? "PHOTOS_COUNT_ONE" : "PHOTOS_COUNT", entries.Length);

        // An entry asks at once whether it is in view, so its tile has to be in place.
        LayoutEngine.ForceRebuild(Node);
        _scroller.VerticalNormalizedPosition = 1;
        // Entries go in before the blanks, so the index that Init gives is also the position in
        // the list. With 20 entries, 4 blanks follow; with 24 or more, none.
        photoThumbnails.AddRange(entries);
        foreach (var (index, entry) in entries.Index())
            entry.Init(index, tiles[index]);

        // Blanks get no tiles: a grid that simply ends looks more like a real gallery than one filled with empty squares.
        while (contents is not null && photoThumbnails.Count < MinimumNumberOfThumbnails)
            photoThumbnails.Add(new PhotoThumbnail());
        Tween.After(this, PreviewSeconds, PauseAllThumbnailVideos);
    }

    public void Reset()
    {
        // Stops a PauseAllThumbnailVideos still pending from an earlier showing, which would
        // otherwise pause the new tiles too early.
        Tween.CancelAll(this);
        foreach (var holder in ThumbnailParent.Children)
            holder.DestroyNow();
        photoThumbnails.Clear();
        IndexOfCurrentlyDisplayedMedia = NoMedia;
    }

    /// <summary>Opens an entry of either kind.</summary>
    public void Open(PhotoThumbnail thumbnail)
    {
        if (thumbnail.IsVideo)
            EnlargeMedia(thumbnail.Index);
        else
            EnlargeMedia(thumbnail.Tile!.Picture, thumbnail.Index);
    }

    /// <summary>The entry one step before or after the one on show, going round and past the blanks.</summary>
    public PhotoThumbnail Neighbour(int step)
    {
        // Blanks are last, so count is also the index just past the last real entry. With 5
        // entries, a step of -1 from 0 gives (0 - 1 + 5) % 5 = 4, and a step of 1 from 4 gives 0.
        // Adding count keeps the remainder from being negative. An entry must be on show.
        var count = photoThumbnails.Count(thumbnail => !thumbnail.IsBlank);
        return photoThumbnails[(IndexOfCurrentlyDisplayedMedia + step + count) % count];
    }

    /// <summary>Opens a picture, which finds its clues.</summary>
    public void EnlargeMedia(Image image, int thumbnailIndex)
    {
        if (IsShowingMedia || image.Sprite is null)
            return;

        IndexOfCurrentlyDisplayedMedia = thumbnailIndex;
        var thumbnail = photoThumbnails[thumbnailIndex];
        var player = thumbnail.Tile!.MediaPlayer;
        player.EnlargeMedia(EnlargedMediaViewer, player, null, thumbnail, pauseOnClose: false);
        EnlargedMediaViewer.Display(image.Sprite, image.Node.Position);
        EnlargedMediaViewer.DateTimeText.Text = Describe(thumbnail.DateTime);
        EnlargedMediaViewer.SetPhotosAppScreen(this);
        // UnEnlargeMedia passes the same method to ResetBackButton, so the two calls have to be
        // changed together.
        GameManager.GetHeader()?.GetHeaderUI().OverrideBackAction(CloseCurrentPhoto);
        AttemptClueUnlock(thumbnail);
    }

    /// <summary>Opens a video. Its clues are found as their times pass, and the rest when it closes.</summary>
    public void EnlargeMedia(int thumbnailIndex)
    {
        // Besides a second opening, this turns away pictures and blanks, which have no clip.
        if (IsShowingMedia || photoThumbnails[thumbnailIndex] is not { VideoClip: { } clip } thumbnail)
            return;

        IndexOfCurrentlyDisplayedMedia = thumbnailIndex;
        _expandedVideoPlayer.SetClues(thumbnail.Clues, thumbnail.ClueUnlockTimes, App!.Id, clip.Length);
        _expandedVideoPlayer.SetClip(clip);
        if (thumbnail.MediaWithSubs is { } media)
            _expandedVideoPlayer.SetMediaWithSubs(media);
        _expandedVideoPlayer.Show(HandleVideoHidden, sendEventOnHideStart: true);
    }

    /// <summary>The viewer has left the entry on show.</summary>
    public void UnEnlargeMedia()
    {
        if (IndexOfCurrentlyDisplayedMedia == NoMedia)
            return;

        photoThumbnails.ForEach(thumbnail => thumbnail.Refresh());
        GameManager.GetHeader()?.GetHeaderUI().ResetBackButton(CloseCurrentPhoto);
    }

    public void CloseCurrentPhoto() => EnlargedMediaViewer.Hide();

    public void HandleVideoHidden()
    {
        if (CurrentThumbnail is { } thumbnail)
            AttemptClueUnlock(thumbnail);
    }

    public void AttemptClueUnlock(PhotoThumbnail thumbnail)
    {
        // Only clues in the Visible state are found here, whereas the entry's own OnBecomeVisible
        // takes each one not yet unlocked.
        foreach (var clue in thumbnail.Clues.Where(clue => clue.State == ClueState.Visible))
            ClueManager.Current.SetClueFound(clue.Id, App!.Id);
        thumbnail.Refresh();
    }

    /// <summary>Leaves each video that paints its own tile on the frame that it has reached.</summary>
    public void PauseAllThumbnailVideos() => photoThumbnails.ForEach(thumbnail => thumbnail.Tile?.VideoPlayer.Pause());

    protected override void OnStartShowScreen(ScreenComponent screen, ScreenTransition transition)
    {
        base.OnStartShowScreen(screen, transition);
        Init();
    }

    protected override void OnStartHideScreen(ScreenComponent screen, ScreenTransition transition)
    {
        base.OnStartHideScreen(screen, transition);
        // Open media closes as the screen starts to leave. The list is still filled then, so
        // HandleVideoHidden has its entry.
        EnlargedMediaViewer.CloseAtOnce();
        _expandedVideoPlayer.HideCurrentVideo();
    }

    // The tiles stay while the screen slides away.
    protected override void OnCompleteHideScreen(ScreenComponent screen, ScreenTransition transition) => Reset();

    private static string Describe(DateTime? taken) =>
        taken is { } date
            ? CalendarText.Format(date, "d MMMM yyyy  ·  HH:mm", CultureInfo.GetCultureInfo(LocalizationManager.Current.SelectedLocaleData.Code))
            : "";

    private PhotoTile AddTile(PhotoThumbnail thumbnail, int index)
    {
        var tile = PhotoTile.Template.Build();
        tile.MediaPlayer.SubtitleDisplayer = _subtitleDisplayer;
        // The handler reads the entry's index at the click, so it can be attached here, before
        // Init has set it.
        tile.Button.Clicked += () => Open(thumbnail);
        // The tile gets a holder of its own: Reset destroys these holders, and the entry's
        // visibility trigger takes this node as its Parent.
        ThumbnailParent.Holding(new Node($"Thumbnail {index + 1}").Holding(tile));
        return tile;
    }
}
