namespace Brevane.Phone.Story.QlyLogic;

/// <summary>Opens an item and allows or forbids going back from it: &lt;phone, app, item, back enabled&gt;.</summary>
public sealed class QlyLgcNavigate : AbstractQlyLogic
{
    public override void RunLogic(IReadOnlyList<string> arguments)
    {
        Transient.SetDouble(StoryIds.BackEnabled, bool.Parse(arguments[3]) ? 1 : 0);
        GameManager.Navigate(arguments[0], arguments[1], arguments[2]);
    }
}
