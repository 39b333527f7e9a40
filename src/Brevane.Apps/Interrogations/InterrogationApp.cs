namespace Brevane.Apps.Interrogations;

/// <summary>A chat app whose chats are interviews. Each waits to be opened, and raises no alerts while it runs.</summary>
public sealed class InterrogationApp(AppSetup setup) : ChatApp(setup), IDialogueGate
{
    private InterrogationMessagesAppScreen? Screen => GetAppScreen<InterrogationMessagesAppScreen>();

    public override void Init()
    {
        CsvChatsFilename = "Interrogations";
        base.Init();
        Screen?.sigHideCompleted += OnScreenHidden;
    }

    // An interview that was saved half-way does not start a second time, but it is still running.
    public override void OnAfterRestoreState()
    {
        foreach (var chat in Chats.Where(chat => chat is { DialogueStarted: true, Halted: false }))
            NotificationAlertManager.Instance?.AddNewItemToBlackList(chat.OriginId);
    }

    public override void OnReset()
    {
        Screen?.Clear();
        base.OnReset();
    }

    public override void Clear()
    {
        Screen?.sigHideCompleted -= OnScreenHidden;
        base.Clear();
    }

    /// <summary>Reports the end of every interview whose script has not finished.</summary>
    public void EndDialogue()
    {
        foreach (var chat in Chats.Where(chat => !chat.Halted).ToList()) OnChatEnded(chat);
    }

    bool IDialogueGate.StartsWhenBound(Chat chat) => chat.DialogueStarted;

    protected override void OnDialogueStarted(Chat chat)
    {
        SendAppEvent(AppEventType.InterrogationStarted, chat.Id);
        NotificationAlertManager.Instance?.AddNewItemToBlackList(chat.OriginId);
    }

    protected override void OnChatEnded(TesselText text)
    {
        SendAppEvent(AppEventType.InterrogationCompleted, text.Id);
        NotificationAlertManager.Instance?.RemoveItemFromBlackList(text.OriginId);
    }
}
