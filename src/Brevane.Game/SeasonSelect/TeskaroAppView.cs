/*
 * Runs the season-select scene. OnCreated collects the managers and prepares the season cards;
 * OnStarted shows the carousel, follows up an episode just completed and sends a new player
 * straight into the first episode. Screens replace one another under one parent node, while
 * popups, loading screen, video and message boxes have places of their own beside it. What an
 * episode offers is worked out from SeasonsManager at each request, and both the carousel and the
 * episode page get it when they are built and again through Refresh.
 */
using Brevane.Game.Privacy;
using Brevane.Game.Reports;
using Brevane.Game.Sharing;
using static Brevane.Game.SeasonSelect.EpisodeListViewItem;
using static Brevane.Game.SeasonSelect.EpisodeSelectScreen;
using static Brevane.Game.SeasonSelect.SeasonListViewItem;

namespace Brevane.Game.SeasonSelect;

/// <summary>The season-select scene: shows one screen at a time, works out what each episode offers, and starts it.</summary>
public sealed partial class TeskaroAppView : Component
{
    /// <summary>The episode that a new player is taken to at once.</summary>
    public const string FirstEpisodeId = "ep1_harbour";

    /// <summary>
    /// The order of the children is the order of layers: the loading screen covers the screens and
    /// popups, the video covers the loading screen, and message boxes come last, on top.
    /// </summary>
    public static readonly Template<TeskaroAppView> Template = new(view => Panel(Tone.Background).Named("Season select").Holding(
        view._screenParent = new Node("Screen"),
        view.SharingPopupParent = new Node("Popups"),
        view._privacyPopUp = PrivacyPopUp.Template.Build(),
        view._userReporting = UserReporting.Template.Build(),
        view._loadingScreen = LoadingScreen.Template.Build(),
        view._videoPlayer = SkippableVideoPlayer.Template.Build().Inactive(),
        view._messageBoxHangSpot = new Node("Boxes")));

    /// <summary>
    /// One handler serves all the screens and popups of the scene, so a screen that listens to it
    /// must stop when it is destroyed.
    /// </summary>
    private readonly AndroidBackButtonHandler _nativeBackButtonHandler = new();
    private Node _screenParent = null!;
    private Node _messageBoxHangSpot = null!;
    private LoadingScreen _loadingScreen = null!;
    private UserReporting _userReporting = null!;
    private BundleManager _bundles = null!;
    private SceneLoadingManager _scenes = null!;
    private MessageBoxManager _boxes = null!;
    private SeasonsManager _seasons = null!;
    private ResourceManager _resources = null!;
    private AnalyticsManager _analytics = null!;
    private PersistenceManager _persistence = null!;
    private LocalNotificationManager _reminders = null!;
    private VantorraManager _service = null!;
    /// <summary>
    /// Made once in OnCreated and used for every new carousel; only the progress is read again.
    /// </summary>
    private List<SeasonListViewData> _seasonViewDataList = [];
    /// <summary>
    /// Still refers to the old screen after ReplaceScreen has destroyed it, so use it through
    /// IfAlive.
    /// </summary>
    private EpisodeSelectScreen? _episodeSelectScreen;
    private BuyOptionsScreen? _buyOptionsScreen;

    /// <summary>What pressing an episode's button would do. Analytics report the numbers.</summary>
    public enum EpisodeViewState
    {
        Play = 1,
        Continue = 2,
        Replay = 3,
    }

    public Node SharingPopupParent { get; private set; } = null!;

    /// <summary>The episode under way or next in line; the first again once the season is finished.</summary>
    public string GetCurrentEpisodeIdBySeason(string seasonId)
    {
        var episodes = _seasons.GetSortedEpisodeList(seasonId);
        // An episode that is not in the list gives -1, which the next line turns into the first
        // episode.
        var last = episodes.IndexOf(_seasons.GetLastEpisodePlayedForSeasonId(seasonId) ?? "");
        // In a season of four, with the third played last (index 2), an unfinished third stays
        // current and a finished one gives index 3. Once the fourth is finished, (3 + 1) % 4 leads
        // back to index 0. The season needs at least one episode.
        return episodes[last < 0 ? 0 : _seasons.IsEpisodeComplete(episodes[last]) ? (last + 1) % episodes.Count : last];
    }

