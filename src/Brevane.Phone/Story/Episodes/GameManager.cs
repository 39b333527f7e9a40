/*
 * Runs one episode in its scene: builds the phones, runs the set-up logic, restores the saved
 * progress and takes it all down at the end. OnCreated registers the save, clue and app callbacks,
 * and these must be in place before OnStarted plays the episode, because PlayEpisode ends by
 * calling the restore callbacks. From then on app events pass through SendAppEvent to the funnel
 * and the listeners, and the clue that completes the episode starts EpisodeCompleteFlow.
 * Completing and leaving share TidyUpEndOfEpisode, and OnDestroyed undoes the registrations. The
 * story clock, the visit counts and the funnel are written to and read from the season's state
 * together.
 */
using System.Text.Json;

namespace Brevane.Phone.Story.Episodes;

/// <summary>Plays the active episode from set-up to completion, and is where apps find each other and the phones.</summary>
public sealed partial class GameManager : SingletonBehaviour<GameManager>, IRunningEpisode, INodeVisitStore, IPhoneHost
{
    public const string TesselStorageKey = "GLOBAL_TESSEL_STORAGE";

    private const string RovaRUConfigName = "ROVA_RU_config";
    /// <summary>
    /// Lower numbers run first, so this restore at 2 opens the player's phone and restores the
    /// funnel after the visits and the clock, which are at 0.
    /// </summary>
    private const int RestoreOrder = 2;
    private const int FirstTimeOrder = 0;

    // Before the phones, whose restore resumes scripts that ask for the counts and read the clock.
    private const int VisitsRestoreOrder = 0;

    /// <summary>
    /// Holds the handsets only; the player's own phone is kept in RovaRU, so work on all phones has
    /// to add it.
    /// </summary>
    private readonly List<Vidovevedar> _vidovevedars = [];
    private readonly FunnelController _funnelController = new();
    /// <summary>
    /// Replaced as a whole, by an empty one when the phones are built and by the saved one on
    /// restore, so do not hold on to an instance across those steps.
    /// </summary>
    private SerializableDictionary<string, TesselTextNodeVisData> _globalTesselStorage = [];
    private readonly StoryClock _clock = new();
    /// <summary>
    /// Set before the teardown work starts, so a second call, even one made from an
    /// ExitToEpisodeSelect handler, does not repeat it.
    /// </summary>
    private bool _tidiedUp;
    /// <summary>
    /// Tells OnDestroyed that saving was switched off by the failed load and has to be switched on
    /// again.
    /// </summary>
    private bool _leftUnloaded;

    /// <summary>Raised when the episode has been tidied up, whether it was completed or left.</summary>
    public Action? ExitToEpisodeSelect;

    /// <summary>Raised for every app event, after the funnel has seen it.</summary>
    public Action<AppEvent>? SigAppEvent { get; set; }

    /// <summary>The outer stack of the player's own phone.</summary>
    public ScreenManager ScreenManager { get; set; } = null!;

    /// <summary>The outer stack of the handsets under investigation.</summary>
    public ScreenManager HandsetScreenManager { get; set; } = null!;

    public Template<Vidovevedar> VidovevedarTemplate { get; set; } = null!;

    /// <summary>The player's own phone.</summary>
    public Vidovevedar? RovaRU { get; private set; }

    public VidovevedarNavigator? VidovevedarNavigator { get; private set; }

    /// <summary>The real moment to which the story's clock is anchored.</summary>
    public DateTime RealStartingTime => _clock.RealStartingTime;

    /// <summary>How far the story's clock runs on its own in this episode; a pause in the story still moves it past.</summary>
    public DateTime? LatestStoryTime => _clock.LatestStoryTime;

    /// <summary>
    /// Anchors the clock to this moment, so the story reads its StoryStart now, the same as moving
    /// it to StoryStart.
    /// </summary>
    public void SetStartingTime() => _clock.SetStartingTime();

    /// <summary>Moves the anchor, so that the story's clock reads the given time now.</summary>
    public void MoveStoryClockTo(DateTime storyTime) => _clock.MoveTo(storyTime);

    /// <summary>Sets the clock at an episode's start, and the latest time that it reaches while the player looks around.</summary>
    public void StartStoryClock(DateTime storyTime, DateTime? latest) => _clock.Start(storyTime, latest);

