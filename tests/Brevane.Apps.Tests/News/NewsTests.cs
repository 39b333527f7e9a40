/*
 * Runs the News app on a made-up phone and checks how articles are unlocked, announced, read,
 * replaced and restored. Paper gives a story with the app, a picture and two clues; With adds an
 * article to it as a row of the ROVA_RU_News table plus a script. The tests then start a game from
 * that story, find clues to release articles and look at the list, the open article or the log.
 * What is checked after Relaunch has to have come through the saved state.
 */
using Brevane.Apps.News;

using Cell = (string Column, string Value);

namespace Brevane.Apps.Tests.News;

public class NewsTests
{
    /// <summary>
    /// CLUE_TIP and CLUE_LATER are the clues that tests name under "dependencies" to hold an
    /// article back until they are found.
    /// </summary>
    private static StoryFixture Paper() => new StoryFixture().Picture("photo").Clue("CLUE_TIP").Clue("CLUE_LATER")
        .App(StoryFixture.Rova, "APP_NEWS", "NewsApp", "NewsAppScreen\nNewsArticleAppScreen", ("app_dressing", "NewsAppList_ZUZ"))
        .Text("APP_NEWS", "News");

    /// <summary>
    /// The one name serves as id, title and script name. The fixture is changed in place, so
    /// callers may ignore the result and go on with the story they passed in. The caller's cells
    /// come after the defaults, and tests that give alert_type or dialogue again count on the later
    /// cell winning. The default alert_type "no" keeps banners out of tests that are not about
    /// them.
    /// </summary>
    private static StoryFixture With(StoryFixture story, string name, string script, params Cell[] cells) =>
        story.Script(name, script).Row(
            "ROVA_RU_News",
            [
                ("id", name), ("name", name), ("icon", "photo"), ("item_type", "Article"), ("dialogue", name),
                ("alert_type", "no"), .. cells,
            ]);

    private static NewsApp App(TestGame game) => game.Rova.GetApp<NewsApp>()!;

    private static string[] Offered(TestGame game) => [.. App(game).UnlockedNewsArticles.Select(article => article.Name)];

    /// <summary>
    /// Works only while a list screen is showing, because the cast and the list view are taken for
    /// granted. It counts the dots in the list's visible rows, so stories here stay short enough to
    /// fit.
    /// </summary>
    private static int Dots(TestGame game) => ((AppScreen)game.CurrentScreen!).ListView!.VisibleObject
        .SelectMany(row => row.Node.GetAllInChildren<Image>()).Count(image => image.Node.Name == NewsListItem.UnseenDotName);

    [Fact]
    public void ReadingAnArticleFindsItsClueAndTakesItsDotForGood()
    {
        // The first of the two teasers is the one the list shows. In the article, <hashtag> comes
        // out as # and the escaped colon as a plain one.
        const string Script = """
            <<set_thumbnail_body("First teaser")>>
            <<set_thumbnail_body("Second teaser")>>
            <<set_headline_summary("")>>
            The title
            <<add_media("Image:photo")>>
            Berth <hashtag>4 at 01\:40
            """;
        var story = With(Paper().Clue("CLUE_READ"), "Scrap", Script, ("clue_unlocked_at_close", "CLUE_READ"));
        using var game = TestGame.InEpisode(With(story, "Quay", "Six hundred came"));
        game.Tap("News").WaitToSee("First teaser").Settle();
        Assert.Equal(2, Dots(game));

        game.Tap("Scrap").WaitToSee("Berth #4 at 01:40").Settle();
        // The clue sits in clue_unlocked_at_close, so opening the article must not give it; going
        // back does. The dot of Scrap goes as well, leaving that of Quay.
        Assert.False(game.HasFound("CLUE_READ"));
        game.Back().Settle();
        Assert.True(game.HasFound("CLUE_READ"));
        Assert.Equal(1, Dots(game));

        game.Relaunch().Tap("News").WaitToSee("First teaser").Settle();
        Assert.Equal(1, Dots(game));
        game.Tap("Scrap").WaitToSee("Berth #4 at 01:40");
        // Three items: the title, the picture and the line about the berth. The commands that set
        // teaser and headline add none, and reading again after the relaunch must not write the
        // items twice.
        Assert.Equal(["", "photo", ""], App(game).NewsArticles[0].Events.Select(item => item.Attachment));
    }