    /// <summary>
    /// The episode played last in its season is Replay if complete and Continue if not. For the
    /// others CheckIfPreviousEpisode chooses between Replay and Play, so a season has at most one
    /// episode to continue.
    /// </summary>
    public EpisodeViewState GetEpisodeViewState(string episodeId)
    {
        if (_seasons.GetLastEpisodePlayedForSeasonId(SeasonOf(episodeId).Id) == episodeId)
        {
            return _seasons.IsEpisodeComplete(episodeId) ? EpisodeViewState.Replay : EpisodeViewState.Continue;
        }

        return _seasons.CheckIfPreviousEpisode(episodeId) ? EpisodeViewState.Replay : EpisodeViewState.Play;
    }

    /// <summary>
    /// Both lists follow the sorted seasons, the order in which OnCreated made the cards, because
    /// the carousel matches them by position.
    /// </summary>
    public EpisodeSelectScreenRefreshData GetEpisodeSelectScreenRefreshData()
    {
        var current = _seasons.GetSortedSeasonList().ConvertAll(GetCurrentEpisodeIdBySeason);
        return new(current.ConvertAll(GetEpisodeViewState), current.ConvertAll(IndexOf));
    }

    /// <summary>
    /// Unreadable episodes stay in the list with their mark, so that places agree with
    /// GetEpisodeListViewRefreshDataList.
    /// </summary>
    public List<EpisodeListViewData> GetEpisodeViewDataList(string seasonId) =>
    [
        .. _seasons.GetSortedEpisodeList(seasonId).Select(_seasons.GetEpisode).Select(episode => new EpisodeListViewData(
            episode!.Id,
            episode.Title,
            episode.Description,
            episode.TitleLocKey,
            episode.DescriptionLocKey,
            episode.PlayTimeString,
            GetEpisodeViewState(episode.Id),
            _seasons.IsEpisodeUnlocked(episode),
            IndexOf(episode.Id),
            LoadPicture(episode.PosterThumbnailFilename),
            OnEpisodeButtonPressed,
            episode.IsUnreadable)),
    ];

    /// <summary>
    /// Holds only what progress can change, in the same order as GetEpisodeViewDataList.
    /// </summary>
    public List<EpisodeListViewRefreshData> GetEpisodeListViewRefreshDataList(string seasonId) => _seasons
        .GetSortedEpisodeList(seasonId)
        .ConvertAll(id => new EpisodeListViewRefreshData(GetEpisodeViewState(id), _seasons.IsEpisodeUnlocked(id)));

    public void ShowEpisodeSelectScreen()
    {
        _episodeSelectScreen = ReplaceScreen(EpisodeSelectScreen.Template);
        _episodeSelectScreen.Initialise(
            _seasonViewDataList,
            _seasons.GetOrderOfSeason(_seasons.GetLastSeasonPlayedId() ?? ""),
            GetEpisodeSelectScreenRefreshData(),
            ShowSettingsMenu,
            _boxes,
            _nativeBackButtonHandler);
        // Each carousel brings a new, empty popout, so the entries are added every time.
        FillSocialPopout(_episodeSelectScreen.SocialPopout);
        _episodeSelectScreen.TryAgain = _service.TriggerReboot;
        // With the carousel back on show, episode buttons must respond again.
        _episodeInProgress = false;
    }

    public void ShowBuyOptionsScreen(string seasonId)
    {
        // The id has to be a known season; the title and posters are read from it without a check.
        var season = _seasons.GetSeason(seasonId)!;
        _buyOptionsScreen = ReplaceScreen(BuyOptionsScreen.Template);
        _buyOptionsScreen.Initialise(
            seasonId,
            LocalizationManager.LocalizeKey(season.TitleLocKey, season.Title),
            LoadPicture(season.PosterFilename),
            GetEpisodeViewDataList(seasonId),
            new(season.HasTrailer),
            GetEpisodeListViewRefreshDataList(seasonId),
            OnSeasonTrailerButtonPressed,
            ShowEpisodeSelectScreen,
            _nativeBackButtonHandler);
    }

    /// <summary>Reads the player's progress again into the screen on show.</summary>
    public void Refresh()
    {
        // The field may hold a screen that has since been replaced; IfAlive passes over it.
        _episodeSelectScreen.IfAlive()?.Refresh(GetEpisodeSelectScreenRefreshData());
        if (_buyOptionsScreen.IfAlive() is { SeasonId: var seasonId } page)
        {
            page.Refresh(new(_seasons.GetSeason(seasonId)!.HasTrailer), GetEpisodeListViewRefreshDataList(seasonId));
        }
    }

    public void ShowSharingPopup(string seasonId, string episodeId) =>
        SharingPopupLogic.ShowSharingPopup(seasonId, episodeId, IndexOf(episodeId), delay: false);

    public void OnViewEpisodeButtonPressed(string seasonId)
    {
        _analytics.SendAnalytics(
            AnalyticsManager.AnalyticsType.Platform,
            "pf_click_view_episodes",
            ("season_num", AnalyticsManager.GetSeasonIndex(seasonId)));
        ShowBuyOptionsScreen(seasonId);
    }

