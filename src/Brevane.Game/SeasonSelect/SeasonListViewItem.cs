using static Brevane.Game.SeasonSelect.TeskaroAppView;

namespace Brevane.Game.SeasonSelect;

/// <summary>A season's card in the carousel: its poster, and the way into its current episode.</summary>
public sealed class SeasonListViewItem : Component
{
    public static readonly Template<SeasonListViewItem> Template = new(card => new Node("Season").Holding(
        card._posterImage = Picture(),
        MenuLook.Dusk(640),
        Column(Space.XS).At(Alignment.Bottom, y: Space.XXL).Sized(width: MenuLook.ColumnWidth).FitContent().Holding(
            Row(Space.S).Holding(
                card._numberLabel = Label(Font.Overline, MenuLook.Lamplight),
                card._completeMark = Row(Space.XS).Named("Season complete").Inactive().Holding(
                    Icon(Icons.Check, 28, Palette.Confirm),
                    Label(Font.Overline, Palette.Confirm, LocalizationManager.LocalizeKey("SEASONITEM_COMPLETE", "SEASON COMPLETE")))),
            card._seasonTitleLabel = Label(Font.Hero, lines: 2),
            card._descriptionLabel = Label(Font.Small with { Size = 28 }, Tone.Muted, lines: 4),
            Gap(Space.S),
            card._episodeButton = Button("", () => card._data.EpisodeButtonPressed(card._data.SeasonId), ButtonLook.Primary),
            Button(
                LocalizationManager.LocalizeKey("SEASONITEM_EPISODES", "EPISODES"),
                () => card._data.ViewEpisodesButtonPressed(card._data.SeasonId),
                ButtonLook.Plain))));

    private Image _posterImage = null!;
    private Label _numberLabel = null!;
    private Node _completeMark = null!;
    private Label _seasonTitleLabel = null!;
    private Label _descriptionLabel = null!;
    private Button _episodeButton = null!;
    private SeasonListViewData _data;

    public void SetData(SeasonListViewData data)
    {
        _data = data;
        _numberLabel.Text = MenuTexts.Format("SEASONITEM_SEASON", "SEASON {0}", Node.SiblingIndex + 1);
        _seasonTitleLabel.Text = LocalizationManager.LocalizeKey(data.TitleLocKey, data.SeasonTitle);
        _descriptionLabel.Text = LocalizationManager.LocalizeKey(data.DescriptionLocKey, data.SeasonDescription);
        _posterImage.Sprite = data.Poster;
    }

    /// <summary>A season played to its end says so above its title; the button, in its own words, offers it again.</summary>
    public void Refresh(EpisodeViewState episodeState, int episodeIndex)
    {
        // The card comes back round to a first episode already played only once the last one is complete; a replay, which
        // starts the season afresh, leaves it done.
        _completeMark.SetActive((episodeState == EpisodeViewState.Replay && episodeIndex == 0)
            || SeasonsManager.Current.HasFinishedSeason(_data.SeasonId));
        _episodeButton.Caption().Text = Caption(episodeState, episodeIndex);
    }

    private static string Caption(EpisodeViewState episodeState, int episodeIndex) => episodeState switch
    {
        EpisodeViewState.Play or EpisodeViewState.Replay =>
            MenuTexts.Format("SEASONITEM_PLAYEPISODE", "PLAY EPISODE {0}", episodeIndex + 1),
        EpisodeViewState.Continue => MenuTexts.Format("SEASONITEM_CONTINUEEPISODE", "CONTINUE EPISODE {0}", episodeIndex + 1),
        _ => throw new ArgumentOutOfRangeException(nameof(episodeState), episodeState, null),
    };

    /// <summary>What a card shows, and whom its buttons tell. Both callbacks take the season's id.</summary>
    public readonly record struct SeasonListViewData(
        string SeasonId,
        string SeasonTitle,
        string SeasonDescription,
        string TitleLocKey,
        string DescriptionLocKey,
        Sprite? Poster,
        Action<string> EpisodeButtonPressed,
        Action<string> ViewEpisodesButtonPressed);
}
