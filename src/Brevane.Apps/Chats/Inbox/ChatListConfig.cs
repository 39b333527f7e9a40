namespace Brevane.Apps.Chats.Inbox;

/// <summary>The lists of a messaging app: that of its chats, and that of an opened chat's messages.</summary>
public sealed class ChatListConfig : ListFillerConfig
{
    public ChatListConfig() => (listItem, EntryPoint) = (ChatListItem.Template, ListFillerEntryPoint.Beginning);

    public ChatItemsListConfig ChatItemsListConfig { get; init; } = new();
}
