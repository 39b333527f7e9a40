/*
 * Builds a small story, opens a chat in it and checks what the rows of the messages show: date,
 * sender, time, initials, side, palette, clue ring and swapped text. The story comes from the
 * ChatStory helpers, as chat history, a live script or both, and TestGame plays it. RowOf finds a
 * row by its message text, and Captions turns it into a list of strings to compare. Clue tests
 * also ask the game whether a clue was found, since tapping, scrolling to or swapping a row acts
 * through clues. The last test calls the scrambler directly, without a story.
 */
using System.Text.RegularExpressions;
using Brevane.Apps.Chats.TextSwap;
using static Brevane.Apps.Tests.Chats.ChatStory;

namespace Brevane.Apps.Tests.Chats;

public class MessageRowTests
{
    /// <summary>
    /// Empty labels are dropped, so a row without a date, name or time gives just its message. The
    /// order is that in which the labels are found under the row, so an expected list also pins
    /// where each label sits in it.
    /// </summary>
    private static List<string> Captions(ChatMessageListItem row) =>
        [.. row.Node.GetAllInChildren<Label>().Select(label => label.PlainText).Where(text => text != "")];

    /// <summary>
    /// Goes through the app's own formatter, so expectations follow its time format. The date is
    /// arbitrary, as only the hour and minute are compared.
    /// </summary>
    private static string At(int hour, int minute) => TimeStampDisplayer.GetTimeString(new DateTime(2019, 1, 1, hour, minute, 0));

    [Fact]
    public void DateTimeAndSenderAreShownOnlyWhereTheyChange()
    {
        // The second column is a full date or a number of seconds after the row before. So b is at
        // 17:30:20, in the same minute as a, and c at 17:31:20, in a new one.
        using var game = TestGame.InEpisode(Phones().Script("live", "CONTACT_DEV: g").History(Rova, "Nora", $"""
            CONTACT_NORA,29/10/19 17:30,a,,,
            ,20,b,,,
            ,60,c,,,
            CONTACT_DEV,1,d,,,
            {Me},31/10/19 09:00,e,,,
            CONTACT_NORA,1,f,,,
            """, ("dialogue", "live")));
        game.Open().WaitUntil(() => Sight.Captions().Contains("g"));

        // Row by row: b changes nothing, c only the minute, d only the sender. For e the day
        // changes, but one's own message has no name or initials. The live g falls on a new day at
        // 04:00, so it shows everything.
        string[][] expected =
        [
            ["3 days ago", "Nora Wren", At(17, 30), "NW", "a"], ["b"], [At(17, 31), "c"], ["Dev Sunil", "DS", "d"],
            ["Yesterday", At(9, 0), "e"], ["Nora Wren", "NW", "f"], ["Today", "Dev Sunil", At(4, 0), "DS", "g"],
        ];
        // The last caption is the message itself, so it serves as the key by which the row is
        // found.
        Assert.Equal(expected, expected.Select(row => Captions(game.RowOf(row[^1])).ToArray()));
        // One's own messages stand on the right and those of others on the left.
        Assert.True(game.RowOf("e").TextLabel!.Node.Position.X > 600 && game.RowOf("f").TextLabel!.Node.Position.X < 200);
    }

    [Fact]
    public void AMessageAfterRowsRestoredWithoutADateComparesWithTheLastDateAboveThem()
    {
        // The wait leaves five seconds after "Listen." in which to save and relaunch, so that
        // "Go." is sent below a restored row.
        using var game = TestGame.InEpisode(Phones().Script("live", "CONTACT_NORA: Listen.\n<<wait(5)>>\nCONTACT_NORA: Go.")
            .History(Rova, "Nora", "CONTACT_NORA,30/10/19 10:00,old news,,,", ("dialogue", "live")));
        game.Open().WaitToSee("Listen.").Run(() => PersistenceManager.Current.SaveState());
        var sent = game.RowOf("Listen.").ChatMessage!.DateTime;

        // A restored row keeps the time that it had; a save from before rows kept one gives it none.
        game.Relaunch().Open().WaitToSee("Listen.");
        Assert.Equal(sent, game.RowOf("Listen.").ChatMessage!.DateTime);
        var saves = PersistenceManager.Current;
        var season = saves.SeasonProgressState;
        // Removes the time from each saved row, together with the comma before it so that the JSON
        // still parses. The optional backslashes let the pattern match where the row's JSON is
        // itself escaped inside a string.
        foreach (var key in season.GetKeysAsList().Where(key => key.StartsWith("chat_items_", StringComparison.Ordinal)))
            season.SetString(key, Regex.Replace(season.GetString(key)!, @",\\?""_sent\\?"":\\?""[^""\\]*\\?""", ""));
        // Until here the change is only in memory; writing the state to the file is what lets the
        // next launch restore it.
        File.WriteAllText(saves.PersistedStateFilename!, PersistenceManager.GetStateAsString(saves.GameState));
        game.Relaunch(crash: true).Open().WaitToSee("Go.", 15);

        Assert.Equal(default, game.RowOf("Listen.").ChatMessage!.DateTime);
        // "Listen." now has no date, so the comparison reaches back to "old news" on 30/10. The
        // day differs, which gives "Go." a date and time, and a fresh name although the sender is
        // the same.
        Assert.Equal(["Today", "Nora Wren", At(4, 0), "NW", "Go."], Captions(game.RowOf("Go.")));
    }

