using System.Globalization;

namespace Brevane.Apps.Contacts;

/// <summary>The row of one entry of the call log. A tap finds the entry's clues, or else opens the contact.</summary>
public sealed class RecentCallsListItem : ContactRow
{
    private const float HighlightFadeSeconds = 2;

    // The time stands at the end of the name's line and the length at the end of the number's, so the name has the
    // width of the row and every row keeps one height.
    public static readonly Template<RecentCallsListItem> Template = new(row => row.Build(
        row._incomingCallImage = Icon(Icons.Incoming, 28),
        trailing: null,
        heading: row._dayHeading = Row(padding: new Insets(Space.Margin, Space.M, Space.Margin, Space.XS)).Inactive()
            .Holding(row._dayLabel = Label(Font.Overline, Tone.Muted, lines: 1)),
        besideName: row._dateTimeLabel = Label(Font.Caption.Strong, align: Alignment.Right, lines: 1),
        besideNumber: row._lengthOfCallLabel = Label(Font.Caption, Tone.Muted, align: Alignment.Right, lines: 1)));

    private Image _incomingCallImage = null!;
    private Label _dateTimeLabel = null!;
    private Label _lengthOfCallLabel = null!;
    private Node _dayHeading = null!;
    private Label _dayLabel = null!;
    private RecentCall? _recentCall;

    public void Init(RecentCall recentCall, RecentCallItemList list)
    {
        _recentCall = recentCall;
        Show(recentCall.Contact, list.AppScreen, recentCall.ClueFoundState() == ClueState.Visible);
        var wasMissed = recentCall is { isIncomingCall: true, lengthOfCallInSeconds: <= 0 };
        _incomingCallImage.Sprite = recentCall.isIncomingCall ? Icons.Incoming : Icons.Outgoing;
        _incomingCallImage.Inked(wasMissed ? Palette.Alert : (Ink)Tone.Muted);
        _dateTimeLabel.Text = TimeStampDisplayer.GetDateString(recentCall.DateTime, showTimeIfToday: true);
        _lengthOfCallLabel.Text = LengthText(recentCall.lengthOfCallInSeconds);
        MarkMissed(wasMissed);
        ShowDayHeading(list);
    }

    // The first call of each day is headed by the day, as the list runs newest first. A row before today already says
    // "Yesterday" or "2 days ago", so its heading gives the date instead. The row is bound at its own place in the log, so
    // the call before it is found there rather than by searching the log.
    private void ShowDayHeading(RecentCallItemList list)
    {
        var calls = list.App.RecentCalls;
        var day = _recentCall!.DateTime;
        var startsDay = Index <= 0 || Index > calls.Count || calls[Index - 1].DateTime.Date != day.Date;
        _dayHeading.SetActive(startsDay);
        if (!startsDay)
        {
            _dayLabel.Text = "";
            return;
        }

        var culture = CultureInfo.GetCultureInfo(LocalizationManager.Current.CurrentLocale.Language);
        var heading = TimeStampDisplayer.GetTimeSince(day, true).Days < 1
            ? TimeStampDisplayer.GetDateString(day)
            : CalendarText.Format(day, "dddd d MMMM", culture);
        _dayLabel.Text = heading.ToUpper(culture);
    }

    public void UnlockAttachedClues()
    {
        foreach (var clue in _recentCall?.GetClues() ?? [])
        {
            if (clue.State != ClueState.Visible) continue;
            ClueManager.Current.SetClueFound(clue.Id);
            Tween.CancelAll(ClueHighlight);
            ClueHighlight.FadeTo(0, HighlightFadeSeconds).Eased(Ease.InOutQuad).Then(() => ClueHighlight.Node.SetActive(false));
        }
    }

    protected override void OnTapped()
    {
        if (_recentCall?.ClueFoundState() == ClueState.Visible) UnlockAttachedClues();
        else base.OnTapped();
    }

    // The minutes and seconds are written over two lines; the row has room for them on one.
    private static string LengthText(float seconds) => seconds switch
    {
        >= 60 => OneLine(LocalizationManager.LocalizeFormat("CONTACTS_MINS_SECS", MathF.Floor(seconds / 60), seconds % 60)),
        > 0 => LocalizationManager.LocalizeFormat("CONTACTS_SECS", seconds),
        _ => "-",
    };

    private static string OneLine(string text) => string.Join(' ', text.Split('\n', StringSplitOptions.TrimEntries));
}
