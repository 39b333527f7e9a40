/*
 * Plays a fan app whose posts, comments and cities depend on clues, through its feed, its settings
 * drawer and its list of cities. The steps of a test share one game, already open at the feed,
 * while xUnit builds a new instance for each test, so a clue found in one does not reach another.
 * CLUE_A comes from tapping "news", and the tests find it before they open Settings.
 */
using Brevane.Apps.Feeds.Fans;

namespace Brevane.Apps.Tests.Feeds;

public sealed class FanAppTests : IDisposable
{
    /// <summary>
    /// The index column ties a comment to its post: "hello" goes under post 1, while "at last",
    /// though listed first, stays away until post 2 is shown.
    /// </summary>
    private readonly TestGame _game = TestGame.InEpisode(FeedStory.Fans()
        .Table(
            FeedStory.Rova + "_DidAvUdizApp_Narrative",
            "index,from,text,clue,required_clues\n1,NORA,news,CLUE_A,\n2,NORA,more,,CLUE_A")
        .Table(
            FeedStory.Rova + "_DidAvUdizApp_Comments",
            "index,from,text,required_clues\n2,DEV,at last,\n1,DEV,hello,\n1,JUNO,secret,CLUE_D")).OpenFeed();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void CommentsFollowTheirPostAndAreCountedEvenWhenHidden()
    {
        Assert.Equal(["", "news", "hello"], _game.Posts);
        // The maximum is 2 because Juno's comment counts although CLUE_D still hides it.
        Assert.Equal(2, _game.Rows[1].Post.Reactions.Single().MaxCount);
        Assert.Equal(["", "news", "hello", "more", "at last"], _game.Tap("news").Relaunch().OpenFeed().Posts);
    }

    [Fact]
    public void AGlowingPostOrCityKeepsItsMarkWithinTheScreensMargins()
    {
        _game.Settle().Screenshot("fans-glowing").Resize(1800, 1000).Wait(0.5).Screenshot("fans-glowing-wide");
        AssertMarksWithinMargins("news");

        _game.Resize(750, 1334).Tap("news").Tap("Settings").Tap("Locations").WaitToSee("Leeds").Settle().Screenshot("fans-cities-glowing");
        AssertMarksWithinMargins("Leeds");
    }

    private void AssertMarksWithinMargins(string glowing)
    {
        var marks = _game.CurrentScreen!.Node.GetAllInChildren<Image>()
            .Where(image => image.Node.IsActiveInTree && AncestorNamed(image.Node, "Clue"))
            .Select(image => image.Node.WorldRect).ToList();
        // Assert.All passes on an empty list, so this line also proves that there is a mark to
        // measure.
        Assert.Contains(marks, mark => mark.Contains(Sight.Showing(glowing)[0].Graphic.Node.WorldRect.Centre));
        Assert.All(marks, mark => Assert.InRange(mark.XMin - Stage.Column.XMin, Space.Margin, Stage.Column.Width));
        Assert.All(marks, mark => Assert.InRange(Stage.Column.XMax - mark.XMax, Space.Margin, Stage.Column.Width));

        static bool AncestorNamed(Node? node, string name) => node is not null && (node.Name == name || AncestorNamed(node.Parent, name));
    }

    [Fact]
    public void APostOpensTheSettingsWhoseCitiesEachUnlockTheirOwnClue()
    {
        // Before "news" has given CLUE_A, a tap at this spot must not bring CLUE_B, which the way
        // through Settings to Leeds does.
        _game.TapAt(new Vector2(620, 60)).Wait(1);
        Assert.False(_game.HasFound("CLUE_B"));

        _game.Tap("news").Tap("Settings").Tap("Locations").Tap("Leeds").WaitToSee("Signed in and");
        Assert.Equal([true, true, false], [_game.HasFound("CLUE_B"), _game.HasFound("CLUE_C"), _game.HasFound("CLUE_D")]);
        Assert.True(_game.Tap("Hull").HasFound("CLUE_D"));
    }

    [Fact]
    public void TheDrawerSlidesAllTheWayAndBackLeavesOneLayerAtATime()
    {
        var screen = _game.CurrentScreen!;
        var panel = screen.Node.GetInChildren<DidAvUdizSettingsPanel>(includeInactive: true)!;

        _game.FindClue("CLUE_A").Tap("Settings").Wait(1);
        Assert.Equal(Vector2.Zero, panel.Node.FindInChildren("Drawer")!.AnchoredPosition);
        // The first Back closes the cities, the second the drawer on the same screen, and the
        // third below leaves for the home screen.
        _game.Tap("Locations").WaitToSee("Leeds").Back().WaitUntilGone("Leeds").Back().Wait(1);
        Assert.Equal((DidAvUdizSettingsPanel.State.IdleOut, screen), (panel.CurrentState, _game.CurrentScreen));
        Assert.Same(_game.Rova.HomeScreen, _game.Back().Settle().CurrentScreen);
    }
}
