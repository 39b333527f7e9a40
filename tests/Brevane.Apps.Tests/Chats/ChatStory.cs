/*
 * Builds the stories that the chat tests run on and gives them short ways to drive and inspect the
 * game. Phones lays the base, with the messaging and contacts apps and their tables on both
 * phones; Chat, ChatOn and History then add a script or history table together with the row that
 * lists the chat. Once a TestGame runs that story, the second group of extensions opens chats,
 * sends replies and reads back the screen, the chat's events or the analytics file. Most defaults
 * point at the chat "Nora" on the player's phone.
 */
using Brevane.Game.Analytics;

using Cell = (string Column, string Value);

namespace Brevane.Apps.Tests.Chats;

/// <summary>A story with a messaging app on both phones, and the ways in which its tests look at it.</summary>
internal static class ChatStory
{
    public const string Rova = StoryFixture.Rova;
    public const string Handset = StoryFixture.Handset;
    public const string Me = "CONTACT_ROVA_RU";
    /// <summary>
    /// Ends in a line break so that rows can be appended directly. A row needs five commas, even
    /// where its last cells are empty.
    /// </summary>
    public const string HistoryColumns = "from,timestamp,text,attachment,clue,clue_times\n";

    private const string Views = "ChatAppScreen\nChatMessagesAppScreen";

    /// <summary>
    /// The given cells are added to the messaging app's row on both phones. A test can thus point
    /// the app at another table with ("filename", "Other"), or switch on an option.
    /// </summary>
    public static StoryFixture Phones(params Cell[] appCells)
    {
        var story = new StoryFixture().HandsetApp();
        foreach (var phone in new[] { Rova, Handset })
        {
            story.App(phone, "Messages", "ChatApp", Views, [("app_dressing", "ChatChats"), .. appCells])
                .App(phone, "Contacts", "ContactsApp")
                .Table(phone + "_Chats", "id")
                .Table(phone + "_Contacts", "id,name,phone\nCONTACT_NORA,Nora Wren,1\nCONTACT_DEV,Dev Sunil,2");
        }

        return story;
    }

    /// <summary>The player's phone with one chat, "Nora", that runs a script.</summary>
    public static StoryFixture Talking(string script, params Cell[] cells) => Phones().Chat("Nora", script, cells);

    /// <summary>
    /// Each method returns the fixture, so calls can be chained before the game starts.
    /// </summary>
    extension(StoryFixture story)
    {
        public StoryFixture Chat(string name, string script, params Cell[] cells) => story.ChatOn(Rova, name, script, cells);

        // One name serves as the script's name, the row's id, its title and its dialogue, so they
        // cannot drift apart. Extra cells add columns such as dependencies.
        public StoryFixture ChatOn(string phone, string name, string script, params Cell[] cells) =>
            story.Script(name, script).Row(phone + "_Chats", [("id", name), ("name", name), ("dialogue", name), .. cells]);

        /// <summary>A chat that only has a history, whose rows follow <see cref="HistoryColumns"/>.</summary>
        public StoryFixture History(string phone, string name, string rows, params Cell[] cells) => story
            .Table("history_" + name, HistoryColumns + rows)
            .Row(phone + "_Chats", [("id", name), ("name", name), ("history", "history_" + name), .. cells]);
    }

    extension(TestGame game)
    {
        public ChatApp Messages => game.Rova.GetApp<ChatApp>()!;

        // Needs an app screen with a list in front; on the home screen the cast fails.
        public ListScrollRect List => ((AppScreen)game.CurrentScreen!).ListView!;

        // Starts where the "Messages" icon can be tapped, so after a relaunch it can be called
        // again. It settles after each tap, because the next one needs the new screen in place.
        public TestGame Open(string chat = "Nora") => game.Tap("Messages").Settle().Tap(chat).Settle();

        // Picks the reply and sends it, but does not wait for the answer; callers follow it with
        // WaitToSee.
        public TestGame Say(string option) => game.WaitToSee(option).Tap(option).Tap("Send");

        // Reads the chat's events, not the screen, so messages scrolled out of view count too. The
        // texts are raw: a mark such as <hashtag> stays in until ChatText.ForDisplay turns it into
        // "#".
        public List<string> Texts(string chat = "Nora") =>
            [.. game.Messages.Chats.Single(candidate => candidate.Id == chat).Events.Select(item => item.Text)];

        public TestGame StartAnalytics() =>
            game.Run(() => ((AnalyticsManager)StoryServices.Analytics!).InitialiseAnalyticProviders("player"));

        /// <summary>The lines of the analytics file that hold a text.</summary>
        public List<string> Reported(string text) =>
        [
            .. File.ReadLines(Path.Combine(game.Device.DataFolder, AnalyticsJournal.FileName))
                .Where(line => line.Contains(text, StringComparison.Ordinal)),
        ];

        // Looks among the visible rows and fails unless exactly one has this raw text.
        public ChatMessageListItem RowOf(string text) =>
            game.List.VisibleObject.OfType<ChatMessageListItem>().Single(row => row.ChatMessage!.Text == text);
    }

    /// <summary>Rows "line 0", "line 1" and so on, a minute apart.</summary>
    public static string Lines(int count) =>
        string.Concat(Enumerable.Range(0, count).Select(index => $"CONTACT_NORA,60,line {index},,,\n"));
}
