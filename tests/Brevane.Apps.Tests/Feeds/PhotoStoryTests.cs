/*
 * Plays photo and video stories over the photo app's feed and checks what they take and give back:
 * the header, the sound, the feed's own video and the notification panel. Tapping a portrait
 * starts at that person's story and runs on through the later ones; the end of the last story or
 * the Back key returns to the feed.
 */
using Brevane.Apps.Feeds.Rows;
using Brevane.Apps.Feeds.Stories;

namespace Brevane.Apps.Tests.Feeds;

public class PhotoStoryTests
{
    [Fact]
    public void StoriesPlayFromTheTappedOneToTheLastAndThenGiveEverythingBack()
    {
        using var game = TestGame.InEpisode(FeedStory
            .Photos("NORA,first,Image:a,\nDEV,second,Image:b,\nNORA,lost,Image:missing,\nJUNO,third,Video:c,")
            .AllowError("missing").Picture("a").Picture("b").Video("c", 3));
        var screen = (SnapAppScreen)game.OpenFeed().CurrentScreen!;

        // A photo stands for about two seconds: "second" still shows at 1.8, and "third" by 2.3,
        // so "lost", whose picture is missing, takes no time of its own. The three-second video
        // then still plays at about 4.7 seconds and is over at 5.3.
        game.Tap("Dev").Wait(1.8);
        Assert.True(game.Sees("second") && game.ViewHasTheHeader("Feed"));
        game.Wait(0.4).WaitToSee("third", seconds: 0.1).Wait(2.5).Screenshot("story-video");
        Assert.True(Media.IsPlaying);

        game.Wait(0.6);
        Assert.False(screen.IsStoryPlaying() || Media.IsPlaying);
        Assert.True(game.Sees("Back"));
        Assert.Equal(1, Transient.GetDouble(StoryIds.NotificationPanelActive));
        Assert.Same(game.Rova.HomeScreen, game.Back().Settle().CurrentScreen);
    }

    [Fact]
    public void TheFeedsVideoWaitsForAStoryWhichTheBackKeyEndsAtOnce()
    {
        using var game = TestGame.InEpisode(
            FeedStory.Photos("JUNO,song,Video:gig,", "NORA,buns,Video:buns,").Video("gig", 9).Clip("buns", 9));
        var video = game.OpenFeed().Rows.OfType<PassiveVideoListItem>().Single();

        game.Tap("Juno").Wait(1);
        Assert.Equal((true, false), (Media.IsPlaying, video.IsPlaying));
        game.Back().Frames(2);
        Assert.Equal((false, true), (Media.IsPlaying, video.IsPlaying));
        // A story opened again starts from its beginning and not from where Back ended it.
        game.Tap("Juno").Frames(2);
        Assert.InRange(Media.Time, 0, 0.5);
    }

    [Fact]
    public void AStoryThatIsEarnedLaterGetsItsPortraitAndKeepsIt()
    {
        // The quotes keep both clues in one cell, and the story waits for the two of them.
        using var game = TestGame.InEpisode(FeedStory.Photos("DEV,late,Image:a,\"CLUE_A,CLUE_B\"").Picture("a"));

        Assert.False(game.OpenFeed().FindClue("CLUE_A").Wait(1).Sees("Dev"));
        game.FindClue("CLUE_B").WaitToSee("Dev").Relaunch().OpenFeed().Tap("Dev").WaitToSee("late");
    }

    [Fact]
    public void StoriesAddedToAStoryPostPlayFromAFeedPushedWithItsOwnList()
    {
        using var game = TestGame.InEpisode(FeedStory.Photos("NORA,first,Image:a,\nDEV,second,Image:b,\nJUNO,third,Image:c,")
            .Picture("a").Picture("b").Picture("c"));
        var screen = (SnapAppScreen)game.OpenFeed().CurrentScreen!;
        var stories = game.Rova.GetApp<RozuVaduApp>()!.Feed is SnapFeed feed ? feed.storyPost.Stories : [];
        var storyPost = new StoryPost();
        storyPost.Add(stories[1]);
        storyPost.Add(stories[0]);
        Assert.Equal(["second", "first"], storyPost.Stories.Select(story => story.Text));
        // Adding a single story appends it, but adding a list replaces what was there, so "second"
        // is gone.
        storyPost.Add([stories[2], stories[0]]);
        Assert.Equal(["third", "first"], storyPost.Stories.Select(story => story.Text));

        game.Run(() => screen.PushFeed<SnapList>(new SnapFeed(storyPost, []))).Settle();
        Assert.False(game.Sees("Dev"));
        // After three seconds the first photo's time is up and the second entry of the pushed list
        // follows.
        game.Tap("Juno").Wait(1);
        Assert.True(game.Sees("third"));
        game.Wait(2);
        Assert.True(game.Sees("first") && screen.IsStoryPlaying());
    }
}
