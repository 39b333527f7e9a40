/*
 * Shows one chat with its message list, reply panel and viewers, and couples the chat's script to
 * them through ChatRunnerUI. ShowWithChat closes a different chat that is still open, binds the
 * new one, starts its script if need be and then shows the screen; OnChatShown does what must wait
 * until the chat is in view. A completed hide runs CloseChat, which marks the chat as viewed and
 * empties Chat, so a later show without ShowWithChat takes up the app's LastChat. Whether the
 * player can leave depends on _withBackButton and on the state of the script.
 */
namespace Brevane.Apps.Chats;

/// <summary>The screen on which one chat is read and answered.</summary>
public class ChatMessagesAppScreen : ChatScreen
{
    public static readonly Template<ChatMessagesAppScreen> Template = new(screen =>
        Page(
            Column().Holding(
                screen.ListView = ChatItemsList.BuildView().Grow(),
                screen._chatResponsePanel = ChatResponsePanel.Template.Build()),
            screen._viewers = ChatViewers.Template.Build())
        .With(screen._chatRunnerUI = new ChatRunnerUI { ResponsePanel = screen._chatResponsePanel }));

    private ChatResponsePanel _chatResponsePanel = null!;
    private ChatRunnerUI _chatRunnerUI = null!;
    private ChatViewers _viewers = null!;
    private ChatItemsList? _chatItemsList;
    /// <summary>
    /// The host whose events are being heard. It is kept because ShowWithChat changes App before
    /// CloseChat runs, and the handler must come off the old host.
    /// </summary>
    private IPhoneHost? _appEvents;
    private bool _withBackButton = true;

    public Chat? Chat { get; private set; }

    /// <summary>
    /// Without a chat the comparison is null == false, which is false, so the title is not
    /// scrambled.
    /// </summary>
    protected override (bool Scramble, bool WasScrambled) TitleScramble => (Chat?.IsUnlocked() == false, false);

    // The button stays hidden in a chat that held the player, so once there is nothing left to wait for the key is the way out.
    private BackKeyClaim BackKey => field ??= new(Close);

    /// <summary>Without a back button the player is held in the chat until its script ends.</summary>
    public void ShowWithChat(IChatApp chatApp, Chat chat, bool withBackButton)
    {
        // The end of a hide runs CloseChat, which would empty the screen again if it came after
        // the new chat was set.
        FinishHiding();
        SetApp(chatApp.App);
        Initialise();
        var wasOnShow = IsShown;
        if (chat != Chat)
            CloseChat();

        _withBackButton = withBackButton;
        SetChatAndChatRunner(chat);

        // Starting the script can end the episode.
        if (Chat != chat)
            return;

        Show(chatApp.App);
        ShowHeader();
        // OnCompleteShowScreen does this for a screen that has to come into view; one already
        // shown does it here.
        if (wasOnShow)
            OnChatShown();
    }

    public virtual void SetChat(Chat? chat)
    {
        // Setting the same chat again must not add the handlers a second time.
        if (chat == Chat)
            return;

        Chat?.sigNameChanged -= OnNameChanged;
        Chat?.sigEnded -= OnChatEnded;
        Chat = chat;
        chat?.sigNameChanged += OnNameChanged;
        chat?.sigEnded += OnChatEnded;
        Device.Current.KeepAwake.Enabled = chat is not null;
        _chatResponsePanel.KeepsInputLine = chat is { HasDialogue: true } && chat.Vidovevedar == App?.Host.RovaRU;
        if (chat is not null)
            Transient.SetObject($"{App?.Id}_CHAT_LIST_ITEMS_{chat.Id}", _chatItemsList);

        _chatItemsList?.SetChat(chat);
    }

    public void SetChatAndChatRunner(Chat chat)
    {
        chat.SetCurrentlyVisible(true);
        SetChat(chat);
        SetChatRunner();

        // Placed before the slide, or the chat would come in at one row and then jump to another.
        if (chat.ViewedBefore)
            _chatItemsList?.Opened(chat.Id);
        else
            _chatItemsList?.OnFirstOpened();
    }

    public void SetChatRunner()
    {
        // Only chats with dialogue get a runner, so a plain chat stops here and keeps the messages
        // that SetChat gave to the list.
        if (Chat is not { } chat || ChatApp?.TryGetChatRunner(chat, out var runner) != true)
            return;

        // The UI listens before the script starts, so the first messages and options reach the
        // list and the panel.
        _chatRunnerUI.SetChatRunner(runner);
        if (chat is { DialogueStarted: false, HasDialogue: true, CanBeStarted: true })
            runner!.StartDialogue();
    }

    public void MarkCurrentChatAsEnded() => Chat?.ForceTextToFinish();

