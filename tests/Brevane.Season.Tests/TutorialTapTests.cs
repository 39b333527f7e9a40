namespace Brevane.Season.Tests;

public class TutorialTapTests
{
    private static readonly Place HisNora = new("CHAT_TOBIAS_NORA", "Evidence", "Messages", "Nora");

    // The alibi brings up the card about the Clues app once its banner has gone. A tap on the next glowing message just as
    // the card begins to come is meant for the message; the card then waits for a tap of its own.
    [Fact]
    public void ATapAsTheTutorialCardBeginsToComeFindsTheClueUnderIt()
    {
        using var run = new Playthrough();
        var (game, detective) = (run.Game, run.Detective);
        detective.PlayUntil(Walkthrough.TheHarbour(), () => Walkthrough.Okafor.HasLeft("Handset"));
        detective.Open(HisNora).ScrollTo("I have gone away").Tap("if anyone asks");
        var overlay = Transient.GetObject<Node>(TutorialOverlay.StoreId)!.Get<CanvasGroup>()!;
        game.WaitUntil(() => overlay.Node.IsActiveInTree && overlay.Alpha > 0, 15, "the card to begin to come");

        var message = Sight.Seen().First(item => item.Graphic.Caption?.StartsWith("I have gone away", StringComparison.Ordinal) == true);
        game.TapAt(message.Graphic.Node.WorldRect.Centre).Wait(0.5);

        Assert.True(game.HasFound("CLUE_E1_LAST_TEXT"));
        game.WaitUntil(() => TutorialManager.Current.TutorialIsActive, 5, "the card to wait for its tap");
        game.Tap("TAP TO CONTINUE").WaitUntil(() => !TutorialManager.Current.TutorialIsActive, 5);
        // Gone, it takes no tap: the next one reaches the chat at once.
        Assert.NotNull(Sight.ReachablePoint(message.Graphic.Node));
    }
}
