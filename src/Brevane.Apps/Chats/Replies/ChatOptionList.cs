namespace Brevane.Apps.Chats.Replies;

/// <summary>Feeds a list with the replies on offer, and publishes each row so that a tutorial step can point at it.</summary>
public sealed class ChatOptionList : ListFiller<ChatOptionListItem>
{
    private const string TranSuffix = "_TRAN_CHAT_OPTION_";

    // The rows in use, each with the id under which it was published.
    private readonly Dictionary<ChatOptionListItem, string?> _rows = [];
    private Chat? _chat;
    private ChatOptions? _chatOptions;

    public ChatOptionList(ChatOptionsListConfig config, LayoutElement? panelLayout = null)
        : base(config.listItem as ITemplate<ChatOptionListItem>, config.EntryPoint)
    {
        (ResizeOptionsPanel, PanelLayout) = (config.ResizeOptionsPanel, panelLayout);
        sigItemSpawned += OnRowSpawned;
        sigItemDespawned += OnRowDespawned;
    }

    public bool ResizeOptionsPanel { get; }

    public LayoutElement? PanelLayout { get; }

    public void SetChatOptions(ChatOptions? options, Chat? chat)
    {
        if (options == _chatOptions)
            return;

        _chatOptions?.sigOptionsChanged -= OnOptionsChanged;
        _chatOptions?.sigOptionSelected -= ShowPicked;
        _chatOptions = options;
        options?.sigOptionsChanged += OnOptionsChanged;
        options?.sigOptionSelected += ShowPicked;
        _chat = options is null ? _chat : chat;
        OnOptionsChanged();
    }

    public override int GetItemCount() => _chatOptions?.Items.Count ?? 0;

    public override void Clear()
    {
        sigItemSpawned -= OnRowSpawned;
        sigItemDespawned -= OnRowDespawned;
    }

    protected override void FillItem(int index, ChatOptionListItem row)
    {
        row.SetChatOption(_chatOptions?.Items[index]);
        row.ShowPicked(_chatOptions?.Picked);
    }

    private void OnOptionsChanged()
    {
        // A hidden option has no height and so may have no row that could hear of it.
        foreach (var option in _chatOptions?.Items ?? [])
        {
            option.sigVisibleChanged -= OnOptionVisibleChanged;
            option.sigVisibleChanged += OnOptionVisibleChanged;
        }

        ShowPicked(_chatOptions?.Picked);
        SetDirty();
        GoToIndex(0);
        if (ResizeOptionsPanel && Template is not null)
            PanelLayout?.PreferredHeight = Template.BuildNode().Height * GetItemCount();
    }

    private void OnOptionVisibleChanged(ChatOption option, bool visible)
    {
        if (_chatOptions?.Items.Contains(option) == true)
            GoToIndex(0);
    }

    private void OnRowSpawned(ChatOptionListItem row)
    {
        row.sigOptionSelected += OnOptionSelected;
        Transient.SetObject(_rows[row] = _chat is null ? null : $"{_chat.Id}{TranSuffix}{row.Index}", row.Node);
    }

    private void OnRowDespawned(ChatOptionListItem row)
    {
        row.SetChatOption(null);
        row.sigOptionSelected -= OnOptionSelected;
        if (_rows.Remove(row, out var id))
            Transient.SetObject<Node>(id, null);
    }

    private void OnOptionSelected(ChatOption option) => _chatOptions?.SelectOption(option.Index);

    // Marks the reply that stands in the input line.
    private void ShowPicked(ChatOption? option)
    {
        foreach (var row in _rows.Keys)
            row.ShowPicked(option);
    }
}
