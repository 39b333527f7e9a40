using Brevane.Apps.Chats.Generic;

namespace Brevane.Apps.Chats;

/// <summary>The base of a messaging app's screens.</summary>
public abstract class ChatScreen : AppScreen
{
    /// <summary>The view in which the screen was built; none for a screen that an apps table names.</summary>
    public GenericChatView? ParentChatView { get; private set; }

    protected IChatApp? ChatApp => App as IChatApp;

    protected ChatListConfig ListConfig => field ??= App?.GetListFillerConfig<ChatListConfig>() ?? new ChatListConfig();

    protected override void OnCreated()
    {
        base.OnCreated();
        ParentChatView = Node.Parent?.GetInParents<GenericChatView>();
    }
}