    [Fact]
    public void ADateOrALineBetweenMessagesStartsANewRunDrawnLikeEveryOtherSeparator()
    {
        // The second argument of the wait is a line of text drawn in the chat, here the word that
        // a date separator would also use.
        using var game = TestGame.InEpisode(Phones()
            .Script("live", "<<wait(0.5, \"Today#LocKey: TIMESTAMP_TODAY\")>>\nCONTACT_NORA: c")
            .History(Rova, "Nora", "CONTACT_NORA,29/10/19 17:30,a,,,\nCONTACT_NORA,31/10/19 09:00,b,,,", ("dialogue", "live")));
        game.Open().WaitUntil(() => Sight.Captions().Contains("c"));

        Assert.Equal(["Yesterday", "Nora Wren", At(9, 0), "NW", "b"], Captions(game.RowOf("b")));
        // The line above c ends Nora's run, so her name and initials come again, but c adds no
        // date or time of its own.
        Assert.Equal(["Nora Wren", "NW", "c"], Captions(game.RowOf("c")));
        var separators = game.List.Node.GetAllInChildren<Label>()
            .Where(label => label.PlainText is "Today" or "Yesterday" or "3 days ago").ToList();
        // One each of "3 days ago", "Yesterday" and "Today". A fourth would mean that c had drawn
        // its own date below the scripted line.
        Assert.Equal(3, separators.Count);
        // Comparing size, weight and colour together leaves one distinct value only if the
        // scripted line looks just like the computed dates.
        Assert.Single(separators.Select(label => (label.FontSize, label.Weight, label.Colour)).Distinct());
    }

    [Fact]
    public void ARowThatIgnoresOwnMessagesGivesOneWithoutASenderARandomContact()
    {
        var config = new ChatListConfig();
        // Messages without an attachment look up their template under None, so both rows of this
        // history are built as StrangerRow.
        config.ChatItemsListConfig.ListItemTemplateLookup[ChatMessageAttachmentType.None] = new Template<StrangerRow>(
            row => row.Build());
        // Dev is the one contact marked as random in this table, which makes the random choice
        // predictable.
        using var game = TestGame.InEpisode(Phones().With(catalogue => catalogue.AddList(ListFillerConfigID.ChatChats, config))
            .Table("ROVA_RU_Contacts", "id,name,phone,random\nCONTACT_NORA,Nora Wren,1,\nCONTACT_DEV,Dev Sunil,2,yes")
            .History(Rova, "Nora", $",30/10/19 10:00,nobody's,,,\n{Me},1,mine,,,"));

        Assert.Contains("Dev Sunil", Captions(game.Open().RowOf("nobody's")));
        // With own messages ignored, even a message from the player is drawn on the left, where
        // the first test expects it beyond 600.
        Assert.True(game.RowOf("mine").TextLabel!.Node.Position.X < 200);
    }

    [Fact]
    public void RowsOnAHandsetAreDrawnInItsLightPalette()
    {
        using var game = TestGame.InEpisode(Phones().History(Handset, "Juno", "CONTACT_NORA,30/10/19 10:00,hi,,,"));
        game.Tap("Evidence").Settle().Tap("Messages").WaitToSee("Juno").Settle();

        // The colour is read from the chat's name in the list of chats, before any chat is opened.
        Assert.Equal(Palette.Light.Text, Sight.Showing("Juno")[0].Graphic.Colour);
    }

