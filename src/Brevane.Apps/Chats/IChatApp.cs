using System.Diagnostics.CodeAnalysis;

namespace Brevane.Apps.Chats;

/// <summary>What the chat screens ask of the app that they belong to.</summary>
public interface IChatApp
{
    /// <summary>The same object, as its phone knows it.</summary>
    App App { get; }

    Action<Chat, bool>? SIGChatUnlockedChanged { get; set; }

    Action<bool>? sigNotifyUserChanged { get; set; }

    /// <summary>A new list of the chats that the player may open, in the order of their table.</summary>
    List<Chat> UnlockedAndListedChats { get; }

    /// <summary>The chat that was opened last on any of the app's screens.</summary>
    Chat? LastChat { get; }

    bool TryGetChatRunner(Chat chat, [NotNullWhen(true)] out ChatRunner? runner);

    void ShowChatMessagesScreen(Chat chat, bool withBackButton);
}
