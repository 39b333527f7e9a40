namespace Brevane.Apps.Cinematics;

/// <summary>Plays story videos: those queued at the episode's start, last first, and any whose clue is unlocked.</summary>
public sealed class CinematicApp : App
{
    private readonly List<CinematicInfo> _cinematics = [];
    private readonly Stack<CinematicInfo> _cinematicQueue = [];
    private readonly CinematicScreen? _cinematicScreen;
    private bool _cinematicPlaying;

    public CinematicApp(AppSetup setup) : base(setup) => _cinematicScreen = GetAppScreen<CinematicScreen>();

    /// <summary>Those marked for the episode's end and not for its start. The app never plays them by itself.</summary>
    public IEnumerable<CinematicInfo> EpisodeEndCinematics =>
        _cinematics.Where(cinematic => cinematic is { StartOnEpisodeEnd: true, StartOnEpisodeBegan: false });

    public override void Init()
    {
        base.Init();
        LoadCinematics();
        ClueManager.sigClueStateChanged += OnClueStateChanged;
        foreach (var cinematic in _cinematics.Where(cinematic => cinematic.StartOnEpisodeBegan))
            _cinematicQueue.Push(cinematic);
    }

    public override void Clear()
    {
        ClueManager.sigClueStateChanged -= OnClueStateChanged;
        OnReset();
        base.Clear();
    }

    // The app has nothing to remember, but saves have always carried its key.
    public override void OnSaveState(CombinedState state) => state.CurrentSeason.SetString(Id, "{}");

    public override void OnReset()
    {
        _cinematicQueue.Clear();
        _cinematicPlaying = false;
        _cinematicScreen?.ForgetCompletion();
    }

    public override void Tick(float deltaTime, bool foreground)
    {
        base.Tick(deltaTime, foreground);
        if (!_cinematicPlaying && _cinematicQueue.TryPeek(out var next))
            StartVideo(next);
    }

    public void LoadCinematics() => _cinematics.AddRange(Vidovevedar.LoadAllResources<CinematicInfo>());

    public void StartVideo(CinematicInfo? cinematicInfo)
    {
        if (cinematicInfo is not null)
            StartVideoWithEndAction(cinematicInfo.VideoFilename, OnCinematicComplete);
    }

    /// <summary>The action gets the name and whether it was skipped. After that the queue waits for a reset.</summary>
    public void StartVideoWithEndAction(string filename, Action<string, bool>? action)
    {
        if (_cinematicScreen is null)
            return;

        // A video on its way out reports first, or its report would mark this one as over.
        _cinematicScreen.FinishHiding();
        _cinematicPlaying = true;
        _cinematicScreen.ShowVideo(filename, action);
    }

    public void OnCinematicComplete(string name, bool skipped)
    {
        _cinematicPlaying = false;
        DequeueCinematicInfo();
    }

    public void DequeueCinematicInfo() => _cinematicQueue.TryPop(out _);

    public void OnClueStateChanged(Clue clue, ClueState state)
    {
        if (state == ClueState.Unlocked && !PersistenceManager.IsRestoring)
            StartVideo(_cinematics.Find(cinematic => cinematic.ClueIds.Contains(clue.Id)));
    }
}