    [Fact]
    public void AChatThatBeginsWithAScriptShowsTheDayAndTimeOfItsFirstMessage()
    {
        using var game = TestGame.InEpisode(Talking("CONTACT_NORA: Hello"));

        // There is no message above to compare with, so the first one shows date, name, time and
        // initials.
        Assert.Equal(["Today", "Nora Wren", At(4, 0), "NW", "Hello"], Captions(game.Open().WaitToSee("Hello").RowOf("Hello")));
    }

    [Fact]
    public void ASenderMissingFromTheContactsIsNamedInWordsNotById()
    {
        using var game = TestGame.InEpisode(Talking("CONTACT_HARBOUR_MASTER: Hello"));

        // The name is made from the id: the CONTACT_ prefix goes, the underscore becomes a space
        // and each word gets a capital. The initials then come from that name.
        Assert.Equal(["Today", "Harbour Master", At(4, 0), "HM", "Hello"], Captions(game.Open().WaitToSee("Hello").RowOf("Hello")));
    }

    [Fact]
    public void ATappedClueLosesItsHighlightAndCanRevealTheNext()
    {
        // CLUE_LIGHT depends on CLUE_ALIBI, so its message can be tapped to no effect until the
        // other clue is found.
        using var game = TestGame.InEpisode(Phones()
            .Clue("CLUE_ALIBI", "Tobias asked Nora for an alibi").Clue("CLUE_LIGHT", "", ("dependencies", "CLUE_ALIBI"))
            .Picture("night")
            .History(Handset, "Nora", """
                CONTACT_NORA,31/10/19 23:00,you off at 12 tonight?,,,
                CONTACT_HANDSET,5,"later. doing someone a favour, long story",,,
                CONTACT_NORA,5,what favour,,,
                CONTACT_HANDSET,5,if anyone asks I was on the 00:40 like always ok,,CLUE_ALIBI,
                CONTACT_NORA,5,,Image:night,,
                CONTACT_NORA,5,why is the Marigold lit up,,CLUE_LIGHT,
                """));
        // Call it only for rows that carry a clue; without a highlight node it would throw.
        bool Glows(string text) => game.RowOf(text).ClueHighlightNode!.IsActive;
        game.Tap("Evidence").Settle().Open().Tap("why is the Marigold").Wait(1).Screenshot("chat-handset");
        // The early tap found nothing, and the row does not glow yet, because the clue it depends
        // on is still missing.
        Assert.False(game.HasFound("CLUE_ALIBI") || game.HasFound("CLUE_LIGHT") || Glows("why is the Marigold lit up"));

        game.Tap("if anyone asks").WaitToSee("Tobias asked Nora").Wait(1).Screenshot("chat-clue-found");
        // Finding the first clue moves the ring: off the tapped message and on to the one it has
        // made available.
        Assert.True(Glows("why is the Marigold lit up") && !Glows("if anyone asks I was on the 00:40 like always ok"));
        // The ring is the clue's one mark: once found, the letters read as those of any other message.
        Assert.Equal(
            game.RowOf("why is the Marigold lit up").TextLabel!.LabelTMP.Material,
            game.RowOf("if anyone asks I was on the 00:40 like always ok").TextLabel!.LabelTMP.Material);
        Assert.True(game.Tap("why is the Marigold").Frames().HasFound("CLUE_LIGHT"));
    }

    [Fact]
    public void CluesFarUpAChatWaitUntilTheyAreScrolledTo()
    {
        // Thirty lines below each clue keep both out of sight when the chat opens at its newest
        // message.
        using var game = TestGame.InEpisode(Phones()
            .Clue("CLUE_SEEN", "", ("unlock_type", "ON_VIEW")).Clue("CLUE_BOUND", "", ("unlock_type", "AUTOMATIC"))
            .History(Rova, "Nora",
                $"CONTACT_NORA,30/10/19 10:00,top,,CLUE_SEEN,\n{Lines(30)},1,middle,,CLUE_BOUND,\n{Lines(30)}"));
        game.Open().Wait(1);
        // Not even the AUTOMATIC clue is found merely because its message is in the history.
        Assert.False(game.HasFound("CLUE_SEEN") || game.HasFound("CLUE_BOUND"));

        // Each poll turns the wheel once more, so the chat climbs step by step and "middle" comes
        // into view well before "top".
        game.WaitUntil(() => game.Wheel(2).Sees("middle"));
        Assert.True(game.HasFound("CLUE_BOUND") && !game.HasFound("CLUE_SEEN"));
        game.WaitUntil(() => game.Wheel(2).HasFound("CLUE_SEEN"));
        Assert.True(game.Sees("top"));
    }

