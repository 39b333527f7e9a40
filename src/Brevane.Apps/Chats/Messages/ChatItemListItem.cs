namespace Brevane.Apps.Chats.Messages;

/// <summary>The row of any chat item. By itself it shows a line that nobody says, such as "Ten minutes later".</summary>
public class ChatItemListItem : ListItem
{
    public static readonly Template<ChatItemListItem> Template = new(row =>
        Column(padding: (Space.XXL, Space.S)).Holding(row.TextLabel = Markup(Font.Small, Tone.Muted, align: Alignment.Centre)));

    public MarkupText? TextLabel { get; protected set; }

    public ChatItem? ChatItem { get; private set; }

    protected ChatItemsList? ChatItemsList { get; private set; }

    public void SetChatItemList(ChatItemsList? list) => ChatItemsList = list;

    public virtual void SetChatItem(ChatItem? item)
    {
        if (item == ChatItem)
            return;

        ChatItem?.sigTextChanged -= OnTextChanged;
        ChatItem = item;
        item?.sigTextChanged += OnTextChanged;
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (ChatItem is not null)
            TextLabel?.SetText(ChatText.ForDisplay(ChatItem.Text));
    }

    public override void Clear()
    {
        base.Clear();
        SetChatItem(null);
    }

    // A refresh returns every row and takes it again at once, so a row lets go of its item only when it stays in the pool.
    protected override void OnLateUpdate()
    {
        if (!IsActive && ChatItem is not null)
            Clear();
    }

    protected override void OnDestroyed() => Clear();

    private void OnTextChanged(ChatItem item, string text) => Refresh();
}
