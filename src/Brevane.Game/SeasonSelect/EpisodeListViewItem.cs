/*
 * Fills an episode's row in two steps. SetData sets what stays fixed for the episode and connects
 * the button, then calls Refresh, which sets the button's caption and the lock. Refresh can be
 * called again as the player gets on, and relies on the episode number that SetData stored. A
 * locked row is covered as a whole, and its button is not disabled.
 */
using System.Globalization;
using static Brevane.Game.SeasonSelect.TeskaroAppView;

namespace Brevane.Game.SeasonSelect;

/// <summary>An episode's row on its season's page.</summary>
public sealed class EpisodeListViewItem : Component
{
    public static readonly Template<EpisodeListViewItem> Template = new(row =>
        Column(Space.S, padding: Space.M).Backed(Tone.Surface, Space.RadiusLarge).Holding(
            Row(Space.M, align: Alignment.TopLeft).Holding(
                row._thumbnailImage = Picture(corners: Space.S).Sized(224, 168),
                Column(4).Grow().Holding(
                    row._episodeNumberLabel = Label(Font.Caption.Strong, MenuLook.Lamplight),
                    row._titleLabel = Label(Font.Title, lines: 2),
                    row._descriptionLabel = Label(Font.Caption, Tone.Muted))),
            Row(Space.XS).Holding(
                Icon(Icons.Clock, 32, Tone.Muted),
                row._timeToCompleteLabel = Label(Font.Small, Tone.Muted),
                Label(Font.Small, Tone.Muted, "min").Localised("EPISODELISTVIEW_MINUTES"),
                Spacer(),
                row._episodeButton = Button("", look: ButtonLook.Primary).Sized(height: Space.Target).AtLeast(width: 264)),
            row._lockedObject = Panel(Palette.Dark.Background.WithAlpha(0.5f), Space.RadiusLarge).Floating().Holding(
                row._lockedHint = Row(Space.S, padding: (Space.M, 0)).Backed(Tone.Raised, Space.Radius)
                    .DockBottom(Space.Target + Space.XS, inset: Space.M - 4, sides: Space.M - 4).Holding(
                        Icon(Icons.Lock, 36),
                        Label(Font.Small, text: "Finish the previous episode to unlock").Localised("EPISODELISTVIEW_LOCKED")))));

    private Image _thumbnailImage = null!;
    private Label _episodeNumberLabel = null!;
    private Label _titleLabel = null!;
    private Label _descriptionLabel = null!;
    private Label _timeToCompleteLabel = null!;
    private Button _episodeButton = null!;
    /// <summary>
    /// Floats over the whole row; Refresh makes it active exactly while the episode is locked.
    /// </summary>
    private Node _lockedObject = null!;
    /// <summary>
    /// Lies inside _lockedObject, so it can show only together with the cover. An unreadable
    /// episode that is locked gets the cover without the hint.
    /// </summary>
    private Node _lockedHint = null!;
    private int _number;

    /// <summary>
    /// Meant to be called once for a row: each call adds another click handler, and one tap would
    /// then report the episode more than once.
    /// </summary>
    public void SetData(EpisodeListViewData data, EpisodeViewState episodeState)
    {
        // Index counts from 0, so index 2 is episode 3. It must be set before the call to Refresh,
        // whose captions use it.
        _number = data.Index + 1;
        _thumbnailImage.Sprite = data.ThumbnailSprite;
        // The translation is a format whose {0} takes the number; without a translation, index 2
        // gives "Episode 3:".
        _episodeNumberLabel.Text = LocalizationManager.TryLocalizeKey("EPISODELISTVIEW_NUMBER", out var number)
            ? string.Format(CultureInfo.CurrentCulture, number, _number)
            : $"Episode {_number}:";
        _titleLabel.Text = LocalizationManager.LocalizeKey(data.TitleLocKey, data.Title);
        _descriptionLabel.Text = LocalizationManager.LocalizeKey(data.DescriptionLocKey, data.Description);
        _timeToCompleteLabel.Text = data.PlayTimeString;
        // The action gets the episode's id, so one action can serve all rows; without an action
        // the tap does nothing.
        _episodeButton.Clicked += () => data.EpisodeButtonPressedAction?.Invoke(data.EpisodeId);
        // Its title already says that it could not be loaded; being locked is not why it cannot be played.
        _lockedHint.SetActive(!data.EpisodeUnreadable);
        // The state comes from the argument and not from data.EpisodeState; BuyOptionsScreen
        // passes the one in its refresh data. The lock does come from the episode data.
        Refresh(new EpisodeListViewRefreshData(episodeState, data.EpisodeUnlocked));
    }

    public void Refresh(EpisodeListViewRefreshData refreshData)
    {
        // For episode 3 the English captions are PLAY EP 3, CONTINUE 3 and REPLAY. Any other state
        // throws before the lock is set, so a state added to the enum needs a case here.
        _episodeButton.Caption().Text = refreshData.EpisodeState switch
        {
            EpisodeViewState.Play => MenuTexts.Format("EPISODELISTVIEW_PLAYEP", "PLAY EP {0}", _number),
            EpisodeViewState.Continue => MenuTexts.Format("EPISODELISTVIEW_CONTINUE", "CONTINUE {0}", _number),
            EpisodeViewState.Replay => LocalizationManager.LocalizeKey("EPISODELISTVIEW_REPLAY", "REPLAY"),
            var state => throw new ArgumentOutOfRangeException(nameof(refreshData.EpisodeState), state, null),
        };

        // The button stays active beneath it; the cover takes the click.
        _lockedObject.SetActive(!refreshData.EpisodeUnlocked);
    }

    /// <summary>What a row shows, and whom its button tells the episode's id.</summary>
    public readonly record struct EpisodeListViewData(
        string EpisodeId,
        string Title,
        string Description,
        string TitleLocKey,
        string DescriptionLocKey,
        string PlayTimeString,
        EpisodeViewState EpisodeState,
        bool EpisodeUnlocked,
        int Index,
        Sprite? ThumbnailSprite,
        Action<string>? EpisodeButtonPressedAction,
        bool EpisodeUnreadable);

    /// <summary>What changes in a row as the player gets on.</summary>
    public readonly record struct EpisodeListViewRefreshData(EpisodeViewState EpisodeState, bool EpisodeUnlocked);
}
