namespace Brevane.Apps.Chats.Inbox;

/// <summary>For chats shown as a carousel: the one button that opens the chat in the middle, or a notice when there is none.</summary>
public sealed class ChatListButton : Component
{
    private ChatAppScreen? _chatAppScreen;

    public required ListScrollSnap ListScrollSnap { get; init; }

    public required Button Button { get; init; }

    public required Node UnavailableText { get; init; }

    public void CheckButton(ScreenComponent screen, ScreenTransition transition)
    {
        var hasChats = _chatAppScreen?.ChatList?.GetItemCount() > 0;
        Button.Node.SetActive(hasChats);
        UnavailableText.SetActive(!hasChats);
    }

    public void OnButtonPressed() =>
        _chatAppScreen?.ShowChat(_chatAppScreen.ChatList?.GetChatApp()?.UnlockedAndListedChats.ElementAtOrDefault(ListScrollSnap.SelectedIx));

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
