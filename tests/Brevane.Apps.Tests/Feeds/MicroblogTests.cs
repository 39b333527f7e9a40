/*
 * Plays the microblog app from its tables to the screen: which posts show, when banners rise, how
 * counters grow, and how videos and pushed feeds share one screen. Most tests write posts with
 * FeedStory, open the feed, find a clue or tap a post, and read the visible rows again. Several
 * relaunch on the way, to tell what is saved from what lives for one run.
 */
using Brevane.Apps.Feeds;
using Brevane.Apps.Feeds.Microblog;
using Brevane.Apps.Feeds.Rows;

namespace Brevane.Apps.Tests.Feeds;

public class MicroblogTests
{
    /// <summary>
    /// Text after a null character does not count, so "abc\0def" has the id of "abc", and an empty
    /// text has an id too. The id is part of the key under which a post's counters are saved, so
    /// another hash would part posts from their saved counts.
    /// </summary>
    [Theory]
    [InlineData("abc", "1099313834")]
    [InlineData("abc\0def", "1099313834")]
    [InlineData("", "371857150")]
    public void APostsIdIsAFixedHashOfItsText(string text, string id) => Assert.Equal(id, Post.IdOf(text));

    [Fact]
    public void PostsFollowTheCluesAlsoAfterARelaunchWhileTrendsStayAsTheyWere()
    {
        // CLUE_A takes "until A" away and brings "after A", whose second, unknown clue does not
        // hold it back. "after both" stays hidden because CLUE_B is never found.
        using var game = TestGame.InEpisode(FeedStory.Microblog()
            .Post("until A", cells: ("clue_to_disable", "CLUE_A"))
            .Post("after A", "CLUE_A\nNO_SUCH_CLUE")
            .Post("after both", "CLUE_A\nCLUE_B")
            .Post("tap me", cells: ("clue", "CLUE_A")));
        Assert.Equal(["until A", "tap me"], game.OpenFeed().Posts);

        Assert.Equal(["after A", "tap me"], game.Tap("tap me").Settle().Posts);
        // "#late" needs CLUE_A, which has been found by now, yet the trends do not gain it.
        Assert.False(game.Tap("Trending").WaitToSee("#ferry").Sees("#late"));
        Assert.Equal(["after A", "tap me"], game.Relaunch().OpenFeed().Posts);
    }

    [Fact]
    public void OnlyAPlainYesRaisesABannerAndOnlyWithTheLastClue()
    {
        using var game = TestGame.InEpisode(FeedStory.Microblog()
            .Post("one", "CLUE_A\nCLUE_B", "NORA", ("show_notification", "yes"))
            .Post("two", "CLUE_A", "DEV", ("show_notification", "true")));

        game.FindClue("CLUE_A");
        // CLUE_A completes the needs of "two", but its "true" raises no banner, so the wait must
        // run out. CLUE_B then completes "one", whose "yes" does, and tapping that banner opens
        // the feed with both posts.
        Assert.Throws<PlayException>(() => game.WaitToSee("has posted", seconds: 12));
        game.FindClue("CLUE_B").WaitToSee("Nora has posted").Tap("Trending on Revirez").Settle();
        Assert.Equal(["one", "two"], game.Posts);
    }

    [Fact]
    public void ARowThatIsUsedAgainForgetsItsSenderAndABadAttachmentIsLeftOut()
    {
        using var game = TestGame.InEpisode(FeedStory.Microblog().AllowError("names no attachment type")
            .Post("known", cells: ("clue_to_disable", "CLUE_A"))
            .Post("unknown", "CLUE_A", "STRANGER", ("attachment", "Hologram:x")));

        // "unknown" takes the place of "known" as CLUE_A is found. Its sender is in no contact
        // table and shows as "Someone"; a name left over from the row's earlier use would fail the
        // last check.
        game.OpenFeed().WaitToSee("Nora").FindClue("CLUE_A").WaitToSee("unknown").WaitToSee("Someone");
        Assert.False(game.Sees("Nora"));
    }

    [Fact]
    public void ABlankLineInATableIsNoPost()
    {
        using var game = TestGame.InEpisode(FeedStory.Microblog()
            .Table(FeedStory.Narrative, "text,from,required_clues\nfirst,NORA,\n\n\nsecond,DEV,\n\n"));

        Assert.Equal(["first", "second"], game.OpenFeed().Posts);
    }

    [Fact]
    public void CountersClimbForAnHourOfPlayAcrossRunsAndIgnoreLikes()
    {
        // Equal bounds fix the reposts at 7 from the start. Likes climb by 100 in an hour, so 1800
        // seconds give 10 + 50 = 60, and 3000 more pass the hour and stop at 110.
        using var game = TestGame.InEpisode(FeedStory.Microblog()
            .Post("abc", cells: [("min_reposts", "7"), ("max_reposts", "7"), ("initial_likes", "10"), ("max_likes", "110")]));
        long[] Counts() =>
            [.. game.Rows[0].Node.GetAllInChildren<SocialAppReactionWidget>().Select(widget => widget.CurrentCount)];
        // Time passes in one very long frame rather than in thousands of short ones; the ordinary
        // frames after it let the widgets show the new counts.
        void Play(double seconds)
        {
            game.FrameSeconds = seconds;
            game.Frames().FrameSeconds = Clock.FrameSeconds;
            game.Frames(7);
        }

        game.OpenFeed().Tap("Like").WaitToSee("Unlike");
        Assert.Equal([7, 0, 10], Counts());
        Play(1800);
        // Finding a clue must not start the counters again.
        game.FindClue("CLUE_A").Frames(7);
        Assert.Equal([7, 0, 60], Counts());
        var progress = PersistenceManager.Current.SeasonProgressState;
        Assert.True(progress.HasKey("RevirezLikes_1099313834_ROVA_RU.Feed_CurrentLifeSpan"));

        game.Relaunch().OpenFeed().Frames(7);
        Assert.Equal([7, 0, 60], Counts());
        // The count outlives the relaunch, but the player's own like does not.
        Assert.False(game.Sees("Unlike"));
        Play(3000);
        Assert.Equal([7, 0, 110], Counts());
    }

