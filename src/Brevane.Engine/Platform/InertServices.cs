namespace Brevane.Engine.Platform;

/// <summary>Stands for every service that a device lacks.</summary>
internal sealed class InertServices
    : IClipboard, ILinkOpener, IHaptics, IKeepAwake, IBattery, IReminders, ITextEntry, IStoreReview
{
    public string Text { get; set; } = "";

    public bool Enabled { get; set; }

    public float Level => 1;

    public float KeyboardHeight => 0;

    public bool Open(Uri link) => false;

    public void Play(HapticKind kind, bool fallBackToVibration) { }

    public void Schedule(Reminder reminder) { }

    public void Cancel(int id) { }

    public void CancelAll() { }

    public void Request() { }
}
