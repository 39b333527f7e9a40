using System.Diagnostics.CodeAnalysis;

namespace Brevane.Apps.Chats;

/// <summary>What every messaging app does: it loads a table of chats, runs their scripts, opens them and saves them.</summary>
public abstract class ChatAppBase(AppSetup setup) : App(setup), IChatApp, ITutorialChatHost
{
    private const float ShortestForceDelay = 0.5f;
    private const float LongestForceDelay = 1;

    private readonly List<Chat> _chats = [];
    private readonly OrderedDictionary<string, ChatRunner> _chatRunners = [];
    private readonly List<EasyTimer> _forceChatToShowTimers = [];
    private bool _refreshOptionsFlag;

    App IChatApp.App => this;

    public Action<Chat, bool>? SIGChatUnlockedChanged { get; set; }

    public string CsvChatsFilename { get; protected set; } = "Chats";

    public IReadOnlyList<Chat> Chats => _chats;

    public List<Chat> UnlockedAndListedChats => _chats.FindAll(chat => chat.ShowInList && chat.IsUnlocked());

    /// <summary>The chat that was opened last on the messages screen.</summary>
    public Chat? CurrentChat { get; set; }

    public Chat? LastChat { get; set; }

    /// <summary>Whether the name of the chats table begins with the phone's id.</summary>
    protected abstract bool TableBelongsToPhone { get; }

    protected ChatMessagesAppScreen? MessagesScreen => GetAppScreen<ChatMessagesAppScreen>();

    public override void Init()
    {
        LoadChats();
        _refreshOptionsFlag = true;
        ClueManager.sigClueStateChanged += OnClueStateChanged;
        MessagesScreen?.sigHideCompleted += OnScreenHidden;
    }

    public override void Clear()
    {
        OnReset();
        MessagesScreen?.sigHideCompleted -= OnScreenHidden;
        base.Clear();
    }

    public override void OnReset()
    {
        // The screen lets go first: emptying a chat under it would bind rows, and so unlock clues, that were never reached.
        MessagesScreen?.Clear();
        LastChat = CurrentChat = null;
        ClueManager.sigClueStateChanged -= OnClueStateChanged;
        _forceChatToShowTimers.ForEach(timer => timer.Cancel());
        _forceChatToShowTimers.Clear();
        foreach (var runner in _chatRunners.Values)
            runner.ClearTotal();

        _chatRunners.Clear();
        _chats.ForEach(Release);
        _chats.Clear();
        SetNotifyUser(false);
    }

    public override void OnSaveState(CombinedState state) => _chats.ForEach(chat => chat.Save(state));

    // The runners come second, so that each finds the place at which its script was saved.
    public override void OnRestoreState(CombinedState state)
    {
        _chats.ForEach(chat => chat.Restore(state));
        AddAndInitChatRunners();
    }

    // A script can end the episode, which empties the runners and so ends the loop.
    public override void Tick(float deltaTime, bool foreground)
    {
        // Taken first, so that a clue which one of these scripts unlocks reaches the others in the next tick.
        var refreshOptions = _refreshOptionsFlag;
        _refreshOptionsFlag = false;
        for (var i = 0; i < _chatRunners.Count; i++)
        {
            var runner = _chatRunners.GetAt(i).Value;
            if (runner.Chat is not ({ DialogueStarted: true } or { RunAtStart: true }))
                continue;

            runner.Tick(deltaTime);
            if (refreshOptions)
                runner.RefreshOptions();
        }
    }

    public override bool ShowItem(string? itemId)
    {
        if (string.IsNullOrEmpty(itemId))
            return false;

        GetChat(itemId, out var chat);
        Debug.Assert(chat is not null, $"ChatApp.ShowItem: chatApp {Id} can't find chat with id {itemId}");
        ShowChatMessagesScreen(chat, withBackButton: true);
        return true;
    }

    public void AddChat(Chat chat)
    {
        Debug.Assert(!_chats.Contains(chat), $"ChatApp.AddChat => {chat.Id} has already been added to Chats");
        _chats.Add(chat);
        chat.sigUnlockedChanged += OnChatUnlockedChanged;
        chat.SIGDialogueStarted += OnDialogueStarted;
        chat.sigEnded += OnChatEnded;
        chat.sigNewContentChanged += UpdateBadge;

        // A chat may come unread from an earlier episode.
        if (chat.ShowingNewContent) UpdateBadge(chat);
    }

    public bool GetChat(string? id, [NotNullWhen(true)] out Chat? chat) =>
        (chat = string.IsNullOrEmpty(id) ? null : _chats.Find(candidate => candidate.Id == id)) is not null;

