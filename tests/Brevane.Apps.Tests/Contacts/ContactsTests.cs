/*
 * Checks the contacts and phone apps: placing calls, voicemail, the contact list and details, and
 * the log of recent calls. CallStory supplies contacts and callers, to which each test adds the
 * cells or JSON files it needs. Most tests work by tapping and reading captions; those about the
 * log also read ContactsApp.RecentCalls, the list behind the rows. A finished or declined call
 * enters that log, which is saved and restored over a relaunch.
 */
using Brevane.Apps.Calls;
using Brevane.Apps.Contacts;
using Brevane.Apps.Tests.Calls;
using Brevane.Game.Testing.Walkthroughs;

namespace Brevane.Apps.Tests.Contacts;

public class ContactsTests
{
    /// <summary>
    /// Cells that make a caller one who is rung, with no clue to unlock.
    /// </summary>
    private static readonly (string, string)[] Outgoing = [("is_incoming", "no"), ("unlock_clue", ""), ("length", "125")];

    [Fact]
    public void AContactsCallsArePlacedInTurnAndThenNobodyAnswers()
    {
        // "nothing" names no caller and is passed over, so the second call goes to Bram.
        var story = CallStory.Create().Contact(CallStory.Rova, "Dana", ("outgoing_calls", "Ada,nothing,Bram"))
            .Caller("Ada", cells: Outgoing).Caller("Bram", cells: Outgoing);
        using var game = TestGame.InEpisode(story).Tap("People");
        foreach (var expected in new[] { "Ada", "Bram" })
        {
            game.Tap("Dana").WaitToSee("07700 9004").Tap("Call").WaitToSee("It's me.");
            Assert.Equal(expected, game.CallOnScreen());
            // A call placed to a contact ends on the voicemail's view, as one placed to the voicemail does.
            game.Tap("End call").WaitToSee("No new messages").Tap("Contacts");
        }

        // Both calls are used up, so the third only rings.
        game.Tap("Dana").Tap("Call").WaitToSee("Calling Mobile...").Settle();
        // Back goes up one view at a time: from ringing to the details, then the list, then the
        // home screen.
        game.Back().WaitToSee("Contact Details").Back().WaitToSee("Wick").Back().Settle();
        Assert.IsType<HomeScreen>(game.CurrentScreen);
    }

    // The back key slides the ringing view away, "End call" with it. The walkthroughs' way back must not chase that
    // button off the screen, as it did when a random player's last key had left the view sliding.
    [Fact]
    public void TheWayBackLetsAButtonSlideAwayWithItsView()
    {
        using var game = TestGame.InEpisode(CallStory.Create().Contact(CallStory.Rova, "Dana")).Tap("People");
        game.Tap("Dana").Tap("Call").WaitToSee("Calling Mobile...").Settle();
        game.Back().Wait(0.1);
        // Guards the test itself: a tenth of a second into the slide the button must still be
        // visible, or the step below would prove nothing.
        Assert.True(game.Sees("End call"));

        new Detective(game).Back();
        var contacts = Assert.IsType<ContactsAppScreen>(game.CurrentScreen);
        // The way back must stop at the details, the view under the ringing one, without going
        // further or reopening the call.
        Assert.Equal(ContactsViews.ContactDetails, contacts.CurrentView);
        Assert.False(game.Sees("End call"));
    }

    // The list keeps the table's order in every language, a translated name standing in its row's place.
    [Theory]
    [InlineData("en", "Wick, Ada, Tobias, Kittiwake wheelhouse")]
    [InlineData("fr", "Wick, Ada, Tobias, Timonerie du Kittiwake")]
    public void ContactsAreListedInTheTablesOrderInEveryLanguage(string language, string order)
    {
        // Wick already heads the fixture's table. The name before the # is the English one, and
        // the key after it finds the French one. Neither order is alphabetical, so a sorted list
        // would fail.
        var story = CallStory.Create().Contact(CallStory.Rova, "Ada").Contact(CallStory.Rova, "Tobias")
            .Contact(CallStory.Rova, "CONTACT_KITTIWAKE", ("name", "Kittiwake wheelhouse#LocKey: WHEELHOUSE"))
            .File("Localisation_fr.csv", "Key,Text\nWHEELHOUSE,Timonerie du Kittiwake");
        using var game = TestGame.InEpisode(story, new LaunchChoices(Language: language)).Tap("People").WaitToSee("Tobias");

        // Keeps only captions that are expected names, in the order shown. A missing, repeated or
        // misplaced name changes the joined string.
        var shown = Sight.Captions().Where(order.Split(", ").Contains);
        Assert.Equal(order, string.Join(", ", shown));
    }

