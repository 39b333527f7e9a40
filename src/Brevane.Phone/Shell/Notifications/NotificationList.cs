/*
 * Feeds the manager's history to the list filler. Each change of the history marks the list dirty,
 * and a selected row's signal is passed on through the list's own, so a holder subscribes once
 * instead of to every row.
 */
namespace Brevane.Phone.Shell.Notifications;

/// <summary>The notification history as a list, newest first.</summary>
public sealed class NotificationList : ListFiller<NotifListItem>
{
    public Action<NotifListItem>? sigNotifSelected;

    public NotificationList(ITemplate<NotifListItem>? template, ListFillerEntryPoint entryPoint, Action<bool>? onItemListUpdated)
        : base(template, entryPoint, onItemListUpdated)
    {
        sigItemSpawned += OnRowSpawned;
        sigItemDespawned += OnRowDespawned;
        NotificationManager.sigNotifListChanged += SetDirty;
        SetDirty();
    }

    public override int GetItemCount() => NotificationManager.Instance?.NotifList.Count ?? 0;

    public override void Clear()
    {
        sigItemSpawned -= OnRowSpawned;
        sigItemDespawned -= OnRowDespawned;
        // The manager's signal is static and would otherwise go on holding and calling this list.
        NotificationManager.sigNotifListChanged -= SetDirty;
    }

    /// <summary>
    /// The history is stored oldest first, so the index counts from the end: of 15 entries, row 0
    /// shows entry 14.
    /// </summary>
    protected override void FillItem(int index, NotifListItem row) =>
        row.SetNotification(NotificationManager.Current.NotifList[^(index + 1)]);

    private void OnRowSpawned(NotifListItem row) => row.sigNotifSelected += OnRowSelected;

    private void OnRowDespawned(NotifListItem row) => row.sigNotifSelected -= OnRowSelected;

    private void OnRowSelected(NotifListItem row) => sigNotifSelected?.Invoke(row);
}
