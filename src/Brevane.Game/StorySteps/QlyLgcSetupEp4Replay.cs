namespace Brevane.Game.StorySteps;

/// <summary>Opens the fourth episode's replay with its own video in place of the tutorial's first call.</summary>
public sealed class QlyLgcSetupEp4Replay : AbstractQlyLogic
{
    public override void RunLogic(IReadOnlyList<string> arguments)
    {
        // An episode's set-up command runs before its tutorial is loaded.
        if (TutorialManager.Instance.IsReady) StartReplay();
        else TutorialManager.Instance.AllTutorialElementsLoadedEvent += OnTutorialLoaded;
    }

    private static void OnTutorialLoaded()
    {
        TutorialManager.Instance.AllTutorialElementsLoadedEvent -= OnTutorialLoaded;
        StartReplay();
    }

    private static void StartReplay()
    {
        TutorialManager.Instance.GetTutorialElement("01_TUTORIAL_START_CALL")?.Completed = true;
        SceneHost.Find<QlyLogicRunner>()!.RunLogic(
            $"{nameof(QlyLgcFullScreenVideo)}<{QlyLgcTriggerVideo.PlayerPath},,alt-replay-intro,false,false>");
    }
}
