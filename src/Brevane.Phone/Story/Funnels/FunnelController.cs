/*
 * Maps each start trigger to a step and keeps at most one step current. Init has to come first,
 * since it fills the lookup that events, saving and restoring work from. An event first ends the
 * current step if it is that step's end trigger, then may start another, whose logic command runs
 * at once. A step that is replaced or stopped becomes complete, and only a forced start runs it
 * again. Saving and restoring use keys built from the active season and episode, and do nothing
 * without both.
 */
namespace Brevane.Phone.Story.Funnels;

/// <summary>Starts and ends the episode's story beats as app events arrive, one at a time, and keeps them in the save.</summary>
public sealed class FunnelController
{
    public const string ConfigFilename = "FunnelControllerConfig";

    private readonly Dictionary<AppEvent, FunnelStep> _funnelStepLookup = [];
    private bool _initialised;
    private QlyLogicRunner? _logicRunner;
    private SeasonsManager? _seasonsManager;

    public FunnelStep? CurrentFunnelStep { get; private set; }

    public string? CurrentPersistenceKey => GetSeasonEpisodeId() is { } id ? id + "_CURRENT_FUNNEL_STEP" : null;

    /// <summary>The prefix of every step's completion key.</summary>
    public string? PersistenceKey => GetSeasonEpisodeId() is { } id ? id + "_FUNNEL_CONTROLLER_" : null;

    public static string? GetSeasonEpisodeId() =>
        SeasonsManager.Instance is { ActiveSeasonId: { Length: > 0 } season, ActiveEpisodeId: { Length: > 0 } episode }
            ? $"{season}_{episode}"
            : null;

    public void Init(FunnelControllerConfig config, SeasonsManager seasonsManager)
    {
        // Further calls are ignored until Clear has run, directly or through Stop or ResetState.
        if (_initialised) return;
        _seasonsManager = seasonsManager;
        _initialised = true;
        _logicRunner = SceneHost.Find<QlyLogicRunner>();
        Debug.Assert(_logicRunner is not null, FunnelStep.NoRunner);
        config.funnelSteps.ForEach(AddFunnelStep);
    }

    public void AddFunnelStep(FunnelStepConfig config)
    {
        if (!_funnelStepLookup.TryAdd(config.startTrigger, new FunnelStep(config)))
            Debug.LogError($"{ConfigFilename}: step {config.id} repeats the start trigger {config.startTrigger} and is left out");
    }

    public void AppEventReceived(AppEvent? appEvent)
    {
        if (!_initialised) return;
        Debug.Assert(appEvent is not null, "FunnelController Error: AppEventReceived appEvent is null");
        // Ending comes first, so a current step whose start and end triggers are the same is
        // complete by the next line and does not start over.
        EndCurrentStepOn(appEvent);
        if (_funnelStepLookup.TryGetValue(appEvent, out var step)) StartFunnel(step, appEvent, force: false);
    }

    public void StartFunnel(FunnelStep step, AppEvent? appEvent, bool force)
    {
        if (!force && (CurrentFunnelStep?.ID == step.ID || step.complete || SeasonFlagDependencyBlocksFunnel(step))) return;
        // Made current before its command runs, so that an event which the command raises can
        // already end it.
        SetCurrentFunnelStep(step);
        step.RunLogic(_logicRunner);

        // The command may have raised events of its own, so this looks at whichever step is current by now.
        EndCurrentStepOn(appEvent);
    }

    public void SetCurrentFunnelStep(FunnelStep? step)
    {
        // Ids are compared, so setting the current step again does not mark it complete.
        if (CurrentFunnelStep?.ID == step?.ID) return;
        CurrentFunnelStep?.SetComplete();
        CurrentFunnelStep = step;
    }

    public void StopCurrentFunnelStep() => SetCurrentFunnelStep(null);

    /// <summary>
    /// Without a seasons manager the flag counts as unset, and a dependent step stays blocked.
    /// </summary>
    public bool SeasonFlagDependencyBlocksFunnel(FunnelStep step) =>
        step.HasSeasonFlagDependency && _seasonsManager?.GetSeasonFlag(step.SeasonFlagDependency) != true;

    public void SaveState(CombinedState saveState)
    {
        if (CurrentPersistenceKey is not { } currentKey || PersistenceKey is not { } prefix) return;
        var season = saveState.CurrentSeason;
        // An empty id means that no step is current, and RestoreState reads it that way.
        season.SetString(currentKey, CurrentFunnelStep?.ID ?? "");
        foreach (var step in _funnelStepLookup.Values) season.SetBool(prefix + step.ID, step.complete);
    }

    public void RestoreState(CombinedState saveState)
    {
        if (CurrentPersistenceKey is not { } currentKey || PersistenceKey is not { } prefix) return;
        var season = saveState.CurrentSeason;
        foreach (var step in _funnelStepLookup.Values) step.complete = season.GetBool(prefix + step.ID, false);

        var currentId = season.GetString(currentKey, "");
        if (string.IsNullOrEmpty(currentId)) return;
        // Assigned directly, because SetCurrentFunnelStep would mark the step being replaced as
        // complete. A saved id that no step has leaves none current.
        CurrentFunnelStep = _funnelStepLookup.Values.FirstOrDefault(step => step.ID == currentId);
        // Forced, since a step that is already current would be refused. Its command runs again,
        // and the null event cannot end it.
        if (CurrentFunnelStep is { } current) StartFunnel(current, null, force: true);
    }

    /// <summary>
    /// Only the save is cleared. The steps in memory keep their state, so a later SaveState for the
    /// same episode writes the keys again.
    /// </summary>
    public void OnEpisodeComplete(CombinedState saveState)
    {
        if (CurrentPersistenceKey is not { } currentKey || PersistenceKey is not { } prefix) return;
        var season = saveState.CurrentSeason;
        season.ClearKey(currentKey);
        foreach (var step in _funnelStepLookup.Values) season.ClearKey(prefix + step.ID);
    }

    public void Stop() => Clear();

    public void ResetState() => Clear();

    public void Clear()
    {
        _initialised = false;
        _funnelStepLookup.Clear();
        CurrentFunnelStep = null;
        _seasonsManager = null;
    }

    private void EndCurrentStepOn(AppEvent? appEvent)
    {
        if (appEvent is not null && appEvent == CurrentFunnelStep?.EndTrigger) StopCurrentFunnelStep();
    }
}
