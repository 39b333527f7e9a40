/*
 * Builds the stories and shortcuts that the feed tests share. A test starts from one of the three
 * app stories, may add posts or clips through the StoryFixture extensions, starts a TestGame with
 * the result, and then opens and reads the feed through the TestGame extensions.
 */
using Brevane.Apps.Feeds.Rows;

using Cell = (string Column, string Value);

namespace Brevane.Apps.Tests.Feeds;

/// <summary>Stories with one feed app on the player's phone, under the icon "Feed".</summary>
internal static class FeedStory
{
    public const string Rova = StoryFixture.Rova;
    public const string Narrative = Rova + "_revirez_narrative";

    public static StoryFixture Microblog() => With("RevirezApp", "RevirezAppScreen", "Revirez")
        .Table(Rova + "_revirez_trending", "text,required_clues\n#ferry,\n#late,CLUE_A");

    public static StoryFixture Fans() => With("DidAvUdizApp", "DidAvUdizAppScreen", "DidAvUdizApp")
        .Table(Rova + "_DidAvUdizApp_Locations", "city,clue\n,CLUE_A\n,CLUE_B\nLeeds,CLUE_C\nHull,CLUE_D");

    /// <summary>
    /// Both arguments are bare CSV lines under the headers given here, so a value with a comma in
    /// it needs quotes. The first table leads to the other two by name.
    /// </summary>
    public static StoryFixture Photos(string stories, string posts = "") => With("RozuVaduApp", "SnapAppScreen", "RozuVadu")
        .Table(Rova + "_RozuVadu", "id,history\nROZU_VADU_FEED,posts\nROZU_VADU_STORIES,stories")
        .Table("stories", "from,text,attachment,required_clues\n" + stories)
        .Table("posts", "from,text,attachment,required_clues\n" + posts);

    private static StoryFixture With(string app, string view, string dressing) => new StoryFixture()
        .App(Rova, "Feed", app, view, ("app_dressing", dressing))
        .App(Rova, "Contacts", "ContactsApp")
        .Table(Rova + "_Contacts", "id,name,phone\nNORA,Nora,1\nDEV,Dev,2\nJUNO,Juno,3")
        .Clue("CLUE_A").Clue("CLUE_B").Clue("CLUE_C").Clue("CLUE_D");

    extension(StoryFixture story)
    {
        // Several needed clues are parted by line breaks, and further cells follow the three fixed
        // ones.
        public StoryFixture Post(string text, string needs = "", string from = "NORA", params Cell[] cells) =>
            story.Row(Narrative, [("text", text), ("from", from), ("required_clues", needs), .. cells]);

        public StoryFixture Clip(string name, int seconds) =>
            story.Video(name, seconds).File(name + ".json", $$"""{ "videoClip": "{{name}}" }""");
    }

    extension(TestGame game)
    {
        public ListScrollRect FeedList => ((AppScreen)game.CurrentScreen!).ListView!;

        // Only visible rows are listed, so after scrolling Rows[0] is the uppermost one in view
        // and not the feed's first post.
        public List<PassiveListItem> Rows => [.. game.FeedList.VisibleObject.Cast<PassiveListItem>().OrderBy(row => row.Index)];

        public List<string> Posts => [.. game.Rows.Select(row => row.Post.Text)];

        public TestGame OpenFeed() => game.Tap("Feed").Settle().WaitUntilGone("See what you missed");
    }
}
