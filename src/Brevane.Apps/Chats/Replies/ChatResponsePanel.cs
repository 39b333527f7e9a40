namespace Brevane.Apps.Chats.Replies;

/// <summary>Where the player answers: it lists the replies, types the picked one into its input line, and sends it.</summary>
public sealed partial class ChatResponsePanel : Component
{
    private const float SecondsPerCharacter = 0.01f;

    private bool _sendMessageAuto;
    private Node _sheet = null!;
    private Node _optionsPanel = null!;
    private ListScrollRect _chatOptionsListScrollRect = null!;
    private Node? _hint;
    private MarkupText? _textLabel;
    private Button? _sendButton;
    private ChatOptionList? _chatOptionList;
    private ChatOptions? _chatOptions;
    private Chat? _chat;

    /// <summary>Leaves the empty input line on show between replies, as in a chat that the player takes part in.</summary>
    public bool KeepsInputLine
    {
        get;
        set
        {
            field = value;
            RefreshOptionsPanel();
        }
    }

    public void Initialise(ChatOptionList optionList)
    {
        _chatOptionsListScrollRect.SetContentFiller(optionList);
        _chatOptionList?.SetChatOptions(null, null);
        _chatOptionList?.Clear();
        _chatOptionList = optionList;
        optionList.SetChatOptions(_chatOptions, _chat);
        _chatOptionsListScrollRect.Initialize();
        EnableCallbacks();
    }

    public void SetChatOptions(ChatOptions? options, Chat? chat)
    {
        if (options == _chatOptions)
            return;

        DisconnectCallbacks();
        (_chatOptions, _chat) = (options, chat);

        // The list comes first: once the panel is hidden it would keep its rows.
        _chatOptionList?.SetChatOptions(options, chat);
        EnableCallbacks();
    }

    public void EnableCallbacks()
    {
        DisconnectCallbacks();
        _chatOptions?.sigOptionsChanged += RefreshOptionsPanel;
        _chatOptions?.sigOptionSelected += OnOptionSelected;
        _sendButton?.Clicked += OnSend;
        RefreshOptionsPanel();
    }

    public void DisableCallbacks()
    {
        DisconnectCallbacks();
        _chatOptions?.Pick(null);
        ShowPicked(null);
    }

    /// <summary>Sends the reply that stands in the input line, if there is one.</summary>
    public void OnSend() => _chatOptions?.Send();

    public void SetTextLabel(string? text)
    {
        _hint?.SetActive(string.IsNullOrEmpty(text));
        _textLabel?.Node.SetActive(!string.IsNullOrEmpty(text));
        _textLabel?.SetText(text);
    }

    // Enter sends the reply that is ready, as the send button would, unless a field or a box has the keyboard.
    protected override void OnUpdate()
    {
        if (Keyboard.WentDown(Key.Enter) && Keyboard.Focus is null && Pointer.InputEnabled
            && _sendButton is { Interactable: true } send && send.Node.IsActiveInTree
            && MessageBoxManager.Instance?.IsBoxOpen != true)
        {
            OnSend();
        }
    }

    protected override void OnLateUpdate()
    {
        var height = Math.Min(_chatOptionsListScrollRect.ContentSize, TallestOptions);
        if (_optionsPanel.IsActive && _optionsPanel.Get<LayoutElement>()!.PreferredHeight != height)
            _optionsPanel.Sized(height: height);
    }

    protected override void OnDestroyed() => DisconnectCallbacks();

    private void DisconnectCallbacks()
    {
        _sendButton?.Clicked -= OnSend;
        _chatOptions?.sigOptionsChanged -= RefreshOptionsPanel;
        _chatOptions?.sigOptionSelected -= OnOptionSelected;
    }

    private void RefreshOptionsPanel()
    {
        ShowPicked(_chatOptions?.Picked);
        var hasOptions = _chatOptions?.Items.Count > 0;
        _optionsPanel.SetActive(hasOptions);
        _sheet.SetActive(hasOptions || KeepsInputLine);
    }

    private void OnOptionSelected(ChatOption? option)
    {
        ShowPicked(option);
        if (_sendMessageAuto)
            OnSend();
    }

    private void ShowPicked(ChatOption? option)
    {
        _sendButton?.Interactable = option is not null;
        StartTyping(ChatText.ForDisplay(option?.ResponseText));
    }

    private void StartTyping(string text)
    {
        Tween.CancelAll(this);
        SetTextLabel(text);
        if (_textLabel?.LabelTMP is not { } label || text is "")
            return;

        // A token such as the detective's name can make the line longer than its source.
        label.MaxVisibleCharacters = 0;
        var seconds = text.Length * SecondsPerCharacter;
        Tween.Value(this, 0, text.Length, seconds, shown => label.MaxVisibleCharacters = (int)MathF.Ceiling(shown))
            .Then(() => label.MaxVisibleCharacters = int.MaxValue);
    }
}
