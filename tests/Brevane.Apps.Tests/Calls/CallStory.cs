using Cell = (string Column, string Value);

namespace Brevane.Apps.Tests.Calls;

/// <summary>Phones with contacts and a call app. On the player's, a tap on Wick's recent call finds the clue RING.</summary>
internal static class CallStory
{
    public const string Rova = StoryFixture.Rova;
    public const string Handset = StoryFixture.Handset;

    public static StoryFixture Create(string callHeader = "HEADER_HOME")
    {
        var story = new StoryFixture().HandsetApp().Clue("RING").Sound("clip", 3)
            .File("clip.json", """
                { "clip": "clip", "serilisedSubtitles": [
                    { "time": 0.2, "subtitle": "It's me." }, { "time": 2, "subtitle": "Listen." }] }
                """)
            .Script("talk", """
                <<add_media("Audio:clip")>>
                -> Who is this?
                    CONTACT_ROVA_RU: Say your name.
                <<add_media("Audio:clip")>>
                """)
            .File("ROVA_RU_RecentCalls.json", """
                { "RecentCalls": [{ "ContactID": "Wick", "DateAndTime": "31/10/19 12:00", "ClueIDs": ["RING"] }] }
                """);
        foreach (var phone in new[] { Rova, Handset })
        {
            story.App(phone, "People", "ContactsApp", "ContactsAppScreen", ("app_dressing", "ContactsScreen"))
                .App(phone, "Phone", "PhoneApp")
                .App(phone, "Call", "CallApp", "CallAppScreen", ("show_in_app_list", "no"), ("header_configs", callHeader))
                .Contact(phone, "Wick");
        }

        return story;
    }

    /// <summary>
    /// A contact named as its id, when the id reads as a name. One such as "CONTACT_PRYCE" is left without a name, as a
    /// table that forgets it would leave it, so that the screens show what the game makes of the id.
    /// </summary>
    public static StoryFixture Contact(this StoryFixture story, string phone, string id, params Cell[] cells) =>
        story.Row(phone + "_Contacts", [("id", id), ("name", id.Contains('_') ? "" : id), ("phone", "7700 900" + id.Length), .. cells]);

    /// <summary>A contact and their call, which rings on RING and ends with the clue "END_" and the name.</summary>
    public static StoryFixture Caller(this StoryFixture story, string name, string phone = Rova, params Cell[] cells) =>
        story.Contact(phone, name, ("outgoing_calls", name)).Clue("END_" + name).Row(
            phone + "_Calls",
            [
                ("name", name), ("participants", name), ("dialogue", "talk"), ("is_incoming", "yes"), ("unlock_clue", "RING"),
                ("clues_unlocked_at_close", "END_" + name), .. cells,
            ]);

    public static TestGame TapTheRingClue(this TestGame game) => game.Tap("Phone").Tap("Wick").Settle();

    /// <summary>The id of the call on screen, if any.</summary>
    public static string? CallOnScreen(this TestGame game) => (game.CurrentScreen as Apps.Calls.CallAppScreen)?.Call?.Id;

    /// <summary>Takes the ringing call as far as a stage: still ringing, in its first clip, at its replies, or over.</summary>
    public static TestGame TakeTo(this TestGame game, CallTests.Stage stage)
    {
        if (stage == CallTests.Stage.Ringing) return game;
        game.Tap("Accept").WaitToSee("It's me.");
        if (stage >= CallTests.Stage.AtOptions) game.WaitToSee("Who is this?");
        if (stage == CallTests.Stage.Ended) game.Tap("Who is this?").Tap("Send").WaitToSee("CALL ENDED");
        return game;
    }

    /// <summary>Takes the ringing call as far as a stage, and there declines it or hangs up.</summary>
    public static TestGame HangUpAt(this TestGame game, CallTests.Stage stage) =>
        game.TakeTo(stage).Tap(stage switch { CallTests.Stage.Ringing => "Decline", CallTests.Stage.Ended => "Close", _ => "End call" })
            .Settle().Settle();
}
