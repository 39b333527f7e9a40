namespace Brevane.Apps.Contacts;

/// <summary>The row of one entry of the call log. A tap finds the entry's clues, or else opens the contact.</summary>
public sealed class RecentCallsListItem : ContactRow
{
    private const float HighlightFadeSeconds = 2;

    public static readonly Template<RecentCallsListItem> Template = new(row => row.Build(
        row._incomingCallImage = Icon(Icons.Incoming, 28),
        Column(align: Alignment.Right).Holding(
            row._dateTimeLabel = Label(Font.Caption.Strong, align: Alignment.Right),
            row._lengthOfCallLabel = Label(Font.Caption, Tone.Muted, align: Alignment.Right))));

    private Image _incomingCallImage = null!;
    private Label _dateTimeLabel = null!;
    private Label _lengthOfCallLabel = null!;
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
    }

    public void UnlockAttachedClues()
    {
        foreach (var clue in _recentCall?.GetClues() ?? [])
        {
            if (clue.State != ClueState.Visible) continue;
            ClueManager.Instance.SetClueFound(clue.Id);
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
