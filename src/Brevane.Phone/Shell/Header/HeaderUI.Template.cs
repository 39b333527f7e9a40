/*
 * Lays out the header as two bars over one background: the status bar in the top 56 units and the
 * title bar in the 96 below, 152 in all. The constructor builds both bars and fills the fields for
 * their parts; the template then docks a root node and hangs them in it. HeaderOverlay builds two
 * such headers and slides them with their pages, which is why the status bar, back button and
 * title can each be moved or faded apart.
 */
namespace Brevane.Phone.Shell.Header;

public sealed partial class HeaderUI
{
    public const float StatusBarHeight = 56;
    public const float TitleBarHeight = 96;

    /// <summary>How much of the top of a screen the header covers.</summary>
    public const float Height = StatusBarHeight + TitleBarHeight;

    /// <summary>
    /// Both are offsets from the right edge: the negative one sits inside it, the positive one 200
    /// units beyond.
    /// </summary>
    private const float CurrencyShownX = -Space.M;
    private const float CurrencyHiddenX = 200;
    private const float BackButtonX = Space.XS;

    /// <summary>The phone's own row of name, clock, signal and battery, which stays put while a page slides.</summary>
    public Node StatusBar { get; }

    public static readonly Template<HeaderUI> Template = new(header => new Node().DockTop(Height).Holding(
        header._backgroundImage, header.StatusBar, header._titleBar));

    private readonly Node _titleBar;
    /// <summary>
    /// Separate groups let the back button keep its opacity while the title fades with its page.
    /// </summary>
    private readonly CanvasGroup _backButtonFade = new();
    private readonly CanvasGroup _titleFade = new();

    /// <summary>
    /// The bars are made here because a readonly field or get-only property can be assigned only
    /// during construction.
    /// </summary>
    public HeaderUI()
    {
        StatusBar = new CanvasGroup { BlocksRaycasts = false }.Named("Status bar").Holding(
            _leftDetailContainer = Row().Holding(_serviceProvLabel = Markup(Font.Caption.Strong)),
            _clock = Label(Font.Caption.Strong, align: Alignment.Centre).With(new StatusClock()),
            _rightDetailContainer = Row(Space.S, align: Alignment.Right).Holding(
                _wifiIcon = Icon(Icons.Wifi, 32),
                _batteryUI = BatteryUI.Template.Build())).DockTop(StatusBarHeight, sides: Space.Margin);
        // The title keeps 128 units free at either side and takes no presses. The back button
        // needs BackEnabled to be on, and its glow, listed first to lie behind it, also needs
        // BackGlowId. The clue counter's width follows its text.
        _titleBar = new Node("Title bar").DockBottom(TitleBarHeight).Holding(
            _titleLabel = Markup(Font.Title, align: Alignment.Centre, lines: 1).Fill((128, 0)).With(_titleFade)
                .Do(title => title.LabelTMP.RaycastTarget = false),
            backButtonContainer = new Node("Back button").At(Alignment.Left, x: BackButtonX).Square(Space.Target)
                .With(_backButtonFade).Holding(
                new Node().ShownWhileOn(StoryIds.BackEnabled).Holding(
                    Panel(Palette.Dark.Accent.WithAlpha(0.3f), Corners.Round).Named("Glow").Fill(Space.XS)
                        .Do(glow => glow.Shadow = new Shadow(Palette.Dark.Accent.WithAlpha(0.5f), Blur: 16))
                        .ShownWhileOn(BackGlowId, atFirst: false),
                    _backButton = new Button().Named("Back").Holding(_backIcon = Icon(Icons.Back, 48, description: "Back")))),
            _currencyUI = Row(Space.XS, (Space.S, 0)).At(Alignment.Right, x: CurrencyShownX).Sized(height: 48)
                .FitContent(width: true, height: false).Backed(Palette.Clue, Corners.Round)
                .Holding(Icon(Icons.Search, 28, Tone.Background), Markup(Font.Small.Strong, Tone.Background, "{t:FOUND_CLUES}")));
    }
}