    [Fact]
    public void AClueBringsTheListBackToItsTop()
    {
        var story = Enumerable.Range(0, 30).Aggregate(FeedStory.Microblog(), (soFar, number) => soFar.Post($"post {number}."));
        using var game = TestGame.InEpisode(story);

        // No post here needs CLUE_A, so it is the finding itself that moves the list and not a new
        // row.
        game.OpenFeed().Wheel(-15).WaitUntilGone("post 0.").Wait(1).FindClue("CLUE_A").WaitToSee("post 0.", seconds: 12);
    }

    [Fact]
    public void AClueFoundByTappingItsPostAlsoBringsTheListBackToItsTop()
    {
        var story = Enumerable.Range(0, 30).Aggregate(FeedStory.Microblog(), (soFar, number) => soFar.Post($"post {number}."))
            .Post("tap me", cells: ("clue", "CLUE_A"));
        using var game = TestGame.InEpisode(story);

        // The clue comes from a tap inside the scrolled list this time, and that tap must not keep
        // the list where it is.
        game.OpenFeed().Wheel(-60).WaitToSee("tap me").Wait(1).Tap("tap me").WaitToSee("post 0.", seconds: 12);
        Assert.True(game.HasFound("CLUE_A"));
    }

    [Fact]
    public void OneVideoPlaysAtATimeAndNoneUnderTheExpandedPlayer()
    {
        using var game = TestGame.InEpisode(FeedStory.Microblog().Clip("first", 9).Clip("second", 9)
            .Post("one", cells: ("attachment", "Video:first")).Post("two", cells: ("attachment", "Gif:second")));
        var videos = game.OpenFeed().Wait(2).Screenshot("microblog-videos").Rows.Cast<PassiveVideoListItem>().ToList();
        var shared = game.CurrentScreen!.Node.GetInChildren<SubtitleDisplayer>()!;

        Assert.Single(videos, video => video.IsPlaying);
        // The screen has one displayer for the playing video, so its time tells how long that
        // video has run without a break.
        Assert.True(shared.MediaPlaybackTime > 1.5);

        // The one that waits, which has no still of its own, stands on its first picture rather than on black.
        var waiting = videos.Single(video => !video.IsPlaying).Node.FindInChildren("Video")!.WorldRect.Centre;
        Assert.NotEqual(Colour.Black, game.PixelAt(waiting.X, waiting.Y));
        game.Tap("Mute").WaitUntilGone("Mute");

        game.TapAt(videos[0].Node.WorldRect.Centre).Wait(1);
        // The expanded player silences the feed's video, which has to go on by itself once Back
        // closes the player.
        Assert.False(shared.IsPlaying());
        game.Back().WaitUntil(shared.IsPlaying, seconds: 2);
    }

    [Fact]
    public void AVideoLeftOpenWhenTheStoryMovesOnLeavesTheNextScreensBackButtonAlone()
    {
        using var game = TestGame.InEpisode(FeedStory.Microblog().Clip("first", 9).Post("one", cells: ("attachment", "Video:first"))
            .App(StoryFixture.Rova, "Clues", "", nameof(CluesAppScreen)));
        // The count shows whose back action is in force. If the closing video took the next
        // screen's override away, Back would leave the clues screen and steps would stay 0.
        var header = GameManager.GetHeader()!.GetHeaderUI();
        var steps = 0;
        game.OpenFeed().Wait(1).TapNamed("Video").Wait(1);
        Assert.True(game.ViewHasTheHeader("Feed"));

        // The video goes with the feed at the end of its slide, after the next screen has set its own back action.
        game.Run(() => GameManager.Navigate("ROVA_RU,Clues")).Frames(2).Run(() => header.OverrideBackAction(() => steps++));
        game.Settle().Back().Frames(2);
        Assert.Equal((1, typeof(CluesAppScreen)), (steps, game.CurrentScreen!.GetType()));
    }

    [Fact]
    public void AFeedPushedWithItsKindOfListTakesTheListOverAndRefreshesRefillIt()
    {
        using var game = TestGame.InEpisode(FeedStory.Microblog().Post("first").Post("second").Post("third", "CLUE_A"));
        var screen = (RevirezAppScreen)game.OpenFeed().CurrentScreen!;
        var app = game.Rova.GetApp<RevirezApp>()!;
        var before = game.FeedList.ContentFillerInterface;

        // The pushed feed holds one of the app's posts. The list keeps its kind of filler but gets
        // a new instance, which is why both the type and the identity are checked.
        game.Run(() => screen.PushFeed<RevirezList>(new Feed([app.Feed.Posts[1]]))).Settle();
        Assert.Equal(["second"], game.Posts);
        Assert.IsType<RevirezList>(game.FeedList.ContentFillerInterface);
        Assert.NotSame(before, game.FeedList.ContentFillerInterface);

        // A clue refills the list from the app's whole feed, so the pushed one does not last. A
        // list type of another kind is refused with an exception and leaves the rows alone.
        Assert.Equal(["first", "second", "third"], game.FindClue("CLUE_A").Settle().Posts);
        Assert.Throws<InvalidOperationException>(() => screen.PushFeed<TrendingList>(app.Feed));
        Assert.Equal(["first", "second", "third"], game.Settle().Posts);
    }
}
