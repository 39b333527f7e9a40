using Brevane.Game.SeasonSelect;

namespace Brevane.Game.Settings;

// What the menu looks like. Some of its rows are wired but kept hidden.
public sealed partial class SettingsMenu
{
    public static readonly Template<SettingsMenu> Template = new(menu =>
        (menu._canvasGroup = new CanvasGroup { Alpha = 0 }).Backed(Tone.Background).Holding(
            Scroller(Row(padding: (0, Space.L), align: Alignment.Top).Holding(
                Column(Space.S).Sized(width: MenuLook.ColumnWidth).Holding(
                    Row().Holding(
                        Label(Font.Display, text: "Settings").Localised("SETTINGS_TITLE").Grow(),
                        menu._closeButton = IconButton(Icons.Close, "Close settings", fill: Tone.Raised)),
                    Heading("SETTINGS_SOUND", "SOUND"),
                    menu.SoundSection(),
                    Heading("SETTINGS_HIGHLIGHT", "CLUE HIGHLIGHT"),
                    menu.HighlightSection(),
                    Heading("SETTINGS_GAME", "GAME"),
                    menu.GameSection(),
                    Label(Font.Caption, Tone.Muted, align: Alignment.Centre).With(new ShowVersionNumberLabel())))),
            menu._languageChangeConfirmationWindow = menu.LanguageConfirmation()));

    private const float RowHeight = 92;

    private CanvasGroup _canvasGroup = null!;
    private Button _closeButton = null!;
    private Slider _soundSlider = null!;
    private Slider _musicSlider = null!;
    private Toggle _vibrationToggle = null!;
    private Toggle _unPatternedClueHighlightToggle = null!;
    private Toggle _patternedClueHighlightToggle = null!;
    private Image _clueHighlightPreviewImage = null!;
    private Button _showCreditButton = null!;
    private Button _privacyButton = null!;
    private Button _askResetProgressButton = null!;
    private Button _askResetAllProgressButton = null!;
    private Button _sendFeedbackButton = null!;
    private Button _changeSocialLoginButton = null!;
    private Dropdown _languageDropdown = null!;
    private Dropdown _bundleVersionDropdown = null!;
    private Label _abVariantValueLabel = null!;
    private TextField _authenticationTokenLabel = null!;
    private Node _languageChangeConfirmationWindow = null!;
    private Button _confirmLanguageChange = null!;
    private Button _languageChangeWindowClose = null!;

    private static Node Heading(string key, string english) =>
        Row(padding: new Insets(Left: Space.XS, Top: Space.S, Right: 0, Bottom: 0))
            .Holding(Label(Font.Overline, Tone.Muted, english).Localised(key));

    private static VerticalGroup Section(float gap = 0, float padding = Space.XS) =>
        Column(gap, padding: (Space.L, padding)).Backed(Tone.Surface, Space.RadiusLarge);

    private static Node SettingRow(Sprite icon, string key, string english, Node control, Ink? ink = null) =>
        Row(Space.M).Sized(height: RowHeight).Named(english).Holding(
            Icon(icon, 40, ink ?? Tone.Muted), Label(Font.Body, ink, english, lines: 1).Localised(key).Grow(), control);

    private static Button LinkRow(Sprite icon, string key, string english, Ink? ink = null) =>
        SettingRow(icon, key, english, Icon(Icons.Forward, 32, Tone.Muted), ink).Tappable();

    private static Slider Volume(string name) => Slider().Sized(width: 320).Named(name);

    private static Toggle Choice(ToggleGroup group, string key, string english)
    {
        var chosen = Panel(Tone.Accent, Corners.Round);
        return new Toggle { Checkmark = chosen, Group = group }.Sized(height: Space.Target).Grow()
            .Holding(chosen, Label(Font.Button, text: english, align: Alignment.Centre).Localised(key));
    }

    private static Dropdown Picker()
    {
        var caption = Label(Font.Body, lines: 1).Fill((Space.M, 0));
        return new Dropdown { CaptionLabel = caption }.Backed(Tone.Raised, Space.Radius).Sized(320, Space.Target)
            .Holding(caption);
    }

    private Node SoundSection() => Section().Holding(
        SettingRow(Icons.Sound, "SETTINGS_EFFECTS", "Effects", _soundSlider = Volume("Effects volume")),
        Divider(),
        SettingRow(Icons.Music, "SETTINGS_MUSIC", "Music", _musicSlider = Volume("Music volume")),
        Divider(),
        SettingRow(Icons.Handset, "SETTINGS_VIBRATION", "Vibration", _vibrationToggle = Switch().Named("Vibration switch")));

    private Node HighlightSection()
    {
        var styles = new ToggleGroup();
        return Section(Space.M, padding: Space.L).Holding(
            Row(align: Alignment.Centre).Sized(height: 96).Backed(Tone.Raised, Space.Radius).Holding(
                _clueHighlightPreviewImage = Picture(corners: Space.Radius).Floating(),
                Label(Font.Body, text: "I was on the last ferry, ask anyone").Localised("SETTINGS_HIGHLIGHT_SAMPLE")),
            Row().With(styles).Sized(height: Space.Target).Backed(Tone.Background, Corners.Round).Holding(
                _unPatternedClueHighlightToggle = Choice(styles, "SETTINGS_PLAIN", "Plain"),
                _patternedClueHighlightToggle = Choice(styles, "SETTINGS_PATTERNED", "Patterned")));
    }

    private Node GameSection() => Section().Holding(
        _showCreditButton = LinkRow(Icons.Star, "SETTINGS_CREDITS", "Credits"),
        Divider(),
        _privacyButton = LinkRow(Icons.Shield, "PRIVACY_TITLE", "Privacy"),
        Divider(),
        _askResetProgressButton = LinkRow(Icons.Replay, "SETTINGS_RESET", "Reset progress", Palette.Alert),
        _askResetAllProgressButton = LinkRow(Icons.Warning, "SETTINGS_RESET_ALL", "Reset everything", Palette.Alert).Inactive(),
        _sendFeedbackButton = LinkRow(Icons.Mail, "SETTINGS_FEEDBACK", "Feedback").Inactive(),
        SettingRow(Icons.Globe, "SETTINGS_LANGUAGE", "Language", _languageDropdown = Picker()).Inactive(),
        SettingRow(Icons.Cloud, "SETTINGS_BUNDLES", "Story version", _bundleVersionDropdown = Picker())
            .Holding(_abVariantValueLabel = Label(Font.Caption, Tone.Muted)).Inactive(),
        _authenticationTokenLabel = Field().Inactive(),
        _changeSocialLoginButton = Button(NotConnectedText, look: ButtonLook.Secondary).Named("Sign in").Inactive());

    private Node LanguageConfirmation() => Panel(Palette.Scrim).Inactive().Holding(
        Section(Space.M, padding: Space.XL).At(Alignment.Centre).Sized(width: MenuLook.ColumnWidth).FitContent().Holding(
            Label(Font.Body, text: "Changing the language erases all your progress.", align: Alignment.Centre)
                .Localised("SETTINGS_LANGUAGE_WARNING"),
            _confirmLanguageChange = Button("{loc:MENU_OK}", look: ButtonLook.Destructive),
            _languageChangeWindowClose = Button("{loc:MENU_CANCEL}", look: ButtonLook.Secondary)));
}
