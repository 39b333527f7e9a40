using Brevane.Apps.Contacts;

namespace Brevane.Apps.Chats.Messages;

/// <summary>The row of one message: its bubble, or dots while it is typed, under its date, time and sender.</summary>
public partial class ChatMessageListItem : ChatItemListItem, IChatItemRow
{
    /// <summary>Shows every message as somebody else's, and one without a sender as that of a random contact.</summary>
    public bool IgnoreSelfMessage { get; set; }

    public ChatMessage? ChatMessage { get; private set; }

    ChatItem? IChatItemRow.ShownItem => ChatMessage;

    protected bool IsSelf => !IgnoreSelfMessage && ChatMessage?.IsSelfMessage() == true;

    protected ChatMessageStyle? Style => IsSelf ? ChatItemsList?.SelfChatMessageStyle : ChatItemsList?.OtherChatMessageStyle;

    public override void SetChatItem(ChatItem? item)
    {
        // The base refreshes the row, which must not show the last message again.
        if (item != ChatMessage)
            DropChatMessage();

        base.SetChatItem(item);
        item?.SetChatMessageListItem(this);
        if (item is ChatMessage message && message != ChatMessage)
            SetChatMessage(message);
    }

    public override void Refresh()
    {
        if (ChatMessage is not { } message)
            return;

        ShowText(message.Text);
        _typingObject.Node.SetActive(message.IsTyping);
        ApplyCorrectFormating(IsSelf);
    }

    public void ShowText(string text)
    {
        _textLabelParent.SetActive(text.Length > 0 && ChatMessage?.IsTyping != true);
        TextLabel!.SetText(ChatText.ForDisplay(text));
    }

    /// <summary>Opens the attachment over the whole screen; a text has none.</summary>
    public virtual void EnlargeMedia() { }

    protected virtual void ConnectChatMessage()
    {
        var message = ChatMessage!;
        message.sigTypingStateChanged += OnTypingIsOver;
        WatchClues(message.GetClues());
        if (message.IsTyping)
            ChatItemsList?.PlayTypingSFX(message);
    }

    protected virtual void DisconnectChatMessage()
    {
        WatchClues([]);
        ChatMessage!.sigTypingStateChanged -= OnTypingIsOver;
    }

    private void SetChatMessage(ChatMessage message)
    {
        ChatMessage = message;
        ConnectChatMessage();
        var at = Index - 1;
        var previous = ChatItemsList is { } list ? list.ShownBefore(Index, out at)
            : message.Chat?.Events is { } items && Index > 0 && Index < items.Count ? items[at] : null;
        SetDateTime(message, previous is null ? null : LastDateUpTo(previous, at));
        SetContactPortraitVisibility(message, previous);
        _heading.SetActive(_contactNameLabel.Node.IsActive || _timeStampLabel.Node.IsActive);
        _runGap.SetActive(_heading.IsActive || previous?.From != message.From);
        Refresh();

        // Last, because a clue can end the episode and take the message away.
        UnlockAutomaticClues();
    }

    private void DropChatMessage()
    {
        if (ChatMessage is not null)
            DisconnectChatMessage();

        ChatMessage = null;
    }

    // A message restored from a save that kept no dates has none; one that arrived during play has the story's time then,
    // the first of a chat as much as any other. Before is the last date that the chat showed up to the row above, if any.
    private void SetDateTime(ChatMessage message, DateTime? before)
    {
        var sent = message.DateTime;
        var showsTime = sent != default && (before?.Hour, before?.Minute) != (sent.Hour, sent.Minute);
        var showsDate = sent != default && before?.Date != sent.Date;
        _timeStampLabel.Node.SetActive(showsTime);
        _timeStampLabel.Text = showsTime ? TimeStampDisplayer.GetTimeString(sent) : "";
        _timeStampDivider.SetActive(showsDate);
        _timeStampDividerLabel.Text = showsDate ? TimeStampDisplayer.GetDateString(sent) : "";
    }

    // The date of the last dated row up to the one at that index: rows restored from a save that kept no dates have none,
    // and a message after them still compares with the story's time that the chat last showed. The chat keeps count of its
    // dates, so a row of a long chat finds it without walking back through the rows before.
    private static DateTime? LastDateUpTo(ChatItem row, int index) =>
        row.DateTime != default ? row.DateTime : row.Chat?.LastDateUpTo(index);

    /// <summary>
    /// Only the first of a run of messages from one contact says who sent it. A date or any other line between messages
    /// ends a run.
    /// </summary>
    private void SetContactPortraitVisibility(ChatMessage message, ChatItem? previous)
    {
        var contact = GetContact(message.From);
        var followsSameContact = previous is not null && !IgnoreSelfMessage && !_timeStampDivider.IsActive
            && ChatItemsList?.IsSeparator(previous) != true && GetContact(previous.From) == contact;
        var name = Contact.NameOf(contact, message.From);
        message.ContactPortraitIsVisible = !IsSelf && !followsSameContact;
        _contactNameLabel.Node.SetActive(message.ContactPortraitIsVisible && !string.IsNullOrEmpty(name));
        _contactPortrait.Node.SetActive(message.ContactPortraitIsVisible);
        if (!message.ContactPortraitIsVisible)
            return;

        _contactNameLabel.SetText(name);
        _contactPortrait.Show(name, contact?.Portrait);
    }

    private Contact? GetContact(string? id)
    {
        var contacts = ChatMessage?.GetVidovevedar()?.GetApp<ContactsApp>();
        if (!string.IsNullOrEmpty(id))
            return contacts?.GetContact(id);

        return IgnoreSelfMessage ? contacts?.randomContacts.Random() : null;
    }

    private void ApplyCorrectFormating(bool isSelf)
    {
        foreach (var node in _selfMessageObjects)
            node.SetActive(isSelf);

        foreach (var node in _otherMessageObjects)
            node.SetActive(!isSelf);

        if (Style is { } style)
            ApplyChatStyle(style, isSelf);
    }

    private void ApplyChatStyle(ChatMessageStyle style, bool isSelf)
    {
        var label = TextLabel!.LabelTMP;
        _background.Inked(style.BackgroundColour);
        _typingObject.Colour = label.Inked(style.TextColour).Colour;
        if (_clueFoundFlag && style.ClueFoundTextMaterial is not null)
            label.Material = style.SetMaterialProperties(label.Material, isTextMaterial: false);
        else if (style.TextMat is not null)
            label.Material = style.SetMaterialProperties(label.Material, isTextMaterial: true);

        if (style.AlignTextToSide)
            label.Alignment = isSelf ? Alignment.Right : Alignment.Left;
    }

    private void OnTypingIsOver(bool isTyping)
    {
        Refresh();
        if (!isTyping && IsActive && ChatMessage?.IsSelfMessage() == false)
            ChatItemsList?.PlayMessageRecievedSFX();
    }
}
