/*
 * Checks the data side of a chat: parsing lines and attachments, carrying dates forward, reading
 * history tables, saving, and unlocking. The first tests build SpokenLine, ChatItem and Chat
 * directly and need no game. The later ones compose a story with Hosted or Playing, launch it
 * through TestGame.InEpisode and then read the result from game.Chat, so the tables have to be
 * complete before the launch. What is saved is read from PersistenceManager.Current, and a
 * relaunch in between shows that it can be loaded again.
 */
using System.Text.Json;
using static Brevane.Phone.Tests.Story.StoryTesting;

namespace Brevane.Phone.Tests.Story;

public class ChatModelTests
{
    /// <summary>
    /// The text is trimmed, and a later colon, as in "at 01:40", stays in it. The other rows must
    /// not yield a speaker: "Note" has no underscore, "see file_a" contains a space, and a
    /// backslash before the colon is dropped from the text while keeping the prefix as plain words.
    /// </summary>
    [Theory]
    [InlineData("NORA_K: on my way ", "NORA_K", "on my way")]
    [InlineData("NORA_K: at 01:40", "NORA_K", "at 01:40")]
    [InlineData("Note: buy milk", null, "Note: buy milk")]
    [InlineData("A_B\\: c", null, "A_B: c")]
    [InlineData("A_B\u00A0: c", null, "A_B\u00A0: c")]
    [InlineData("see file_a: c", null, "see file_a: c")]
    [InlineData(":_", null, ":_")]
    public void ALineNamesItsSpeakerOnlyByAProperPrefix(string line, string? speaker, string text) =>
        Assert.Equal(new SpokenLine(speaker, text), SpokenLine.Parse(line));

    /// <summary>
    /// The type may be given by name or by number, so "1:a:b" is an image whose value keeps its
    /// second colon. Without a colon there is no type, and the text is not taken as a value.
    /// </summary>
    [Theory]
    [InlineData("Audio:voice_01", ChatMessageAttachmentType.Audio, "voice_01")]
    [InlineData("1:a:b", ChatMessageAttachmentType.Image, "a:b")]
    [InlineData("voice_01", ChatMessageAttachmentType.None, "")]
    public void AnAttachmentIsSplitAtItsFirstColon(string text, ChatMessageAttachmentType type, string value)
    {
        var item = new ChatItem(null) { Attachment = text };
        Assert.Equal((type, value), (item.AttachmentType, item.Attachment));
    }

    [Fact]
    public void AnOverrideIsAlwaysKeptButWrittenOnlyIntoARowThatShowsTheItem()
    {
        var item = new ChatItem(null) { Text = "real" };
        // No row is attached yet, so this override changes the item alone and leaves Written
        // empty.
        item.OverRideText("unbound");
        var row = new Row { ShownItem = item };
        item.SetChatMessageListItem(row);
        item.OverRideText("shown");
        // The item still holds its reference to the row, but the row now shows another item.
        // Writing "recycled" into it would put this text on the wrong message.
        row.ShownItem = new ChatItem(null);
        item.OverRideText("recycled");

        Assert.Equal(["shown"], row.Written);
        Assert.Equal("recycled", item.Text);
        // The saved values carry the text beneath the override, so restoring them brings back
        // "real" and not "recycled".
        item.Restore(item.GetSaveValues());
        Assert.Equal("real", item.Text);
    }

    [Fact]
    public void ARowWithoutADateTakesTheLastDateUpToItThroughEveryChangeToTheChat()
    {
        var (first, second) = (new DateTime(2019, 10, 2, 11, 32, 0), new DateTime(2019, 10, 3, 8, 0, 0));
        var chat = new Chat();
        ChatItem Add(DateTime sent = default)
        {
            var item = new ChatItem(chat) { DateTime = sent };
            chat.AddItem(item, addedFromTessel: false);
            return item;
        }

        var undatedFirst = Add();
        Add(first);
        var restored = Add();
        Add();
        // Asks for each index from -1 to Count, one beyond either end, where the answer must be
        // null. Calling it between the changes below means that a result remembered from an
        // earlier call would show up as stale.
        DateTime?[] LastDates() => [.. Enumerable.Range(-1, chat.Events.Count + 2).Select(chat.LastDateUpTo)];
        Assert.Equal([null, null, first, first, first, null], LastDates());

        // Dated after it was counted, as a row of the history is once it is in the chat.
        restored.DateTime = second;
        Assert.Equal([null, null, first, second, second, null], LastDates());

        // The last date goes by position and not by which is later: the row inserted at 1 answers
        // second, yet the row after it answers first, the earlier day, because it has a date of
        // its own.
        chat.InsertItem(1, new ChatItem(chat) { DateTime = second }, addedFromTessel: false);
        Assert.Equal([null, null, second, first, second, second, null], LastDates());

        // Removing the restored row takes its date away from the undated row behind it, which
        // falls back to first, as does the row added at the end.
        chat.RemoveItemAtIndex(3);
        undatedFirst.DateTime = first;
        Add();
        Assert.Equal([null, first, second, first, first, first, null], LastDates());
    }

