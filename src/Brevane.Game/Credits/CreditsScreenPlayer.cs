/*
 * Plays a credits roll as a chain of coroutines. Play stores its arguments and starts
 * BeginCreditsSequence, which fills the hidden scroller, loads the music, shows the cards, scrolls
 * the names and ends in FadeOut. The skip button and outside callers can reach FadeOut sooner, and
 * IsFadingOut makes the first call the only one that counts. The sequence is not stopped by a
 * skip: it runs on beneath the fade until the node is gone.
 */
using System.Collections;
using Brevane.Game.SeasonSelect;

namespace Brevane.Game.Credits;

/// <summary>Plays a credits roll: the title, the still cards, the scrolling names, and the fade of music and picture.</summary>
public sealed class CreditsScreenPlayer : Component
{
    /// <summary>
    /// The assignments inside the tree fill the fields that are declared with null!. The town comes
    /// after the scrolling column, so that the lines rise from behind it.
    /// </summary>
    public static readonly Template<CreditsScreenPlayer> Template = new(player =>
        (player._canvasGroup = new CanvasGroup()).Backed(Tone.Background).With(player._audioSource = new SoundSource()).Holding(
            CreditsLook.Sky(),
            CreditsLook.AboveTheWater().Holding(
                player._scrollParent = Column(Space.XXL * 2).At(Alignment.Top).Sized(width: MenuLook.ColumnWidth).FitContent()
                    .Inactive()),
            player._town = CreditsLook.Town(),
            player._staticParent = new Node("Cards"),
            player._skipButton = new CanvasGroup { Alpha = 0, Interactable = false }.Inactive().Holding(
                Button(LocalizationManager.LocalizeKey("CREDITS_SKIP", "Skip"), () => player.FadeOut(true), ButtonLook.Secondary)
                    .At(Alignment.BottomRight, -Space.Margin, Space.Margin).FitContent(width: true))));

    /// <summary>
    /// Replaced on the still cards only; the scrolling cast and blocks do not pass through
    /// ReplaceNames.
    /// </summary>
    private const string PlayerNameToken = "[name]";
    private const float Delay = 1;
    private const float SkipDelay = 2;
    private const float SkipButtonFadeTime = 0.25f;
    private const float CanvasFadeTime = 1;
    private const float FadeTime = 0.8f;
    private const float StaticCardLength = 2;
    private const float TimeBetweenFirstCards = 0.5f;
    private const float TimeBetweenCards = 0.3f;
    private const float ScrollSpeed = 130;

    // How far above the rooftops a rising line takes to come into full view.
    private const float EmergeHeight = 120;
    private const float MusicFadeOutDuration = 2;
    private const float FastFadeTime = 1;

    private CanvasGroup _canvasGroup = null!;
    private Node _staticParent = null!;
    private Node _scrollParent = null!;
    private Node _town = null!;
    private SoundSource _audioSource = null!;
    private CanvasGroup _skipButton = null!;
    private CreditsContent _credits = new();
    /// <summary>
    /// Called as the fade begins, while the picture is still up.
    /// </summary>
    private Action? _onComplete;
    /// <summary>
    /// Called once music and picture have faded; CreditsScreen destroys its node here.
    /// </summary>
    private Action? _fadeOutComplete;
    private string? _playerFirstName;
    private string? _playerSecondName;

    public bool IsFadingOut { get; private set; }

    /// <summary>Without content the roll is only short: an episode has to end even so.</summary>
    public void Play(
        string? episodeId,
        string? endCreditsMusicName,
        string? creditMusicVisibleName,
        CreditsContent? content,
        string? playerFirstName,
        string? playerSecondName,
        Action? onComplete,
        Action? fadeOutComplete)
    {
        _credits = content ?? new CreditsContent();
        (_onComplete, _fadeOutComplete) = (onComplete, fadeOutComplete);
        (_playerFirstName, _playerSecondName) = (playerFirstName, playerSecondName);
        IsFadingOut = false;
        Node.Name = $"Credits {episodeId}".TrimEnd();
        CreditsLook.SetMorning(Node, EndsItsSeason(episodeId));
        StartRoutine(BeginCreditsSequence(endCreditsMusicName, creditMusicVisibleName));
        // Other music stops even if the credits have none of their own. Their clip starts only
        // after Delay, one second later.
        GlobalMusicPlayer.Instance.IfAlive()?.GlobalStop();
    }

