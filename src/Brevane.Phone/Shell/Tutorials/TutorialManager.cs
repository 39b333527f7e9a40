/*
 * Loads the episode's tutorial table, runs its steps and saves which are completed. OnAppMainReady
 * clears the old state and queues LoadTutorials; once the bundles are in, OnAppBundlesLoaded
 * resolves the steps' links, which releases the routine that GameStarted left waiting for the
 * first step. Screen events, clues and a finished step's successor also start steps, and all of
 * them pass through StartTutorialElement, which sets CurrentElement. SetTutorialElementComplete
 * acts on that step alone and queues its successor.
 */
namespace Brevane.Phone.Shell.Tutorials;

/// <summary>Runs the episode's tutorial, one step at a time, and keeps the completed steps in the save.</summary>
public sealed partial class TutorialManager : SingletonBehaviour<TutorialManager>
{
    public const string tutorialAssetName = "Tutorial";

    private const string CompletionClueId = "CLUE_TUTORIAL_COMPLETE";
    /// <summary>
    /// Add and Remove must be given the same order. The restore below also counts on the clues
    /// having been restored before it.
    /// </summary>
    private const int RestoreOrder = 3;

    private static readonly StaticSignal<Action<TutorialElement>> _sigTutorialElementStarted = new();
    private static readonly StaticSignal<Action<TutorialElement>> _sigTutorialElementCompleted = new();

    /// <summary>
    /// Assigning replaces the whole handler list: += reads it, combines and writes it back, and
    /// null empties it. The list is static, so OnDestroyed has to clear it.
    /// </summary>
    public static Action<TutorialElement>? sigTutorialElementStarted
    {
        get => _sigTutorialElementStarted.Handlers;
        set => _sigTutorialElementStarted.Handlers = value;
    }

    public static Action<TutorialElement>? sigTutorialElementCompleted
    {
        get => _sigTutorialElementCompleted.Handlers;
        set => _sigTutorialElementCompleted.Handlers = value;
    }

    /// <summary>
    /// Keeps the table's order, which decides which of several ready steps starts first and whose
    /// values are written last on a restore.
    /// </summary>
    private readonly OrderedDictionary<string, TutorialElement> _tutorialLookup = [];
    private readonly StatValue _enableClueLadderStat = new("STAT_ENABLE_CLUE_LADDER");
    private IEventHandler? _nativeBackButtonHandler;
    /// <summary>
    /// Kept so that a reset or a second GameStarted can stop the earlier wait, which would
    /// otherwise start a step as well.
    /// </summary>
    private Routine? _firstStepWait;
    private bool _tutorialsInitialised;

    public event Action? AllTutorialElementsLoadedEvent;

    /// <summary>The step whose completion unlocks the clue that stands for the whole tutorial.</summary>
    public string FinalElementId { get; set; } = "TUTORIAL_FINAL";

    /// <summary>The table has been read.</summary>
    public bool IsReady { get; private set; }

    /// <summary>
    /// A completed step stays here until its successor starts, so code that reads this also checks
    /// Completed.
    /// </summary>
    public TutorialElement? CurrentElement { get; private set; }

    /// <summary>True from the first highlight until a step without a successor completes.</summary>
    public bool TutorialIsActive
    {
        get;
        // Scrollbars are locked along with the flag, so every path that ends the tutorial must set
        // it to false.
        private set => ListScrollRect.ScrollbarsLocked = field = value;
    }

    public void Init(IEventHandler nativeBackButtonHandler) => _nativeBackButtonHandler = nativeBackButtonHandler;

    public void OnAppMainReady()
    {
        // The overlay has to be found before the reset, which hides it.
        FindOverlay();
        OnResetState();
        _enableClueLadderStat.SetValue(StatScope.Lifetime, 1);
        AppManager.AddAssetBundleToLoad(nameof(TutorialManager), LoadTutorials);
    }

