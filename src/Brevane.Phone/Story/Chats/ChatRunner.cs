namespace Brevane.Phone.Story.Chats;

/// <summary>Turns a chat's script into its messages and response options, and keeps the script's place for the save.</summary>
public partial class ChatRunner : TesselRunner
{
    private const string PreviousActorKey = "PREV_ACTOR";

    private readonly ChatOptions _chatOptions = new();
    private bool _listensToDialogue;
    private bool _waitingForTimedAction;

    // A script function has added a row. The script's place can only be saved once that call has returned.
    private bool _savePending;

    // The next row to pass over while a script that could not resume plays again the lines that the chat holds.
    private int? _replayed;

    // The runner is taking up its chat, and starts it itself if it may.
    private bool _binding;

    public Action<Chat>? sigChatChanged;

    /// <summary>Raised with the options when they go on show, and with none when they are hidden.</summary>
    public Action<ChatOptions?>? sigChatOptionsChanged;

    public Action<Chat, bool>? sigInOptionBlockChanged;

    /// <summary>The script asks for an interrogation clip by name.</summary>
    public Action<string?>? sigInterrOptionSet;

    public ChatRunner() => _chatOptions.sigOptionSent += OnOptionSent;

    public Chat? Chat { get; private set; }
    public bool ShowOptions => _chatOptions.Shown;

    /// <summary>The options while they are on show, else none.</summary>
    public ChatOptions? ChatOptions => ShowOptions ? _chatOptions : null;

    private string? PreviousActor =>
        Chat?.VariableStorage.GetValue(PreviousActorKey) is { type: Value.Type.String } actor ? actor.AsString : null;

    public void SetChat(Chat chat)
    {
        Debug.Assert(chat is not null, "ChatRunner.SetChat: try to set chat to null");
        if (Chat == chat) return;
        if (Chat is not null) ClearTotal();
        Chat = chat;
        chat.Answer = _chatOptions;
        chat.SIGTimedActionComplete += OnTimedActionComplete;
        chat.SIGChatStarted += OnChatStarted;
        chat.sigUnlockedChanged += OnUnlockedChanged;
        StartDialogueIfNeeded();
        sigChatChanged?.Invoke(chat);
    }

    public void StartDialogueIfNeeded()
    {
        if (Chat is not { HasDialogue: true } chat) return;
        LoadTesselTextDialogue();

        // Asking whether the chat is unlocked connects its clues, which may say that it can start: this start is the one.
        _binding = true;
        var ready = chat.IsUnlocked() && chat.CanBeStarted;
        _binding = false;
        if (!ready || (chat.App as IDialogueGate)?.StartsWhenBound(chat) == false) return;

        // This runs during the restore. A faulty script must not cut that short, or the next save would lose the other chats.
        Debug.Guard(StartDialogue);
    }

    public override void LoadTesselTextDialogue()
    {
        Debug.Assert(Chat is not null, "ChatRunner.LoadTesselTextDialogue, _chat = null");
        InitDialogueObject();
        LoadChatDialogueProgram();
    }

    public void LoadChatDialogueProgram()
    {
        Debug.Assert(_dialogueRunner is not null, "ChatRunner.LoadChatDialogueProgram, _dialogueRunner = null");
        Debug.Assert(Chat is not null, "ChatRunner.LoadChatDialogueProgram, _chat = null");
        _dialogueRunner.SetVariableStorage(Chat.VariableStorage);
        _dialogueRunner.dialogue.AttachedChat = Chat;
        if (LoadProgram(Chat)) return;
        Debug.LogErrorFormat("ChatRunner.LoadDialogue - Unable to load {0}!", Chat.DialogueFilename);

        // The chat keeps its rows and its saved place, for a mended script to take up; the player learns only what is so.
        StoryServices.Screens?.Tell(LocalizationManager.LocalizeKey(
                "STORY_SCRIPT_LOST", "The conversation with {0} could not be loaded.")
            .Replace("{0}", Chat.Name.Length > 0 ? Chat.Name : Chat.Id, StringComparison.Ordinal));
    }