    /// <summary>
    /// The order matters: texts, then clues, then phones, then the set-up logic that acts on them,
    /// and last the restore, which lays the saved progress over that fresh state. Content that is
    /// missing or damaged throws; PlayEpisodeOrLeave turns that into a return to the season select.
    /// </summary>
    public void PlayEpisode(string episodeId)
    {
        LocalizationManager.Current.LoadEpisodeLocalisation(episodeId, ResourceManager.ResourceLocation.SeasonPhoneBundle);
        LocalizationManager.Current.LoadEpisodeLocalisation(episodeId, ResourceManager.ResourceLocation.EpisodeBundle);
        var episode = SeasonsManager.Current.GetEpisode(episodeId);
        Debug.Assert(episode is not null, $"GameManager.PlayEpisode - there is no episode '{episodeId}'");

        // The chats show again what the earlier episodes played, in the language now chosen; the nearest episode's words first.
        foreach (var earlier in Enumerable.Reverse(EpisodeRecord.EarlierThan(episode)))
            LocalizationManager.Current.LoadEarlierEpisodeLocalisation(earlier);

        TutorialManager.Current.OnAppMainReady();
        foreach (var overlay in SceneHost.FindAll<MainCanvasOverlay>(includeInactive: true)) overlay.MainReady();
        ScreenManager.OnLoadingStarted();
        if (episode.StartWithSaveEnabled) PersistenceManager.Current.EnableSave();
        else PersistenceManager.Current.DisableSave();

        // Before SetUpStory, which marks preloaded clues as found and so needs the clues to be in
        // the manager.
        DoClues(ClueTablesOf(episode));
        BuildPhones(episode);
        StoryServices.Media?.LoadMusicLibrary(episodeId);
        SetUpStory(episode);
        StartTutorial();

        // Runs after the set-up, so a saved clock and saved visits replace what the set-up left
        // there.
        PersistenceManager.Current.callRestoreCallbacks();
        // The scene now holds the player's real progress, so a save no longer risks recording an
        // empty one.
        PersistenceManager.Current.HoldWindowSaves = false;
        // Sent after the restore, so the funnel takes this event on top of its restored state
        // instead of having its result overwritten.
        SendAppEvent(new AppEvent(AppEventType.EpisodeStarted, episodeId));
        CreateSystems();
        NotificationAlertManager.Current.Ready();
    }

    public void DoClues(IReadOnlyList<TextAsset?> tables) => ClueManager.Current.InsertClues(tables);

    public void UnlockPreloadClues(ClueIdGroup group)
    {
        foreach (var id in group.ClueIds) ClueManager.Current.SetClueFound(id, cluesAlreadyUnlocked: true, unlockSilently: true);
    }

    public void CreateSystems() => StoryServices.Analytics?.EpisodeStarted();

    public void SendAppEvent(AppEvent appEvent)
    {
        _funnelController.AppEventReceived(appEvent);
        SigAppEvent?.Invoke(appEvent);
    }

    /// <summary>
    /// The completion is noted, announced and stored before the exit, because the exit stops the
    /// funnel and leads to this scene's end, after which the callbacks here are gone.
    /// </summary>
    public void EpisodeCompleteFlow()
    {
        var seasons = SeasonsManager.Current;
        seasons.NoteEpisodeCompleted();
        SendAppEvent(new AppEvent(AppEventType.EpisodeCompleted, seasons.ActiveEpisodeId));
        StoryServices.Analytics?.EpisodeEnded(seasons.ActiveSeasonId, seasons.ActiveEpisodeId);
        PersistenceManager.Current.OnEpisodeComplete();
        ExitToEpisodeSelectScreen();
        StoryServices.Reminders?.ClearNotificationsWaitingToBeScheduled();
    }

    public void ExitToEpisodeSelectScreen()
    {
        // Before the scene change is requested, while the phones and the logic runner can still be
        // found and stopped.
        TidyUpEndOfEpisode();
        LocalizationManager.Current.m_LockLanguageTillEpisodeExit = false;
        SceneHost.Find<SystemManager>()!.GetDependency<SceneLoadingManager>().LoadScene(SceneLoadingManager.Scene.SeasonSelect);
    }

