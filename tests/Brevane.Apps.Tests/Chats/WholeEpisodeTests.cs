/*
 * Plays one short episode from its tutorial to its end, across a relaunch in another time zone.
 * The tutorial leads to the clue in Nora's chat, that clue opens Dev's chat, and Dev's script
 * holds a timed wait and then the clue that completes the episode. Each stage needs the one
 * before, so the steps cannot be reordered.
 */
using static Brevane.Apps.Tests.Chats.ChatStory;

namespace Brevane.Apps.Tests.Chats;

public class WholeEpisodeTests
{
    /// <summary>
    /// Each arrow is a reply that the player must choose before the script goes on. The timed
    /// action counts ten minutes, shown as "9m 59s" just after it starts.
    /// </summary>
    private const string Lab = $"""
        CONTACT_DEV: So he lied.
        -> Test the phone
            {Me}: Run it through the lab.
        <<timed_action("lab", 10)>>
        CONTACT_DEV: Salt water.
        -> Close the case
            {Me}: That settles it.
        <<unlock_clue("CLUE_SOLVED")>>
        """;

    /// <summary>
    /// Twenty lines push the clue's message out of sight. The last tutorial step therefore scrolls
    /// to item 1, counted from zero: "hello" is 0 and the clue is 1.
    /// </summary>
    private static StoryFixture Story() => Phones()
        .Clue("CLUE_TUTORIAL_COMPLETE").Clue("CLUE_ALIBI", "He asked for an alibi")
        .Clue("CLUE_SOLVED", "", ("unlock_type", "AUTOMATIC")).Episode(("EpisodeCompleteClueId", "CLUE_SOLVED"))
        .History(Handset, "Nora",
            $"CONTACT_NORA,31/10/19 23:00,hello,,,\nCONTACT_HANDSET,5,say I was on the ferry,,CLUE_ALIBI,\n{Lines(20)}")
        .Chat("Dev", Lab, ("dependencies", "CLUE_ALIBI"))
        .Table("Tutorial", """
            id,next_tutorial,tutorial_dependency,save_enabled,highlight,click_highlight,highlight_id,chat_list_item_scroll_index,annotation
            PHONE,APP,,yes,yes,yes,ROVA_RU.Evidence,,Pick up his phone
            APP,CHAT,PHONE,yes,yes,yes,HANDSET.Messages,,Read what he wrote
            CHAT,TUTORIAL_FINAL,APP,yes,yes,yes,HANDSET.Messages.Nora,,His sister
            TUTORIAL_FINAL,,CHAT,yes,yes,yes,HANDSET.Messages_CHAT_LIST_ITEMS_Nora,1,That is a clue
            """);

    private static void MoveTo(string? timeZone)
    {
        // TimeZoneInfo caches the local zone, so changing the variable has no effect until that
        // cache is cleared. Null removes the variable.
        Environment.SetEnvironmentVariable("TZ", timeZone);
        TimeZoneInfo.ClearCachedData();
    }

    [Fact]
    public void AnEpisodeIsPlayedFromItsTutorialThroughAWaitInAnotherTimeZoneToItsEnd()
    {
        var home = Environment.GetEnvironmentVariable("TZ");
        try
        {
            MoveTo("Europe/London");
            using var game = TestGame.InEpisode(Story());
            game.WaitToSee("Pick up his phone").Tap("Evidence").WaitToSee("Read what he wrote").Wait(1).Tap("Messages");
            game.WaitToSee("His sister").Tap("Nora").WaitToSee("That is a clue").Wait(2).Screenshot("chat-tutorial");
            game.Tap("say I was on the ferry").WaitToSee("He asked for an alibi");
            Assert.True(game.HasFound("CLUE_TUTORIAL_COMPLETE"));

            // Goes back out of Nora's chat to the first phone, settling after each step so that
            // the next key meets a screen at rest.
            game.Settle().Back().Settle().Back().Settle().Back().Settle();
            game.Open("Dev").Say("Test the phone").WaitToSee("9m 59s");

            var before = Clock.Now;
            MoveTo("Asia/Tokyo");
            game.Relaunch(away: TimeSpan.FromMinutes(9));
            // The local clock has jumped by the nine hours between the zones plus the nine minutes
            // away.
            Assert.True(Clock.Now - before > TimeSpan.FromHours(9));
            // Only the nine minutes may count, which leaves under one of the ten. Had the zone
            // counted too, the wait would be over and "50s" would never show.
            game.Open("Dev").WaitToSee("50s", 12).WaitToSee("Salt water.", 55);
            Assert.Equal(["So he lied.", "Run it through the lab.", "Salt water."], game.Texts("Dev"));

            game.Say("Close the case").WaitUntil(() => game.SceneName == SceneLoadingManager.SeasonSelectSceneName);
            var saved = PersistenceManager.GetStateAsString(PersistenceManager.Current.GameState);
            Assert.True(SeasonsManager.Current.JustCompletedEpisode);
            // Completing the episode must also clear its saved chat rows.
            Assert.DoesNotContain("chat_items_", saved, StringComparison.Ordinal);
        }
        finally
        {
            // The zone belongs to the whole process, so it is put back even when an assertion
            // fails, or later tests would run in Tokyo's time.
            MoveTo(home);
        }
    }
}
