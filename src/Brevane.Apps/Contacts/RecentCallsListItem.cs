using System.Globalization;

namespace Brevane.Apps.Contacts;

/// <summary>The row of one entry of the call log. A tap finds the entry's clues, or else opens the contact.</summary>
public sealed class RecentCallsListItem : ContactRow
{
    private const float HighlightFadeSeconds = 2;

    // The length's two lines sit in a column of their own beside the date, so that every row keeps one height.
    public static readonly Template<RecentCallsListItem> Template = new(row => row.Build(
        row._incomingCallImage = Icon(Icons.Incoming, 28),
        Row(Space.M, align: Alignment.Centre).Holding(
            row._lengthOfCallLabel = Label(Font.Caption, Tone.Muted, lines: 2).Sized(width: 100),
            row._dateTimeLabel = Label(Font.Caption.Strong, align: Alignment.Right, lines: 2).Sized(width: 150)),
        row._dayHeading = Row(padding: new Insets(Space.Margin, Space.M, Space.Margin, Space.XS)).Inactive()
            .Holding(row._dayLabel = Label(Font.Overline, Tone.Muted, lines: 1))));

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
        _lengthOfCallLabel.Inked(wasMissed ? Palette.Alert : (Ink)Tone.Muted);
        MarkMissed(wasMissed);
        ShowDayHeading(list);
    }

    // The first call of each day is headed by the day, as the list runs newest first. The row is bound at its own place
    // in the log, so the call before it is found there rather than by searching the log.
    private void ShowDayHeading(RecentCallItemList list)
    {
        var calls = list.App.RecentCalls;
        var startsDay = Index <= 0 || Index > calls.Count || calls[Index - 1].DateTime.Date != _recentCall!.DateTime.Date;
        _dayHeading.SetActive(startsDay);
        _dayLabel.Text = startsDay ? TimeStampDisplayer.GetDateString(_recentCall!.DateTime).ToUpper(CultureInfo.CurrentCulture) : "";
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

    private static string LengthText(float seconds) => seconds switch
    {
        >= 60 => LocalizationManager.LocalizeFormat("CONTACTS_MINS_SECS", MathF.Floor(seconds / 60), seconds % 60),
        > 0 => LocalizationManager.LocalizeFormat("CONTACTS_SECS", seconds),
        _ => "-",
    };
}