    [Fact]
    public void AContactWhosePortraitIsMissingShowsInitialsAndIsNamedWithItsTableRowAndColumn()
    {
        var story = CallStory.Create().Contact(CallStory.Rova, "Dana", ("portrait", "gone"));
        using var game = TestGame.InEpisode(story).Tap("People").Tap("Dana").WaitToSee("07700 9004");

        // Rows are counted from the header as 1, so Wick is row 2 and Dana row 3.
        Assert.Contains(game.Logged, entry => entry.Message.Contains(
            "/ROVA_RU_Contacts.csv', row 3, column 'portrait': there is no picture named 'gone'", StringComparison.Ordinal));
    }

    [Fact]
    public void VoicemailPlaysEachMessageOnceStopsAtOneThatDoesNotExistAndKeepsTheHeardOnes()
    {
        // Unlike a contact's outgoing calls, voicemail does not pass over an unknown id but stops
        // there, so Bram is never reached.
        var story = CallStory.Create().Caller("Ada", CallStory.Handset, Outgoing).Caller("Bram", CallStory.Handset, Outgoing)
            .File("HANDSET_Voicemail.json", """
                { "VoicemailCalls": [{ "CallID": "Ada" }, { "CallID": "nothing" }, { "CallID": "Bram" }] }
                """);
        using var game = TestGame.InEpisode(story);
        // Only Ada counts as new, since the message after hers does not exist.
        game.Tap("Evidence").Tap("Phone").Tap("Voicemail").WaitToSee("1 new message").Tap("Listen").WaitToSee("It's me.");
        game.Tap("End call").WaitToSee("No new messages").WaitToSee("Heard").Settle().Screenshot("voicemail-heard");
        Assert.False(game.Sees("Listen") || game.Sees("Messages left on this phone wait here."));
        // The heard message stays listed, and her call ran to its end clue.
        Assert.True(game.Sees("Ada") && game.HasFound("END_Ada"));
        Assert.False(game.HasFound("END_Bram"));
    }

    [Fact]
    public void RecentCallsAreListedNewestFirstAndSurviveRelaunchesOnce()
    {
        using var game = TestGame.InEpisode(CallStory.Create().Caller("Ada", cells: ("length", "125"))).TapTheRingClue();
        // Two relaunches would show an entry that is added again on every restore. The length 125
        // reads as 2 × 60 + 5 seconds.
        game.Tap("Decline").Settle().Relaunch().Relaunch().Tap("Phone").WaitToSee("2 mins, 5 secs").WaitToSee("Yesterday");

        var calls = game.Rova.GetApp<ContactsApp>()!.RecentCalls;
        // The new call comes before the one that the story provides. Comparing the whole list also
        // rules out duplicates.
        Assert.Equal(["Ada", "Wick"], calls.Select(entry => entry.Contact?.Name));
        // Pins the exact saved text, field order included. It is in two parts for length; the
        // second begins with a space because a raw string cannot open with a quote, and TrimStart
        // removes it. The entry stays locked although its clue has been found.
        Assert.Equal(
            """{"ContactID":"Wick","DateAndTime":"31/10/19 12:00","lengthOfCallInSeconds":0.0,"isIncomingCall":false,"""
            + """ "isLocked":true,"ClueIDs":["RING"],"Contact":{"randomContact":false,"influencer":false}}""".TrimStart(),
            calls[1].GetSaveValues());

        // With its clue found, the row leads to the contact like any other.
        game.Tap("Wick").WaitToSee("Contact Details");
    }

