/*
 * Fills a message from a table row or a save, times its typing and gathers its clues. StartTyping
 * sets the timer and the text and announces that typing began; when the timer finishes,
 * OnTypingFinished announces the text again and the end of typing. Clue ids and times are kept in
 * lists that GetClues extends with those of the call, so reading the clues can change what is
 * saved later. Clear cuts the timer off from the message.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Brevane.Phone.Story.Texts;

/// <summary>A message that is typed for a while before it is sent, and may carry clues.</summary>
public class ChatMessage : ChatItem
{
    private const float ShortestTyping = 1;
    private const float LongestTyping = 15;
    private const float LengthOfLongestTyping = 500;
    private const float OwnTypingShare = 0.1f;

    private readonly EasyTimer _typingTimer = new(0, false);

    public Action<bool>? sigTypingStateChanged;

    public ChatMessage(TesselText? chat) : base(chat) => _typingTimer.sigFinished += OnTypingFinished;

    public List<string> ClueIds { get; set; } = [];

    /// <summary>The seconds into the attachment at which its clues unlock, by position.</summary>
    public List<double> ClueUnlockTimes { get; set; } = [];

    public List<Clue> Clues => GetClues();
    public float TypingTimeRemaining => _typingTimer.TimeRemaining;
    public bool IsTyping => TypingTimeRemaining > 0;

    /// <summary>Fills the message from a row of a history table.</summary>
    public virtual void Init(Dictionary<string, string> row)
    {
        // The id column wins over text, and an empty id gives an empty text without a lookup.
        if (row.TryGetValue("id", out var id)) SetText(id.Length == 0 ? "" : LocalizationManager.Localize(id));
        else if (row.TryGetValue("text", out var text)) SetText(text);
        // A column that the row lacks leaves the present value alone, here and for the time stamp.
        From = row.GetValueOrDefault("from") ?? From;
        TimeStamp = row.GetValueOrDefault("timestamp") ?? TimeStamp;
        if (row.TryGetValue("clue", out var clues)) ClueIds = [.. clues.Split('\n')];
        // An empty first entry counts as no times and keeps the present list; otherwise the new
        // times replace it.
        if (row.GetValueOrDefault("clue_times")?.Split('\n') is [{ Length: > 0 }, ..] times)
        {
            ClueUnlockTimes = [];
            Array.ForEach(times, AddClueUnlockTime);
        }

        SetAttachment(row.GetValueOrDefault("attachment"));
    }

    public virtual void StartTyping(string text)
    {
        // The time grows with the length: 250 characters take 8 seconds, 500 or more take 15, and
        // an empty text takes 1. The player's own message takes a tenth, so 0.8 seconds for 250
        // characters.
        var seconds = float.Lerp(ShortestTyping, LongestTyping, Math.Min(text.Length / LengthOfLongestTyping, 1));
        _typingTimer.Duration = IsSelfMessage() ? seconds * OwnTypingShare : seconds;
        _typingTimer.Start();
        SetText(text);
        sigTypingStateChanged?.Invoke(true);
    }

    /// <summary>
    /// False as long as the message has no chat or the chat has no phone.
    /// </summary>
    public bool IsSelfMessage() => GetVidovevedar() is { } phone && From == phone.Config.owner;

    public Vidovevedar? GetVidovevedar() => Chat?.Vidovevedar;

    public string GetDisplayText() => Text;

    /// <summary>The message's own clues, and those of the call that it belongs to.</summary>
    public List<Clue> GetClues()
    {
        // Runs at every call, so the call's clues are added only where they are not yet listed;
        // otherwise the lists would grow with each read.
        foreach (var (id, time) in Chat?.CallClues ?? [])
        {
            if (!string.IsNullOrEmpty(id)) ClueIds.AddDistinct(id);
            ClueUnlockTimes.AddDistinct(time);
        }

        return ClueManager.Resolve(ClueIds);
    }

    public bool TryGetClue([NotNullWhen(true)] out Clue? clue) => (clue = GetClues().FirstOrDefault()) is not null;

    public ClueState ClueFoundState() => Clue.CombinedState(GetClues(), whenEmpty: ClueState.Hidden);

    public override string GetSaveValues() =>
        SaveJson.Write(ToSaved() with { _clueIds = ClueIds, _clueUnlockTimes = ClueUnlockTimes });

    public override void Restore(string json)
    {
        // Unreadable JSON leaves the whole message as it was, and a list missing from the save
        // keeps its present value.
        if (SaveJson.Read<SavedItem>(json) is not { } saved) return;
        Restore(saved);
        ClueIds = saved._clueIds ?? ClueIds;
        ClueUnlockTimes = saved._clueUnlockTimes ?? ClueUnlockTimes;
    }

    public override void Clear()
    {
        // Handlers go before the cancelling, so the timer can no longer announce an end of typing
        // for this message.
        _typingTimer.sigFinished = null;
        _typingTimer.Cancel();
    }

    private protected override string Shaped(string text) => SpokenLine.Parse(text).Text;

    internal void AddClueUnlockTime(string text)
    {
        if (float.TryParse(text, CultureInfo.InvariantCulture, out var seconds)) ClueUnlockTimes.AddDistinct(seconds);
        else Debug.LogError($"The clue time \"{text}\" in {Chat?.Id} is not a number");
    }

    private void OnTypingFinished()
    {
        // The constructor alone subscribes this handler, so a message announces the end of typing
        // once.
        _typingTimer.sigFinished -= OnTypingFinished;
        // Raised directly, because SetText stays silent when the text has not changed.
        sigTextChanged?.Invoke(this, _text);
        sigTypingStateChanged?.Invoke(false);
    }
}
