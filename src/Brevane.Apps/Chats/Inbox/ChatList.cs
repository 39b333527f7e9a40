/*
 * Makes one row for each unlocked and listed chat, and marks itself dirty when a chat's lock
 * changes. Clicks pass from the row through sigChatSelected to the screen.
 */
namespace Brevane.Apps.Chats.Inbox;

/// <summary>Feeds a list with the chats of an app that the player may open.</summary>
public sealed class ChatList(
    ITemplate<ChatListItem>? template, ListFillerEntryPoint entryPoint, Action<bool>? onItemListUpdated = null)
    : ListFiller<ChatListItem>(template, entryPoint, onItemListUpdated)
{
    public Action<ChatListItem>? sigChatSelected;

    private IChatApp? _chatApp;

    public IChatApp? GetChatApp() => _chatApp;

    public void SetChatApp(IChatApp? app)
    {
        if (app == _chatApp)
            return;

        // Must precede the assignment, because Clear takes the handler off whichever app _chatApp
        // holds.
        Clear();
        _chatApp = app;
        app?.SIGChatUnlockedChanged += OnChatUnlockedChanged;
        SetDirty();
    }

    public override int GetItemCount() => _chatApp?.UnlockedAndListedChats.Count ?? 0;

    public override void Clear() => _chatApp?.SIGChatUnlockedChanged -= OnChatUnlockedChanged;

    protected override void FillItem(int index, ChatListItem row)
    {
        // Assigned, not added, so a row that is filled again still reports each click once.
        row.SIGChatSelected = OnChatSelected;
        row.SetConChatApp(_chatApp);
        row.SetChat(_chatApp?.UnlockedAndListedChats[index]);
    }

    private void OnChatSelected(ChatListItem row) => sigChatSelected?.Invoke(row);

    private void OnChatUnlockedChanged(Chat chat, bool unlocked) => SetDirty();
}