    [Theory]
    [InlineData("en", "1 mins, 35 secs", "TODAY", "THURSDAY 31 OCTOBER", "WEDNESDAY 30 OCTOBER", "Yesterday", "2 days ago")]
    [InlineData("fr", "1 min, 35 s", "AUJOURD’HUI", "JEUDI 31 OCTOBRE", "MERCREDI 30 OCTOBRE", "Hier", "Il y a 2 jours")]
    public void RecentCallsAreHeadedByTheirDateInRowsOfOneLineEachAndAMissedCallReadsAsMissed(
        string language, string length, string today, string yesterday, string before, string yesterdayRow, string beforeRow)
    {
        const string Long = "Timonerie du Kittiwake";
        // Covers each case that a row must tell apart: incoming without a length, which is a
        // missed call, outgoing with a long name, incoming and answered, and a call two days old.
        // The first two share a day and so one heading.
        var story = CallStory.Create().Contact(CallStory.Rova, Long).File("ROVA_RU_RecentCalls.json", $$"""
            { "RecentCalls": [
                { "ContactID": "Wick", "DateAndTime": "01/11/19 03:30", "isIncomingCall": true },
                { "ContactID": "{{Long}}", "DateAndTime": "01/11/19 02:00", "lengthOfCallInSeconds": 95 },
                { "ContactID": "Wick", "DateAndTime": "31/10/19 12:00", "isIncomingCall": true, "lengthOfCallInSeconds": 48 },
                { "ContactID": "Wick", "DateAndTime": "30/10/19 12:00", "lengthOfCallInSeconds": 5 }] }
            """);
        using var game = TestGame.InEpisode(story, new LaunchChoices(Language: language));
        game.Tap("Phone").WaitToSee(length).Settle().Screenshot($"recents-{language}")
            .Resize(1800, 1000).Wait(0.5).Screenshot($"recents-{language}-wide");

        // A row before today says how long ago it was, so its heading gives the date rather than saying it again.
        var month = yesterday.Split(' ')[^1];
        Assert.Equal([today, yesterday, before], Sight.Captions().Where(text => text == today || text.EndsWith(month, StringComparison.Ordinal)));
        Assert.True(game.Sees(yesterdayRow) && game.Sees(beforeRow));
        // Headings are in capitals, so the relative date in capitals would mean that a heading
        // repeats its row.
        Assert.False(game.Sees(yesterdayRow.ToUpperInvariant()) || game.Sees(beforeRow.ToUpperInvariant()));

        // Sorted by Index, rows[0] is the missed call, rows[1] the long name and rows[2] the
        // answered call.
        var rows = SceneHost.FindAll<RecentCallsListItem>().Where(row => row.IsActive).OrderBy(row => row.Index).ToList();
        // Single throws if the row has no such label or two of them, so each lookup is a check as
        // well.
        Label LabelOf(RecentCallsListItem row, string text) => row.Node.GetAllInChildren<Label>().Single(label => label.Text == text);
        // Only the missed call takes the alert colour. Row 2 is incoming too but has a length, so
        // direction alone must not turn it red.
        Assert.Equal(
            [Palette.Alert, Palette.Of(rows[1].Node).Text, Palette.Of(rows[2].Node).Text],
            rows.Take(3).Select(row => LabelOf(row, row.Index == 1 ? Long : "Wick").Colour));
        // The name says that the call was missed; the dash for its length is as quiet as any other length.
        Assert.Equal(Palette.Of(rows[0].Node).Muted, LabelOf(rows[0], "-").Colour);

        // The name has the width of the row, and the time and the length share its two lines, so every row has one height.
        Assert.False(LabelOf(rows[1], Long).IsTruncated);
        Assert.All(rows.SelectMany(row => row.Node.GetAllInChildren<Label>()), label => Assert.Equal(1, label.LineCount));
        // Climbs three levels from the name to the element whose height is compared. Changing how
        // a row is nested means changing this count.
        var heights = rows.Select(row => LabelOf(row, row.Index == 1 ? Long : "Wick").Node.Parent!.Parent!.Parent!.Size.Y).Distinct();
        Assert.Single(heights);
    }

