namespace Brevane.Phone.Story.QlyLogic;

/// <summary>Unlocks a clue: &lt;clue id&gt;.</summary>
public sealed class QlyLgcUnlockClue : AbstractQlyLogic
{
    public override void RunLogic(IReadOnlyList<string> arguments) => ClueManager.Current.SetClueFound(arguments[0]);
}
