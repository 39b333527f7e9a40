/*
 * Shows one chat as a list row and keeps it current while the chat changes. The owner hands over
 * the chat through SetChat and the app through SetConChatApp, which subscribe the row to their
 * events; the handlers all end in Refresh, which rewrites texts, icon and dot. OnUpdate runs
 * beside this, following the dot and easing the ring. A tap goes through SelectChat to
 * SIGChatSelected. Going inactive or being destroyed drops both references and their
 * subscriptions.
 */
namespace Brevane.Apps.Chats.Inbox;

/// <summary>One chat in the list: its picture, name and last message, a dot for news, and a ring while it waits.</summary>
public sealed class ChatListItem : ListItem
{
    private const float RingSize = 112;
    private const float FinishedRingSpeed = 5;
    /// <summary>
    /// Easing covers only a fraction of the remaining distance per update, so it nears 1 without
    /// quite landing there; above this value the ring is taken as full.
    /// </summary>
    private const float FullRing = 0.995f;

    public static readonly Template<ChatListItem> Template = new(row =>
        Row(Space.M, padding: (Space.Margin, Space.S)).Tappable(row.SelectChat).Holding(
            new Node("Picture").Square(RingSize).Holding(
                row._timerImage = new Image { Colour = Colour.Clear, Corners = Corners.Round, FillMethod = ImageFill.Clockwise },
                row._icon = Avatar.Create(96)),
            Column(4).Grow().Holding(
                Row(Space.S).Holding(
                    row._nameLabel = Markup(Font.Title, lines: 1).Grow(),
                    row._addDataLabel = Markup(Font.Caption, Tone.Muted, lines: 1)),
                row._messageLabel = Markup(Font.Small, Tone.Muted, lines: 1)),
            new Node("News").Square(20).Holding(row._notifObject = Panel(Palette.Alert, Corners.Round).Named("New content")),
            Icon(Icons.Forward, 32, Tone.Muted),
            Panel(Tone.Line).Floating().DockBottom(2).Do(line => line.Node.OffsetMin = new Vector2(RingSize + 2 * Space.M, 0))));

    public Action<ChatListItem>? SIGChatSelected;

    private MarkupText _nameLabel = null!;
    private MarkupText _messageLabel = null!;
    private MarkupText _addDataLabel = null!;
    private Avatar _icon = null!;
    private Image _timerImage = null!;
    private Node _notifObject = null!;

    public Chat? Chat { get; private set; }

    public IChatApp? ConChatApp { get; private set; }

    public void SetChat(Chat? chat)
    {
        // Setting the same chat again neither subscribes twice nor makes the ring jump.
        if (chat == Chat)
            return;

        Chat?.sigUnlockedChanged -= OnUnlockedChanged;
        Chat?.sigNameChanged -= OnNameChanged;
        Chat?.sigItemAdded -= OnItemAdded;
        Chat?.sigItemsRemoved -= OnChanged;
        Chat = chat;
        chat?.sigUnlockedChanged += OnUnlockedChanged;
        chat?.sigNameChanged += OnNameChanged;
        chat?.sigItemAdded += OnItemAdded;
        chat?.sigItemsRemoved += OnChanged;
        // Jumps straight to the new chat's progress; otherwise OnUpdate would ease there from the
        // fill left by the previous chat.
        ShowRing(RingTarget);
        Refresh();
    }

    /// <summary>
    /// Unsubscribing first keeps a repeated call with the same app to one subscription. Nothing is
    /// redrawn here, so the Transient entry set in Refresh waits for the next refresh.
    /// </summary>
    public void SetConChatApp(IChatApp? app)
    {
        ConChatApp?.sigNotifyUserChanged -= OnChanged;
        ConChatApp = app;
        app?.sigNotifyUserChanged += OnChanged;
    }