    /// <summary>
    /// The flag is set before the callback runs, so an onComplete that leads back here returns at
    /// once. The same check absorbs a second skip and the call at the end of the sequence.
    /// </summary>
    public void FadeOut(bool fast)
    {
        if (IsFadingOut) return;
        IsFadingOut = true;
        _onComplete?.Invoke();
        StartRoutine(FadeOutRoutine(fast));
    }

    /// <summary>
    /// Gives false for a null or empty id, without a SeasonsManager, or when the active season is
    /// not found, so the last-episode question is only asked of a season that exists.
    /// </summary>
    private static bool EndsItsSeason(string? episodeId) =>
        episodeId is { Length: > 0 } && SeasonsManager.Instance is { } seasons &&
        seasons.GetSeason(seasons.ActiveSeasonId) is not null && seasons.IsLastEpisodeInSeason(episodeId, seasons.ActiveSeasonId);

    private static string Localised(string text) => LocalizationManager.LocalizeTagged(text) ?? "";

    /// <summary>
    /// Takes 3.6 seconds: 0.8 to fade in, 2 standing and 0.8 to fade out. FadeTo does not block, so
    /// the first wait has to span the fade as well as the standing time.
    /// </summary>
    private static IEnumerator ShowCard(CanvasGroup card)
    {
        card.FadeTo(1, FadeTime).Eased(Ease.InOutQuad);
        yield return Wait.Seconds(FadeTime + StaticCardLength);
        card.FadeTo(0, FadeTime).Eased(Ease.InOutQuad);
        yield return Wait.Seconds(FadeTime);
    }

    private IEnumerator BeginCreditsSequence(string? musicName, string? visibleName)
    {
        // The order matters: PopulateScroller ends with the end card, and LoadCreditsMusic then
        // adds the music credit after it. Both finish before the first wait, long before the list
        // is shown.
        PopulateScroller();
        LoadCreditsMusic(musicName, visibleName);
        yield return Wait.Seconds(Delay);

        TryToPlayMusic();
        StartRoutine(DelaySkipButton());
        yield return ShowTitleCards();
        yield return Wait.Seconds(TimeBetweenFirstCards);
        yield return ShowStaticTitles();
        yield return ScrollScroller();
        FadeOut(fast: false);
    }

    private void PopulateScroller()
    {
        _credits.Cast.ForEach(PopulateCast);
        _credits.Blocks.ForEach(PopulateScrollBlock);
        _scrollParent.Holding(Line(CreditsLook.EndCard()));
    }

    private void PopulateCast(Cast cast) => _scrollParent.Holding(CreditsLook.Group().Holding(
    [
        Line(CreditsLook.Heading(Localised(cast.Title)).Node),
        .. cast.Members.Select(member => Line(CreditsLook.CastMember(Localised(member.Role), Localised(member.Name)))),
    ]));

    private void PopulateScrollBlock(ScrollingBlock block) => _scrollParent.Holding(
        CreditsLook.Group().Holding(
        [
            .. block.Title.Select(title => Line(CreditsLook.Heading(Localised(title)).Node)),
            .. block.Names.Select(name => Line(CreditsLook.Name(Localised(name)).Node)),
        ]));

    // Each line of the roll fades in on its own as it clears the town, so that no roof or spire is ever drawn over a name.
    private static Node Line(Node line) => line.With(new CanvasGroup { Alpha = 0 });

    /// <summary>
    /// A line's opacity follows the height of its lower edge above the highest roof. At roof level
    /// or below it is 0, at 60 units above it is 0.5, and from 120 units on it is 1. Measuring
    /// needs at least one layer in the town.
    /// </summary>
    private void FadeLinesAboveTheTown()
    {
        var rooftops = _town.Children.Max(layer => layer.WorldRect.YMax);
        foreach (var line in _scrollParent.GetAllInChildren<CanvasGroup>())
            line.Alpha = Math.Clamp((line.Node.WorldRect.YMin - rooftops) / EmergeHeight, 0, 1);
    }

    /// <summary>
    /// Without a music name there is neither clip nor credit. A name whose sound is missing logs a
    /// warning but still gets its credit line, which shows the raw name if no visible name is
    /// given.
    /// </summary>
    private void LoadCreditsMusic(string? musicName, string? visibleName)
    {
        if (string.IsNullOrEmpty(musicName)) return;
        _audioSource.Clip = ResourceManager.Current.GetOptionalAsset<SoundClip>(musicName);
        _audioSource.Group = MusicManager.Current.Group;
        _audioSource.Volume = 1;
        if (_audioSource.Clip is null) Debug.LogWarning($"The credits have no music: there is no sound named '{musicName}'");
        _scrollParent.Holding(Line(CreditsLook.MusicCredit(Localised(string.IsNullOrEmpty(visibleName) ? musicName : visibleName))));
    }

