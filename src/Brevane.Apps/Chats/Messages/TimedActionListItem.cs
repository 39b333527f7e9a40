namespace Brevane.Apps.Chats.Messages;

/// <summary>The row of a chat that waits in real time: how long is left, and a button that ends the wait.</summary>
public sealed class TimedActionListItem : ChatItemListItem
{
    private const string TimeUnit = "UNIT_TIME_SHORT";

    public static new readonly Template<TimedActionListItem> Template = new(row =>
        Column(padding: new Insets(Space.Margin, Space.M, Space.Margin, 0)).Holding(
            Row(Space.M, padding: Space.M).Backed(Tone.Surface, Space.RadiusLarge).Holding(
                Panel(Tone.Raised, Corners.Round).Square(88).Holding(Icon(Icons.Clock, 48, Tone.Accent)),
                Column().Grow().Holding(
                    row.TextLabel = Markup(Font.Small, Tone.Muted),
                    row._timeLeftLabel = Markup(Font.Title, lines: 1)),
                Button("{loc:CHAT_SKIP_WAIT}", row.SkipTime))));

    private MarkupText _timeLeftLabel = null!;
    private string? _timeLeftId;
    private int? _secondsShown;

    public ChatTimedActionItem? TimedActionItem { get; private set; }

    public override void SetChatItem(ChatItem? item)
    {
        base.SetChatItem(item);
        SetChatTimedActionItem(item as ChatTimedActionItem);
    }

    public void SetChatTimedActionItem(ChatTimedActionItem? item)
    {
        if (_timeLeftId is not null)
            Transient.RemoveChangedCallback(_timeLeftId, OnTimeChanged);

        (TimedActionItem, _secondsShown) = (item, null);
        _timeLeftId = item is null ? null : TimedActionInfo.TimeLeftPrefix + item.Chat?.Id;
        if (_timeLeftId is not null)
            Transient.AddChangedCallback(_timeLeftId, OnTimeChanged, callImmediately: true);

        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (ChatItem is { Text: "" })
            TextLabel!.SetLocalizedId("CHAT_WAITING");
    }

    /// <summary>Lets a tutorial step that sits on the row's template start once the row has been scrolled to.</summary>
    public void SetListScrollRect(ListScrollRect? list) => Node.Get<ViewBasedTutorialElement>()?.ScrollView = list;

    public void SkipTime()
    {
        if (TimedActionItem is not { } item)
            return;

        StoryServices.Analytics?.TimeSkipped(
            item.Chat?.Id ?? "", item.GetTimedActionDurationAtStart(), item.GetTimedActionTimeLeft());
        item.SkipTime();
    }

    // The value changes in every frame, its text once a second.
    private void OnTimeChanged(string id)
    {
        var seconds = Transient.GetFloat(id);
        if ((int)seconds == _secondsShown)
            return;

        _secondsShown = (int)seconds;
        _timeLeftLabel.SetText(StatsManager.FormatUnitValue(TimeUnit, (int)seconds));
    }
}