    public override void Refresh()
    {
        base.Refresh();
        // Without a chat the row keeps its last texts.
        if (Chat is not { } chat)
            return;

        var isLocked = !chat.IsUnlocked();
        _addDataLabel.SetText(chat.AdditionalData);
        _messageLabel.SetScrambled(isLocked, chat.WasLocked);
        _messageLabel.SetText(Preview(chat));
        _nameLabel.SetScrambled(isLocked, chat.WasLocked);
        _nameLabel.SetText(chat.Name);
        _icon.Show(chat.Name, chat.Icon);
        _notifObject.SetActive(chat.ShowingNewContent);
        if (ConChatApp is not null)
            Transient.SetObject($"{ConChatApp.App.Id}.{chat.Id}", Node);
    }

    public void SelectChat()
    {
        // Comparing with true turns away both a locked chat and a missing one, for which the
        // result is null.
        if (Chat?.IsUnlocked() != true)
            return;

        SIGChatSelected?.Invoke(this);
        // Hides the dot at once; the next update sets it again from ShowingNewContent.
        _notifObject.SetActive(false);
    }

    /// <summary>
    /// Progress of the chat's timed action, or 1 when there is no action or no chat, which lets the
    /// ring fill up and vanish.
    /// </summary>
    private float RingTarget => Chat?.TimedActionInfo?.GetNormalisedProgress() ?? 1;

    protected override void OnActiveFalse()
    {
        SetChat(null);
        SetConChatApp(null);
    }

    protected override void OnDestroyed() => OnActiveFalse();

    protected override void OnUpdate()
    {
        if (Chat is null)
            return;

        _notifObject.SetActive(Chat.ShowingNewContent);
        var speed = Chat.TimedActionInfo is null ? FinishedRingSpeed : 1;
        // With no timed action, a fill of 0.5 and a DeltaTime of 0.02, the step is 5 * 0.02 = 0.1
        // of the way to 1, giving 0.55. The clamp keeps a long frame from overshooting.
        ShowRing(float.Lerp(_timerImage.FillAmount, RingTarget, Math.Clamp(speed * Clock.DeltaTime, 0, 1)));
    }

    /// <summary>
    /// The last item's text or, for one without words, what kind of thing it is. A thread without items shows no line: its
    /// dot alone tells that something waits in it.
    /// </summary>
    private static string Preview(Chat chat) => chat.Events.LastOrDefault() is { } item ? Preview(item) : "";

    /// <summary>
    /// The first matching arm wins, so an item with text shows that text even if it is a timed
    /// action or has an attachment.
    /// </summary>
    private static string Preview(ChatItem item) => item switch
    {
        { Text.Length: > 0 } => ChatText.ForDisplay(item.Text),
        ChatTimedActionItem => "{loc:CHAT_WAITING}",
        { AttachmentType: ChatMessageAttachmentType.Image or ChatMessageAttachmentType.MultiImage } => "{loc:CHAT_PREVIEW_PHOTO}",
        { AttachmentType: ChatMessageAttachmentType.Video or ChatMessageAttachmentType.Gif } => "{loc:CHAT_PREVIEW_VIDEO}",
        { AttachmentType: ChatMessageAttachmentType.Audio } => "{loc:CHAT_PREVIEW_AUDIO}",
        { AttachmentType: ChatMessageAttachmentType.BrowserLink } => "{loc:CHAT_PREVIEW_LINK}",
        _ => "",
    };

    // A full ring has nothing to tell, and is not drawn.
    private void ShowRing(float amount)
    {
        // While a timed action exists the ring stays drawn, even at a progress of 1.
        var isFull = amount > FullRing && Chat?.TimedActionInfo is null;
        _timerImage.FillAmount = isFull ? 1 : amount;
        _timerImage.BorderWidth = isFull ? 0 : 5;
        if (!isFull)
            _timerImage.BorderColour = Palette.Of(Node).Accent;
    }

    private void OnUnlockedChanged(TesselText chat, bool unlocked) => Refresh();

    private void OnNameChanged(TesselText chat) => Refresh();

    private void OnItemAdded(ChatItem item, int index, bool fromScript) => Refresh();

    /// <summary>
    /// Serves both removed items and the app's notify event; the flag is not needed, since Refresh
    /// reads everything anew.
    /// </summary>
    private void OnChanged(bool flag) => Refresh();
}
