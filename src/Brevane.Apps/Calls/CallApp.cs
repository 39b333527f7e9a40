using System.Diagnostics.CodeAnalysis;

namespace Brevane.Apps.Calls;

/// <summary>Owns a phone's calls: rings them, keeps those that have to wait, and runs their scripts on one runner.</summary>
public sealed class CallApp : App, ITutorialCallHost, IDialogueGate
{
    private readonly List<Call> _calls = [];
    private readonly Queue<Call> _callsQueue = [];
    private readonly CallAppScreen? _screen;
    private Call? _currentCall;
    private Call? _lastFromQueue;
    private float _timeWaited;
    private bool _checkpointDue;

    // From the end of the restore to the episode's tidy-up. Outside that span nothing may ring, and nothing may be saved.
    private bool _inService;

    public CallApp(AppSetup setup) : base(setup)
    {
        CsvCallsFilename = setup.FilenameOr("Calls");
        _screen = GetAppScreen<CallAppScreen>();
        _screen?.sigClosed += OnScreenHidden;
    }

    public ChatRunner ChatRunner { get; } = new();
    public string CsvCallsFilename { get; }

    /// <summary>The call that the screen showed last.</summary>
    public Call? LastCall { get; private set; }

    /// <summary>There is one player, so a call on either phone keeps the other phone's calls waiting.</summary>
    internal bool IsAnyCallUnderWay => OnEveryPhone.Any(app => app._currentCall is not null);

    private IEnumerable<CallApp> OnEveryPhone =>
        [.. Host.GetAllHandsets().SelectMany(phone => phone.Apps.OfType<CallApp>())];

    // The end of a hide completes whichever call is on the screen, so a call shown now would never be heard.
    private bool MustWait => !_inService || OnEveryPhone.Any(app => app._screen is { IsClosing: true });

    public IReadOnlyList<Call> Calls => _calls;

    private string CurrentCallKey => "current_call_" + Id;
    private string QueueKey => "call_queue_" + Id;

    public override void Init()
    {
        base.Init();
        LoadCalls();
    }

    public void AddCall(Call call)
    {
        _calls.Add(call);
        call.sigUnlockedChanged += OnUnlockedChanged;
        call.TriggerCall += TriggerCall;
    }

    public bool GetCall(string? id, [NotNullWhen(true)] out Call? call) =>
        (call = string.IsNullOrEmpty(id) ? null : _calls.Find(each => each.Id == id)) is not null;

    /// <summary>Rings a call that is not complete, bringing its phone to the front.</summary>
    public void TriggerCall(Call call)
    {
        // Clues that are preloaded or restored come before the calls' own state. OnAfterRestoreState catches up with them.
        if (call.CallComplete || !_inService) return;
        if (MustWait)
        {
            AddCallWaiting(call);
            return;
        }

        foreach (var app in OnEveryPhone.Where(app => app != this)) app.DisplaceShownCall();
        if (_inService) GameManager.Navigate(Vidovevedar, this, call.Id);
    }

    public override bool ShowItem(string? itemId)
    {
        if (!GetCall(itemId, out var call)) return false;
        ShowCallScreen(call);
        return true;
    }

    public void ShowCallScreen(Call call)
    {
        if (_screen is null || _screen.Call == call) return;
        if (MustWait)
        {
            AddCallWaiting(call);
            return;
        }

        DisplaceShownCall();
        if (!_inService) return;
        _screen.FinishHiding();
        _currentCall = LastCall = call;
        _checkpointDue = true;
        _screen.ShowWithCall(this, call);
    }

    public void AddCallWaiting(Call call)
    {
        if (!call.CallComplete && !_callsQueue.Contains(call)) _callsQueue.Enqueue(call);
    }

    public void ShowCallIfWaiting()
    {
        while (_callsQueue.TryPeek(out var finished) && finished.CallComplete) _callsQueue.Dequeue();
        if (!_callsQueue.TryPeek(out var call) || MustWait || IsAnyCallUnderWay) return;

        // A call that its clue has rung would have opened the phone by itself.
        if (Vidovevedar.RootScreen.IsHidden && !call.Triggered) return;
        _lastFromQueue = _callsQueue.Dequeue();
        TriggerCall(call);
    }

    /// <summary>Completes a call that has ended while its screen still shows, and saves it.</summary>
    internal void KeepEndedCall(Call call)
    {
        if (call.CallComplete || !_inService) return;
        call.ViewedBefore = true;
        call.CallHasFinished();
        call.OnClose();
        PersistenceManager.Current.EnableSave();
        PersistenceManager.Current.SaveState(sendToCloudSave: false);
    }

    public void SetCurrentCallImmediately(Call? call) => _currentCall = call;

    public override void Tick(float deltaTime, bool foreground)
    {
        ChatRunner.Tick(deltaTime);
        ShowCallIfWaiting();
        if (_checkpointDue) SaveCheckpoint();
        AnswerOutgoingCall(deltaTime);
    }

