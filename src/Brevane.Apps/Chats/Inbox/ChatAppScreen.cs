/*
 * Lists the chats that the player may open and passes a chosen one to the app, which picks the
 * screen that shows it. The list is made once at initialisation and gets its app at each show. If
 * the app's configuration asks for the bot, a button for the first chat appears too, with a help
 * prompt that follows later.
 */
namespace Brevane.Apps.Chats.Inbox;

/// <summary>The first screen of a messaging app: its conversations.</summary>
public class ChatAppScreen : ChatScreen
{
    private const string BotChatConfig = "ENABLE_BOT_CHAT";
    private const float ShowHelpPromptDelay = 8;

    public static readonly Template<ChatAppScreen> Template = new(screen => Page(Column().Holding(
        new Node("Chats").Grow().Holding(
            screen.ListView = ListScrollRect.Build().Fill(new Insets(Top: Space.XS)),
            screen._noChats = EmptyState(Icons.Chat, "{loc:CHAT_NONE}").Inactive()),
        screen._botChatScreen = Column(Space.S, Space.Margin, Alignment.Right).Inactive().Holding(
            screen._needSomeHelpCanvas = Row(padding: (Space.L, Space.S)).Backed(Tone.Raised, Space.Radius, Palette.Lift)
                .Inactive().Holding(Markup(Font.Small.Medium, text: "{loc:CHAT_BOT_HELP}")),
            Button("{loc:CHAT_BOT_OPEN}", screen.ShowFirstChatMessage)))));

    private Node? _noChats;
    private Node? _botChatScreen;
    private Node? _needSomeHelpCanvas;

    public ChatList? ChatList { get; private set; }

    public void ShowChat(Chat? chat)
    {
        if (chat is not null)
            ChatApp?.ShowChatMessagesScreen(chat, withBackButton: true);
    }

    /// <summary>
    /// Takes the first unlocked and listed chat in table order; if there is none, ShowChat gets
    /// null and does nothing.
    /// </summary>
    public void ShowFirstChatMessage() => ShowChat(ChatApp?.UnlockedAndListedChats.FirstOrDefault());

    protected override void OnInitialised() => SetupListScrollRects();

    protected override void SetupListScrollRects()
    {
        // The callback shows the notice in place of rows when the list reports that it is empty.
        ChatList = new ChatList(
            ListConfig.listItem as ITemplate<ChatListItem>, ListConfig.EntryPoint, empty => _noChats?.SetActive(empty));
        ChatList.sigChatSelected += row => ShowChat(row.Chat);
        BindList(ChatList);
    }

    protected override void OnStartShowScreen(ScreenComponent screen, ScreenTransition transition)
    {
        base.OnStartShowScreen(screen, transition);
        var hasBot = App?.AdditionalConfig == BotChatConfig;
        _botChatScreen?.SetActive(hasBot);
        // The prompt comes 8 seconds after the show begins; a player who has left by then, say
        // after 5, never sees it, as the hide cancels the wait.
        if (hasBot)
            Tween.After(this, ShowHelpPromptDelay, () => _needSomeHelpCanvas?.SetActive(true));

        Debug.Assert(ChatApp is not null, $"{App?.Id} shows a list of chats, but is no chat app");
        ChatList?.SetChatApp(ChatApp);
    }

    protected override void OnCompleteHideScreen(ScreenComponent screen, ScreenTransition transition)
    {
        // Cancelling alone is not enough, since a prompt that has already appeared would still be
        // there at the next show.
        Tween.CancelAll(this);
        _needSomeHelpCanvas?.SetActive(false);
    }
}
