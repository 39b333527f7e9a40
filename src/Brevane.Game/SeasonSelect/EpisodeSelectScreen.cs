/*
 * Shows the seasons as a strip of full-width cards that scrolls sideways, with arrows, pips and a
 * panel for an empty list. Initialise builds a card and a pip for each season, fills in the
 * player's progress and connects the menu button and the back key; OnStarted then selects the
 * season whose index Initialise stored. From there the scroller decides: an arrow asks it to move,
 * and its event leads to OnSelectedIndexChanged, which stores the index and redraws arrows and
 * pips. Cards, pips and refresh data are matched by position alone, so their order must agree.
 */
using static Brevane.Game.SeasonSelect.SeasonListViewItem;
using static Brevane.Game.SeasonSelect.TeskaroAppView;

namespace Brevane.Game.SeasonSelect;

/// <summary>The carousel of seasons, which is the game's front page.</summary>
public sealed class EpisodeSelectScreen : Component
{
    /// <summary>
    /// Building the tree also assigns the null! fields, so they are ready before Initialise uses
    /// them. The retry button looks up TryAgain only when pressed, which lets the owner set it
    /// after the screen is built; while it is null a press does nothing.
    /// </summary>
    public static readonly Template<EpisodeSelectScreen> Template = new(screen => new Node("Seasons").Holding(
        new ScrollView { Content = screen._seasonListParent, Horizontal = true, Vertical = false, Inertia = false }
            .With(screen._scroller, new Clip()).Holding(screen._seasonListParent),
        screen._empty = Column(Space.L, align: Alignment.Centre).At(Alignment.Centre).Sized(width: 560).FitContent().Inactive()
            .Holding(
                Panel(Tone.Raised, Space.XL).Square(160).Do(badge => badge.Shadow = Palette.Lift)
                    .Holding(Icon(Icons.Cloud, 96, Tone.Muted), Icon(Icons.Warning, 40, Palette.Alert).At(Alignment.BottomRight, -20, 20)),
                screen._emptyLabel = Label(Font.Body, Tone.Muted, align: Alignment.Centre),
                Button(LocalizationManager.LocalizeKey("RETRY", "Retry"), () => screen.TryAgain?.Invoke(), ButtonLook.Primary)
                    .FitContent(width: true, height: false)),
        screen._paging = new Node("Paging").Holding(
            screen._leftArrowButton = Arrow(Icons.Back, "Previous season", screen.OnLeftArrowPressed).At(Alignment.Left, Space.S),
            screen._rightArrowButton = Arrow(Icons.Forward, "Next season", screen.OnRightArrowPressed)
                .At(Alignment.Right, -Space.S),
            screen._pipsParent = Row(Space.S, align: Alignment.Centre).DockBottom(Space.XXL)),
        Row(padding: new Insets(Left: Space.Margin, Top: 0, Right: Space.M, Bottom: 0)).DockTop(Space.Target, inset: Space.L).Holding(
            Label(new Font(30, FontWeight.Bold, 9), text: "BREVANE").Grow(),
            screen.SocialPopout = SocialPopout.Template.Build(),
            screen._settingsButton = IconButton(Icons.Menu, "Menu"))));

    /// <summary>
    /// Side of a pip; the current season's pip is three times as wide, 30 against 10.
    /// </summary>
    private const float PipSize = 10;

    private readonly Node _seasonListParent = new("Cards");
    private readonly ScrollRectScroller _scroller = new() { SnapHorizontally = true, CurrentSelectedDistanceMultiplier = 9 };
    private readonly List<SeasonListViewItem> _seasonListViewItems = [];
    /// <summary>
    /// One pip for each card, in the same order; its count also serves as the number of seasons.
    /// </summary>
    private readonly List<Image> _pipList = [];
    private Node _paging = null!;
    private Node _empty = null!;
    private Label _emptyLabel = null!;
    private Node _pipsParent = null!;
    private Button _leftArrowButton = null!;
    private Button _rightArrowButton = null!;
    private Button _settingsButton = null!;
    private MessageBoxManager _messageBoxManager = null!;
    /// <summary>
    /// Stays null until Initialise, and OnDestroyed allows for a screen that never got that far.
    /// </summary>
    private IEventHandler? _nativeBackButtonHandler;
    private int _currentSeasonIndex;

    public SocialPopout SocialPopout { get; private set; } = null!;

    /// <summary>What the button under the words "no season could be loaded" does: it boots the game again.</summary>
    public Action? TryAgain { get; set; }

    /// <summary>
    /// Meant to run once for a screen, before OnStarted reads the index. The two lists in
    /// refreshData need an entry for each season, in the order of seasonDataList.
    /// </summary>
    public void Initialise(
        IReadOnlyList<SeasonListViewData> seasonDataList,
        int indexOfLastSeasonPlayed,
        EpisodeSelectScreenRefreshData refreshData,
        Action onSettingsButtonPressed,
        MessageBoxManager messageBoxManager,
        IEventHandler nativeBackButtonHandler)
    {
        (_messageBoxManager, _nativeBackButtonHandler) = (messageBoxManager, nativeBackButtonHandler);
        // Comes before Refresh, which walks the cards made here and would otherwise find none.
        PopulateSeasonList(seasonDataList);
        _currentSeasonIndex = indexOfLastSeasonPlayed;
        Refresh(refreshData);
        // Clearing first leaves one action on the button, so that a press opens the settings once.
        _settingsButton.RemoveAllListeners();
        _settingsButton.Clicked += onSettingsButtonPressed;
        SocialPopout.Box.Init(nativeBackButtonHandler);
        // The handler belongs to the scene and outlives this screen, so OnDestroyed has to take
        // the listener off again.
        nativeBackButtonHandler.AddEventListener(QuitApplication);
    }

