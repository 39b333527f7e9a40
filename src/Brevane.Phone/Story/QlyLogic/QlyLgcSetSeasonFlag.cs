namespace Brevane.Phone.Story.QlyLogic;

/// <summary>Sets a flag of the active season: &lt;flag, value&gt;.</summary>
public sealed class QlyLgcSetSeasonFlag : AbstractQlyLogic
{
    public override void RunLogic(IReadOnlyList<string> arguments)
    {
        Debug.Assert(arguments is not null, "parameters != null");
        SeasonsManager.Current.SetSeasonFlag(arguments[0], bool.Parse(arguments[1]));
    }
}