    /// <summary>Starts the script of an unlocked chat, or resumes it where it was last saved.</summary>
    public override void StartDialogue()
    {
        Debug.Assert(_dialogueRunner is not null, "ChatRunner.StartDialogue, _dialogueRunner = null");
        Debug.Assert(Chat is not null, "ChatRunner.StartDialogue, _chat = null");
        var chat = Chat;

        // Without its program the script could neither resume nor start, and would only wipe the place it was saved at.
        if (!chat.IsUnlocked() || _dialogueRunner.dialogue.program is null) return;
        _dialogueRunner.StartDialogue(chat.StartNode, chat.Id);
        SaveIfPending();
        chat.DialogueStarted = true;
    }

    public override void Tick(float deltaTime)
    {
        base.Tick(deltaTime);
        SaveIfPending();
    }

    /// <summary>Offers the options on show again, so that their conditions see the clues found since.</summary>
    public void RefreshOptions()
    {
        if (Chat is not { } chat || !ShowOptions) return;
        Debug.Guard(
            () =>
            {
                chat.ResetHalted();
                StartDialogue();
            },
            failure =>
            {
                Debug.LogWarning(chat.Id);
                Debug.LogWarning(failure);
            });
    }

    /// <summary>Picks the option and sends it, as the player would.</summary>
    public void SelectOption(ChatOption option)
    {
        _chatOptions.Pick(option);
        _chatOptions.Send();
    }

    public void SetOptionChooser(OptionChooser? chooser) => _chatOptions.SetChooser(chooser);

    public void SetShowOptions(bool show)
    {
        if (ShowOptions == show) return;
        _chatOptions.Shown = show;
        sigChatOptionsChanged?.Invoke(ChatOptions);
    }

    public void TrySaveChatDialogueState()
    {
        if (_chatOptions.Blocking || _waitingForTimedAction) return;
        Debug.Assert(Chat is not null, "ChatRunner.TrySaveChatDialogueState, _chat = null");
        Debug.Assert(_dialogueRunner is not null, "ChatRunner.TrySaveChatDialogueState, _dialogueRunner = null");
        _savePending = false;
        _dialogueRunner.Save(Chat.Id);
    }

    public override void Clear()
    {
        base.Clear();
        _chatOptions.Close();
        SetShowOptions(false);
        _waitingForTimedAction = _savePending = false;
        _replayed = null;
    }

    /// <summary>Clears the runner and lets go of its chat.</summary>
    public void ClearTotal()
    {
        Chat?.SIGTimedActionComplete -= OnTimedActionComplete;
        Chat?.SIGChatStarted -= OnChatStarted;
        Chat?.sigUnlockedChanged -= OnUnlockedChanged;
        Clear();
        Chat?.Answer = null;
        Chat = null;
    }

    public override void DialogueStarted() => _chatOptions.Clear();

    public override void RunLine(DialogueRunner runner, Line line, string? additionalData)
    {
        if (Chat is not { } chat) return;
        var (speaker, text) = SpokenLine.Parse(LocalizationManager.LocalizeTagged(line.text));
        speaker ??= PreviousActor;
        var from = speaker is null ? null : LocalizationManager.LocalizeTagged(speaker);
        if (Repeats(from, text))
        {
            chat.VariableStorage.SetValue(PreviousActorKey, new Value(from));
            return;
        }

        var message = new ChatMessage(chat)
        {
            From = from,
            DateTime = TimeStampDisplayer.StoryNow,
        };
        chat.ShowingNewContent = !chat.CurrentlyVisible;
        if (ClueManager.Instance?.GetClue(additionalData) is { } clue)
        {
            clue.UnlockType = ClueProviderType.ON_VIEW;
            message.ClueIds.Add(clue.Id);
        }

        chat.VariableStorage.SetValue(PreviousActorKey, new Value(message.From));
        message.KeepKeyOf(line.text);
        message.StartTyping(text);
        chat.AddItem(message, addedFromTessel: true);

        // The row may have shown the clue that ends the episode, which takes the chat away from its runner.
        if (Chat != chat) return;
        runner.WaitTimer += message.TypingTimeRemaining;
        chat.ResetHalted();
        TrySaveChatDialogueState();
    }

