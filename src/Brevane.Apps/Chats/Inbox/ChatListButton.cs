/*
 * Opens the chat at the carousel's selected position, using the screen found among its parents.
 * Each time that screen signals a show, the button or the notice is chosen by whether the list has
 * chats.
 */
namespace Brevane.Apps.Chats.Inbox;

/// <summary>For chats shown as a carousel: the button that opens the one in the middle, or a notice without any.</summary>
public sealed class ChatListButton : Component
{
    private ChatAppScreen? _chatAppScreen;

    public required ListScrollSnap ListScrollSnap { get; init; }

    public required Button Button { get; init; }

    public required Node UnavailableText { get; init; }

    public void CheckButton(ScreenComponent screen, ScreenTransition transition)
    {
        // A missing screen or list gives null, and null > 0 is false, so the notice appears.
        var hasChats = _chatAppScreen?.ChatList?.GetItemCount() > 0;
        Button.Node.SetActive(hasChats);
        UnavailableText.SetActive(!hasChats);
    }

    public void OnButtonPressed()
    {
        var chats = _chatAppScreen?.ChatList?.GetChatApp()?.UnlockedAndListedChats;
        // The index fits because ChatList fills its rows from this same list; one out of range
        // gives null, which ShowChat ignores.
        _chatAppScreen?.ShowChat(chats?.ElementAtOrDefault(ListScrollSnap.SelectedIx));
    }

    protected override void OnCreated() => _chatAppScreen = Node.GetInParents<ChatAppScreen>();

    protected override void OnEnabled()
    {
        _chatAppScreen?.sigShow += CheckButton;
        Button.Clicked += OnButtonPressed;
    }

    protected override void OnDisabled()
    {
        _chatAppScreen?.sigShow -= CheckButton;
        Button.Clicked -= OnButtonPressed;
    }
}
