/*
 * Checks how a three-picture album inside a chat message shares drags with the chat that holds it.
 * The message is found by its text and the scroller taken from its row; drags then start at the
 * scroller's centre, sideways to turn pages and vertically to move the list.
 */
using Brevane.Apps.Feeds.Albums;
using Brevane.Apps.Tests.Chats;

namespace Brevane.Apps.Tests.Feeds;

public class AlbumTests
{
    private const string First = "CONTACT_NORA,31/10/19 20:00,hello,,,\n";
    private const string Album = "CONTACT_NORA,60,look,\"MultiImage:a,b,c\",,";

    [Fact]
    public void ASwipeTurnsOnePageWithinTheAlbumAndAVerticalDragScrollsTheChat()
    {
        using var game = TestGame.InEpisode(ChatStory.Phones().Picture("a").Picture("b", sky: "#A03050").Picture("c")
            .History(ChatStory.Rova, "Nora", First + ChatStory.Lines(20) + Album));
        var album = game.Open().RowOf("look").Node.GetInChildren<MultiImageScroller>()!;
        var middle = album.Node.WorldRect.Centre;
        int Swipe(float x)
        {
            game.Drag(middle, middle + new Vector2(x, 0)).Wait(1);
            return album.Page;
        }

        // A swipe to the right on page 0 and one to the left on page 2 change nothing, so the five
        // swipes end on page 1, the middle dot.
        Assert.Equal([0, 1, 2, 2, 1], [Swipe(150), Swipe(-150), Swipe(-150), Swipe(-150), Swipe(150)]);
        Assert.Equal([false, true, false], album.Dots.Select(dot => dot.Colour.A == 1));

        var before = game.Screenshot("chat-album").List.SpaceBelow;
        game.Drag(middle, middle + new Vector2(20, -150));
        Assert.True(game.List.SpaceBelow > before + 100);
        Assert.Equal(1, album.Page);
    }
}