    /// <summary>
    /// Adds to the cards and pips already there and clears nothing. With three seasons the strip is
    /// 3 screens wide, its pivot lies at 0.5 / 3, the middle of the first card, and the second card
    /// spans 1/3 to 2/3 of it. The count is a float so that these divisions keep their fractions,
    /// and at least 1 so that an empty list does not divide by zero.
    /// </summary>
    public void PopulateSeasonList(IReadOnlyList<SeasonListViewData> seasonDataList)
    {
        // Each card is as wide as the screen, and the strip's pivot is the middle of the first.
        float count = Math.Max(seasonDataList.Count, 1);
        (_seasonListParent.AnchorMax, _seasonListParent.Pivot) = (new Vector2(count, 1), new Vector2(0.5f / count, 0.5f));
        _paging.SetActive(count > 1);
        _emptyLabel.Text = LocalizationManager.LocalizeKey(
            "SEASONS_MISSING", "No season could be loaded. The game’s files may be damaged: installing it again mends them.");
        // Tests the list itself, because count has already been raised to 1 for an empty one.
        _empty.SetActive(seasonDataList.Count == 0);
        foreach (var (index, data) in seasonDataList.Index())
        {
            var card = SeasonListViewItem.Template.Instantiate(_seasonListParent);
            (card.Node.AnchorMin, card.Node.AnchorMax) = (new Vector2(index / count, 0), new Vector2((index + 1) / count, 1));
            // The card must be under its parent by now: SetData takes the season's number from the
            // sibling index, so the third card reads "SEASON 3".
            card.SetData(data);
            _seasonListViewItems.Add(card);
            _pipList.Add(Panel(Tone.Muted, Corners.Round).Square(PipSize).Do(pip => pip.Node.SetParent(_pipsParent)));
        }
    }

    /// <summary>
    /// Matches by position: a list shorter than the cards throws, and surplus entries are ignored.
    /// </summary>
    public void Refresh(EpisodeSelectScreenRefreshData refreshData)
    {
        foreach (var (index, card) in _seasonListViewItems.Index())
        {
            card.Refresh(refreshData.EpisodeViewStates[index], refreshData.CurrentEpisodeIndices[index]);
        }
    }

    /// <summary>
    /// Leaves the stored index alone; it changes when the scroller reports the move to
    /// OnSelectedIndexChanged.
    /// </summary>
    public void OnLeftArrowPressed() => _scroller.SetSelectedIndex(_currentSeasonIndex - 1);

    public void OnRightArrowPressed() => _scroller.SetSelectedIndex(_currentSeasonIndex + 1);

    public void OnSelectedIndexChanged(int index)
    {
        // With three seasons a reported 5 is stored as 2 and a reported -1 as 0, so the index
        // points at an existing pip.
        _currentSeasonIndex = Math.Clamp(index, 0, _pipList.Count - 1);
        _leftArrowButton.Interactable = _currentSeasonIndex > 0;
        _rightArrowButton.Interactable = _currentSeasonIndex < _pipList.Count - 1;
        foreach (var (place, pip) in _pipList.Index())
        {
            var isCurrent = place == _currentSeasonIndex;
            pip.Inked(isCurrent ? Tone.Text : Tone.Muted).Sized(width: isCurrent ? 3 * PipSize : PipSize);
        }
    }

    /// <summary>Asks first. While a box is open the back key belongs to the box.</summary>
    public void QuitApplication()
    {
        if (_messageBoxManager.IsBoxOpen)
        {
            return;
        }

        _messageBoxManager.ShowMessageBox(
            LocalizationManager.LocalizeKey("EXITBREVANETITLE", "Exit Brevane"),
            LocalizationManager.LocalizeKey("EXITBREVANEMESSAGE", "Are you sure you want exit Brevane?"),
            MessageBoxManager.YesNoActions,
            answer =>
            {
                // Answers are positions in YesNoActions; 0 quits, and any other just closes the
                // question.
                if (answer == 0)
                {
                    Runtime.RequestQuit();
                }
            });
    }

    protected override void OnStarted()
    {
        // Subscribed before the first selection, so that this one too can set the arrows and pips.
        _scroller.OnSelectedIndexChanged += OnSelectedIndexChanged;
        _scroller.SetSelectedIndex(_currentSeasonIndex);
    }

    protected override void OnDestroyed() => _nativeBackButtonHandler?.RemoveEventListener(QuitApplication);

    private static Button Arrow(Sprite icon, string description, Action onClick) =>
        IconButton(icon, description, onClick, fill: Palette.Scrim);

    /// <summary>The state of each season's current episode, and its place in the season, in the order of the seasons.</summary>
    public readonly record struct EpisodeSelectScreenRefreshData(
        IReadOnlyList<EpisodeViewState> EpisodeViewStates, IReadOnlyList<int> CurrentEpisodeIndices);
}