    public void OnResetState()
    {
        _firstStepWait?.Stop();
        _tutorialsInitialised = false;
        _tutorialLookup.Clear();
        ResetHighlight();
        CurrentElement = null;
        Transient.SetObject<object>("TUTORIAL_CLUE", null);
        TutorialIsActive = false;
    }

    public void LoadTutorials()
    {
        var table = ResourceManager.Current.GetAsset<TextAsset>(ResourceManager.ResourceLocation.Any, tutorialAssetName);
        if (table is null)
        {
            Debug.LogError($"Unable to load the tutorial table '{tutorialAssetName}' from the episode's bundles");
            return;
        }

        ContentTable.CheckHeader(table, "id");
        foreach (var row in CSVTools.ParseCSV(table))
        {
            // Rows without an id are skipped. The step is built before TryAdd can refuse it, so a
            // repeated row may log its own cell errors too.
            if (row.GetValueOrDefault("id") is { Length: > 0 } id && !_tutorialLookup.TryAdd(id, new TutorialElement(row)))
                Debug.LogError($"The table {tutorialAssetName} lists the step {id} twice; the first one counts");
        }

        // Set before the event, so its subscribers already see the table as ready. A missing table
        // returns earlier and raises nothing.
        IsReady = true;
        AllTutorialElementsLoadedEvent?.Invoke();
    }

    public void ListenForScreenEvents(bool shouldListen)
    {
        // Removing first keeps a repeated call from subscribing twice, which would handle each
        // screen event twice.
        ScreenManager.sigScreenShown -= OnScreenShown;
        ScreenManager.sigScreenHidden -= OnScreenHidden;
        if (!shouldListen) return;
        ScreenManager.sigScreenShown += OnScreenShown;
        ScreenManager.sigScreenHidden += OnScreenHidden;
    }

    public void GameStarted()
    {
        _firstStepWait?.Stop();
        _firstStepWait = StartRoutine(WaitForAssetBundlesToLoad());
    }

    /// <summary>Starts the first step that is ready and waits for no screen.</summary>
    public void StartNonScreenTutorialElement()
    {
        // This runs before the restore, so a resumed episode would otherwise begin its tutorial again.
        foreach (var step in _tutorialLookup.Values)
            step.Completed |= IsSavedAsCompleted(step, PersistenceManager.Current.GameState);
        // The saved marks are merged in first, so this picks the first step in table order that is
        // still open. With none left it passes null, which StartTutorialElement ignores.
        StartTutorialElement(FirstReadyStepWithoutScreen());
    }

    public TutorialElement? GetTutorialElement(string? id) => id is null ? null : _tutorialLookup.GetValueOrDefault(id);

    public bool HasTutorialElement(string? id) => GetTutorialElement(id) is not null;

    public bool ReadyForTutorialElement(string? id) => GetTutorialElement(id)?.CanBeStarted() ?? false;

    public void StartTutorialElement(string? id) => StartTutorialElement(GetTutorialElement(id));

    public void StartTutorialElement(TutorialElement? step)
    {
        // Being the current step is refused too, so a repeated trigger does not navigate or open
        // the link again.
        if (step is null || !step.CanBeStarted() || step == CurrentElement) return;
        // The old target is dropped before CurrentElement changes; if it were published
        // afterwards, it would be highlighted for the new step.
        StopWatchingTarget();
        CurrentElement = step;
        step.TutorialElementStarted();
        // The back key stays off until OnStepCompleted or SkipTutorial turns it on again.
        if (!step.AllowNativeEvents) _nativeBackButtonHandler?.SetEventHandlerActive(false);
        // The callback also fires at once, so a target that is already in the store is highlighted
        // here. It reads CurrentElement, which must therefore be set by now.
        if (step is { Highlight: true, ElementToHighlightTran: { } targetId }) WatchTarget(targetId);
        OpenLink(step);
        sigTutorialElementStarted?.Invoke(step);
    }

