using System.Diagnostics.CodeAnalysis;

namespace Brevane.Phone.Shell.Tutorials;

/// <summary>An app in which a tutorial step can open a chat.</summary>
public interface ITutorialChatHost
{
    bool GetChat(string? id, [NotNullWhen(true)] out Chat? chat);

    void ShowChatMessagesScreen(Chat chat, bool withBackButton);
}