    [Fact]
    public void HistoryRowsInheritTheirSenderAndCountTheirTimeFromTheRowBefore()
    {
        // The name is left blank so that it is built from the participants: NORA_K gives NORA once
        // despite being listed twice, and SOMEONE adds nothing. The "#LocKey" tail must not reach
        // the shown text.
        var story = Hosted()
            .HostedChat(ChatId, ("history", "past"), ("name", ""), ("participants", "NORA_K\nSOMEONE\nJUNO_M\nNORA_K"))
            .Row("past", ("from", "NORA_K"), ("timestamp", "02/10/19 11:32"), ("text", "one#LocKey: ONE"))
            .Row("past", ("timestamp", "90"), ("text", "two"), ("clue_times", "2.5\n2.5\n7"), ("attachment", "Audio:note"));
        using var game = TestGame.InEpisode(story);

        var second = (ChatMessage)game.Chat.Events[1];
        Assert.Equal(["one", "two"], game.Rows);
        // Dates are read day first, so 02/10/19 is 2 October, and the bare "90" adds 90 seconds to
        // 11:32:00, giving 11:33:30.
        Assert.Equal(("NORA_K", new DateTime(2019, 10, 2, 11, 33, 30)), (second.From, second.DateTime));
        // The repeated 2.5 is kept once.
        Assert.Equal([2.5, 7], second.ClueUnlockTimes);
        Assert.Equal("NORA, JUNO", game.Chat.Name);
    }

    // The fixed line names only the chat; the one after it must lead a writer to the cell and show the form that reads.
    [Theory]
    [InlineData("31/10/19 25:99", 3, "Timestamp for this message is not formatted correctly", "or a number of seconds after")]
    [InlineData("half past", 3, "Timestamp for this message is not formatted correctly", "or a number of seconds after")]
    [InlineData("soon", 2, "First message in chat does not have its timestamp", "the first message of a chat needs")]
    [InlineData("90", 2, "First message in chat does not have its timestamp", "the first message of a chat needs")]
    public void ABadTimestampIsReportedWithItsTableRowValueAndAnExampleThatReads(
        string stamp, int row, string fixedText, string advice)
    {
        // Row numbers count the header as row 1, so row 2 is the first message. That is why "90"
        // is an error there although it reads well in a later row, which has a message before it
        // to count from.
        var first = row == 2 ? stamp : "02/10/19 11:32";
        var story = Hosted().HostedChat(ChatId, ("history", "past"))
            .Row("past", ("from", "NORA_K"), ("timestamp", first), ("text", "one"))
            .Row("past", ("timestamp", row == 3 ? stamp : "60"), ("text", "two"))
            .AllowError("");
        using var game = TestGame.InEpisode(story);

        var logged = game.Logged.Select(entry => entry.Message).ToList();
        var index = logged.FindIndex(message => message.Contains(fixedText, StringComparison.Ordinal));
        // FindIndex gives -1 when the fixed line is missing, and the upper bound makes sure that a
        // line follows it, so index + 1 below can be read.
        Assert.InRange(index, 0, logged.Count - 2);
        Assert.Contains($"Table 'ep1_harbour/past.csv', row {row}: the timestamp '{stamp}' cannot be read", logged[index + 1]);
        Assert.Contains(advice, logged[index + 1], StringComparison.Ordinal);
        Assert.Contains("e.g. 31/10/19 17:55", logged[index + 1], StringComparison.Ordinal);
    }