    [Fact]
    public void AMissingPictureIsReportedWithItsTableArticleItemAndName()
    {
        // The title is item 1, which makes the picture item 2.
        const string Missing = "No picture \"gone\" for item 2 of \"Scrap\" in ROVA_RU.APP_NEWS, from the table \"ROVA_RU_News\" (looked for bundles/season_001/gone.*).";
        var story = With(Paper(), "Scrap", "The title\n<<add_media(\"Image:gone\")>>").AllowError(Missing);
        using var game = TestGame.InEpisode(story);
        game.Tap("News").Tap("Scrap").Wait(1);

        var warning = Assert.Single(game.Logged, entry => entry.Message.Contains("Unable to load sprite", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, warning.Level);
        // Start and end are checked apart, so the words between them may change without failing
        // the test.
        Assert.EndsWith(Missing, warning.Message, StringComparison.Ordinal);
        Assert.StartsWith("News Article Message", warning.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// English takes the plain picture. French takes photo_fr where the story has it; otherwise it
    /// falls back to the plain one and logs one warning.
    /// </summary>
    [Theory]
    [InlineData("en", false, "photo", 0)]
    [InlineData("fr", true, "photo_fr", 0)]
    [InlineData("fr", false, "photo", 1)]
    public void APictureIsShownInThePlayersLanguageWhereThereIsOneAndAMissingOneIsReported(
        string language, bool translated, string shown, int reports)
    {
        var story = With(Paper(), "Scrap", "The title\n<<add_media(\"Image:photo\")>>").AllowError("Unable to load sprite");
        using var game = TestGame.InEpisode(translated ? story.Picture("photo_fr") : story);
        // The language is changed in the running game before the article is opened, since the
        // picture's name is worked out from it.
        game.Run(() => LocalizationManager.Current.SetUpLanguageUsingCode(language, ""));
        game.Tap("News").Tap("Scrap").Wait(1);

        // Image nodes without a sprite are passed over; Single then fails if the article shows no
        // picture or more than one.
        var picture = game.CurrentScreen!.Node.GetAllInChildren<NewsArticleMessageListItem>()
            .SelectMany(row => row.Node.GetAllInChildren<Image>()).Single(image => image.Sprite is not null);
        Assert.Equal(shown, picture.Sprite!.Name);
        var warnings = game.Logged.Where(entry => entry.Message.Contains("Unable to load sprite", StringComparison.Ordinal)).ToList();
        Assert.Equal(reports, warnings.Count);
        // The warning names the translated picture that was looked for, not the one shown instead.
        // With no warnings this check passes, which is why the count is compared first.
        Assert.All(warnings, warning => Assert.Contains("No picture \"photo_fr\"", warning.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void AReplacedArticleStaysAwayWhenItsOwnClueComesAndAfterARelaunch()
    {
        // CLUE_TIP releases two replacements at once: Found, for Missing, which is on offer from
        // the start, and Denial, for Rumour, whose own clue has not come yet.
        var story = With(Paper(), "Missing", "Old");
        With(story, "Rumour", "Old", ("dependencies", "CLUE_LATER"));
        With(story, "Found", "New", ("dependencies", "CLUE_TIP"), ("override", "Missing"));
        using var game = TestGame.InEpisode(With(story, "Denial", "New", ("dependencies", "CLUE_TIP"), ("override", "Rumour")));
        game.Tap("News").WaitToSee("Missing").FindClue("CLUE_TIP").WaitToSee("Found").WaitUntilGone("Missing", 1);

        Assert.Equal(["Found", "Denial"], Offered(game.Relaunch()));
        // CLUE_LATER meets the condition of Rumour, but Denial has already replaced it. As this
        // runs after the relaunch, the replacement must hold from the saved state too.
        Assert.Equal(["Found", "Denial"], Offered(game.FindClue("CLUE_LATER")));
    }

    /// <summary>
    /// An empty alert type gives a banner that opens the article, show_only a banner that does not,
    /// and "no" gives none.
    /// </summary>
    [Theory]
    [InlineData("", true, true)]
    [InlineData("show_only", true, false)]
    [InlineData("no", false, false)]
    public void TheAlertTypeDecidesOnTheBannerAndWhetherItOpensTheArticle(string alert, bool announced, bool opens)
    {
        using var game = TestGame.InEpisode(
            With(Paper(), "Blood", "On the deck", ("dependencies", "CLUE_TIP"), ("alert_type", alert)));
        Assert.Equal(announced, game.FindClue("CLUE_TIP").Wait(1).Sees("Breaking News"));
        // Without a banner there is nothing to tap, and the article must then be out of sight.
        if (announced)
            game.Tap("Blood").Settle();
        Assert.Equal(opens, game.Sees("On the deck"));
        // The article is already unlocked when the game comes back, so it must not be announced a
        // second time.
        Assert.False(game.Relaunch().Wait(1).Sees("Breaking News"));
    }

    [Fact]
    public void BreakingNewsLeavesTheOpenArticleAloneUnlessItForcesItselfOnScreen()
    {
        var story = With(Paper().Clue("CLUE_READ"), "Quay", "Six hundred came", ("clue_unlocked_at_close", "CLUE_READ"));
        With(story, "Blood", "On the deck", ("dependencies", "CLUE_TIP"));
        With(story, "Alive", "He knocked", ("dependencies", "CLUE_LATER"), ("force_view_on_unlock", "yes"));
        using var game = TestGame.InEpisode(story);
        game.Tap("News").Tap("Quay").Settle().FindClue("CLUE_TIP").Wait(1);
        // Blood is announced by a banner, as its row keeps the default "no" and the open article
        // must stay whatever its alert.
        Assert.True(game.Sees("Six hundred came"));

        game.FindClue("CLUE_LATER").WaitToSee("He knocked", 2).Settle().Back().Settle();
        // Alive pushed Quay off the screen, and that counts as closing it, so its clue is found
        // without a tap on Back.
        Assert.True(game.HasFound("CLUE_READ"));
        // Quay and Alive have been opened; the remaining dot belongs to Blood.
        Assert.Equal(1, Dots(game));
    }

    [Fact]
    public void AnArticleOutlastsAScreenThatCoversItButItsVideoDoesNot()
    {
        var story = With(Paper(), "Film", "Caught on camera\n<<add_media(\"Video:clip\")>>").Video("clip", 20)
            .Config("clip", ("videoClip", "clip"))
            .App(StoryFixture.Rova, "Clues", "", "CluesAppScreen", ("app_dressing", "CluesScreen"));
        using var game = TestGame.InEpisode(story);
        game.Tap("News").Tap("Film").Tap("Play").Wait(1);
        // Kept in a local so that the same player is asked again after the other app has covered
        // it.
        var player = game.CurrentScreen!.Node.GetInChildren<ExpandedVideoPlayer>()!;
        Assert.True(player.Playing);

        game.Run(game.Rova.GetApp("ROVA_RU.Clues")!.BringToFront).Settle().Back().Settle().WaitToSee("Caught on camera", 1);
        Assert.False(player.Playing);
        // One more step back reaches the list, so the article was still open in its own right
        // beneath the Clues app.
        Assert.IsType<NewsAppScreen>(game.Back().Settle().CurrentScreen);
    }

    [Fact]
    public void AnArticleWithoutItsScriptShowsItsHistoryOnceAcrossARelaunch()
    {
        // The dialogue cell names a script that does not exist, so the text can come only from the
        // history table, which holds a single row.
        var story = With(Paper(), "Old", "", ("dialogue", "lost"), ("history", "past"))
            .Table("past", "text,attachment\nFrom the archive,").AllowError("Unable to load lost!");
        using var game = TestGame.InEpisode(story);
        // The relaunch comes before the first reading: the history could be added at both starts,
        // and must appear once.
        game.Relaunch().Tap("News").Tap("Old").WaitToSee("From the archive");
        Assert.Single(App(game).NewsArticles[0].Events);
    }

    [Fact]
    public void AnArticleWhoseSavedItemsAreDamagedIsWrittenAfresh()
    {
        var story = With(With(Paper(), "Scrap", "On Monday"), "Quay", "Six hundred came").AllowError("The saved article Scrap");
        using var game = TestGame.InEpisode(story);
        var (article, state) = (App(game).NewsArticles[0], PersistenceManager.Current.GameState);
        game.Run(() =>
        {
            // The order matters. Save writes a good record, Reset empties the article in memory,
            // and only then is the stored item list spoilt, so Restore meets damaged items and has
            // to write them anew from the script.
            article.Save(state);
            article.Reset();
            state.CurrentSeason.SetString("news_items_Scrap", "{ broken");
            article.Restore(state);
        });
        Assert.Equal("On Monday", Assert.Single(article.Events).Text);
    }
}
