using Brevane.Apps.Contacts;

namespace Brevane.Apps.Calls;

/// <summary>The screen on which a call rings and is played. However it is left, the call on it is complete.</summary>
public sealed partial class CallAppScreen : AppScreen
{
    /// <summary>Raised after the screen's own end of a hide, so with its call completed.</summary>
    public Action? sigClosed;

    private ChatItemsList? _chatItemsList;
    private ChatRunner? _runner;
    private bool _callOverFlag;
    private bool _releasing;
    private double _answeredAt;
    private int _secondsShown;

    /// <summary>How far a call has come.</summary>
    public enum CallAppState
    {
        OPEN,
        ANSWERED,
        ENDED,
    }

    public CallAppState CurrentCallAppState { get; private set; }
    public Call? Call { get; private set; }

    /// <summary>A call is on its way off the screen.</summary>
    public bool IsClosing => _releasing || (Call is not null && (IsHiding || IsHidden));

    public static void EnableDisableNotificationPanel(bool enable) =>
        Transient.SetDouble(StoryIds.NotificationPanelActive, enable ? 1 : 0);

    public void ShowWithCall(CallApp callApp, Call call)
    {
        SetApp(callApp);
        Initialise();
        SetCall(call);
        Show(callApp);
        if (Call != call) return;
        if (IsShown) call.OnShow();
        StartRinging(call);
    }

    public void AnswerCall()
    {
        if (CurrentCallAppState != CallAppState.OPEN || Call is not { } call || App is not CallApp app) return;
        SetState(CallAppState.ANSWERED);
        app.sigAppEvent?.Invoke(new AppEvent(AppEventType.CallAnswered, call.Id));
        if (Call == call) StartConversation(app.ChatRunner, call);
    }

    public void SkipCall()
    {
        Call?.ForceTextToFinish();
        Hide();
    }

    /// <summary>Hangs up.</summary>
    public override void Hide()
    {
        var call = Call;
        EnableDisableNotificationPanel(true);
        GetVidovevedar()?.ScreenManager.Pop(this);
        if (call is null) return;
        call.CallHasFinished();
        App?.SendAppEvent(AppEventType.CallEnded, call.Id);
    }

    public void SetSubtitleActive(bool active)
    {
        _chatListCanvasGroup.Alpha = active ? 1 : 0;
        _chatListCanvasGroup.BlocksRaycasts = active;
        _portraitInPlaceOfTranscript.Node.SetActive(!active);
    }

    /// <summary>Binds the screen to a call, and logs that among the recent calls; or to none.</summary>
    public void SetCall(Call? call)
    {
        if (call == Call) return;
        StopConversation();
        Call = call;
        _chatItemsList?.SetChat(call);
        if (call is null) return;

        var contacts = GetVidovevedar()?.GetApp<ContactsApp>();
        if (call.OtherParty is not null) contacts?.AddRecentCall(call);
        ShowCaller(contacts?.GetContact(call.OtherParty));
    }

    /// <summary>Takes the call off the screen, which stays where it is.</summary>
    internal void Release(bool complete)
    {
        if (Call is not { } call) return;
        _releasing = true;
        try
        {
            SetCall(null);
            if (!complete) return;
            call.ViewedBefore = true;
            call.CallHasFinished();
            call.OnClose();
        }
        finally
        {
            _releasing = false;
        }
    }

    protected override void OnInitialised()
    {
        _mainSubDis.sigSubtitleAdded += OnSubtitleAdded;
        _mainSubDis.sigClipOver += _ => ShowClipPlaying(false);
        SetupListScrollRects();
    }

    protected override void SetupListScrollRects()
    {
        var config = App?.GetListFillerConfig<ChatItemsListConfig>() ?? TranscriptConfig.Create();
        _chatItemsList = _chatRunnerUI.CreateLists(config, ListView, _viewers);
        BindList(_chatItemsList);
    }

    protected override void OnStartShowScreen(ScreenComponent screen, ScreenTransition transition)
    {
        base.OnStartShowScreen(screen, transition);
        EnableDisableNotificationPanel(false);
        _chatResponsePanel.EnableCallbacks();
    }

    protected override void OnCompleteShowScreen(ScreenComponent screen, ScreenTransition transition, bool skipped)
    {
        base.OnCompleteShowScreen(screen, transition, skipped);
        if (!skipped) Call?.OnShow();
    }

    protected override void OnStartHideScreen(ScreenComponent screen, ScreenTransition transition)
    {
        base.OnStartHideScreen(screen, transition);
        _ringingPortrait.Rest();
        StopClip();
    }

    protected override void OnCompleteHideScreen(ScreenComponent screen, ScreenTransition transition)
    {
        // Covering the screen ends the call too, so there is nothing to come back to.
        if (GetVidovevedar()?.ScreenManager is { } stack && !stack.IsScreenActive(this)) stack.Pop(this);
        Release(complete: true);
        _chatResponsePanel.DisableCallbacks();
        sigClosed?.Invoke();
        EnableDisableNotificationPanel(App is not CallApp app || !app.IsAnyCallUnderWay);
    }

