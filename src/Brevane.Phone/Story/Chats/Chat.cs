namespace Brevane.Phone.Story.Chats;

/// <summary>One conversation of a chat app: its rows, participants, start conditions and running timed action.</summary>
public partial class Chat : TesselText
{
    private readonly List<string> _startClueIds = [];
    private readonly List<Clue> _startClues = [];
    private readonly List<ChatMessage> _undatedHistory = [];
    private bool _applySavedNameChanged = true;
    private bool _dialogueStarted;
    private string _previousSender = "";

    public Action<Chat>? SIGDialogueStarted;

    /// <summary>Raised when <see cref="CanBeStarted"/> turns true.</summary>
    public Action<Chat>? SIGChatStarted;

    /// <summary>Raised when <see cref="ShowingNewContent"/> changes, so that an app can keep its badge in step.</summary>
    public Action<Chat>? sigNewContentChanged;

    /// <summary>The chat holds something that the player has not seen or answered.</summary>
    public bool ShowingNewContent
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            sigNewContentChanged?.Invoke(this);
        }
    }

    public List<string> Participants { get; } = [];
    public IContactDirectory? ContactsApp { get; private set; }

    public bool DialogueStarted
    {
        get => _dialogueStarted;
        set
        {
            if (value && !_dialogueStarted) SIGDialogueStarted?.Invoke(this);
            _dialogueStarted = value;
        }
    }

    /// <summary>The last item came from the script rather than from the history.</summary>
    public bool NewItemAdded { get; set; }

    public bool LighterOverlay { get; set; }

    /// <summary>Every clue that the dialogue waits for is unlocked.</summary>
    public bool CanBeStarted
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (value) SIGChatStarted?.Invoke(this);
        }
    }

    /// <summary>The chat is open on screen. Opening it counts as reading it, the replies on offer included.</summary>
    public bool CurrentlyVisible
    {
        get;
        set
        {
            field = value;
            if (!value) return;
            ShowingNewContent = false;
            SeenReplies = OfferedReplies ?? SeenReplies;
        }
    }

    /// <summary>The replies that were on offer when the player last had the chat open, as one text.</summary>
    public string SeenReplies { get; private set; } = "";

    public VideoFeedState VideoFeedState { get; set; } = new();

    /// <summary>The answer in progress, while a runner has the chat.</summary>
    internal ChatOptions? Answer { get; set; }

    // The replies on offer, as one text, while the script waits for one of them.
    private string? OfferedReplies =>
        Answer is { AwaitsAnswer: true } answer ? string.Join('\n', answer.Items.Select(option => option.OptionText)) : null;

    public override void Init(string id, Dictionary<string, string> row, App app)
    {
        // The lines that an earlier episode played are in its record; a save that finished it before records were kept
        // has none, and the table may name a history that tells them instead.
        if (!EpisodeRecord.PreviousIsRecorded && row.GetValueOrDefault(UnrecordedHistoryColumn) is { Length: > 0 } told)
            row = new(row) { ["history"] = told };
        base.Init(id, row, app);
        LighterOverlay = Switch(row, "lighter_overlay");
        Participants.AddDistinct(Ids(row, "participants", '\n'));
        if (row.ContainsKey("participants")) UpdateChatName();
        _applySavedNameChanged = Switch(row, "apply_saved_name_change", whenMissing: true);
        VideoFeedState = new VideoFeedState();
        ShowEarlierEpisodes();
        NewItemAdded = false;
        sigItemAdded += (_, _, addedFromTessel) => NewItemAdded = addedFromTessel;
        sigUnlockedChanged += (_, unlocked) => DateUndatedHistory(unlocked);
    }

    /// <summary>The history of a chat whose earlier episodes were finished before they kept a record.</summary>
    public const string UnrecordedHistoryColumn = "history_unrecorded";

    public override void DependenciesInit(Dictionary<string, string> row)
    {
        base.DependenciesInit(row);
        Array.ForEach(Ids(row, "dependencies_dialogue_start"), AddStartClues);

        // Only a chat that waits for a clue has an unlock to date its rows by; any other row must give its time.
        if (!UnlockedAtStart()) return;
        _undatedHistory.ForEach(message => message.SetDateTime());
        _undatedHistory.Clear();
    }

    public override void ConnectClues()
    {
        base.ConnectClues();
        ConnectStartClueIds();
        DateUndatedHistory(IsUnlocked());
    }

    // A message without a sender or a time cannot be placed; a row may still leave its text to an attachment.
    protected override string[] HistoryColumns => ["from", "timestamp"];

    public override void AddItemFromCSV(Dictionary<string, string> row)
    {
        if (row.GetValueOrDefault("from") is { Length: > 0 } sender) _previousSender = sender;
        else row["from"] = _previousSender;

        var message = new ChatMessage(this);
        message.Init(row);
        message.KeepKeyOf(message.Text);
        message.Text = LocalizationManager.LocalizeTagged(message.Text);
        AddItem(message, addedFromTessel: false);
        if (string.IsNullOrEmpty(message.TimeStamp)) _undatedHistory.Add(message);
        else message.SetDateTime();
        ItemsFromDialogueSheet++;
    }

    /// <summary>
    /// The script has offered replies. They are news only where the player has not yet seen them: the same ones offered again
    /// after a clue or a relaunch are not.
    /// </summary>
    public void OfferReplies()
    {
        if (OfferedReplies is not { } replies) return;
        if (CurrentlyVisible) SeenReplies = replies;
        else if (replies != SeenReplies) ShowingNewContent = true;
    }

    public override void Reset()
    {
        base.Reset();
        _undatedHistory.Clear();
        ItemsFromDialogueSheet = 0;
        DisconnectStartClues();
        VariableStorage.Clear();
        VideoFeedState = new VideoFeedState();
        _dialogueStarted = ViewedBefore = NewItemAdded = WasLocked = Halted = false;
        SeenReplies = "";
        TimedActionStartDateTime = default;
        TimedActionInfo?.Reset();
        DropTimedAction();
    }

    public override void SetVidovevedar(Vidovevedar? vidovevedar)
    {
        if (Vidovevedar == vidovevedar) return;
        base.SetVidovevedar(vidovevedar);
        ContactsApp = vidovevedar?.Apps.OfType<IContactDirectory>().FirstOrDefault();
    }

    public void SetContactsApp(IContactDirectory? app) => ContactsApp = app;

    public void SetCurrentlyVisible(bool visible) => CurrentlyVisible = visible;

    public void SetCanBeStarted(bool value) => CanBeStarted = value;

    public void AddStartClues(string clueId) => _startClueIds.AddDistinct(clueId);

    public void ConnectStartClueIds()
    {
        if (ClueManager.Instance is null) return;
        DisconnectStartClues();
        _startClues.AddRange(ClueManager.Resolve(_startClueIds));
        _startClues.ForEach(clue => clue.sigStateChanged += OnStartClueChanged);
        CheckIfCanBeStarted();
    }

    public void CheckIfCanBeStarted() => CanBeStarted = _startClues.TrueForAll(clue => clue.IsUnlocked);

    public ClueState ClueFoundState() => Clue.CombinedState(ClueManager.Resolve(RequiredClueIDS), whenEmpty: ClueState.Unlocked);

    private void OnStartClueChanged(Clue clue, ClueState state) => CheckIfCanBeStarted();

    /// <summary>
    /// A history row that gives no time tells of what is so once the chat is unlocked, as a room that records from the
    /// moment its witness is brought in: it is dated then, by the story's clock. The table is read again at every launch,
    /// and the unlock comes again with the clock further on, so the row never keeps a time later than the first line that
    /// was played after it.
    /// </summary>
    private void DateUndatedHistory(bool unlocked)
    {
        if (_undatedHistory.Count == 0) return;
        var played = Events.Skip(ItemsFromDialogueSheet).FirstOrDefault(item => item.DateTime != default)?.DateTime;
        foreach (var row in _undatedHistory)
        {
            if (unlocked && row.DateTime == default) row.DateTime = TimeStampDisplayer.StoryNow;
            if (row.DateTime != default && played < row.DateTime) row.DateTime = played.Value;
        }
    }

    private void DisconnectStartClues()
    {
        _startClues.ForEach(clue => clue.sigStateChanged -= OnStartClueChanged);
        _startClues.Clear();
    }

    private void UpdateChatName()
    {
        if (Name.Length > 0) return;
        if (ContactsApp is null) Debug.LogError("Chat.UpdateChatName - no access to contacts app");
        else SetName(string.Join(", ", Participants.Select(ContactsApp.GetParticipantName).OfType<string>()));
    }
}
