namespace Brevane.Apps.Playback;

public sealed partial class ListItemMediaPlayer
{
    private const float AudioWidth = 440;
    private const float VideoBarHeight = 88;
    private const string SubtitlesShownMark = "Subtitles shown";

    /// <summary>Controls and a caption to lay over a row's picture; they fill their parent.</summary>
    public static readonly Template<ListItemMediaPlayer> VideoTemplate = new(player => new Node().Holding(
        new Image { Gradient = Gradient.Vertical(Colour.Clear, Palette.Scrim), RaycastTarget = false }
            .DockBottom(2 * VideoBarHeight),
        player.Overlay = SingleLineSubtitleDisplayer.Inline(lift: VideoBarHeight),
        Row(padding: new Insets(Space.XS, 0, Space.M, 0)).DockBottom(VideoBarHeight).Holding(
            player.BuildPlayButton(disc: false),
            player.BuildSlider().Grow(),
            Gap(Space.XS),
            player.Controls.TimeLabel = player.Tinted(Label(Font.Caption.Medium))))
        .Do(_ => player.Tint(Colour.White)));

    private readonly List<(Graphic Graphic, float Strength)> _tinted = [];
    private Label? _lengthLabel;

    /// <summary>A voice note's controls, with its subtitles below them, for a bubble whose text has that ink.</summary>
    public static ListItemMediaPlayer Audio(Ink? ink = null) => new Template<ListItemMediaPlayer>(player =>
        Column().Sized(width: AudioWidth).Holding(
            Row(Space.XS).Holding(
                player.BuildPlayButton(disc: true),
                Column().Grow().Holding(
                    player.BuildSlider().Sized(height: 56),
                    Row(padding: (12, 0)).Holding(
                        player.Controls.TimeLabel = player.Tinted(Label(Font.Caption), 0.75f),
                        Spacer(),
                        player._lengthLabel = player.Tinted(Label(Font.Caption), 0.75f))),
                player.Controls.SubtitleButton = player.BuildSubtitleButton()),
            player.Controls.SubtitlePanel = Column(padding: new Insets(Top: Space.XS)).Named("Subtitles").Inactive().Holding(
                player.Controls.TextBox = Markup(Font.Small).Do(text => player.Tinted(text.LabelTMP))))
            .Do(_ => player.Tint(ink ?? Tone.Text))).Build();

    /// <summary>Colours the controls to suit what they lie on.</summary>
    public void Tint(Ink ink)
    {
        foreach (var (graphic, strength) in _tinted)
        {
            graphic.Inked(ink);
            graphic.Colour = graphic.Colour.WithAlpha(strength);
        }
    }

    private T Tinted<T>(T graphic, float strength = 1) where T : Graphic
    {
        graphic.RaycastTarget = false;
        _tinted.Add((graphic, strength));
        return graphic;
    }

    private Button BuildPlayButton(bool disc) => new Node("Play or pause").Square(Space.Target)
        .Holding(
            disc ? Tinted(Panel(Tone.Text, Corners.Round), 0.14f) : null,
            Controls.ButtonIcon = Tinted(Icon(Icons.Play, 40)))
        .Tappable(() => (_borrower ?? this).PlayPause()).Springy();

    // The words show and hide only for the note that is loaded to play, so the button is dimmed on every other note; on that
    // one, a disc behind the icon says that the words are shown.
    private Button BuildSubtitleButton() => new Node("Subtitles button").Sized(64, Space.Target)
        .Holding(
            Tinted(Panel(Tone.Text, Space.S), 0.2f).Named(SubtitlesShownMark).Sized(60, 52).At(Alignment.Centre).Inactive(),
            Tinted(Icon(Icons.Subtitles, 40), 0.75f))
        .Tappable(() => (_borrower ?? this).ShowHideSubtitles());

    /// <summary>Shows on the caption button whether it can act, and whether the words are shown.</summary>
    private void ShowSubtitleButtonState()
    {
        if (Controls.SubtitleButton is not { } button)
            return;

        var player = _borrower ?? this;
        var canAct = player.SubtitlePanel is not null && player.IsMediaFileActive();
        button.Interactable = canAct;
        button.Node.Find(SubtitlesShownMark)?.SetActive(canAct && player.SubtitlePanel!.IsActive);
    }

    private Slider BuildSlider()
    {
        var slider = Controls.Slider = Ui.Slider(knob: 24);
        Tinted(slider.FillRect!.Parent!.Get<Image>()!, 0.25f);
        Tinted(slider.FillRect.Get<Image>()!);
        Tinted(slider.Handle!.GetInChildren<Image>(includeInactive: true)!).Shadow = null;
        return slider;
    }
}
