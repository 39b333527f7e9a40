/*
 * Tests the in-game browser, where links in Nora's chat open sites whose pages are JSON files.
 * Each test builds its phone with Story, starts it through TestGame.InEpisode and drives it by the
 * text on screen. In Story, a BrowserData row ties a link to its first page and address, and
 * BrowserWebpageData ties a page id to its file.
 */
using Brevane.Apps.Browser;
using Brevane.Apps.Tests.Chats;

namespace Brevane.Apps.Tests.Browser;

public class BrowserTests
{
    private const string Home = """
        { "children": [
          { "type": "text", "text": "Ship register" },
          { "type": "button", "text": "Survey", "showPage": "SURVEY" }] }
        """;

    /// <summary>
    /// A tap on the card finds CLUE_PLATE. The two gated texts show that showWhenUnlocked needs all
    /// its clues: the second also names CLUE_UNKNOWN, which the story never defines, so it has to
    /// stay hidden.
    /// </summary>
    private const string Survey = """
        { "children": [
          { "type": "card", "clue": "CLUE_PLATE", "children": [{ "type": "text", "text": "9.8 mm" }] },
          { "type": "text", "text": "So it was forged", "showWhenUnlocked": ["CLUE_PLATE"] },
          { "type": "text", "text": "Never shown", "showWhenUnlocked": ["CLUE_PLATE", "CLUE_UNKNOWN"] },
          { "type": "button", "text": "Plate", "showPage": "PLATE" },
          { "type": "button", "text": "Leave", "back": true }] }
        """;

    /// <summary>
    /// No BrowserData row starts at PLATE, so this page gives its own address. Home and Survey give
    /// none and are shown under the url of the row that starts there.
    /// </summary>
    private const string Plate = """
        { "address": "plate.example", "children": [
          { "type": "button", "text": "Home", "showPage": "HOME" }] }
        """;

    /// <summary>
    /// Only the page behind ships.example can be replaced. SHIPS expires with CLUE_GONE while HULLS
    /// has no expiring clue, and the colour of HULLS cannot be read, yet its link must still open.
    /// </summary>
    private static StoryFixture Story(string home = Home) => ChatStory.Phones()
        .Clue("CLUE_PLATE").Clue("CLUE_GONE").Picture("logo")
        .App(StoryFixture.Rova, "Browser", "BrowserApp", "BrowserAppScreen", ("show_in_app_list", "no"))
        .History(StoryFixture.Rova, "Nora", """
            CONTACT_NORA,31/10/19 23:00,,BrowserLink:SHIPS,,
            CONTACT_NORA,5,,BrowserLink:HULLS,,
            """)
        .Table("BrowserData", """
            id,clueToExpireLink,defaultWebpageId,url,linkBgColour,icon
            SHIPS,CLUE_GONE,HOME,ships.example,#123456,logo
            HULLS,,SURVEY,hulls.example,nonsense,logo
            """)
        .Table("BrowserWebpageData", "id,webpagePrefabs\nHOME,Test/home\nSURVEY,Test/survey\nPLATE,Test/plate")
        .File("../resources/Test/home.json", home).File("../resources/Test/survey.json", Survey)
        .File("../resources/Test/plate.json", Plate);

    [Fact]
    public void ALinkLeadsThroughItsSiteToAClueThatUncoversMoreOfThePage()
    {
        using var game = TestGame.InEpisode(Story());
        game.Open().Tap("ships.example").Tap("Survey").WaitToSee("9.8 mm").Frames(3);
        Assert.False(game.Sees("So it was forged") || game.Sees("Ship register"));
        game.Tap("9.8 mm").WaitToSee("So it was forged", 1);
        Assert.False(game.Sees("Never shown"));

        game.Tap("Leave").Settle().Tap("ships.example").WaitToSee("Ship register", 1);
        // HULLS opens straight at the survey, and the uncovered text is there without another tap
        // on the card, so the clue has outlived the relaunch.
        game.Relaunch().Open().Tap("hulls.example").WaitToSee("So it was forged", 1).Settle();
        Assert.IsType<ChatMessagesAppScreen>(game.Back().Settle().CurrentScreen);
        Assert.IsType<ChatAppScreen>(game.Back().Settle().CurrentScreen);
    }

    [Fact]
    public void TheAddressBarNamesEveryPageShownWhicheverWayItWasReached()
    {
        using var game = TestGame.InEpisode(Story());
        game.Open().Tap("ships.example").WaitToSee("Ship register", 1);
        // The rows form a walk, Home to Survey to Plate and back to Home, so their order matters:
        // each link exists only on the page that the row before it opened.
        foreach (var (link, address, other) in new[]
        {
            ("Survey", "hulls.example", "ships.example"),
            ("Plate", "plate.example", "hulls.example"),
            ("Home", "ships.example", "plate.example"),
        })
        {
            game.Tap(link).Frames(3);
            Assert.True(game.Sees(address), $"{link} shows {address}");
            Assert.False(game.Sees(other), $"{link} no longer shows {other}");
        }
    }

    [Fact]
    public void ALinkExpiresOnScreenWhenItsClueIsFound()
    {
        using var game = TestGame.InEpisode(Story());
        Assert.False(game.Open().Sees("Link expired"));
        game.FindClue("CLUE_GONE").WaitToSee("Link expired", 1).Screenshot("chat-links");
        // The same clue must leave HULLS alone, since that row names none.
        Assert.False(game.Rova.GetApp<BrowserApp>()!.HasWebsiteLinkExpired("HULLS"));
    }

    [Fact]
    public void AVideoInAPagePlaysAtATapAndOffersToPlayAgainAtItsEnd()
    {
        using var game = TestGame.InEpisode(
            Story("""{ "children": [{ "type": "video", "clip": "launch" }] }""").Video("launch", 2));
        // The clip is set up with a length of 2, so one second after the tap it still plays and
        // the button is away; it returns when the clip ends.
        game.Open().Tap("ships.example").Tap("Play").Wait(1);
        Assert.False(game.Sees("Play"));
        game.WaitToSee("Play", 3).Tap("Play").Wait(1);
        Assert.False(game.Sees("Play"));
    }

    /// <summary>
    /// Broken JSON is placed by its line, a wrong element by its path and a missing picture by its
    /// name. The third page puts an empty button inside a card to show that the path follows the
    /// nesting.
    /// </summary>
    [Theory]
    [InlineData("""{ "children": [ """, "line 1")]
    [InlineData("""{ "children": [{ "type": "marquee" }] }""", "$.children[0].type")]
    [InlineData("""{ "children": [{ "type": "card", "children": [{ "type": "button" }] }] }""", "$.children[0].children[0]")]
    [InlineData("""{ "children": [{ "type": "picture", "sprite": "lost" }] }""", "'lost'")]
    public void AMalformedPageIsReportedWithItsPlaceAndShowsTheErrorPage(string page, string place)
    {
        using var game = TestGame.InEpisode(Story(page).AllowError("Test/home"));
        game.Open().Tap("ships.example").WaitToSee("This page cannot be shown.", 1);
        Assert.Contains(game.Logged, entry => entry.Message.Contains(place, StringComparison.Ordinal));
    }
}
