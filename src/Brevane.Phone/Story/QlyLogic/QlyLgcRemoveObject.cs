namespace Brevane.Phone.Story.QlyLogic;

/// <summary>Destroys the active node of a name, if there is one: &lt;name&gt;.</summary>
public sealed class QlyLgcRemoveObject : AbstractQlyLogic
{
    public override void RunLogic(IReadOnlyList<string> arguments) => SceneHost.FindByName(arguments[0])?.Destroy();
}
