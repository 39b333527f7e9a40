using Brevane.Apps.Contacts;

namespace Brevane.Apps.Maps;

/// <summary>Shows contacts on the town's map: where they are now, or replaying a journey that a clue has unlocked.</summary>
public sealed class MapApp(AppSetup setup) : App(setup)
{
    public const string LiveView = "LiveView";
    public const string RecordingView = "RecordingView";

    private const string MapAppContentsFilename = "Maps";
    private const string EpisodeLiveDataFilename = "LiveMap";
    private const string LiveViewTimeKey = "MapViewValueTime";
    private const int HoursInADay = 24;

    public Action<State>? sigStateChanged;
    public Action<float>? sigTimeChanged;
    public Action<bool>? sigDayTimeChanged;
    public Action<bool>? sigPlayingChanged;

    /// <summary>The data now shown, and whether it is the live data.</summary>
    public Action<RecordedMapData, bool>? sigRecordedDataDisplayed;

    private StateMachine _state = new();
    private bool _dayTime;

    // Where the live clock stood when it was last on show. It runs on in real time from there.
    private DateTime _liveViewLastTime;
    private float _liveViewTimeProgress;

    // Where the living are when the episode starts, and where they go as its clues are found.
    private RecordedMapData? _liveAtStart;
    private List<RecordedMapData> _liveMoves = [];

    /// <summary>Loaded by the first show.</summary>
    public MapAppData? MapData { get; private set; }

    /// <summary>The data on show: the live data or a recording.</summary>
    public RecordedMapData? CurrentRecording { get; private set; }

    public bool Playing { get; private set; }

    /// <summary>The clock of the data on show, in hours.</summary>
    public float Time { get; private set; }

    public List<RecordedMapData>? UnlockedData => MapData?.paths.FindAll(recording => recording.Unlocked);

    private MapAppScreen? Screen => GetAppScreen<MapAppScreen>();
    private bool IsLive => _state.CurrentState?.Id == LiveView;

    public override void Init()
    {
        base.Init();
        ClueManager.sigClueStateChanged += OnClueStateChanged;
        Screen?.Init();
        Screen?.sigShow += OnShow;
        Screen?.sigHide += OnHide;
    }

    public override void Clear()
    {
        Screen?.Clean();
        Screen?.sigShow -= OnShow;
        Screen?.sigHide -= OnHide;
        SetPlaying(false);
        _state.sigStateChanged -= OnStateChanged;
        ClueManager.sigClueStateChanged -= OnClueStateChanged;
        base.Clear();
    }

    public override void OnSaveState(CombinedState state) =>
        state.CurrentSeason.SetLong(LiveViewTimeKey, _liveViewLastTime.ToBinary());

    public override void OnRestoreState(CombinedState state)
    {
        try
        {
            _liveViewLastTime = DateTime.FromBinary(state.CurrentSeason.GetLong(LiveViewTimeKey));
        }
        catch (ArgumentException)
        {
            Debug.LogError($"The saved {LiveViewTimeKey} is no time");
        }
    }

    public override void OnEpisodeComplete(CombinedState state) => state.CurrentSeason.ClearKey(LiveViewTimeKey);

    public override void OnReset()
    {
        MapData?.paths.ForEach(recording => recording.Reset());
        (MapData, _liveViewTimeProgress, _liveAtStart, _liveMoves) = (null, 0, null, []);
        SetNotifyUser(false);
    }

    // The base dresses the header for the app, after the screen has dressed it for the hour.
    public override void BringToFront()
    {
        base.BringToFront();
        if (Screen is { IsHidden: false })
            SetDayTime(_dayTime, force: true);
    }

    public Contact? GetContact(string id) => id is "" ? null : Vidovevedar.GetApp<ContactsApp>()?.GetContact(id);

    public void CheckForUnlocks() =>
        MapData?.paths.ForEach(recording => recording.SetUnlocked(recording.clueId is "" || IsUnlocked(recording.clueId)));

    public void GoToLiveView(bool force) => _state.SetCurrentState(LiveView, force);

    public void SetCurrentRecording(RecordedMapData? data)
    {
        if (data == CurrentRecording)
            return;

        if (CurrentRecording is not null && CurrentRecording == MapData?.liveMapData)
            (_liveViewLastTime, _liveViewTimeProgress) = (Clock.Now, Time);
        CurrentRecording = data;
        if (data is null)
            return;

        var isLive = data == MapData?.liveMapData;
        SetTime(isLive ? _liveViewTimeProgress + (float)(Clock.Now - _liveViewLastTime).TotalHours : data.StartTime);
        _state.SetCurrentState(isLive ? LiveView : RecordingView);
        if (!isLive)
            Report(AppEventType.MapRecordingStarted, data);
        sigRecordedDataDisplayed?.Invoke(data, isLive);
        CheckIfDayTime(Time, force: true);
    }

