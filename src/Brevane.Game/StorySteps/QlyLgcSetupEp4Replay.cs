namespace Brevane.Game.StorySteps;

/// <summary>Opens the fourth episode's replay with its own video in place of the tutorial's first call.</summary>
public sealed class QlyLgcSetupEp4Replay : AbstractQlyLogic
{
    public override void RunLogic(IReadOnlyList<string> arguments)
    {
        // An episode's set-up command runs before its tutorial is loaded.
        if (TutorialManager.Current.IsReady) StartReplay();
        else TutorialManager.Current.AllTutorialElementsLoadedEvent += OnTutorialLoaded;
    }

    private static void OnTutorialLoaded()
    {
        TutorialManager.Current.AllTutorialElementsLoadedEvent -= OnTutorialLoaded;
        StartReplay();
    }

    private static void StartReplay()
    {
        TutorialManager.Current.GetTutorialElement("01_TUTORIAL_START_CALL")?.Completed = true;
        SceneHost.Find<QlyLogicRunner>()!.RunLogic(
            $"{nameof(QlyLgcFullScreenVideo)}<{QlyLgcTriggerVideo.PlayerPath},,alt-replay-intro,false,false>");
    }
}
