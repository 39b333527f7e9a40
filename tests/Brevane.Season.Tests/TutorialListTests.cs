namespace Brevane.Season.Tests;

public class TutorialListTests
{
    // The tutorial holds the player at the list of chats until Okafor's row is tapped. A window that changes its shape
    // lays the list out anew, and for a moment the new row takes no press. The walkthrough that finds itself there then
    // still takes the row, rather than go home, which the tutorial does not let it do.
    [Fact]
    public void TheWalkthroughTakesTheRowThatATutorialHoldsItToAtTheList()
    {
        using var run = new Playthrough();
        var (game, detective, episode) = (run.Game, run.Detective, Walkthrough.TheHarbour());
        Assert.True(detective.Enter(episode));
        detective.WaitToSee("Somebody wants you. Open Messages.");
        game.Tap("Messages").Settle().Resize(1334, 750).Resize(Stage.ReferenceWidth, Stage.ReferenceHeight);

        detective.Open(Walkthrough.Okafor);
        Assert.True(Walkthrough.Okafor.Chat!.CurrentlyVisible);
    }
}