    public void TidyUpEndOfEpisode()
    {
        // Stands before the guard, so the timer is stopped on each call, also when the rest has
        // already been done.
        PersistenceManager.Current.StopSaveAutoTimer();
        if (_tidiedUp || !Vidovevedar.IsAlive()) return;
        _tidiedUp = true;

        StopListeningToMedia();
        VidovevedarNavigator?.sigOnVidovevedarOpened -= OnVidovevedarOpened;
        // RovaRU is null until its phone is built, and OfType drops that null, so the loop sees
        // only phones that exist.
        foreach (var phone in _vidovevedars.Prepend(RovaRU).OfType<Vidovevedar>()) CleanUp(phone);
        _funnelController.Stop();
        SceneHost.Find<QlyLogicRunner>()?.Stop();
        TutorialManager.Instance?.ListenForScreenEvents(false);
        StoryServices.Media?.StopAndClearMusic();
        ExitToEpisodeSelect?.Invoke();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        IRunningEpisode.Current = this;

        // Until the restore has run the scene knows of no progress, and a save would record just that.
        PersistenceManager.Instance?.HoldWindowSaves = true;
        StoryServices.Screens?.InitUserReporting(GetNativeBackButtonHandler());
        // These events are static and outlive the scene, so each subscription here needs its
        // counterpart in OnDestroyed, with the same order number where one is given.
        AppManager.sigAppBundlesLoaded += OnBundlesLoaded;
        ClueManager.sigClueStateChanged += OnClueStateChanged;
        PersistenceManager.sigRestoreState.Add(RestoreVisits, VisitsRestoreOrder);
        PersistenceManager.sigRestoreState.Add(RestoreStoryClock, VisitsRestoreOrder);
        PersistenceManager.sigRestoreState.Add(OnRestoreState, RestoreOrder);
        PersistenceManager.sigFirstTime.Add(OnFirstTime, FirstTimeOrder);
        PersistenceManager.sigSaveState += OnSaveState;
        PersistenceManager.sigOnEpisodeComplete += OnEpisodeComplete;
        // The immediate call hands over the values as they stand, so one set before this scene
        // existed is not missed.
        foreach (var id in WatchedIds) Transient.AddChangedCallback(id, OnTransientChanged, callImmediately: true);
    }

    protected override void OnStarted()
    {
        TutorialManager.Current.Init(GetNativeBackButtonHandler());
        // Without a seasons manager there is no active episode to ask for, so the scene only logs
        // the error and plays nothing.
        if (SeasonsManager.Instance is { } seasons) PlayEpisodeOrLeave(seasons.ActiveEpisodeId);
        else Debug.LogError("Season Manager is null - make sure you are booting from the Boot Scene");
    }

    protected override void OnDestroyed()
    {
        foreach (var id in WatchedIds) Transient.RemoveChangedCallback(id, OnTransientChanged);
        StopListeningToMedia();
        AppManager.sigAppBundlesLoaded -= OnBundlesLoaded;
        ClueManager.sigClueStateChanged -= OnClueStateChanged;
        PersistenceManager.sigRestoreState.Remove(RestoreVisits, VisitsRestoreOrder);
        PersistenceManager.sigRestoreState.Remove(RestoreStoryClock, VisitsRestoreOrder);
        PersistenceManager.sigRestoreState.Remove(OnRestoreState, RestoreOrder);
        PersistenceManager.sigFirstTime.Remove(OnFirstTime, FirstTimeOrder);
        PersistenceManager.sigSaveState -= OnSaveState;
        PersistenceManager.sigOnEpisodeComplete -= OnEpisodeComplete;
        // The normal release is in PlayEpisode after the restore; this one covers a scene that
        // ends before getting there, which would otherwise leave the hold on.
        PersistenceManager.Instance?.HoldWindowSaves = false;
        if (_leftUnloaded) PersistenceManager.Instance?.EnableSave();
        // Clears the reference only if it is still this one, so an episode that has already taken
        // its place stays current.
        if (IRunningEpisode.Current == this) IRunningEpisode.Current = null;
        base.OnDestroyed();
    }

