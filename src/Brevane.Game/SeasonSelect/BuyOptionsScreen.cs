/*
 * Shows one season and passes the player's taps to the callbacks given to Initialise. Initialise
 * fills the header, takes the back key, creates the rows through PopulateEpisodeList and then
 * calls Refresh; later on, Refresh alone updates the same rows in place. Rows and refresh data are
 * matched by position, so callers must give both lists in the same order. The back key is held
 * until the page is destroyed.
 */
using static Brevane.Game.SeasonSelect.EpisodeListViewItem;

namespace Brevane.Game.SeasonSelect;

/// <summary>A season's page: its poster, its trailer and a row for each episode.</summary>
public sealed class BuyOptionsScreen : Component
{
    // The bar keeps the way back off the picture, which is cropped to hold the poster's sky, crane and ferry whole.
    private const float BarHeight = Space.Target + 2 * Space.M;
    private const float PosterHeight = 600;
    private static readonly Vector2 PosterFocus = new(0.5f, 0.27f);

    /// <summary>
    /// BarHeight is used twice, as the top padding of the scrolled content and as the height of the
    /// docked bar. The two must agree, or the bar would cover the top of the poster.
    /// </summary>
    public static readonly Template<BuyOptionsScreen> Template = new(page => new Node("Episodes").Holding(
        Scroller(Column(padding: new Insets(Left: 0, Top: BarHeight, Right: 0, Bottom: Space.L)).Holding(
            new Node("Poster").Sized(height: PosterHeight).Holding(
                page._seasonPosterImage = Picture().Do(poster => poster.Focus = PosterFocus),
                MenuLook.Dusk(260),
                Row(Space.S).At(Alignment.Bottom, y: Space.M).Sized(MenuLook.ColumnWidth, 96).Holding(
                    page._seasonTitleLabel = Label(Font.Display, lines: 1).Grow(),
                    page._seasonTrailerButton = Row(Space.XS, padding: (Space.M, 0)).Sized(height: Space.Target)
                        .Backed(Tone.Raised, Corners.Round).Holding(
                            Icon(Icons.Play, 28),
                            Label(Font.Caption.Strong, text: "TRAILER").Localised("SEASON_TRAILER"))
                        .Tappable().Springy())),
            Row(align: Alignment.Top).Holding(page._episodeListParent = Column(Space.M).Sized(width: MenuLook.ColumnWidth)))),
        Row(padding: (Space.S, 0)).Backed(Tone.Background).DockTop(BarHeight).Holding(IconButton(Icons.Back, "Back", page.GoBack))));

    /// <summary>
    /// Kept in the order of creation, on which the matching in Refresh relies.
    /// </summary>
    private readonly List<EpisodeListViewItem> _episodeListViewItems = [];
    private Image _seasonPosterImage = null!;
    private Label _seasonTitleLabel = null!;
    private Button _seasonTrailerButton = null!;
    private Node _episodeListParent = null!;
    private Action? _onBackButtonPressed;
    private IEventHandler? _nativeBackButtonHandler;

    public string SeasonId { get; private set; } = "";

    public void Initialise(
        string seasonId,
        string seasonTitle,
        Sprite? posterSprite,
        IReadOnlyList<EpisodeListViewData> episodeDataList,
        BuyOptionsRefreshData refreshData,
        IReadOnlyList<EpisodeListViewRefreshData> episodeListItemRefreshDataList,
        Action<string> onSeasonTrailerButtonPressed,
        Action onBackButtonPressed,
        IEventHandler nativeBackButtonHandler)
    {
        (SeasonId, _seasonTitleLabel.Text, _seasonPosterImage.Sprite) = (seasonId, seasonTitle, posterSprite);
        (_onBackButtonPressed, _nativeBackButtonHandler) = (onBackButtonPressed, nativeBackButtonHandler);
        nativeBackButtonHandler.AddEventListener(GoBack);
        // Leaves exactly one handler on the trailer button, which reads SeasonId at the time of
        // the tap.
        _seasonTrailerButton.RemoveAllListeners();
        _seasonTrailerButton.Clicked += () => onSeasonTrailerButtonPressed(SeasonId);
        PopulateEpisodeList(episodeDataList, episodeListItemRefreshDataList);
        // SetData took each row's lock from the episode data; this pass applies the lock from the
        // refresh data, which has the last word. It also shows or hides the trailer button.
        Refresh(refreshData, episodeListItemRefreshDataList);
    }

    public void PopulateEpisodeList(
        IReadOnlyList<EpisodeListViewData> episodeDataList, IReadOnlyList<EpisodeListViewRefreshData> refreshDataList)
    {
        // Rows are appended and older ones stay, so this belongs to a page that has none yet. Zip
        // stops at the shorter list: five episodes with four refresh entries make four rows.
        foreach (var (data, refresh) in episodeDataList.Zip(refreshDataList))
        {
            var row = EpisodeListViewItem.Template.Instantiate(_episodeListParent);
            row.SetData(data, refresh.EpisodeState);
            _episodeListViewItems.Add(row);
        }
    }

    public void Refresh(BuyOptionsRefreshData refreshData, IReadOnlyList<EpisodeListViewRefreshData> refreshDataList)
    {
        _seasonTrailerButton.Node.SetActive(refreshData.SeasonHasTrailer);
        // Rows beyond the end of the refresh list keep what they show, and surplus entries are
        // ignored.
        foreach (var (row, refresh) in _episodeListViewItems.Zip(refreshDataList))
        {
            row.Refresh(refresh);
        }
    }

    /// <summary>While a box is open the back key belongs to the box.</summary>
    public void GoBack()
    {
        if (!MessageBoxManager.Current.IsBoxOpen)
        {
            _onBackButtonPressed?.Invoke();
        }
    }

    /// <summary>
    /// The handler comes from the caller and would otherwise go on calling GoBack on a destroyed
    /// page. It is null if Initialise never ran.
    /// </summary>
    protected override void OnDestroyed() => _nativeBackButtonHandler?.RemoveEventListener(GoBack);

    /// <summary>What the page shows apart from its rows.</summary>
    public readonly record struct BuyOptionsRefreshData(bool SeasonHasTrailer);
}
