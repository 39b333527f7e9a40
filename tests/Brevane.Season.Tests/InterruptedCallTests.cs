/*
 * Quits the game in the middle of a call the player placed and of one the player accepted, and
 * checks that each can be had again. The episode is then played to its end on the same save.
 */
using Brevane.Apps.Calls;

namespace Brevane.Season.Tests;

public class InterruptedCallTests
{
    [Fact]
    public void ACallThatWasPlacedOrTakenIsThereAgainAfterAQuitInTheMiddleOfIt()
    {
        using var run = new Playthrough();
        var (game, detective, episode) = (run.Game, run.Detective, Walkthrough.TheHarbour());

        detective.PlayUntil(episode, () => Walkthrough.Okafor.HasLeft("Legwork"));
        detective.Open("Contacts", "Captain Halloran", "Call").WaitToSee("She picks up at once");
        QuitBefore("CLUE_E1_HALLORAN");

        detective.PlayUntil(episode, () => game.HasFound("CLUE_E1_NORA_RINGS"));
        detective.Tap("Accept").WaitToSee("A dough mixer is running");
        QuitBefore("CLUE_E1_IMPOSTOR");
        detective.WaitToSee("Incoming call");

        run.Play(episode);
        // A call that is had twice must not leave the same line twice in the chat.
        Assert.Distinct(run.Endings[0].Chats[Walkthrough.Okafor.ChatId]);

        void QuitBefore(string clue)
        {
            Assert.IsType<CallAppScreen>(game.Wait(5).CurrentScreen);
            game.Relaunch();
            Assert.True(detective.Enter(episode));
            Assert.False(game.HasFound(clue));
        }
    }
}