    // Damaged content that the episode cannot start without would leave an empty screen, so the player goes back to
    // the season select. The restore has not run, so what the story holds now is not the player's progress: saving
    // stays off until this scene, and everything in it that saves, is gone. The file keeps the progress.
    private void PlayEpisodeOrLeave(string episodeId)
    {
        try
        {
            PlayEpisode(episodeId);
        }
        catch (Exception error) when (error is InvalidDataException or InvalidOperationException or JsonException)
        {
            Debug.LogError($"The episode '{episodeId}' could not be loaded: {error.Message}");
            // The player is shown the localised title where the episode is known, and the bare id
            // otherwise.
            var title = SeasonsManager.Current.GetEpisode(episodeId) is { } episode
                ? LocalizationManager.LocalizeKey(episode.TitleLocKey, episode.Title)
                : episodeId;
            var scenes = SceneHost.Find<SystemManager>()!.GetDependency<SceneLoadingManager>();
            scenes.ReportOnArrival(title);
            // PlayEpisode may have enabled saving before it threw, so it is switched off again
            // ahead of the exit.
            PersistenceManager.Current.DisableSave();
            _leftUnloaded = true;
            ExitToEpisodeSelectScreen();
        }
    }

    /// <summary>
    /// The whole list is read before it is returned, so one unreadable table stops the episode
    /// before any clue is inserted.
    /// </summary>
    private static List<TextAsset?> ClueTablesOf(Episode episode) =>
    [
        .. SeasonsManager.Current.GetSeason(episode.SeasonId)!.ClueCsvFilenames.Select(name =>
            ResourceManager.Current.GetAsset<TextAsset>(ResourceManager.ResourceLocation.SeasonPhoneBundle, episode.Id, name)
                ?? throw new InvalidDataException($"The clue table '{name}' is missing or damaged")),
    ];

    private static VidovevedarConfig ReadPhoneConfig(Episode episode, string name)
    {
        var asset = ResourceManager.Current.GetAsset<TextAsset>(ResourceManager.ResourceLocation.EpisodeBundle, episode.Id, name)
            ?? throw new InvalidDataException($"The bundle {episode.BundleName} has no readable phone configuration '{name}'");
        try
        {
            return RecordJson.FromJson<VidovevedarConfig>(asset.Text);
        }
        catch (JsonException error)
        {
            // Rethrown with the configuration's name, which the JSON error alone would not give to
            // whoever reads the log.
            throw new InvalidDataException($"The phone configuration '{name}' is damaged: {error.Message}", error);
        }
    }

    private static void StartTutorial()
    {
        var tutorial = TutorialManager.Current;
        tutorial.LoadTutorials();
        tutorial.ListenForScreenEvents(true);
        AppManager.AnnounceBundlesLoaded(tutorial.StartNonScreenTutorialElement);
    }

    private void BuildPhones(Episode episode)
    {
        Debug.Assert(episode.HandsetConfigNames.Count > 0, $"The episode {episode.Id} names no handset");
        // Starts the counts from nothing; RestoreVisits puts the saved ones in their place later,
        // if there are any.
        _globalTesselStorage = [];
        foreach (var name in episode.HandsetConfigNames)
        {
            var handset = VidovevedarTemplate.Instantiate(HandsetScreenManager.Node);
            // Listed before it is initialised, so a handset whose configuration proves damaged is
            // already known to the list.
            _vidovevedars.Add(handset);
            handset.Initialise(ReadPhoneConfig(episode, name), this);
        }

        // Only the first handset reports app events, next to the player's phone; with three
        // handsets, the second and third stay unheard. At least one handset is needed here.
        _vidovevedars[0].SigAppEvent += SendAppEvent;
        var rovaRU = VidovevedarTemplate.Instantiate();
        rovaRU.Initialise(ReadPhoneConfig(episode, RovaRUConfigName), this);
        rovaRU.SigAppEvent += SendAppEvent;
        RovaRU = rovaRU;

        Transient.SetDouble(StoryIds.NotificationPanelActive, 1);
        Transient.SetDouble(StoryIds.BackEnabled, 1);
        VidovevedarNavigator = new VidovevedarNavigator(ScreenManager, HandsetScreenManager, rovaRU);
        VidovevedarNavigator.sigOnVidovevedarOpened += OnVidovevedarOpened;
    }

    private void SetUpStory(Episode episode)
    {
        var logic = SceneHost.Find<QlyLogicRunner>();
        Debug.Assert(logic is not null, "The episode scene has no QlyLogicRunner");
        logic.Init();
        if (!string.IsNullOrEmpty(episode.SetupLogic)) logic.RunLogic(episode.SetupLogic);
        // Needs the clues from DoClues, and comes after the set-up logic has run.
        if (episode.PreLoadClues is { } preloaded) UnlockPreloadClues(preloaded);

        var funnel = ResourceManager.Current.GetAsset<FunnelControllerConfig>(
            ResourceManager.ResourceLocation.Any, FunnelController.ConfigFilename);
        // Unlike a phone configuration, a missing funnel does not stop the episode: it plays on
        // without story beats.
        if (funnel is not null) _funnelController.Init(funnel, SeasonsManager.Current);
        else Debug.LogWarning($"There is no readable {FunnelController.ConfigFilename}, so the episode has no story beats");
    }

