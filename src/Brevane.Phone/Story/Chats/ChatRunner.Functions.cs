namespace Brevane.Phone.Story.Chats;

public partial class ChatRunner
{
    private const string TokenStart = "{t:";

    /// <summary>Replaces a text's first "{t:id}" token, wherever it occurs, by the stored text of that id.</summary>
    public static string? FillTransients(string? text) =>
        text?.Split(TokenStart, 2) is [_, var rest] && rest.Split('}', 2) is [var id, _]
            ? text.Replace($"{TokenStart}{id}}}", Transient.GetString(id), StringComparison.Ordinal)
            : text;

    protected override void InitFunctions(Library library)
    {
        base.InitFunctions(library);
        library.RegisterFunction("add_video_with_clues", AnyCount, TesselFunctionAddVideoWithClues);
        library.RegisterFunction("wait", AnyCount, TesselFunctionWait);
        library.RegisterFunction("set_interr_clip", 1, TesselFunctionSetInterrClip);
        library.RegisterFunction("analytic_event", AnyCount, Ignore);
        library.RegisterFunction("timed_action", AnyCount, TesselFunctionTimedAction);
        library.RegisterFunction("log", 1, Ignore);
        library.RegisterFunction("tutorial_complete_element", 1, TesselFunctionCompleteTutorialElement);
        library.RegisterFunction("change_name", 1, TesselFunctionChangeName);
        library.RegisterFunction("set_flag", 2, TesselFunctionSetFlag);
    }

    protected override void TesselFunctionAddMedia(Value[] arguments) => AddRow(MediaMessage(arguments));

    /// <summary>After the attachment come clue ids and the seconds of playback at which they unlock.</summary>
    protected virtual void TesselFunctionAddVideoWithClues(Value[] arguments)
    {
        var message = MediaMessage(arguments);
        foreach (var entry in arguments.Skip(1).Select(argument => argument.AsString).Where(entry => entry is { Length: > 0 }))
        {
            if (!entry.Contains("CLUE", StringComparison.Ordinal)) message.AddClueUnlockTime(entry);
            else if (ClueManager.Instance?.GetClue(entry) is not null) message.ClueIds.Add(entry);
            else Debug.LogError("add_video_with_clues: Error - no clue found with id: " + entry);
        }

        // Only the playback unlocks these, not a look or a tap.
        message.GetClues().ForEach(clue => clue.UnlockType = ClueProviderType.NONE);
        AddRow(message);
    }

    private static void TesselFunctionCompleteTutorialElement(Value[] arguments) =>
        TutorialManager.Instance?.SetTutorialElementComplete(TextAt(arguments, 0), true);

    private static void TesselFunctionSetFlag(Value[] arguments) =>
        SeasonsManager.Current.SetSeasonFlag(arguments[0].AsString, arguments[1].AsBool);

    private void TesselFunctionSetInterrClip(Value[] arguments) => sigInterrOptionSet?.Invoke(TextAt(arguments, 0));

    private void TesselFunctionChangeName(Value[] arguments)
    {
        Debug.Assert(Chat is not null, "ChatRunner.TesselFunctionChangeNameFunction, _chat = null");
        Chat.SetName(TextAt(arguments, 0));
    }

    // A third argument gives the story's minutes that the pause stands for, so that a line such as "Six minutes later"
    // moves the clock, and every stamp after it, on by as much.
    private void TesselFunctionWait(Value[] arguments)
    {
        Debug.Assert(_dialogueRunner is not null, "ChatRunner.TesselFunctionWait, _dialogueRunner = null");
        if (arguments.Length > 2 && arguments[2].AsNumber > 0)
            Chat?.App?.Host.StoryClock.MoveStoryClockOn(TimeSpan.FromMinutes(arguments[2].AsNumber));
        if (TextAt(arguments, 1)?.Trim() is { } text)
        {
            var row = new ChatItem(Chat) { Text = LocalizationManager.LocalizeTagged(text) };
            row.KeepKeyOf(text);
            AddRow(row);
        }

        _dialogueRunner.WaitTimer += arguments.FirstOrDefault()?.AsNumber ?? 0;
    }

    /// <summary>Takes an id, minutes, and optionally a cost multiplier and the reminder's message and title.</summary>
    private void TesselFunctionTimedAction(Value[] arguments)
    {
        if (arguments.Length < 2)
        {
            Debug.LogError("timed_action requires at least 2 arguments");
            return;
        }

        Debug.Assert(Chat is not null, "ChatRunner.TesselFunctionTimedAction, _chat = null");
        if (TextAt(arguments, 0) is not { } id) return;
        _waitingForTimedAction = true;
        _dialogueRunner?.PauseTimer = true;
        if (Chat.TimedActionInfo is not null) return;

        if (Chat.TimedActionStartDateTime == default) Chat.TimedActionStartDateTime = Clock.UtcNow;
        var remaining = arguments[1].AsNumber * 60 - (float)(Clock.UtcNow - Chat.TimedActionStartDateTime).TotalSeconds;
        if (remaining >= 0)
        {
            var cost = arguments.ElementAtOrDefault(2)?.AsNumber ?? 1;
            Chat.AddChatTimedActionItem(id, null, remaining, cost, Reminder(3), Reminder(4));
        }
        else if (Chat.CurrentlyVisible)
        {
            // Opening a chat is what frees it from an action that ran out between launches, and this one is open already.
            ResumeAfterTimedAction();
        }

        string? Reminder(int index) => FillTransients(LocalizationManager.LocalizeTagged(TextAt(arguments, index)));
    }

    private void OnTimedActionComplete()
    {
        // Opening any chat sends this too. A restored script that has yet to reach its action must keep that action's start time.
        if (!_waitingForTimedAction) return;
        ResumeAfterTimedAction();
        TrySaveChatDialogueState();
    }

    private void ResumeAfterTimedAction()
    {
        Debug.Assert(_dialogueRunner is not null, "ChatRunner.OnTimedActionComplete, _dialogueRunner = null");
        _dialogueRunner.PauseTimer = _waitingForTimedAction = false;
        Chat?.TimedActionStartDateTime = default;
        _savePending = true;
    }

    private ChatMessage MediaMessage(Value[] arguments) =>
        new(Chat) { From = PreviousActor, Attachment = TextAt(arguments, 0) ?? "" };

    // A row that arrives during play is stamped with the story's clock, as the status bar above it reads.
    private void AddRow(ChatItem row)
    {
        row.DateTime = TimeStampDisplayer.StoryNow;
        _savePending = true;
        Chat?.AddItem(row, addedFromTessel: true);
    }
}
