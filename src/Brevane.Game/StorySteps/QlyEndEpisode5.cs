namespace Brevane.Game.StorySteps;

/// <summary>Warns that the handset is being wiped, and holds the player in the docks' chat while it happens.</summary>
public sealed class QlyEndEpisode5 : AbstractQlyLogic
{
    public const string UiTransientId = QlyLgcTriggerAnimation.UiTransientId;

    public override void RunLogic(IReadOnlyList<string> arguments)
    {
        new QlyLgcTriggerAnimation().RunLogic([HandsetTerminatingWarning.Name, HandsetTerminatingWarning.Trigger]);
        GameManager.Navigate("CONTACT_TOBIAS", "APP_CHAT", "CHAT_DOCKS");
        Transient.SetDouble(StoryIds.BackEnabled, 0);
    }
}
