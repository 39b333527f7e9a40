namespace Brevane.Phone.Shell.Tutorials;

/// <summary>Makes its node's button skip the tutorial.</summary>
public sealed class SkipTutorialButton : Component
{
    public static void SkipTutorial() => TutorialManager.Instance?.SkipTutorial();

    protected override void OnCreated() => Node.Get<Button>()?.Clicked += SkipTutorial;
}
