namespace Brevane.Engine.Platform;

/// <summary>The system clipboard.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>Hands a link that <see cref="Device.OpenLink"/> accepted to the browser or the mail program.</summary>
public interface ILinkOpener
{
    bool Open(Uri link);
}

/// <summary>The kinds of touch feedback.</summary>
public enum HapticKind
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    None,
}

/// <summary>Touch feedback.</summary>
public interface IHaptics
{
    /// <summary>With the fall-back, a device that lacks this kind gives a plain vibration.</summary>
    void Play(HapticKind kind, bool fallBackToVibration);
}

/// <summary>Keeps the screen from sleeping.</summary>
public interface IKeepAwake
{
    bool Enabled { get; set; }
}

/// <summary>The battery.</summary>
public interface IBattery
{
    /// <summary>The charge from 0 to 1; 1 without a battery.</summary>
    float Level { get; }
}

/// <summary>A message that calls the player back at a local time.</summary>
public sealed record Reminder(int Id, string Title, string Text, DateTime Due);

/// <summary>Shows reminders while the player is elsewhere.</summary>
public interface IReminders
{
    /// <summary>Schedules a reminder, replacing one with the same id.</summary>
    void Schedule(Reminder reminder);

    void Cancel(int id);

    void CancelAll();

    /// <summary>Asks for leave to post. A desktop needs none.</summary>
    void RegisterChannel(ReminderChannel channel) { }

    /// <summary>Takes back the reminders on show. A desktop's go by themselves.</summary>
    void ClearShown() { }
}

/// <summary>The group under which a device lists the game's reminders.</summary>
public sealed record ReminderChannel(string Id, string Name, string Description, int Importance);

/// <summary>The links that open the game: the one it was started with, and those that reach it later.</summary>
public sealed class DeepLinkSource
{
    public event Action<string>? Received;

    public string? LaunchUrl { get; set; }

    public void Deliver(string url) => Received?.Invoke(url);
}

/// <summary>The on-screen keyboard. The host opens it, and any input method, for whatever holds the keyboard focus.</summary>
public interface ITextEntry
{
    /// <summary>How much of the stage's foot the keyboard covers.</summary>
    float KeyboardHeight { get; }
}

/// <summary>The store's request to rate the game.</summary>
public interface IStoreReview
{
    void Request();
}

/// <summary>The platform's social sign-in.</summary>
public interface ISignIn
{
    bool IsSignedIn { get; }

    /// <summary>The answer, if one comes, comes on the main thread.</summary>
    void Request(Action<bool> answer);
}