    protected override void OnUpdate()
    {
        if (Call is null && IsShown) Hide();
        if (CurrentCallAppState != CallAppState.ANSWERED) return;
        if (_callOverFlag && !_mainSubDis.IsPlaying()) SetState(CallAppState.ENDED);
        // The log gives a call the length that the story sets for it, so the running clock holds there rather than
        // pass it and step back when the call ends.
        else ShowDuration(Call is { Length: > 0 } call ? Math.Min((int)(Clock.Time - _answeredAt), (int)call.Length) : (int)(Clock.Time - _answeredAt));
    }

    protected override void OnPause(bool paused)
    {
        if (!paused || Call is not { } call) return;
        call.Triggered = false;
        // Nothing is saved while a call shows, but one that has ended has nothing left to play: it is kept now, or a game
        // that goes before the screen is closed would lose it.
        if (CurrentCallAppState == CallAppState.ENDED && App is CallApp app) app.KeepEndedCall(call);
    }

    private void ShowCaller(Contact? contact)
    {
        _calledName.Text = _calledNameTag.Text = contact?.Name ?? LocalizationManager.Localize("CALL_UNKNOWN");
        foreach (var portrait in new[] { _ringingPortrait.Avatar, _callerIconTag, _portraitInPlaceOfTranscript })
            portrait.Show(contact?.Name, contact?.Portrait);
    }

    private void StartRinging(Call call)
    {
        CurrentCallAppState = CallAppState.OPEN;
        _interAnimator.ResetTrigger(Answered);
        _interAnimator.ResetTrigger(Ended);
        _interAnimator.Play(Ringing);
        _interAnimator.Advance(0);
        SetSubtitleActive(true);
        _acceptButton.SetActive(call.IsIncomingCall);
        _declineButton.SetActive(call.IsIncomingCall);
        _cancelButton.SetActive(!call.IsIncomingCall);
        ShowHangUp(true);
        _incomingOutgoingLabel.Text = LocalizationManager.Localize(call.IsIncomingCall ? "CALL_INCOMING" : "CALL_CALLING");
        _ringingPortrait.Ring(call.IsIncomingCall);
    }

    private void SetState(CallAppState state)
    {
        CurrentCallAppState = state;
        if (state == CallAppState.ANSWERED)
        {
            (_answeredAt, _secondsShown, _incomingOutgoingLabel.Text) = (Clock.Time, -1, "");
            _cancelButton.SetActive(false);
            _ringingPortrait.Rest();
            _interAnimator.SetTrigger(Answered);
            return;
        }

        _calledNameTag.Text = LocalizationManager.LocalizeKey("CALLENDED", "CALL ENDED");
        // An ended call gives the length that the log lists for it, so that the call and the log agree.
        if (Call is { Length: > 0 } call) ShowDuration((int)call.Length);
        ShowHangUp(false);
        SFXManager.PlaySFX(new SFXPreset { Clip = BuiltInResources.Load<SoundClip>("Sounds/HangUp") });
        _interAnimator.SetTrigger(Ended);
    }

    // Once the other end has hung up there is nothing left to end, only a screen to close.
    private void ShowHangUp(bool live)
    {
        _hangUpButton.SetActive(live);
        _closeButton.SetActive(!live);
    }

    private void ShowDuration(int seconds)
    {
        if (seconds == _secondsShown) return;
        _secondsShown = seconds;
        _statusLabel.Text = MediaTime.Clock(seconds);
    }

    private void StartConversation(ChatRunner runner, Call call)
    {
        _runner = runner;
        runner.sigEnded += OnChatEnded;
        call.sigItemAdded += OnChatItemAdded;
        runner.SetChat(call);
        _chatRunnerUI.SetChatRunner(runner);
        if (call.HasDialogue && call.IsUnlocked() && !call.DialogueStarted) runner.StartDialogue();
        else OnChatEnded();
    }

    private void StopConversation()
    {
        Call?.sigItemAdded -= OnChatItemAdded;
        _runner?.sigEnded -= OnChatEnded;
        _chatRunnerUI.Clear();
        _runner?.ClearTotal();
        (_runner, _callOverFlag) = (null, false);
        _viewers.Close();
        StopClip();
    }

    private void OnChatEnded() => _callOverFlag = true;

    private void OnChatItemAdded(ChatItem item, int index, bool scrollToBottom)
    {
        if (item is not ChatMessage { AttachmentType: ChatMessageAttachmentType.Audio or ChatMessageAttachmentType.Video } clip
            || MediaWithSubs.Find(clip.Attachment) is not { } media)
        {
            return;
        }

        // The displayer would take the same asset twice in a row for the clip that it already has.
        StopClip();
        _mainSubDis.SetMediaSubAsset(media, media.AssetName, clip);
        ShowClipPlaying(_mainSubDis.IsPlaying());
    }

    private void OnSubtitleAdded(SubtitleDisplayer displayer, string text) =>
        Call?.AddItem(new ChatMessage(Call) { Text = text, From = displayer.ChatMessage?.From ?? Call.OtherParty }, true);

    private void StopClip()
    {
        _mainSubDis.SetMediaSubAsset(null, "");
        ShowClipPlaying(false);
    }

    private void ShowClipPlaying(bool playing)
    {
        _optionsPanel.SetActive(!playing);
        _videoFeed.Alpha = playing ? 1 : 0;
    }
}
