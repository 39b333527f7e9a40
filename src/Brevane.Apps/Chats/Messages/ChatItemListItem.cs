namespace Brevane.Apps.Chats.Messages;

/// <summary>The row of any chat item. By itself it shows a line that nobody says, such as "Ten minutes later".</summary>
public class ChatItemListItem : ListItem
{
    public static readonly Template<ChatItemListItem> Template = new(row =>
        Column(padding: new Insets(Space.XXL, Space.S + Space.XS, Space.XXL, Space.M))
            .Holding(row.TextLabel = Markup(SeparatorFont, Tone.Muted, align: Alignment.Centre)));

    /// <summary>The one look of every line between messages: a date, a lapse of time, what a call lets be heard.</summary>
    public static Font SeparatorFont => Font.Caption.Strong;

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
