/*
 * Walks through the feed apps of the game's own episodes, from the handset's home screen to the
 * clues hidden in them. Each test gets past the episode's opening with OnTheHandset, opens an app
 * by its icon, follows the path to its clues and relaunches before the last check, so that a clue
 * counts only if it was saved. The texts and clue ids here must agree with the episodes' content.
 */
using Brevane.Apps.Feeds.Rows;
using Brevane.Apps.Feeds.Stories;

namespace Brevane.Apps.Tests.Feeds;

public class ShippedFeedTests
{
    [Fact]
    public void ThePhotoAppHoldsTheMidnightClue()
    {
        using var game = OnTheHandset("ep2_low-tide");

        game.Tap("Rozuvadu").Wait(1).Screenshot("rozuvadu-cover");
        var cover = game.CurrentScreen!.Node.Find("Cover")!;
        Assert.Equal(4, cover.GetAllInChildren<Avatar>().Count(avatar => avatar.Portrait.Sprite is not null));
        Assert.NotNull(cover.Find("Preview")!.Get<Image>()!.Sprite);
        game.WaitUntilGone("See what you missed").Screenshot("rozuvadu");
        game.Tap("Nora").Wait(1).Screenshot("rozuvadu-story").Back();
        game.Drag(new Vector2(375, 100), new Vector2(375, 1000)).Wait(1).Screenshot("rozuvadu-clue").Tap("five past midnight");
        Assert.True(game.HasFound("CLUE_E2_MIDNIGHT"));
        // The taps so far opened a story and found a clue; a like set by either would show here.
        Assert.DoesNotContain(Posts(game), row => row.Post.liked);

        // The picture takes a tap as the text does: it likes nothing either. The heart likes.
        var midnight = Posts(game).Single(row => row.Post.Id == "SNAP_MIDNIGHT");
        game.TapAt(midnight.Node.GetInChildren<SnapImageElement>()!.Node.WorldRect.Centre).Wait(1);
        Assert.False(midnight.Post.liked);
        game.Tap(midnight.Node.Find("Like")!).Wait(1);
        Assert.True(midnight.Post.liked);
        Assert.True(game.Relaunch().HasFound("CLUE_E2_MIDNIGHT"));
    }

    [Fact]
    public void TheFanAppShowsWhoWritesItAndFromWhere()
    {
        using var game = OnTheHandset("ep2_low-tide");

        game.Tap("Patrons").Settle().Screenshot("patrons").Tap("they are scrapping the marigold");
        game.Wheel(-6).Wait(1).Screenshot("patrons-scrolled").Tap("Settings").Wait(1).Screenshot("patrons-settings");
        game.Tap("Locations").Tap("Ferry Workshop").Wait(1).Screenshot("patrons-locations").Relaunch();
        // The clue is passed as the message too, so a failure names the one that is missing.
        Assert.All(["CLUE_E2_PROOF", "CLUE_E2_RAT", "CLUE_E2_SECOND_LOGIN"], clue => Assert.True(game.HasFound(clue), clue));
    }

    [Fact]
    public void TheMicroblogHoldsTheKnocking()
    {
        using var game = OnTheHandset("ep3_#ferry");

        game.Tap("Revirez").Settle().Screenshot("revirez").Tap("Trending").Wait(1).Screenshot("revirez-trending");
        game.Tap("Latest").Tap("On this boat since her first crossing");
        Assert.True(game.Relaunch().HasFound("CLUE_E3_KNOCKING"));
    }

    /// <summary>
    /// Searches the whole screen and not just the list's visible rows, which FeedStory's Rows
    /// returns.
    /// </summary>
    private static List<PassiveListItem> Posts(TestGame game) => [.. game.CurrentScreen!.Node.GetAllInChildren<PassiveListItem>()];

    private static TestGame OnTheHandset(string episodeId)
    {
        var game = TestGame.InEpisode(episodeId);
        // Taps once a second until the evidence icon shows and no tutorial runs; either alone
        // could come too early. The limit of 60 seconds turns an opening that hangs into a failure
        // rather than an endless loop.
        while (!game.Wait(1).Sees("Evidence") || TutorialManager.Current.TutorialIsActive)
        {
            Assert.True(Clock.Time < 60, "The episode's opening did not end");
            game.TapAt(new Vector2(375, 300));
        }

        return game.Wait(8).Tap("Evidence").Settle();
    }
}
