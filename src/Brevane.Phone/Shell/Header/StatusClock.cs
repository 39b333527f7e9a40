/*
 * Keeps a label showing the story's time, looking at it about once per real second and rewriting
 * the text only when the minute has changed.
 */
namespace Brevane.Phone.Shell.Header;

/// <summary>Keeps the label on its node at the story's time of day.</summary>
internal sealed class StatusClock : Component
{
    private double _nextReading;
    /// <summary>
    /// No minute of the day is -1, so the first reading writes the text.
    /// </summary>
    private int _shownMinute = -1;

    protected override void OnEnabled() => _nextReading = 0;

    protected override void OnLateUpdate()
    {
        if (Clock.RealTime < _nextReading)
            return;

        _nextReading = Clock.RealTime + 1;
        var now = TimeStampDisplayer.StoryNow;
        var minute = (int)now.TimeOfDay.TotalMinutes;
        if (minute != _shownMinute)
            (_shownMinute, Node.Get<Label>()!.Text) = (minute, TimeStampDisplayer.GetTimeString(now));
    }
}
