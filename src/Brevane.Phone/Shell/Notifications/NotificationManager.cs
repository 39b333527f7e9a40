namespace Brevane.Phone.Shell.Notifications;

/// <summary>The history of the latest notifications. It is never saved, and ends with the episode's scene.</summary>
public sealed class NotificationManager : SingletonBehaviour<NotificationManager>
{
    public const int notifMaxCount = 15;

    private static readonly StaticSignal<Action> _sigNotifListChanged = new();

    public static Action? sigNotifListChanged
    {
        get => _sigNotifListChanged.Handlers;
        set => _sigNotifListChanged.Handlers = value;
    }

    private readonly List<Notification> _notifList = [];

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<Notification> NotifList => _notifList;

    /// <summary>The history holds a notification that came after the panel was last opened.</summary>
    public bool HasUnseen { get; private set; }

    public void MarkSeen() => HasUnseen = false;

    public void AddNotif(Notification? notif)
    {
        if (notif is null)
            return;

        if (_notifList.Count >= notifMaxCount)
            _notifList.RemoveAt(0);
        _notifList.Add(notif);
        HasUnseen = true;
        sigNotifListChanged?.Invoke();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        AppManager.sigAfterBundlesLoaded += OnAfterBundlesLoaded;
    }

    protected override void OnDestroyed()
    {
        AppManager.sigAfterBundlesLoaded -= OnAfterBundlesLoaded;
        sigNotifListChanged = null;
        base.OnDestroyed();
    }

    private void OnAfterBundlesLoaded() => _notifList.ForEach(notif => notif.Init());
}