    public void SetTime(float time)
    {
        Time = time;
        sigTimeChanged?.Invoke(time);
        CheckIfDayTime(time, force: false);
    }

    public void SetPlaying(bool playing)
    {
        playing &= CurrentRecording is not null;
        if (playing == Playing)
            return;

        Playing = playing;
        if (playing)
            AppManager.sigLateTick += OnTick;
        else
            AppManager.sigLateTick -= OnTick;
        sigPlayingChanged?.Invoke(playing);
    }

    public void CheckIfDayTime(float time, bool force)
    {
        var hour = Math.Clamp(Math2Utils.Wrap(time, 0, HoursInADay), 0, HoursInADay);
        if (MapData is { } map)
            SetDayTime(map.dayStartTime <= hour && hour < map.nightStartTime, force);
    }

    public void SetDayTime(bool dayTime, bool force)
    {
        dayTime |= IsLive;
        if (dayTime == _dayTime && !force)
            return;

        _dayTime = dayTime;
        sigDayTimeChanged?.Invoke(dayTime);
    }

    private void LoadMapAppContents()
    {
        if (MapData is not null)
            return;

        MapData = Vidovevedar.LoadResource<MapAppData>(MapAppContentsFilename, addIdPrefix: true);
        if (MapData is null)
        {
            Debug.LogError($"The map {Vidovevedar.Id}_{MapAppContentsFilename} is missing");
        }
        else
        {
            // The journeys are the season's, but the living move on, between episodes and within them as the chats tell it:
            // an episode may say where they are at its start, and where they go once a clue is found.
            var episode = Vidovevedar.LoadResource<MapAppData>(EpisodeLiveDataFilename, addIdPrefix: true);
            _liveAtStart = episode?.liveMapData ?? MapData.liveMapData;
            _liveMoves = episode?.liveMapMoves ?? [];
            MapData.liveMapData = LiveNow();
        }

        CheckForUnlocks();
    }

    private RecordedMapData? LiveNow() => _liveMoves.LastOrDefault(move => IsUnlocked(move.clueId)) ?? _liveAtStart;

    // A live view on show moves its pins at once, on the clock that it kept.
    private void FollowTheLiving()
    {
        if (MapData is not { } map || LiveNow() is not { } live || live == map.liveMapData)
            return;

        var shown = CurrentRecording is not null && CurrentRecording == map.liveMapData;
        if (shown)
            SetCurrentRecording(null);
        map.liveMapData = live;
        if (shown)
            SetCurrentRecording(live);
    }

    private void OnShow(ScreenComponent screen, ScreenTransition transition)
    {
        LoadMapAppContents();
        _state = new StateMachine { sigStateChanged = OnStateChanged };
        _state.AddState(LiveView);
        _state.AddState(RecordingView);
        _state.AddConnection(LiveView, RecordingView, ConnectionType.BOTH);
        GoToLiveView(force: true);
    }

    private void OnHide(ScreenComponent screen, ScreenTransition transition)
    {
        SetCurrentRecording(null);
        SetPlaying(false);
    }

    private void OnStateChanged(State state)
    {
        if (state.Id == LiveView)
            SetCurrentRecording(MapData?.liveMapData);
        sigStateChanged?.Invoke(state);
    }

    private void OnClueStateChanged(Clue clue, ClueState state)
    {
        if (state != ClueState.Unlocked)
            return;

        MapData?.paths.Find(recording => recording.clueId == clue.Id)?.SetUnlocked(true);
        if (_liveMoves.Exists(move => move.clueId == clue.Id))
            FollowTheLiving();
    }

    private void OnTick(float deltaTime)
    {
        if (CurrentRecording is not { } data)
            return;

        var next = Time + data.PlaybackSpeed * deltaTime;
        if (IsLive)
        {
            SetTime(Math2Utils.Wrap(next, data.StartTime, data.EndTime));
        }
        else if (Time < data.EndTime)
        {
            SetTime(next);
        }
        else
        {
            SetTime(data.EndTime);
            SetPlaying(false);
            Report(AppEventType.MapRecordingCompleted, data);
        }
    }

    private void Report(AppEventType type, RecordedMapData data) =>
        SendAppEvent(type, LocalizationManager.LocalizeKey(data.idLocKey, data.id));
}
