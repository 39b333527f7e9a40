namespace Brevane.Phone.Story.Chats;

/// <summary>The countdown of a chat that waits in real time, and the reminder for its end.</summary>
public sealed class TimedActionInfo
{
    /// <summary>Followed by a chat's id, this names the seconds left in the value store.</summary>
    public const string TimeLeftPrefix = "TIMED_ACTION_TIME_";

    private const string DefaultTitle = "Click here to open.";
    private const string DefaultMessage = "Your investigation is waiting for you...";

    private readonly string _timeLeftTran = "";
    private readonly Chat? _chat;

    public Action? sigTimedActionComplete;

    public TimedActionInfo(Chat? chat, string id)
    {
        if (chat is null) return;
        _chat = chat;
        _timeLeftTran = TimeLeftPrefix + chat.Id;
        CostTran = "TIMED_ACTION_COST_" + chat.Id;
        Id = id;
    }

    public string Id { get; } = "";
    public string CostTran { get; } = "";
    public PersistedEasyTimer? Timer { get; private set; }
    public bool TimedActionActive { get; private set; }
    public float CostMultiplier { get; private set; } = 1;
    public int Index { get; init; }
    public string? NotificationMessage { get; private set; }
    public string? NotificationTitle { get; private set; }

    // The clock of the episode that holds the chat's app, which the wait moves on to its end.
    private IStoryClock? StoryClock => _chat?.App?.Host.StoryClock;

    public void SetNotificationMessage(string? text) => NotificationMessage = text;

    public void SetNotificationTitle(string? text) => NotificationTitle = text;

    public float GetTimeRemaining() => Timer?.TimeRemaining ?? 0;

    public float GetNormalisedProgress() => Timer?.Progress ?? 0;

    public void StartTimer(float seconds, float costMultiplier)
    {
        Reset();
        CostMultiplier = costMultiplier;
        Timer = new PersistedEasyTimer(seconds, false);
        ConnectTimerActions();
        Timer.Start();
        TimedActionActive = true;
        StoryClock?.StoryWaits(TimeSpan.FromSeconds(Timer.TimeRemaining));
        StoryServices.Reminders?.AddReminder(
            Id,
            TimeSpan.FromSeconds(Timer.TimeRemaining),
            NotificationTitle is { Length: > 0 } title ? title : LocalizationManager.LocalizeKey("REMINDER_TITLE", DefaultTitle),
            NotificationMessage is { Length: > 0 } own ? own : LocalizationManager.LocalizeKey("REMINDER_TEXT", DefaultMessage));
    }

    public void Reset()
    {
        DeconnectTimerActions();
        Timer?.Cancel();
        Timer = null;
        TimedActionActive = false;
    }

    public void SkipTimer()
    {
        OnTimeRemainingChanged(0);
        OnTimerFinished();
        Timer?.Cancel();
    }

    public void OnTimeRemainingChanged(float seconds) => Transient.SetFloat(_timeLeftTran, seconds);

    public void OnTimerFinished()
    {
        // Skipped or waited out, the story goes on where the wait ends, which a clock held at its latest has not reached.
        StoryClock?.StoryWaitEnded();
        sigTimedActionComplete?.Invoke();
        TimedActionActive = false;
        StoryServices.Reminders?.RemoveNotification(Id);
    }

    public void ConnectTimerActions()
    {
        Timer?.sigTimeRemainingChanged += OnTimeRemainingChanged;
        Timer?.sigFinished += OnTimerFinished;
    }

    public void DeconnectTimerActions()
    {
        Timer?.sigTimeRemainingChanged -= OnTimeRemainingChanged;
        Timer?.sigFinished -= OnTimerFinished;
    }
}