    public override void SetHeaderTitleText(bool scramble, bool wasScrambled)
    {
        if (Chat is not null)
            GameManager.SetHeaderTitleText(Chat.Name, scramble, Chat.WasLocked);
    }

    public override void Clear()
    {
        // The runner is uncoupled as well as the chat; otherwise its signals would go on filling
        // the list and the panel of a closed screen.
        _appEvents?.SigAppEvent -= OnAppEvent;
        _appEvents = null;
        BackKey.Release();
        _chatRunnerUI.Clear();
        SetChat(null);
    }

    protected override void OnInitialised() => SetupListScrollRects();

    protected override void SetupListScrollRects()
    {
        var config = ListConfig.ChatItemsListConfig;
        // Until this has run the list is null and calls on it do nothing, which is why
        // ShowWithChat initialises the screen before it sets a chat.
        _chatItemsList = _chatRunnerUI.CreateLists(config, ListView, _viewers);
        BindList(_chatItemsList);
    }

    protected override void OnStartShowScreen(ScreenComponent screen, ScreenTransition transition)
    {
        base.OnStartShowScreen(screen, transition);
        // ShowWithChat has already set a chat; Chat is null here when the screen returns after a
        // hide has emptied it.
        if (Chat is not null)
            return;

        if (ChatApp?.LastChat is { } last)
        {
            SetChatAndChatRunner(last);
            _chatRunnerUI.RefreshOptions();
            ShowHeader();
            return;
        }

        Debug.LogWarning($"ChatMessagesAppScreen.OnShowStarted: ChatApp {App?.Id}, lastChat == null");
        GameManager.Navigate(App?.Vidovevedar, null, null);
    }

    protected override void OnCompleteShowScreen(ScreenComponent screen, ScreenTransition transition, bool skipped)
    {
        base.OnCompleteShowScreen(screen, transition, skipped);
        if (!skipped)
            OnChatShown();
    }

    protected override void OnStartHideScreen(ScreenComponent screen, ScreenTransition transition)
    {
        base.OnStartHideScreen(screen, transition);
        // Given up when the slide begins, while the chat itself stays bound until the hide
        // completes.
        BackKey.Release();
    }

    protected override void OnCompleteHideScreen(ScreenComponent screen, ScreenTransition transition) => CloseChat();

    private static void LightBackButton() => Transient.SetDouble(HeaderUI.BackGlowId, 1);

    private void ShowHeader()
    {
        if (IsHidden || IsHiding)
            return;

        GameManager.SetHeaderStyleConfig(_withBackButton ? HeaderStyleConfig : StandardHeaders.NoBack);
        SetHeaderTitleText(TitleScramble.Scramble, false);
    }

    private void OnChatShown()
    {
        if (Chat is not { } chat)
            return;

        chat.OnShow();
        _chatItemsList?.Opened(chat.Id);
        if (chat.Halted)
            LightBackButton();

        // A held player gets the key only when no script is left to run: a halted or plain chat
        // takes it, while a running script leaves it to OnChatEnded.
        if (!_withBackButton && (chat.Halted || !chat.HasDialogue))
            BackKey.Take();
        else
            BackKey.Release();

        // This can run more than once for one chat, so the handler is taken off before it is
        // added.
        _appEvents?.SigAppEvent -= OnAppEvent;
        _appEvents = App?.Host;
        _appEvents?.SigAppEvent += OnAppEvent;
    }

    private void CloseChat()
    {
        if (Chat is { } chat)
        {
            chat.ViewedBefore = true;
            chat.SetCurrentlyVisible(false);
            _chatItemsList?.Closed(chat.Id);
            _viewers.Close();
        }

        // Comes last, because it sets Chat to null and the steps above still need the chat.
        Clear();
    }

    private void OnAppEvent(AppEvent appEvent)
    {
        // Phone, app and chat must all match, so the end of another chat does not light the
        // button.
        if (appEvent == new AppEvent(AppEventType.ChatHalted, App?.Vidovevedar?.Id, App?.LocalId, Chat?.Id))
            LightBackButton();
    }

    // The header belongs to the next screen as soon as this one starts to slide away.
    private void OnNameChanged(TesselText chat)
    {
        if (!IsHidden && !IsHiding)
            SetHeaderTitleText(false, false);
    }

    private void OnChatEnded(TesselText chat)
    {
        if (_withBackButton)
            return;

        // A chat that ends before the screen is fully shown takes no key here; OnChatShown checks
        // Halted and takes it then.
        if (chat.CloseOnEnded)
            Close();
        else if (IsShown)
            BackKey.Take();
    }

    private void Close()
    {
        App?.Vidovevedar?.ScreenManager.Pop(this);
        HeaderUI.RemoveBackButtonGlow();
    }
}