    public bool TryGetChatRunner(Chat chat, [NotNullWhen(true)] out ChatRunner? runner) =>
        _chatRunners.TryGetValue(chat.Id, out runner);

    public void ShowChatMessagesScreen(Chat chat, bool withBackButton)
    {
        if (MessagesScreen is { } screen)
        {
            // The end of a hide closes the last chat, which may well be this one.
            screen.FinishHiding();
            LastChat = CurrentChat = chat;
            screen.ShowWithChat(this, chat, withBackButton);
        }
        else if (GetAppScreen<IInterrogationScreen>() is { } interrogation)
        {
            interrogation.ShowWithChat(this, chat);
            LastChat = chat;
        }
        else
        {
            return;
        }

        CheckForCompletedTimedActions();
    }

    // Removing a row can bring the episode's last clue into view, which empties the list.
    public void CheckForCompletedTimedActions() => Array.ForEach([.. _chats], chat => chat.CheckForCompletedTimedAction());

    /// <summary>Opens a chat by itself after a moment, and holds the player in it.</summary>
    public void ForceChatToShow(Chat? chat)
    {
        if (chat is null || Vidovevedar is null)
            return;

        var timer = new EasyTimer(Rng.Range(ShortestForceDelay, LongestForceDelay));
        _forceChatToShowTimers.Add(timer);
        timer.sigFinished += () =>
        {
            _forceChatToShowTimers.Remove(timer);
            if (Vidovevedar.GetForegroundApp() != this)
                BringToFront();

            ShowChatMessagesScreen(chat, withBackButton: false);
        };
        timer.Start();
    }

    protected virtual void LoadChats()
    {
        var table = LoadOwnTable(CsvChatsFilename, "chats", TableBelongsToPhone);
        TesselText.CheckScriptColumns(table);

        foreach (var (index, row) in CSVTools.ParseCSV(table).Index())
        {
            if (CSVTools.IsBlank(row))
                continue;

            if (row.GetValueOrDefault("id") is { Length: > 0 } id)
            {
                var chat = new Chat();
                chat.Init(id, row, this);
                AddChat(chat);
                continue;
            }

            var cells = string.Join(',', row.Select(cell => $"{cell.Key} = {cell.Value}"));
            var place = $"{table?.File}, row {index + 2}";
            Debug.LogError($"CHAT_APP: Error: the row for this chat doesn't contain an id - {cells} ({place})");
        }
    }

    protected virtual void OnDialogueStarted(Chat chat) => SendAppEvent(AppEventType.ChatStarted, chat.Id);

    protected virtual void OnChatEnded(TesselText text) => SendAppEvent(AppEventType.ChatHalted, text.Id);

    /// <summary>Unlocks what closing the last chat gives: its own clues and articles, and a clue for each participant.</summary>
    protected void OnScreenHidden(ScreenComponent screen, ScreenTransition transition)
    {
        if (LastChat is not { } chat || !chat.IsUnlocked())
            return;

        chat.OnClose();
        foreach (var participant in chat.Participants)
            ClueManager.Current.SetClueFound("CLUE_" + participant, chat.OriginId, logWarningIfClueNotFound: false);
    }

    private void AddAndInitChatRunners()
    {
        for (var i = 0; i < _chats.Count; i++)
        {
            var (chat, runner) = (_chats[i], new ChatRunner());
            if (chat.HasDialogue && _chatRunners.TryAdd(chat.Id, runner))
                runner.SetChat(chat);
        }
    }

    private void Release(Chat chat)
    {
        chat.sigUnlockedChanged -= OnChatUnlockedChanged;
        chat.SIGDialogueStarted -= OnDialogueStarted;
        chat.sigEnded -= OnChatEnded;
        chat.sigNewContentChanged -= UpdateBadge;
        chat.Reset();
    }

    private void UpdateBadge(Chat changed) => SetNotifyUser(_chats.Exists(chat => chat.ShowingNewContent));

    private void OnClueStateChanged(Clue clue, ClueState state) => _refreshOptionsFlag |= state == ClueState.Unlocked;

    private void OnChatUnlockedChanged(TesselText text, bool unlocked)
    {
        var chat = (Chat)text;

        // A thread that has just appeared has not been read, even before its script has said anything.
        if (unlocked && !chat.UnlockedAtStart() && !chat.ViewedBefore && !chat.CurrentlyVisible)
            chat.ShowingNewContent = true;

        // A relaunch unlocks the chat again, and must not hold the player in one that is over.
        var isOver = chat.HasDialogue ? chat.Halted : chat.ViewedBefore;
        if (unlocked && chat.ForceViewOnUnlock && !isOver)
            ForceChatToShow(chat);

        SIGChatUnlockedChanged?.Invoke(chat, unlocked);
    }
}
