/*
 * Plays the first episode's tutorial in two languages and two window sizes and checks where the
 * skip button stands on the way. The player drives the episode while Look runs on each frame and
 * writes to two sets that the test owns: the steps it could judge and the faults it found. Nothing
 * fails in mid-play; the sets are judged once the last step is completed.
 */
namespace Brevane.Season.Tests;

public class TutorialLookTests
{
    /// <summary>
    /// Kept in ordinal order, digits before letters, because the steps seen are sorted that way
    /// before they are compared. The last entry also tells the play when to stop.
    /// </summary>
    private static readonly string[] FirstEpisodeSteps =
        ["01_TUTORIAL_WELCOME", "02_TUTORIAL_MESSAGES", "03_TUTORIAL_PARTNER", "04_TUTORIAL_REPLY", "05_TUTORIAL_HANDSET", "TUTORIAL_FINAL"];

    // Watched on every frame of the first episode's tutorial, as a new player plays it, from the moment each step's highlight is up.
    [Theory]
    [InlineData(null, 750, 1334)]
    [InlineData("fr", 750, 1334)]
    [InlineData(null, 1800, 1000)]
    [InlineData("fr", 1800, 1000)]
    public void TheSkipButtonKeepsTheMarginsAndHidesNothingThatAStepShows(string? language, int width, int height)
    {
        using var run = new Playthrough(language: language);
        var (seen, faults) = (new HashSet<string>(), new HashSet<string>());
        // Hooked up before the episode is entered, so that the tutorial's first frames are watched
        // too. A fault that lasts for many frames with the same text is kept once.
        run.Game.Resize(width, height).FrameRun += () => Look(seen, faults);
        var episode = Walkthrough.TheHarbour();

        Assert.True(run.Detective.Enter(episode));
        run.Detective.PlayUntil(episode, () => TutorialManager.Current.GetTutorialElement(FirstEpisodeSteps[^1])!.Completed);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
        // A step whose highlight never came up leaves no fault either, so it has to be missed
        // here.
        Assert.Equal(FirstEpisodeSteps, seen.Order(StringComparer.Ordinal));
    }

    private static void Look(HashSet<string> seen, HashSet<string> faults)
    {
        if (TutorialManager.Instance is not { CurrentElement: { Completed: false } step, CurrentObject: { } target }
            || target.Get<TutorialHighlight>() is null || SceneHost.Find<TutorialOverlay>() is not { } overlay)
        {
            return;
        }

        seen.Add(step.Id);
        var skip = overlay.SkipButton.Node.WorldRect;
        // A negative growth shrinks the column by the margin on each side.
        if (!Stage.Column.Grown(-Space.Margin).Covers(skip))
            faults.Add($"{step.Id}: the button {skip} is outside the margins of {Stage.Column}");

        List<(string What, Rect Where)> shown = [];
        if (target != overlay.Node)
            shown.Add(("the highlighted element", target.WorldRect));
        if (SceneHost.Find<TutorialAnnotation>()!.Node.Children.Single() is { IsActiveInTree: true } callout)
            shown.Add(("the callout", callout.WorldRect));
        // A step with a card holds the button on the card, under its texts.
        if (Transient.GetObject<MarkupText>(TutorialOverlay.TextStoreId)!.Node is { Parent: { IsActiveInTree: true } card } text)
        {
            if (!card.WorldRect.Grown(0.5f).Covers(skip))
                faults.Add($"{step.Id}: the button {skip} is off the card at {card.WorldRect}");
            shown.Add(("the card's text", text.WorldRect));
        }
        foreach (var header in SceneHost.FindAll<HeaderUI>())
        {
            if (header.Node.FindInChildren("Title bar")?.GetInChildren<Label>() is { PlainText: not "" } title)
                shown.Add(($"the title \"{title.PlainText}\"", title.TextBounds.Transformed(title.Node.LocalToWorld)));
        }
        foreach (var (what, where) in shown.Where(shown => shown.Where.Overlaps(skip)))
            faults.Add($"{step.Id}: the button {skip} meets {what} at {where}");
    }
}
