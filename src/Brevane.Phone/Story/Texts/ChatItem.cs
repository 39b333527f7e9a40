using System.Globalization;

namespace Brevane.Phone.Story.Texts;

/// <summary>A row of a chat, call or article.</summary>
public class ChatItem(TesselText? chat) : DisplayableAppItem
{
    private static readonly CultureInfo StampCulture = CultureInfo.GetCultureInfo("en-GB");

    private string? _overrideText;
    private DateTime _dateTime;

    // The words of a keyed text as an English player reads them: with the key, all it takes to show it in any language.
    private string? _english;

    public string? LocKey;

    public TesselText? Chat { get; private set; } = chat;
    public bool ContactPortraitIsVisible { get; set; }

    /// <summary>When the item was sent; the zero date for one without a time stamp.</summary>
    public DateTime DateTime
    {
        get => _dateTime;
        set
        {
            if (value == _dateTime)
                return;

            _dateTime = value;
            CountedBy?.ForgetDates();
        }
    }

    /// <summary>The text whose running count of dates includes this item, which must hear of a new date.</summary>
    internal TesselText? CountedBy { get; set; }

    public IChatItemRow? ChatMessageListItem { get; private set; }

    public override string Text
    {
        get => string.IsNullOrEmpty(_overrideText) ? _text : _overrideText;
        set => SetText(value);
    }

    public void SetChat(TesselText? chat) => Chat = chat;

    /// <summary>Where the item is, for a log line that a writer can act on: its place in its chat and the app's id.</summary>
    public string DescribePlace() => Chat is { } chat
        ? string.Create(CultureInfo.InvariantCulture, $"item {chat.Events.IndexOf(this) + 1} of \"{chat.Id}\" in {chat.App?.Id ?? "no app"}")
        : "an item of no chat";

    public void SetChatMessageListItem(IChatItemRow? row) => ChatMessageListItem = row;

    public string ChatItemType() => TypeString;

    public override void OnTextChanged(string text) => sigTextChanged?.Invoke(this, _text);

    /// <summary>Shows another text for the time being. An empty text ends that, and leaves the label as it is.</summary>
    public void OverRideText(string? text)
    {
        _overrideText = text;
        if (!string.IsNullOrEmpty(text) && ChatMessageListItem is { } row && row.ShownItem == this) row.ShowText(text);
    }

    /// <summary>Reads the time stamp: a date and time, day first, or the seconds since the item before.</summary>
    public void SetDateTime()
    {
        if (string.IsNullOrEmpty(TimeStamp))
            Debug.LogWarning($"No timestamp associated with message: {Text}. From: {From}. In: {Chat?.Id}");
        else if (!TimeStamp.Contains(':', StringComparison.Ordinal))
            SetRelativeDateTime();
        else if (DateTime.TryParse(TimeStamp, StampCulture, out var sent))
            DateTime = sent;
        else
            ReportMalformedStamp();
    }

    /// <summary>
    /// Keeps the key of a text that the story wrote with one, as in "Six minutes later#LocKey: LATER", with its English words,
    /// so that the item can be shown again in another language. A text without a key keeps nothing.
    /// </summary>
    public void KeepKeyOf(string tagged)
    {
        if (LocalizationManager.GetLocKeyFromString(tagged, out var key, out var english) && key.Length > 0)
            (LocKey, _english) = (key, Shaped(english));
    }

    /// <summary>
    /// Shows a kept text in the language now chosen: its English words, or its key's translation. Where the translation is
    /// not to be had, and for a text that kept no key, the words it was played in stay.
    /// </summary>
    public void ShowInLanguageNow()
    {
        if (LocKey is not { Length: > 0 } key || _english is null) return;
        if (LocalizationManager.Instance is not { SelectedLanguage: not Languages.English }) SetText(_english);
        else if (LocalizationManager.TryLocalizeKey(key, out var translated)) SetText(Shaped(translated));
    }

    public virtual string GetSaveValues() => SaveJson.Write(ToSaved());

    public virtual void Restore(string json)
    {
        if (SaveJson.Read<SavedItem>(json) is { } saved) Restore(saved);
    }

    private protected SavedItem ToSaved() => new(
        _text, From ?? "", AttachmentType, _attachment, LocKey ?? "", _sent: _dateTime == default ? null : _dateTime,
        _english: _english);

    private protected void Restore(SavedItem saved)
    {
        _text = saved._text ?? "";
        From = saved._from;
        AttachmentType = saved._attachmentType;
        _attachment = saved._attachment ?? "";
        LocKey = saved.LocKey;
        _english = saved._english;
        _overrideText = null;
        if (saved._sent is { } sent) DateTime = sent;
    }

    /// <summary>What an item shows of a text in some language; a message leaves out the speaker that a script's line names.</summary>
    private protected virtual string Shaped(string text) => text;

    private void SetRelativeDateTime()
    {
        var index = Chat?.Events.LastIndexOf(this) ?? -1;
        if (index <= 0)
        {
            Debug.LogError("First message in chat does not have its timestamp formatted correctly (eg. 00-00-00 00:00). "
                + $"Check the CSV file. - {Chat?.Id}");
            Debug.LogError($"{StampPlace()}: the timestamp '{TimeStamp}' cannot be read; the first message of a chat needs "
                + $"day/month/year hours:minutes, e.g. {StampExample}");
            return;
        }

        var previous = Chat!.Events[index - 1].DateTime;
        if (double.TryParse(TimeStamp, NumberStyles.Float, StampCulture, out var seconds)
            && seconds >= (DateTime.MinValue - previous).TotalSeconds && seconds < (DateTime.MaxValue - previous).TotalSeconds)
        {
            DateTime = previous.AddSeconds(seconds);
        }
        else
        {
            ReportMalformedStamp();
        }
    }

    // The fixed line names only the chat, so a second one says where the stamp is, what it holds and what it should hold.
    private void ReportMalformedStamp()
    {
        Debug.LogError($"Timestamp for this message is not formatted correctly (eg. 00-00-00 00:00) in the CSV file: {Chat?.Id}");
        Debug.LogError($"{StampPlace()}: the timestamp '{TimeStamp}' cannot be read; write day/month/year hours:minutes, "
            + $"e.g. {StampExample}, or a number of seconds after the previous message, e.g. 90");
    }

    private const string StampExample = "31/10/19 17:55";

    private string StampPlace() => Chat is { HistoryRow: > 0 } chat
        ? string.Create(CultureInfo.InvariantCulture, $"Table '{chat.HistoryFile}', row {chat.HistoryRow}")
        : DescribePlace();
}