    public void SetTutorialElementComplete(string? id, bool complete)
    {
        // Only the current step can change, and only to the other value, so a second report of the
        // same completion does nothing.
        if (CurrentElement is not { } step || step.Id != id || step.Completed == complete) return;
        // Marked before OnStepCompleted, whose save writes this flag and whose clue may start a
        // step that depends on it.
        step.Completed = complete;
        if (complete) OnStepCompleted(step);

        if (step.NextTutorial is null)
        {
            // The final step's clue may have started another step already.
            if (CurrentElement != step) return;
            CurrentElement = null;
            TutorialIsActive = false;
        }
        else if (complete)
        {
            // The successor still has to pass CanBeStarted a frame later.
            StartRoutine(StartTutorialElementOnNextFrame(step.NextTutorial));
        }
    }

    public void SkipTutorial()
    {
        // Works only once a highlight has been shown, as that is what sets the flag.
        if (!TutorialIsActive) return;
        // The current step is not completed through the usual path, so no successor is queued. The
        // loop below marks the steps directly, without the completed signal.
        UnhighlightObject(complete: true, startNextTut: false);
        TutorialIsActive = false;
        foreach (var step in _tutorialLookup.Values) step.Completed = true;
        // A step cut short may have left the back key and saving off, so both are switched on
        // here.
        _nativeBackButtonHandler?.SetEventHandlerActive(true);
        PersistenceManager.Current.EnableSave();
        Transient.SetDouble(StoryIds.NotificationPanelActive, 1);
        Transient.SetDouble(StoryIds.BackEnabled, 1);
        _enableClueLadderStat.SetValue(StatScope.Lifetime, 1);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _enableClueLadderStat.SetValue(StatScope.Lifetime, 0);
        // The immediate call picks up an annotation that was published before this object existed.
        Transient.AddChangedCallback(TutorialAnnotation.StoreId, OnAnnotationPublished, callImmediately: true);
        PersistenceManager.sigRestoreState.Add(OnRestoreState, RestoreOrder);
        PersistenceManager.sigSaveState += OnSaveState;
        AppManager.sigAppMainReady += OnAppMainReady;
        AppManager.sigAppBundlesLoaded += OnAppBundlesLoaded;
    }

    protected override void OnDestroyed()
    {
        Transient.RemoveChangedCallback(TutorialAnnotation.StoreId, OnAnnotationPublished);
        PersistenceManager.sigRestoreState.Remove(OnRestoreState, RestoreOrder);
        PersistenceManager.sigSaveState -= OnSaveState;
        AppManager.sigAppMainReady -= OnAppMainReady;
        AppManager.sigAppBundlesLoaded -= OnAppBundlesLoaded;
        DropSubscribers();
        // The signals and stores released from here on outlive this object and would go on calling
        // it.
        ListenForScreenEvents(false);
        StopWatchingTarget();
        StopListeningForAnswer();
        TutorialIsActive = false;
        base.OnDestroyed();
    }

    private static void DropSubscribers() => sigTutorialElementStarted = sigTutorialElementCompleted = null;

    /// <summary>
    /// The episode is part of the key, so equal step ids in two episodes do not share a mark: step
    /// INTRO of episode X is kept under TUTORIAL_X_INTRO. Without an episode the key is null, and
    /// nothing is read or written.
    /// </summary>
    private static string? SaveKey(TutorialElement step) =>
        FunnelController.GetSeasonEpisodeId() is { } episode ? $"TUTORIAL_{episode}_{step.Id}" : null;

    private static bool IsSavedAsCompleted(TutorialElement step, CombinedState state) =>
        SaveKey(step) is { } key && state.CurrentSeason.GetBool(key);

    private TutorialElement? FirstReadyStepWithoutScreen() =>
        _tutorialLookup.Values.FirstOrDefault(step => step.ScreenId is null && step.CanBeStarted());

    private void OnAppBundlesLoaded()
    {
        // Runs after the whole table is loaded, because a step may depend on one listed below it.
        // The flag comes last, as it lets the first step start.
        foreach (var step in _tutorialLookup.Values) step.Init();
        _tutorialsInitialised = true;
    }

    private IEnumerator WaitForAssetBundlesToLoad()
    {
        while (!_tutorialsInitialised) yield return Wait.EndOfFrame;
        StartNonScreenTutorialElement();
    }

