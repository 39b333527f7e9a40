namespace Brevane.Desktop.Services;

/// <summary>Keeps reminders in the process and announces each once it is due, also while the game is minimised.</summary>
internal sealed class DesktopReminders(Action<Reminder> announce) : IReminders
{
    private readonly List<Reminder> _scheduled = [];

    public void Schedule(Reminder reminder)
    {
        Cancel(reminder.Id);
        _scheduled.Add(reminder);
        _scheduled.Sort((left, right) => left.Due.CompareTo(right.Due));
    }

    public void Cancel(int id) => _scheduled.RemoveAll(reminder => reminder.Id == id);

    public void CancelAll() => _scheduled.Clear();

    public void AnnounceDue(DateTime now)
    {
        while (_scheduled is [var next, ..] && next.Due <= now)
        {
            _scheduled.RemoveAt(0);
            announce(next);
        }
    }
}