    private void TryToPlayMusic()
    {
        if (_audioSource is { Clip: not null, IsPlaying: false }) _audioSource.Play();
    }

    private IEnumerator ShowTitleCards()
    {
        var card = CreditsLook.TitleCard();
        _staticParent.Holding(card);
        yield return ShowCard(card);
        card.Node.Destroy();
    }

    private IEnumerator ShowStaticTitles()
    {
        var (title, names) = (CreditsLook.Heading(), CreditsLook.Names());
        var card = CreditsLook.Card(title, names);
        _staticParent.Holding(card);
        // One card serves all entries. Its texts change only while it is faded out, and each entry
        // takes 3.9 seconds including the gap.
        foreach (var entry in _credits.Titles)
        {
            title.Text = Localised(LocalizationManager.LocalizeKey(entry.LocKey, entry.Title));
            names.Text = Localised(string.Join('\n', ReplaceNames(entry.Names)));
            yield return ShowCard(card);
            yield return Wait.Seconds(TimeBetweenCards);
        }

        card.Node.Destroy();
    }

    /// <summary>
    /// Both names are needed: "Ann" and "Lee" turn "[name]" into "Ann Lee", but if either is
    /// missing the localised word for "you" is used.
    /// </summary>
    private IEnumerable<string> ReplaceNames(IEnumerable<string> names)
    {
        var player = string.IsNullOrEmpty(_playerFirstName) || string.IsNullOrEmpty(_playerSecondName)
            ? LocalizationManager.LocalizeKey("SC_PlatformCredits_You", "you")
            : $"{_playerFirstName} {_playerSecondName}";
        return names.Select(name => name.Replace(PlayerNameToken, player, StringComparison.Ordinal));
    }

    /// <summary>
    /// The list starts one sky height below its resting place and rises until it has passed its own
    /// height. With a sky of 1000 and a list of 1600 units that is 2600 units, or 20 seconds at 130
    /// per second.
    /// </summary>
    private IEnumerator ScrollScroller()
    {
        _scrollParent.AnchoredPosition = new Vector2(0, -_scrollParent.Parent!.Height);
        _scrollParent.SetActive(true);
        yield return Wait.EndOfFrame;
        FadeLinesAboveTheTown();

        // The list hangs from the top of the sky, so it has gone once it has risen by its own height.
        while (_scrollParent.AnchoredPosition.Y < _scrollParent.Height)
        {
            _scrollParent.AnchoredPosition += new Vector2(0, ScrollSpeed * Clock.DeltaTime);
            FadeLinesAboveTheTown();
            yield return Wait.EndOfFrame;
        }
    }

    private IEnumerator DelaySkipButton()
    {
        yield return Wait.Seconds(SkipDelay);
        // The back key can skip before the button has appeared, and a button must not turn up
        // during the fade.
        if (IsFadingOut) yield break;
        _skipButton.Node.SetActive(true);
        FadeSkipButton(fadeIn: true);
    }

    private void FadeSkipButton(bool fadeIn) =>
        _skipButton.FadeTo(fadeIn ? 1 : 0, SkipButtonFadeTime).Eased(Ease.InOutQuad)
            .Then(() => _skipButton.Interactable = fadeIn);

    private IEnumerator FadeOutRoutine(bool fast)
    {
        FadeSkipButton(fadeIn: false);
        yield return FadeMusicOut(fast ? FastFadeTime : MusicFadeOutDuration);
        _canvasGroup.FadeTo(0, fast ? FastFadeTime : CanvasFadeTime).Eased(Ease.InOutQuad);
        // This one wait serves both speeds, because CanvasFadeTime and FastFadeTime are equal.
        // Keep it at least as long as the longer fade, or the screen is destroyed before it has
        // faded.
        yield return Wait.Seconds(CanvasFadeTime);
        _fadeOutComplete?.Invoke();
    }

    /// <summary>
    /// Lowers the volume by the share of the time that each frame took: at 0.02 seconds a frame and
    /// 2 seconds in all, 0.01 a frame for about 100 frames. It takes as long without a clip, so the
    /// picture's fade is delayed equally.
    /// </summary>
    private IEnumerator FadeMusicOut(float seconds)
    {
        for (var volume = 1f; volume > 0;)
        {
            volume -= Clock.DeltaTime / seconds;
            _audioSource.Volume = Math.Max(volume, 0);
            yield return Wait.EndOfFrame;
        }
    }
}