    public override void OnSaveState(CombinedState state)
    {
        _calls.ForEach(call => call.Save(state));
        if (_currentCall is not null) state.CurrentSeason.SetString(CurrentCallKey, _currentCall.Id);
        if (_callsQueue.Count > 0) state.CurrentSeason.SetStrings(QueueKey, _callsQueue.Select(call => call.Id));
    }

    public override void OnRestoreState(CombinedState state)
    {
        _calls.ForEach(call => call.Restore(state));
        var season = state.CurrentSeason;
        foreach (var id in (season.GetStrings(QueueKey) ?? []).Prepend(season.GetString(CurrentCallKey)))
        {
            if (GetCall(id, out var call)) AddCallWaiting(call);
        }
    }

    public override void OnAfterRestoreState()
    {
        _inService = true;
        foreach (var call in _calls)
        {
            call.ConnectClues();
            if (call.IsTriggerClueFound) AddCallWaiting(call);
        }
    }

    public override void OnEpisodeComplete(CombinedState state)
    {
        _calls.ForEach(call => call.OnEpisodeComplete(state));
        state.CurrentSeason.ClearKey(CurrentCallKey);
        state.CurrentSeason.ClearKey(QueueKey);
    }

    public override void OnReset()
    {
        // A call's clue may have ended the episode, and that has to reach the disk.
        if (_currentCall is not null) PersistenceManager.Current.EnableSave();
        (_inService, _checkpointDue, _currentCall) = (false, false, null);
        _screen?.SetCall(null);
        ChatRunner.Reset();
        _callsQueue.Clear();
        _calls.ForEach(call => call.Reset());
    }

    public override void Clear()
    {
        _inService = false;
        foreach (var call in _calls)
        {
            call.sigUnlockedChanged -= OnUnlockedChanged;
            call.TriggerCall -= TriggerCall;
            call.StopListeningForClueChanges();
            call.ClearItems();
        }

        _calls.Clear();
        _screen?.sigClosed -= OnScreenHidden;
        base.Clear();
    }

    bool IDialogueGate.StartsWhenBound(Chat chat) => false;

    Chat? ITutorialCallHost.FindCall(string id) => GetCall(id, out var call) ? call : null;

    void ITutorialCallHost.ShowCall(Chat chat, Action onComplete)
    {
        var call = (Call)chat;
        if (call.CallComplete)
        {
            onComplete();
            return;
        }

        call.sigComplete += _ => onComplete();
        ShowCallScreen(call);
    }

    private void LoadCalls()
    {
        var table = LoadOwnTable(CsvCallsFilename, "calls");
        TesselText.CheckScriptColumns(table);
        foreach (var row in ContentTable.Rows(table, "name"))
        {
            var call = new Call();
            call.Init(row["name"], row, this);
            Debug.Log("Calls: Add Call: " + call.Id);
            AddCall(call);
        }
    }

    /// <summary>Makes room for another call: one that still rings waits its turn, one that was answered is over.</summary>
    private void DisplaceShownCall()
    {
        if (_screen?.Call is not { } call) return;
        var wasAnswered = _screen.CurrentCallAppState != CallAppScreen.CallAppState.OPEN;
        _screen.Release(complete: wasAnswered);
        if (!_inService) return;
        _timeWaited = 0;
        _currentCall = null;
        if (wasAnswered) SendAppEvent(AppEventType.CallEnded, call.Id);
        else AddCallWaiting(call);
    }

    // Nothing is saved during a call, so what led up to it is saved as it starts. That waits for the tick,
    // because a call is rung from the middle of a script or of a clue's signal.
    private void SaveCheckpoint()
    {
        _checkpointDue = false;
        if (_currentCall is null) return;
        PersistenceManager.Current.SaveState();
        PersistenceManager.Current.DisableSave();
    }

    private void AnswerOutgoingCall(float deltaTime)
    {
        if (_screen is not { CurrentCallAppState: CallAppScreen.CallAppState.OPEN, IsHiding: false }) return;
        if (_currentCall is not { IsIncomingCall: false } call) return;
        _timeWaited += deltaTime;
        if (_timeWaited < call.SecondsBeforeAnswered) return;
        _timeWaited = 0;
        _screen.AnswerCall();
    }

    private void OnUnlockedChanged(TesselText text, bool unlocked)
    {
        if (unlocked && text is Call call) AddCallWaiting(call);
    }

    private void OnScreenHidden()
    {
        if (!_inService) return;
        if (_currentCall == _lastFromQueue) _currentCall?.ClearItems();
        _currentCall = null;
        if (IsAnyCallUnderWay) return;
        PersistenceManager.Current.EnableSave();
        PersistenceManager.Current.SaveState();
    }
}
