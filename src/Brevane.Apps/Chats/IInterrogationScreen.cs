namespace Brevane.Apps.Chats;

/// <summary>The screen on which a chat app without a messages screen opens its chats.</summary>
public interface IInterrogationScreen
{
    void ShowWithChat(IChatApp chatApp, Chat chat);
}