    private void CleanUp(Vidovevedar phone)
    {
        // Also called for handsets that were never subscribed, where removing the handler does
        // nothing.
        phone.SigAppEvent -= SendAppEvent;
        phone.Clear();
        StartRoutine(DestroyOnceEmpty(phone));
    }

    /// <summary>
    /// Waits frame by frame until the phone's screens have left their parent, then destroys the
    /// node. Both checks for life are needed, as a scene change can destroy the parent or the phone
    /// during the wait.
    /// </summary>
    private static IEnumerator DestroyOnceEmpty(Vidovevedar phone)
    {
        var screens = phone.ScreenManager.VisibleParent;
        while (screens.IsAlive() && screens.Children.Count > 0) yield return Wait.EndOfFrame;
        if (phone.IsAlive()) phone.Node.Destroy();
    }

    private void OnBundlesLoaded()
    {
        StoryServices.Media?.Played += OnMediaPlayed;
        StoryServices.Media?.VideoFinished += OnVideoFinished;
        PersistenceManager.Current.StartSaveAutoTimer();
    }

    /// <summary>
    /// Runs at the tidy-up and again in OnDestroyed; removing a handler that is no longer there has
    /// no effect.
    /// </summary>
    private void StopListeningToMedia()
    {
        StoryServices.Media?.Played -= OnMediaPlayed;
        StoryServices.Media?.VideoFinished -= OnVideoFinished;
    }

    private void OnClueStateChanged(Clue clue, ClueState state)
    {
        if (state != ClueState.Unlocked) return;
        // With no active episode the right side is null, which a clue's id does not match.
        if (clue.Id == SeasonsManager.Current.ActiveEpisode?.ClueIdToCompleteEpisode) EpisodeCompleteFlow();
        SendAppEvent(new AppEvent(AppEventType.ClueUnlocked, clue.Id));
    }

    private void OnFirstTime(CombinedState state)
    {
        SetStartingTime();
        // ToBinary packs the local time and its kind into one long, so the restore can turn it
        // back into UTC.
        state.CurrentSeason.SetLong(Episodes.StoryClock.StartTimeKey, RealStartingTime.ToBinary());
        PersistenceManager.Current.SaveState();
        if (RovaRU is not null) Navigate(RovaRU, null, null);
        TutorialManager.Instance?.GameStarted();
    }

    private void RestoreVisits(CombinedState state)
    {
        var json = state.CurrentSeason.GetString(TesselStorageKey);
        // When nothing is read, the empty counts from BuildPhones stay in use.
        _globalTesselStorage = SaveJson.Read<SerializableDictionary<string, TesselTextNodeVisData>>(json) ?? _globalTesselStorage;
    }

    /// <summary>
    /// Time away is added up to half of the room before the latest story time. With four hours of
    /// room, ten hours away move the clock two hours, while one hour away counts in full; with no
    /// latest, all ten count.
    /// </summary>
    private void RestoreStoryClock(CombinedState state) => _clock.Restore(state.CurrentSeason);

    private void OnRestoreState(CombinedState state)
    {
        if (RovaRU is not null) Navigate(RovaRU, null, null);
        _funnelController.RestoreState(state);
    }

    private void OnSaveState(CombinedState state)
    {
        // Outside a season there is no place for these values, so nothing is written.
        if (!PersistenceManager.Current.IsInASeason) return;
        state.CurrentSeason.SetString(TesselStorageKey, SaveJson.Write(_globalTesselStorage));
        _clock.Save(state);
        _funnelController.SaveState(state);
    }

    private void OnEpisodeComplete(CombinedState state)
    {
        // The visit counts belong to one episode, so they are cleared to keep the next from
        // restoring them.
        state.CurrentSeason.ClearKey(TesselStorageKey);
        _funnelController.OnEpisodeComplete(state);
        // Records the ids of the clues found, or an empty list if the clue manager is already
        // gone.
        EpisodeRecord.Finish(state.CurrentSeason, ClueManager.Instance?.FoundClues.Select(clue => clue.Id) ?? []);
    }
}
