using System.Globalization;

namespace Brevane.Phone.Shell.Notifications;

/// <summary>A short message from the phone, shown as a banner and kept in the history.</summary>
public sealed class Notification(
    string title, string body, NotificationStyle? style, App? app, string? itemId, Action? action, bool interactable)
    : ISerializationCallbacks
{
    private const string TimeFormat = "s";

    [Saved] private string _timeStampString = "";
    [Saved] private string _styleId = "";
    [Saved] private string _storyTimeString = "";

    /// <summary>An empty notification, for a stored one to be read into.</summary>
    public Notification() : this("", "", null, null, null, null, true) { }

    [Saved] public string Title { get; private set; } = title;
    [Saved] public string Body { get; private set; } = body;
    [Saved] public string AppId { get; set; } = "";
    [Saved] public string? ItemId { get; private set; } = itemId;
    [Saved] public bool AutoHide { get; set; }

    /// <summary>False makes a tap on the banner do nothing.</summary>
    [Saved] public bool Interactable { get; private set; } = interactable;

    public DateTime TimeStamp { get; private set; } = Clock.Now;

    /// <summary>When it arrived by the story's clock. It is kept, so that a later jump of the clock leaves it as shown.</summary>
    public DateTime StoryTime { get; private set; } = TimeStampDisplayer.StoryNow;
    public NotificationStyle? Style { get; private set; } = style;
    public App? App { get; private set; } = app;

    /// <summary>Runs after a tap has navigated.</summary>
    public Action? notifClicked { get; set; } = action;

    /// <summary>The app's name as the player reads it; empty without an app.</summary>
    public string AppName => App is null ? "" : LocalizationManager.Localize(App.LocalId);

    /// <summary>When it arrived, by the story's clock, so that it agrees with the status bar above it.</summary>
    public string TimeText => TimeStampDisplayer.GetTimeString(StoryTime);

    /// <summary>Finds the style and the app of a stored notification again.</summary>
    public void Init()
    {
        if (_styleId is not "" && NotificationAlertManager.Instance is { } alerts)
            Style = alerts.GetNotificationStyle(_styleId);
        if (AppId is not "" && GameManager.Instance is { } game)
            App = game.GetApp(AppId);
    }

    /// <summary>Goes to the notification's item; false when it has no app to go to.</summary>
    public bool Open()
    {
        if (App is null)
            return false;

        GameManager.Navigate(App, ItemId);
        notifClicked?.Invoke();
        return true;
    }

    public void OnBeforeSerialize()
    {
        _timeStampString = TimeStamp.ToString(TimeFormat, CultureInfo.InvariantCulture);
        _storyTimeString = StoryTime.ToString(TimeFormat, CultureInfo.InvariantCulture);
        _styleId = Style?.Id ?? _styleId;
        AppId = App?.Id ?? AppId;
    }

    public void OnAfterDeserialize()
    {
        TimeStamp = DateTime.TryParse(_timeStampString, CultureInfo.InvariantCulture, out var time) ? time : Clock.Now;

        // A notification kept before the story's time was stored takes it from its real arrival, as it was shown then.
        StoryTime = DateTime.TryParse(_storyTimeString, CultureInfo.InvariantCulture, out var storyTime)
            ? storyTime
            : TimeStampDisplayer.ToStoryTime(TimeStamp);
    }
}
