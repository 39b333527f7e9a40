/*
 * Gives Device a default for each service property, a separate instance each time, so callers can
 * use a service without checking for null.
 */
namespace Brevane.Engine.Platform;

/// <summary>Stands for every service that a device lacks.</summary>
internal sealed class InertServices
    : IClipboard, ILinkOpener, IHaptics, IKeepAwake, IBattery, IReminders, ITextEntry, IStoreReview, ISignIn
{
    /// <summary>
    /// Held in memory only: what the game copies it can paste back, but no other program sees it.
    /// </summary>
    public string Text { get; set; } = "";

    public bool Enabled { get; set; }

    public float Level => 1;

    public float KeyboardHeight => 0;

    public bool IsSignedIn => false;

    public bool Open(Uri link) => false;

    public void Play(HapticKind kind, bool fallBackToVibration) { }

    public void Schedule(Reminder reminder) { }

    public void Cancel(int id) { }

    public void CancelAll() { }

    public void Request() => Log.Info("A store review was asked for; this device has no store.");

    /// <summary>
    /// Refuses before returning, so a caller must be ready for the answer when it asks.
    /// </summary>
    public void Request(Action<bool> answer) => answer(false);
}