    protected override void OnCreated()
    {
        // The scene cannot run without a SystemManager: all the managers below come from it.
        var systems = SceneHost.Find<SystemManager>()!;
        _bundles = systems.GetDependency<BundleManager>();
        _scenes = systems.GetDependency<SceneLoadingManager>();
        _boxes = systems.GetDependency<MessageBoxManager>();
        _seasons = systems.GetDependency<SeasonsManager>();
        _resources = systems.GetDependency<ResourceManager>();
        _analytics = systems.GetDependency<AnalyticsManager>();
        _persistence = systems.GetDependency<PersistenceManager>();
        _reminders = systems.GetDependency<LocalNotificationManager>();
        _service = systems.GetDependency<VantorraManager>();
        _socialManager = systems.GetDependency<SocialManager>();

        _privacySettingsManager = new PrivacySettingsManager(_privacyPopUp, _nativeBackButtonHandler);
        // The message box manager is shared, so it has to be told where in this scene its boxes
        // belong.
        _boxes.setupHangSpot(_messageBoxHangSpot);
        _userReporting.Init(_nativeBackButtonHandler);
        SharingPopupLogic.SharingPopupParent = SharingPopupParent;
        SharingPopupLogic.Init(_nativeBackButtonHandler);
        // Comes after the managers are fetched, since CardFor needs the seasons and, for the
        // posters, the resources.
        _seasonViewDataList = _seasons.GetSortedSeasonList().ConvertAll(id => CardFor(_seasons.GetSeason(id)!));
    }

    protected override void OnStarted()
    {
        // Comes first, so that the sharing popup, the teaser or the loading screen has a finished
        // screen beneath it.
        ShowEpisodeSelectScreen();
        if (_seasons.JustCompletedEpisode)
        {
            FollowUpCompletedEpisode();
        }

        if (_persistence.UserExperienceStep == 0)
        {
            // A new player goes on from the boot's loading screen to the episode's, without a glimpse of the menu between.
            _loadingScreen.FadeIn(atOnce: true);
            // Raised before the load begins, so that a later visit stays on the menu even if this
            // start fails.
            _persistence.UserExperienceStep++;
            AttemptToLoadBundlesForEpisode(FirstEpisodeId);
        }
    }

    /// <summary>
    /// A successful start leaves the back key held until the scene goes, and this is where it is
    /// released.
    /// </summary>
    protected override void OnDestroyed() => ReleaseBackKey();

    private static void FillSocialPopout(SocialPopout popout)
    {
        popout.AddEntry(Icons.Heart, "{loc:SHARE_MENU}").With(new ShareButton());
        popout.AddEntry(
            Icons.Mail, "{loc:SIGNUP_MENU}", () => SharingPopupLogic.ShowEmailPopup(delay: false),
            () => SharingPopupLogic.IsSignupOffered);
    }

    /// <summary>
    /// Loads the poster at once, so the card data carries the picture itself and not its file name.
    /// </summary>
    private SeasonListViewData CardFor(Season season) => new(
        season.Id,
        season.Title,
        season.Description,
        season.TitleLocKey,
        season.DescriptionLocKey,
        LoadPicture(season.PosterFilename),
        OnSeasonEpisodeButtonPressed,
        OnViewEpisodeButtonPressed);

    /// <summary>
    /// Clears everything under the screen parent before adding the new screen. What comes back is
    /// built but not filled, so the caller must initialise it.
    /// </summary>
    private T ReplaceScreen<T>(ITemplate<T> template) where T : Component
    {
        foreach (var screen in _screenParent.Children)
        {
            screen.Destroy();
        }

        return template.Instantiate(_screenParent);
    }

    /// <summary>
    /// Requires an episode that belongs to a known season; GetEpisodeViewState and IndexOf rely on
    /// that.
    /// </summary>
    private Season SeasonOf(string episodeId) => _seasons.GetSeasonFromEpisodeId(episodeId)!;

    /// <summary>
    /// Counts from zero within the season, and gives -1 for an id missing from its list.
    /// </summary>
    private int IndexOf(string episodeId) => SeasonOf(episodeId).EpisodeIdList.IndexOf(episodeId);

    /// <summary>
    /// An empty name means there is no picture and gives null without asking the bundle.
    /// </summary>
    private Sprite? LoadPicture(string name) =>
        name.Length == 0 ? null : _resources.GetSubAsset<Sprite>(ResourceManager.ResourceLocation.SeasonsBundle, name);
}
