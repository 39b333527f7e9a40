namespace Brevane.Apps.Chats.Messages;

/// <summary>Feeds a list with the items of one chat, and keeps the newest in view as the chat grows.</summary>
public class ChatItemsList : ListFiller<ChatItemListItem>, ITutorialRowSource
{
    private const string TutorialClueId = "TUTORIAL_CLUE";

    private readonly ChatItemsListConfig _config;
    private readonly HashSet<ChatItemListItem> _rows = [];
    private Chat? _chat;
    private ChatMessage? _heardTyping;

    public ChatItemsList(ChatItemsListConfig config, ListScrollRect? mainMessageList, Action<bool>? onItemListUpdated = null)
        : base(config.listItem as ITemplate<ChatItemListItem>, config.EntryPoint, onItemListUpdated)
    {
        (_config, MainMessageList) = (config, mainMessageList);
        PersistenceManager.sigAfterRestoreState += SetDirty;
    }

    public event Action<ListItem>? RowFilled;

    public ListScrollRect? MainMessageList { get; }

    /// <summary>Where the media rows play and enlarge their attachments.</summary>
    public ChatViewers? Viewers { get; init; }

    public ChatMessageStyle? SelfChatMessageStyle => _config.SelfChatMessageStyle;

    public ChatMessageStyle? OtherChatMessageStyle => _config.OtherChatMessageStyle;

    /// <summary>A list view with the spacing that the message rows are drawn for.</summary>
    public static ListScrollRect BuildView() =>
        ListScrollRect.Build(Space.XS, new Insets(Top: Space.XS, Bottom: Space.L)).With(new EndKeeper());

    public void SetChat(Chat? chat)
    {
        if (chat == _chat)
            return;

        _chat?.NewItemAdded = false;
        Follow(chat);
        Transient.SetObject<object>(TutorialClueId, null);
        SetDirty();
    }

    public override int GetItemCount() => _chat?.Events.Count ?? 0;

    public override void Clear()
    {
        PersistenceManager.sigAfterRestoreState -= SetDirty;
        Follow(null);
    }

    public override void OnMarkedForRefreshChanged(bool marked)
    {
        if (marked)
            _chat?.NewItemAdded = false;
    }

    /// <summary>Sounds once for a message, however often it is given a row while it types.</summary>
    public void PlayTypingSFX(ChatMessage message)
    {
        if (message != _heardTyping)
            SFXManager.PlaySFX(_config.TypingSFX);

        _heardTyping = message;
    }

    /// <summary>The last item before an index that shows anything, and its index; or none, and -1.</summary>
    public ChatItem? ShownBefore(int index, out int at)
    {
        at = -1;
        if (_chat?.Events is not { } items || index >= items.Count)
            return null;

        for (var i = index - 1; i >= 0; i--)
        {
            if (items[i] is not ChatMessage { AttachmentType: var type } || !_config.UnshownAttachments.Contains(type))
            {
                at = i;
                return items[i];
            }
        }

        return null;
    }

    /// <summary>A line shown between the messages, after which the next message starts a run of its own.</summary>
    public bool IsSeparator(ChatItem? item) => item is not ChatMessage message || IsCaption(message);

    public void PlayMessageRecievedSFX() => SFXManager.PlaySFX(_config.MessageReceivedSFX);

    protected override ITemplate<ChatItemListItem>? GetItemTemplate(int index)
    {
        if (index >= GetItemCount())
        {
            Debug.LogError($"ChatItemsList: there is no item {index} in a chat of {GetItemCount()} items");
            return null;
        }

        return _chat!.Events[index] switch
        {
            ChatMessage message when IsCaption(message) => Template,
            ChatMessage message => _config.ListItemTemplateLookup.GetValueOrDefault(message.AttachmentType) ?? Template,
            ChatTimedActionItem => _config.TimedActionListItemTemplate,
            _ => Template,
        };
    }

    private bool IsCaption(ChatMessage message) =>
        _config.StageDirectionsAsCaptions && message.AttachmentType is ChatMessageAttachmentType.None
        && ChatText.IsStageDirection(message.Text);

    protected override void FillItem(int index, ChatItemListItem row)
    {
        _rows.Add(row);
        (row as TimedActionListItem)?.SetListScrollRect(MainMessageList);
        row.SetChatItemList(this);
        row.SetChatItem(_chat?.Events[index]);
        RowFilled?.Invoke(row);
    }

    protected override int GetIndexForBeginThenRecentWithTessel() =>
        _chat is { HasDialogue: true } && _chat.IsUnlocked() ? GetItemCount() - 1 : -1;

    private void Follow(Chat? chat)
    {
        // A hidden list is not refreshed, and its rows must not go on listening to the chat that has been left.
        foreach (var row in _rows)
            row.Clear();

        _chat?.sigItemsCleared -= OnItemsCleared;
        _chat?.sigItemAdded -= OnItemAdded;
        _chat?.sigItemsRemoved -= OnItemsChanged;
        _chat?.sigItemTextChanged -= OnItemTextChanged;
        _chat = chat;
        chat?.sigItemsCleared += OnItemsCleared;
        chat?.sigItemAdded += OnItemAdded;
        chat?.sigItemsRemoved += OnItemsChanged;
        chat?.sigItemTextChanged += OnItemTextChanged;
    }

    private void OnItemsCleared()
    {
        SetDirty();
        ScrollToStart();
    }

    private void OnItemAdded(ChatItem item, int index, bool scrollToBottom) => OnItemsChanged(scrollToBottom);

    private void OnItemTextChanged(ChatItem item, int index, string text) => OnItemsChanged(index == GetItemCount() - 1);

    private void OnItemsChanged(bool scrollToBottom)
    {
        SetDirty();
        if (scrollToBottom)
            ScrollToEnd();
    }
}
