namespace Brevane.Season.Tests;

public class TutorialTapTests
{
    private static readonly Place HisNora = new("CHAT_TOBIAS_NORA", "Evidence", "Messages", "Nora");

    // The alibi brings up the card about the Clues app once its banner has gone. A tap on the next glowing message just as
    // the card begins to come is meant for the message, even when the finger is lifted only once the card has begun to
    // take the pointer; the card then waits for a tap of its own.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapAsTheTutorialCardBeginsToComeFindsTheClueUnderIt(bool liftedOnceTheCardListens)
    {
        using var run = new Playthrough();
        var (game, detective) = (run.Game, run.Detective);
        detective.PlayUntil(Walkthrough.TheHarbour(), () => Walkthrough.Okafor.HasLeft("Handset"));
        detective.Open(HisNora).ScrollTo("I have gone away").Tap("if anyone asks");
        var overlay = Transient.GetObject<Node>(TutorialOverlay.StoreId)!.Get<CanvasGroup>()!;
        game.WaitUntil(() => overlay.Node.IsActiveInTree && overlay.Alpha > 0, 15, "the card to begin to come");

        var message = Sight.Seen().First(item => item.Graphic.Caption?.StartsWith("I have gone away", StringComparison.Ordinal) == true);
        var point = message.Graphic.Node.WorldRect.Centre;
        game.Press(point);
        if (liftedOnceTheCardListens)
            game.WaitUntil(() => overlay.BlocksRaycasts, 5, "the card to take the pointer");
        game.Release(point).Wait(0.5);

        Assert.True(game.HasFound("CLUE_E1_LAST_TEXT"));
        game.WaitUntil(() => TutorialManager.Current.TutorialIsActive, 5, "the card to wait for its tap");
        game.Tap("TAP TO CONTINUE").WaitUntil(() => !TutorialManager.Current.TutorialIsActive, 5);
        // Gone, it takes no tap: once what it covered has stood bare a moment, as anything just uncovered must, the next
        // one reaches the chat.
        var shown = Sight.Seen().First(item => item.Graphic.Caption?.StartsWith("I have gone away", StringComparison.Ordinal) == true);
        game.WaitUntil(() => Sight.ReachablePoint(shown.Graphic.Node) is not null, Pointer.SettleSeconds + 0.1, "the chat to be bare long enough");
    }
}
