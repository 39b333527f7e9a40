namespace Brevane.Phone.Story.Chats;

public partial class Chat
{
    private TimedActionInfo? _actionAtFocusLoss;

    public Action? SIGTimedActionComplete;

    /// <summary>The running timed action, if any. It is never saved: the script starts it again after a relaunch.</summary>
    public TimedActionInfo? TimedActionInfo { get; set; }

    /// <summary>When the current timed action first started, in universal time; the zero date without one.</summary>
    public DateTime TimedActionStartDateTime { get; set; }

    public void AddChatTimedActionItem(
        string id, string? message, float seconds, float costMultiplier, string? notificationMessage, string? notificationTitle)
    {
        DropTimedAction();
        var action = TimedActionInfo = new TimedActionInfo(this, id);
        action.sigTimedActionComplete += TimedActionComplete;
        action.SetNotificationMessage(notificationMessage);
        action.SetNotificationTitle(notificationTitle);
        PersistenceManager.sigAfterFocusLost += SaveAfterFocusLost;
        PersistenceManager.sigAfterFocusRegained += RestoreAfterFocusRegained;
        var row = new ChatTimedActionItem(this) { Text = LocalizationManager.LocalizeTagged(message ?? "") };
        AddItem(row, addedFromTessel: true);
        action.StartTimer(seconds, costMultiplier);
    }

    public void TimedActionComplete()
    {
        SIGTimedActionComplete?.Invoke();
        DropTimedAction();
        if (CurrentlyVisible) RemoveChatTimedActionItems();
        else ShowingNewContent = true;
    }

    /// <summary>Ends an action that has run out; without one, frees a script whose action ran out between launches.</summary>
    public void CheckForCompletedTimedAction()
    {
        if (TimedActionInfo is null)
        {
            RemoveChatTimedActionItems();
            SIGTimedActionComplete?.Invoke();
        }
        else if (TimedActionInfo.GetTimeRemaining() <= 0)
        {
            TimedActionComplete();
        }
    }

    public void RemoveChatTimedActionItems()
    {
        for (var index = Events.Count - 1; index >= 0; index--)
        {
            if (Events[index] is ChatTimedActionItem) RemoveItemAtIndex(index);
        }
    }

    public override void SaveAfterFocusLost()
    {
        _actionAtFocusLoss = TimedActionInfo;
        TimedActionInfo?.Timer?.OnBeforeSerialize();
    }

    public override void RestoreAfterFocusRegained()
    {
        // An action that started without focus has stored nothing, and applying that nothing would stop its timer.
        if (_actionAtFocusLoss == TimedActionInfo) TimedActionInfo?.Timer?.OnAfterDeserialize();
        _actionAtFocusLoss = null;
    }

    private void DropTimedAction()
    {
        TimedActionInfo?.sigTimedActionComplete -= TimedActionComplete;
        TimedActionInfo = null;
        PersistenceManager.sigAfterFocusLost -= SaveAfterFocusLost;
        PersistenceManager.sigAfterFocusRegained -= RestoreAfterFocusRegained;
    }
}