    [Fact]
    public void OnlyTheScriptsRowsAreSavedAndCompletionRemovesEveryKey()
    {
        var story = Playing("NORA_K: new\n<<change_name(\"Nora\")>>\n<<set $met to true>>", ("history", "past"))
            .Row("past", ("from", "NORA_K"), ("timestamp", "02/10/19 11:32"), ("text", "old"));
        using var game = TestGame.InEpisode(story);
        game.PlayToEnd();
        // Taken before the relaunch, so the comparison below proves that the sending time was
        // stored and not set anew on loading.
        var sent = game.Chat.Events[1].DateTime;
        game.Relaunch();

        var season = PersistenceManager.Current.SeasonProgressState;
        Assert.Equal(["old", "new"], game.Rows);
        Assert.Equal(("Nora", true, sent), (game.Chat.Name, game.Chat.Halted, game.Chat.Events[1].DateTime));
        // Pins the exact saved form, field names and order included; a renamed field would make
        // this fail before it could break reading of existing saves.
        Assert.Equal(
            """{"_text":"new","_from":"NORA_K","_attachmentType":0,"_attachment":"","LocKey":"","_clueIds":"""
                + $$"""[],"_clueUnlockTimes":[],"_sent":{{JsonSerializer.Serialize(sent)}}}""",
            game.Chat.Events[1].GetSaveValues());
        // Two rows are shown but one type is listed: the history row comes from its table again
        // and is not saved.
        Assert.Equal("""{"values":["ChatMessage"]}""", season.GetString("chat_item_types_c1_ep1_harbour"));
        Assert.Contains("\"bTrue\"", season.GetString("chat_storage_c1_ep1_harbour"), StringComparison.Ordinal);
        Assert.True(season.GetBool("chat_new_item_addedc1_ep1_harbour"));

        // Finding the last clue completes the episode, after which the chat's keys must be gone
        // from the season's state.
        game.FindClue(StoryFixture.LastClue);
        Assert.DoesNotContain(season.GetKeysAsList(), key => key.StartsWith("chat_", StringComparison.Ordinal));
    }

    [Fact]
    public void DependenciesUnlockAChatAndStartCluesLetItsScriptBegin()
    {
        // UNKNOWN names no clue of this story and must not keep the chat locked for good. A
        // unlocks the chat, while B holds back its script even when the chat has been opened.
        var story = Playing("NORA_K: hello", ("dependencies", "A,UNKNOWN"), ("dependencies_dialogue_start", "B"))
            .Clue("A").Clue("B");
        using var game = TestGame.InEpisode(story);
        Assert.False(game.Chat.IsUnlocked());

        game.FindClue("A").OpenChat().Wait(1);
        Assert.True(game.Chat is { WasLocked: true, DialogueStarted: false } && game.Chat.IsUnlocked());

        game.FindClue("B");
        Assert.Equal(["hello"], game.Rows);
    }

    [Fact]
    public void ClosingATextThatWasShownUnlocksItsVisibleCluesAndItsArticles()
    {
        var story = Hosted().Clue("A").Clue("GATE").Clue("HIDDEN", "", ("dependencies", "GATE"))
            .HostedChat(ChatId, ("unlocked", "yes"), ("clue_unlocked_at_close", "HIDDEN,A"),
                ("news_unlocked_at_close", "article"))
            .HostedChat("article", ("unlocked", "no"));
        using var game = TestGame.InEpisode(story);
        // Closing without a showing first must unlock nothing, so OnClose is run once alone and
        // once after OnShow.
        game.Run(game.Chat.OnClose);
        Assert.False(game.HasFound("A") || game.Host["article"].IsUnlocked());

        game.Run(game.Chat.OnShow).Run(game.Chat.OnClose);

        // HIDDEN is listed for the close as well, but its dependency GATE has not been found, so
        // it is not visible and stays locked.
        Assert.Equal((true, false), (game.HasFound("A"), game.HasFound("HIDDEN")));
        Assert.Equal("ROVA_RU.Hostc1", ClueOf("A").originId);
        Assert.True(game.Host["article"].IsUnlocked());
    }

    /// <summary>
    /// A list row that records what is written into it; ShownItem can be set freely so that a test
    /// can rebind the row as a recycling list would.
    /// </summary>
    private sealed class Row : IChatItemRow
    {
        public ChatItem? ShownItem { get; set; }
        public List<string> Written { get; } = [];

        public void ShowText(string text) => Written.Add(text);
    }
}
