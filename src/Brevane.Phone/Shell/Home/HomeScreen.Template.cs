using System.Globalization;

namespace Brevane.Phone.Shell.Home;

public sealed partial class HomeScreen
{
    /// <summary>The detective's own phone, from which the episode can be left.</summary>
    public static readonly Template<HomeScreen> PlayerTemplate = new(home => home.Build(
        Palette.Dark,
        "wallpaper_dark",
        DetectiveTitle,
        Pill(Icons.Exit, "{loc:HOME_LEAVE}", Tone.Line).With(new ExitToEpisodeSelect())));

    /// <summary>A handset under investigation, with the way back to the detective's phone.</summary>
    public static readonly Template<HomeScreen> HandsetTemplate = new(home => home.Build(
        Palette.Light,
        "wallpaper_light",
        HandsetTitle,
        Pill(Icons.Shield, "{loc:HOME_MY_PHONE}", Tone.Surface).With(new PaletteScope(Palette.Dark), new RovaruShortcut())));

    // The heading's insets, and the bell beside it.
    private const float TitleInsetLeft = 52;
    private const float TitleInsetRight = 44;

    // At the narrowest shape this is the room the heading has on one line.
    private const float TitleRoom = Stage.ReferenceWidth - TitleInsetLeft - TitleInsetRight - Space.S - Space.Target;

    private Func<Vidovevedar?, string> _titleOf = null!;
    private Label _date = null!;
    private Label _title = null!;

    /// <summary>The colours that this home screen gives its whole phone.</summary>
    public Palette Palette { get; private set; } = Palette.Dark;

    private static string DetectiveTitle(Vidovevedar? phone) =>
        LocalizationManager.LocalizeFormat("HOME_DETECTIVE", PersistenceManager.Current.PlayerLastName).Trim();

    private static string HandsetTitle(Vidovevedar? phone) =>
        LocalizationManager.Localize(LocalizationManager.HasText($"{phone?.Id}_TITLE") ? $"{phone?.Id}_TITLE" : "HOME_HANDSET");

    /// <summary>How far above the phone's bottom edge the pill at its foot stands.</summary>
    internal const float FootPillInset = Space.XL;

    /// <summary>The pill at the foot of a home screen, which the tutorial's skip button takes the look and place of.</summary>
    internal static Button Pill(Sprite icon, string caption, Ink fill) =>
        Row(Space.S, padding: (Space.L, 0), Alignment.Centre).At(Alignment.Bottom, y: FootPillInset).Sized(height: Space.Target)
            .FitContent(width: true, height: false).Backed(fill, Corners.Round)
            .Holding(Icon(icon, 36), Markup(Font.Small.Strong, text: caption))
            .Tappable();

    private Node Build(Palette palette, string wallpaper, Func<Vidovevedar?, string> titleOf, Button wayOut)
    {
        (Palette, _titleOf) = (palette, titleOf);
        var grid = new GridGroup { CellSize = AppListItem.CellSize, Spacing = new(0, Space.M), Padding = (Space.M, Space.S) };
        var placedByHand = new Node("Placed icons");
        _appList = new AppList { ItemTemplate = AppListItem.Template };
        _appList.Configure(new AppListConfig { ListContent = grid, CustomLayoutContent = placedByHand });
        return new Node().With(_appList).Holding(
            _backgroundImage = Picture().Do(image => image.Sprite = SpriteManager.FindSprite(wallpaper)),
            Row(Space.S, new Insets(Left: TitleInsetLeft, Right: TitleInsetRight)).DockTop(128, inset: 152).Holding(
                Column(4).Grow().Holding(
                    _date = Label(Font.Small.Medium, Tone.Muted),
                    _title = Label(Font.Display, lines: 1)).AtMost(height: 128),
                NotificationPanel.BuildButton()),
            Scroller(grid).Fill(new Insets(Top: 328, Bottom: 144)),
            placedByHand,
            wayOut.With(new GivesWayToSkip()));
    }

    private void ShowHeading()
    {
        var culture = CultureInfo.GetCultureInfo(LocalizationManager.Current.CurrentLocale.Language);
        _date.Text = CalendarText.Format(TimeStampDisplayer.StoryNow, "dddd d MMMM", culture);
        _title.Text = _titleOf(_vidovevedar);

        // A long owner's name, as in some languages, steps down the type scale, and then takes a second line, rather
        // than losing its end.
        SetTitleFont(Font.Display, lines: 1);
        if (_title.PreferredWidth > TitleRoom) SetTitleFont(Font.Heading, lines: 1);
        if (_title.PreferredWidth > TitleRoom) SetTitleFont(Font.Title, lines: 2);
    }

    private void SetTitleFont(Font font, int lines) =>
        (_title.FontSize, _title.Weight, _title.LetterSpacing, _title.MaxLines) = (font.Size, font.Weight, font.LetterSpacing, lines);
}