    private IEnumerator StartTutorialElementOnNextFrame(string tutorialId)
    {
        yield return Wait.EndOfFrame;
        StartTutorialElement(tutorialId);
    }

    private void OnStepCompleted(TutorialElement step)
    {
        _nativeBackButtonHandler?.SetEventHandlerActive(true);
        // Subscribers run before the save, so what they change can still go into it.
        sigTutorialElementCompleted?.Invoke(step);
        PersistenceManager.Current.SaveState();
        if (step.Id == FinalElementId) ClueManager.Current.SetClueFound(CompletionClueId);
    }

    private void CompleteCurrentStep() => SetTutorialElementComplete(CurrentElement?.Id, true);

    /// <summary>
    /// A linked call finishes the step through the callback, a linked chat through its ended
    /// signal.
    /// </summary>
    private void OpenLink(TutorialElement step)
    {
        if (step is { LinkedCall: { } call, LinkedCallApp: { } callApp })
        {
            callApp.ShowCall(call, CompleteCurrentStep);
        }
        else if (step is { LinkedChat: { } chat, LinkedChatApp: { } chatApp })
        {
            chatApp.ShowChatMessagesScreen(chat, withBackButton: false);
            chat.sigEnded += OnLinkedChatEnded;
        }
    }

    private void OnLinkedChatEnded(TesselText chat)
    {
        CompleteCurrentStep();
        chat.sigEnded -= OnLinkedChatEnded;
    }

    private void OnScreenShown(ScreenComponent screen) => StartRoutine(WaitForScreenTransitionToFinish(screen, shown: true));

    private void OnScreenHidden(ScreenComponent screen) => StartRoutine(WaitForScreenTransitionToFinish(screen, shown: false));

    /// <summary>
    /// Waits out the transition, then handles only app screens on the phone that is showing at that
    /// moment.
    /// </summary>
    private IEnumerator WaitForScreenTransitionToFinish(ScreenComponent screen, bool shown)
    {
        while (ScreenManager.IsTransitioning) yield return null;
        if (screen is not AppScreen appScreen || GameManager.Instance?.CurrentShowingVidovevedar is not { } phone) yield break;
        if (appScreen.GetVidovevedar() != phone) yield break;

        foreach (var step in _tutorialLookup.Values.Where(step => step.ScreenId == appScreen.Id))
        {
            // Starting comes before completing, since only the current step can be completed. A
            // step with both switches set for the same event therefore starts and ends at once.
            if (shown ? step.StartOnScreenShow : step.StartOnScreenHide) StartTutorialElement(step);
            if (shown ? step.CompleteOnScreenShow : step.CompleteOnScreenHide) SetTutorialElementComplete(step.Id, true);
        }
    }

    private void OnSaveState(CombinedState state)
    {
        foreach (var step in _tutorialLookup.Values)
        {
            // Open steps are written as false, so the save holds a value for each step in the
            // table.
            if (SaveKey(step) is { } key) state.CurrentSeason.SetBool(key, step.Completed);
        }
    }

    private void OnRestoreState(CombinedState state)
    {
        if (string.IsNullOrEmpty(SeasonsManager.Current.ActiveEpisodeId)) return;
        foreach (var step in _tutorialLookup.Values)
        {
            // The episode's set-up command may have marked a step that no save knows of yet.
            step.Completed |= IsSavedAsCompleted(step, state);
            // Completed steps write their values again in table order, so where two set the same
            // id, the later row wins.
            if (step.Completed) step.SetTutorialValues();
        }

        // The running step came after all of those, so its values stand.
        if (CurrentElement is { Completed: false } running)
        {
            // Returning here keeps a second step from replacing the one that is running.
            running.SetTutorialValues();
            return;
        }

        // The clues have come back by now, silently, so a step that a clue started is taken up here: the save may have
        // been written before its card was shown, while a banner still held the player's eye.
        StartTutorialElement(FirstReadyStepWithoutScreen());
    }
}