    [Fact]
    public void ACallIsListedAtTheTimeThatTheStatusBarShows()
    {
        using var game = TestGame.InEpisode(CallStory.Create().Caller("Ada"));
        // The clock is moved before the phone rings, so the call must take the story's time and
        // not the time of the launch.
        game.Run(() => GameManager.Current.MoveStoryClockTo(new DateTime(2019, 11, 1, 4, 12, 0))).TapTheRingClue();
        game.Tap("Decline").Settle();
        // One is the status bar, the other the row of the declined call.
        Assert.Equal(2, Sight.Showing("04:12").Count);

        var call = game.Rova.GetApp<ContactsApp>()!.RecentCalls.Single(entry => entry.Contact?.Name == "Ada");
        Assert.Equal(new DateTime(2019, 11, 1, 4, 12, 0), call.DateTime);
    }

    [Fact]
    public void AnEntryWithABadDateIsSkippedAndOneWithoutAContactIsUnknown()
    {
        // Dates are read day first, so "10/31/19" asks for month 31 and fails. AllowError names
        // the message that this is expected to log.
        var story = CallStory.Create().AllowError("\"10/31/19 12:00\" is not a date").File("ROVA_RU_RecentCalls.json", """
            { "RecentCalls": [
                { "ContactID": "Wick", "DateAndTime": "10/31/19 12:00" },
                { "ContactID": "Stranger", "DateAndTime": "30/10/19 12:00", "lengthOfCallInSeconds": 45 }] }
            """);
        using var game = TestGame.InEpisode(story);
        // An id without a contact still gets a row, named "Unknown", but tapping it leads nowhere
        // as there are no details to open.
        game.Tap("Phone").WaitToSee("45 secs").WaitToSee("2 days ago").Tap("Unknown").Wait(1);
        Assert.False(game.Sees("Wick") || game.Sees("Contact Details"));
    }

    [Fact]
    public void RowsTakeTheColoursOfTheirPhone()
    {
        using var game = TestGame.InEpisode(CallStory.Create()).Navigate("HANDSET,People");
        // The handset is drawn in the light palette, and its rows must follow it.
        Assert.Equal(Palette.Light.Text, Sight.Showing("Wick")[0].Graphic.Colour);
    }

    [Fact]
    public void AContactWithoutANumberShowsNone()
    {
        using var game = TestGame.InEpisode(CallStory.Create().Contact(CallStory.Rova, "Dana", ("phone", "")));
        // Wick is opened first so that the details have already been filled once; a number left
        // over from him would then show under Dana.
        game.Tap("People").Tap("Wick").Wait(1).Tap("Contacts").Tap("Dana").Wait(1);
        Assert.True(game.Sees("Contact Details"));
        Assert.False(game.Sees("07700"));
    }

    /// <summary>
    /// Up to 30 entries all stay. The 31st triggers the thinning: of the 30 older ones 15 go, and
    /// 15 plus the newest make 16. Locked entries are all kept, so the log can then exceed 30.
    /// </summary>
    [Theory]
    [InlineData("no", 30, 30)]
    [InlineData("no", 31, 16)]
    [InlineData("yes", 31, 31)]
    public void ALongLogLosesEveryOtherUnlockedEntryButNeverTheNewest(string locked, int added, int left)
    {
        var story = CallStory.Create().Caller("Ada", CallStory.Handset, ("locked_in_list", locked))
            .Caller("Bram", CallStory.Handset);
        using var game = TestGame.InEpisode(story);
        var contacts = game.Handset.GetApp<ContactsApp>()!;
        // Bram comes last and is the one entry that the locked cell does not cover, so he can be
        // told apart as the newest. The same call is added again and again, and each time counts
        // as an entry.
        foreach (var id in Enumerable.Repeat("Ada", added - 1).Append("Bram"))
        {
            game.Handset.GetApp<CallApp>()!.GetCall(id, out var call);
            contacts.AddRecentCall(call!);
        }

        Assert.Equal(left, contacts.NumberOfRecentCalls);
        // Straight after adding, the newest entry is at the end of the list, whereas the
        // relaunched log above is read newest first.
        Assert.Equal("Bram", contacts.RecentCalls[^1].ContactID);
    }
}
