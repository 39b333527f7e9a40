/*
 * Checks that content naming a picture that does not exist leads to one log entry, which tells
 * where the name was written and which file was looked for. Each case in Places supplies a story,
 * the steps that bring its picture on screen and the text expected in the log, and the single test
 * runs them in that order.
 */
using Brevane.Apps.Tests.Calls;
using Brevane.Apps.Tests.Chats;
using Brevane.Apps.Tests.Feeds;

namespace Brevane.Apps.Tests;

public class MissingPictureTests
{
    /// <summary>
    /// The stories are functions, so each is built only when its test runs. The last text begins at
    /// a slash, as the match needs just a part of the message.
    /// </summary>
    public static TheoryData<Func<StoryFixture>, Action<TestGame>, string> Places => new()
    {
        {
            () => ChatStory.Phones().History(ChatStory.Rova, "Nora", "CONTACT_NORA,30/10/19 10:00,the pier,Image:gone,,"),
            game => game.Open().Wait(1),
            "the history table ep1_harbour/history_Nora.csv: there is no picture 'gone' for the photo of item 1 of \"Nora\""
        },
        {
            () => FeedStory.Photos("", "NORA,the pier,Image:gone,"),
            game => game.OpenFeed().Wait(1),
            "Table 'ep1_harbour/posts.csv', row 2, column 'attachment': there is no picture named 'gone'"
        },
        {
            () => FeedStory.Photos("NORA,lost,Image:gone,"),
            game => game.OpenFeed().Tap("Nora").Wait(1),
            "Table 'ep1_harbour/stories.csv', row 2, column 'attachment': there is no picture named 'gone'"
        },
        {
            () => CallStory.Create().Contact(CallStory.Rova, "Dana", ("portrait", "gone")),
            game => game.Tap("People").Tap("Dana").Wait(1),
            "/ROVA_RU_Contacts.csv', row 3, column 'portrait': there is no picture named 'gone'"
        },
    };

    // A log that names the picture but not its file leaves whoever mends the content to guess where it should be.
    [Theory]
    [MemberData(nameof(Places))]
    public void AMissingPictureIsLoggedOnceWithItsPlaceAndTheFileLookedFor(
        Func<StoryFixture> story, Action<TestGame> open, string place)
    {
        using var game = TestGame.InEpisode(story().AllowError("there is no picture"));
        open(game);

        // Assert.Single fails on no match and on a second one, so repeated logging breaks the test
        // too.
        var told = Assert.Single(game.Logged, entry => entry.Message.Contains(place, StringComparison.Ordinal));
        Assert.Contains(" (looked for bundles/season_001/gone.*)", told.Message, StringComparison.Ordinal);
    }
}
