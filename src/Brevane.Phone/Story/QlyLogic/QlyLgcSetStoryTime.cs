namespace Brevane.Phone.Story.QlyLogic;

/// <summary>
/// Sets the story's clock, which runs on from there: &lt;date and time, day first&gt; [&lt;the latest that it reaches by
/// itself&gt;]. The latest keeps a player who lingers from running the clock into what the next episode tells.
/// </summary>
public sealed class QlyLgcSetStoryTime : AbstractQlyLogic
{
    public override void RunLogic(IReadOnlyList<string> arguments) =>
        GameManager.Current.StartStoryClock(Read(arguments[0]), arguments.Count > 1 ? Read(arguments[1]) : null);

    private static DateTime Read(string text) => DateTime.Parse(text, TimeStampDisplayer.StoryCulture);
}