    [Fact]
    public void AClueThatIsReadWaitsForTheTypingAndForTheChatToBeOpen()
    {
        // Sixty letters keep the typing going long enough for the chat to be left while it is
        // under way.
        using var game = TestGame.InEpisode(
            Talking("<<wait(1)>>\n<<unlock_clue(\"CLUE_A\")>>\nCONTACT_NORA: " + new string('a', 60))
                .Clue("CLUE_A", "", ("unlock_type", "ON_VIEW")));
        // Leaves half a second after the message appears, then waits five seconds outside the
        // chat. Time alone must not find the clue.
        game.Open().WaitUntil(() => game.Texts().Count == 1).Wait(0.5).Back().Wait(5);
        Assert.False(game.HasFound("CLUE_A"));

        game.Tap("Nora").Settle();
        // The origin names the phone, app and chat, which shows that the clue was found by coming
        // back to this chat.
        Assert.Equal("ROVA_RU.MessagesNora", ClueManager.Current.GetClue("CLUE_A")!.originId);
    }

    [Theory]
    [InlineData("AUTOMATIC")]
    [InlineData("ON_VIEW")]
    public void ARowMayHoldTheClueThatEndsTheEpisode(string unlockType)
    {
        // Three short lines below the clue leave its row in view on opening, so either unlock type
        // can take effect without scrolling.
        using var game = TestGame.InEpisode(Phones().Clue("CLUE_END", "", ("unlock_type", unlockType))
            .Episode(("EpisodeCompleteClueId", "CLUE_END"))
            .History(Rova, "Nora", $"CONTACT_NORA,30/10/19 10:00,the end,,CLUE_END,\n{Lines(3)}"));

        // Finding the clue completes the episode and leaves the chat, so success is read from the
        // scene and not from a row.
        game.Tap("Messages").Tap("Nora").WaitUntil(() => game.SceneName == SceneLoadingManager.SeasonSelectSceneName, 10);
    }

    [Fact]
    public void TheTextSwapShowsAnotherLineChurnsItAndRestoresTheMessage()
    {
        using var game = TestGame.InEpisode(Phones().Table("TextSwap", "text\nXx xxx\nnever bound")
            .Clue("CLUE_SWAP", "", ("run_logic", "QlyLgcSwitchText<0,500>"))
            .History(Rova, "Nora", "CONTACT_NORA,30/10/19 10:00,first,,,\n" + Lines(17)));
        // The other line must appear almost at once and still stand, unscrambled, 2.8 seconds
        // later, in place of the chat's own text.
        game.Open().FindClue("CLUE_SWAP").WaitToSee("Xx xxx", 0.1).Wait(2.8);
        Assert.True(game.Sees("Xx xxx") && !game.Sees("line 15"));

        game.WaitUntilGone("Xx xxx", 0.7);
        // The line is all x, and the scramble draws on its letters, so only the capitals can
        // differ. Comparing in upper case, trimmed, accepts whichever mix comes up.
        Assert.Contains(Sight.Captions(), text => text.StartsWith('X') && text.Trim().ToUpperInvariant() == "XX XXX");
        game.WaitToSee("line 15", 0.7);
    }

    [Fact]
    public void AScrambleKeepsGapsAndCapitals()
    {
        using var player = new Player();

        // Capitals give capitals, and white space gives a space. Anything else gives a small
        // letter, so "Ab1" becomes one capital and two small letters, and "?Z" one small letter
        // and a capital.
        Assert.Matches("^[A-Z][a-z]{2} [a-z][A-Z]$", QlyLgcSwitchText.RandomizeText("Ab1\t?Z"));
        // The second argument supplies the letters. Its spaces are not used as letters, which
        // leaves only q: A gives Q, b and c give q, and the gap stays.
        Assert.Equal("Qq q", QlyLgcSwitchText.RandomizeText("Ab c", " q q "));
    }

    /// <summary>
    /// BuildRow is not open to the test, so this subclass exposes it to the template. The flag is
    /// set in the constructor and therefore holds before the row is built.
    /// </summary>
    private sealed class StrangerRow : ChatMessageListItem
    {
        public StrangerRow() => IgnoreSelfMessage = true;

        public Node Build() => BuildRow();
    }
}