    public override IEnumerator RunOptions(Options options, OptionChooser chooser, bool continuous)
    {
        if (Chat is not { } chat) yield break;
        chat.ResetHalted();
        _chatOptions.Offer(Localised(options.options), Localised(options.texts), chooser);
        chat.OfferReplies();
        if (_chatOptions.Items.Count > 0) sigInOptionBlockChanged?.Invoke(chat, true);
        while (!continuous && _chatOptions.AwaitsAnswer) yield return null;

        static string[] Localised(IEnumerable<string> texts) =>
            [.. texts.Select(text => LocalizationManager.LocalizeTagged(text))];
    }

    /// <summary>Every function call is reported as a command once it has returned.</summary>
    public override void RunCommand(DialogueRunner runner, Command command) => SaveIfPending();

    public override void DialogueComplete()
    {
        base.DialogueComplete();
        Chat?.TesselComplete();
    }

    protected override void InitDialogue(Dialogue dialogue)
    {
        // The one dialogue object serves every script that this runner loads.
        if (_listensToDialogue) return;
        _listensToDialogue = true;
        dialogue.sigBeginOptions += OnBeginOptions;
        dialogue.sigShowOptions += _ => SetShowOptions(true);
        dialogue.sigOptionsClosed += OnOptionsWithdrawn;
    }

    // The script plays again from its start, under the rows that it played before: those stay, for a script damaged rather
    // than changed must cost nothing once mended, and the lines that repeat them, in order, are passed over.
    protected override void OnRestartFromStart() => _replayed = Chat?.ItemsFromDialogueSheet;

    // Whether the line is the next of those that the chat already holds from before the restart.
    private bool Repeats(string? from, string text)
    {
        if (_replayed is not { } index || Chat is not { } chat || index >= chat.Events.Count
            || chat.Events[index] is not ChatMessage { } held || held.Text != text || held.From != from)
        {
            _replayed = null;
            return false;
        }

        _replayed = index + 1;
        return true;
    }

    private void OnOptionSent(ChatOption option)
    {
        SetShowOptions(false);
        Chat?.ShowingNewContent = false;
    }

    private void OnOptionsWithdrawn()
    {
        SetShowOptions(false);
        _chatOptions.Close();
        if (Chat is { CurrentlyVisible: true }) Chat.ShowingNewContent = false;
    }

    private void OnBeginOptions(bool continuous)
    {
        TrySaveChatDialogueState();
        _chatOptions.Begin(continuous);
    }

    private void OnChatStarted(Chat chat)
    {
        Debug.Assert(Chat is not null, "ChatRunner.OnChatStarted, _chat = null");
        if (chat.CurrentlyVisible) StartDialogue();
        else StartUnseen();
    }

    private void OnUnlockedChanged(TesselText text, bool unlocked)
    {
        if (unlocked) StartUnseen();
    }

    // A conversation that can begin while the player is elsewhere begins then, as a chat that was open from the start
    // does, so that its first lines are in the list with their dot; a call or an interview still waits to be opened.
    private void StartUnseen()
    {
        // The script's own first steps may unlock what brings this here, while it is already under way.
        var idle = !_binding && _dialogueRunner is { isDialogueRunning: false };
        if (!idle || Chat is not { HasDialogue: true, DialogueStarted: false, CanBeStarted: true } chat || chat.CurrentlyVisible) return;
        if ((chat.App as IDialogueGate)?.StartsWhenBound(chat) == false) return;
        Debug.Guard(StartDialogue);
    }

    private void SaveIfPending()
    {
        if (_savePending && Chat is not null) TrySaveChatDialogueState();
    }
}
