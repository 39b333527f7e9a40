namespace Brevane.Phone.Story.QlyLogic;

/// <summary>Sets the story's clock, which runs on from there: &lt;date and time, day first&gt;.</summary>
public sealed class QlyLgcSetStoryTime : AbstractQlyLogic
{
    public override void RunLogic(IReadOnlyList<string> arguments) =>
        GameManager.Current.MoveStoryClockTo(DateTime.Parse(arguments[0], TimeStampDisplayer.StoryCulture));
}
